using System.Collections.Concurrent;

namespace Sixfold.Server.Tests;

public class TurnTests : ServerTest
{
    static readonly SemaphoreSlim Released = new(0);
    static readonly ConcurrentQueue<ulong> Heard = [];

    /// <summary>Holds the server until the test lets it go, as a long request would.</summary>
    [Serves(CMSG_GM_COMMAND)]
    static void Hold(Caller caller) => Released.Wait(TimeSpan.FromSeconds(20));

    [On(Moment.Request)]
    static void Hear(Caller caller) => Heard.Enqueue(caller.Guid);

    [Fact]
    public async Task A_player_s_request_goes_in_before_those_that_other_callers_have_queued_meanwhile()
    {
        var player = LogIn(Save.New);
        var strangers = Enumerable.Range(0, 8).Select(_ => LogIn(Save.New)).ToList();
        // Each stranger has held the lock more of late than the player's one login, on however slow a machine.
        foreach (var _ in Enumerable.Range(0, 5))
            strangers.ForEach(stranger => stranger.Send(CMSG_SHOP_CHECK));

        Heard.Clear();
        var holding = Apart(() => strangers[0].Send(CMSG_GM_COMMAND));
        SpinWait.SpinUntil(() => Heard.Contains(strangers[0].Guid), TimeSpan.FromSeconds(10));
        var queued = strangers.Skip(1).Select(stranger => Apart(() => stranger.Send(CMSG_SHOP_CHECK))).ToList();
        await Task.Delay(1000);
        var asked = Apart(() => player.Send(CMSG_SHOP_CHECK));
        // Time for every request to come to its turn: the order is decided only once the first lets go.
        await Task.Delay(1000);
        Heard.Clear();
        Released.Release();
        var replies = await Task.WhenAll([holding, asked, .. queued]);

        Assert.All(replies, reply => Assert.Equal(0, reply.Status));
        Assert.Equal(player.Guid, Heard.First());
        Assert.Equal(8, Heard.Count);
    }

    [Fact]
    public async Task A_player_s_request_goes_in_before_those_that_strangers_have_queued_meanwhile_at_the_other_ports()
    {
        var player = LogIn(Save.New);
        var stranger = LogIn(Save.New);
        (ServiceKind Service, string Path, string Form)[] asks =
        [
            (ServiceKind.Resources, "resources/serverlist.xml", ""),
            (ServiceKind.Storage, "get", $"token={stranger.Account.Token}"),
            (ServiceKind.Storage, "get", "token=made-up"),
            (ServiceKind.Pay, "notifygoogle", $"productId=111&purchase_token={stranger.Account.Token}_1_11_111_0_0_a"),
            (ServiceKind.Account, "login", "username=nobody&password=whatever"),
        ];
        // The strangers have asked before, as a flood does, and the player has not.
        foreach (var ask in asks)
            Post(ask.Service, ask.Path, ask.Form);

        const ulong OtherPort = ulong.MaxValue;
        Heard.Clear();
        var holding = Apart(() => stranger.Send(CMSG_GM_COMMAND));
        SpinWait.SpinUntil(() => Heard.Contains(stranger.Guid), TimeSpan.FromSeconds(10));
        var queued = asks.Select(ask =>
                Apart(() =>
                {
                    var answer = Post(ask.Service, ask.Path, ask.Form);
                    Heard.Enqueue(OtherPort);
                    return answer;
                })
            )
            .ToList();
        await Task.Delay(300);
        var asked = Apart(() => player.Send(CMSG_SHOP_CHECK));
        await Task.Delay(500);
        Heard.Clear();
        Released.Release();
        await Task.WhenAll([holding, asked, .. queued]);

        Assert.Equal(0, (await asked).Status);
        Assert.Equal([player.Guid, .. asks.Select(_ => OtherPort)], Heard);
    }

    /// <summary>Sends on a thread of its own, so that a busy machine's pool of threads does not hold a request back.</summary>
    static Task<T> Apart<T>(Func<T> send)
    {
        var sent = new TaskCompletionSource<T>();
        new Thread(() =>
        {
            try
            {
                sent.SetResult(send());
            }
            catch (Exception error)
            {
                sent.SetException(error);
            }
        }).Start();
        return sent.Task;
    }
}
