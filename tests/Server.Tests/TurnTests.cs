using System.Collections.Concurrent;

namespace Sixfold.Server.Tests;

public class TurnTests : ServerTest
{
    static readonly ConcurrentQueue<ulong> Heard = [];

    /// <summary>The hold of the test that runs: the tests of a class run one at a time.</summary>
    static Holder? holder;

    /// <summary>Holds the server until the test lets it go, as a long request would.</summary>
    [Serves(CMSG_GM_COMMAND)]
    static void Hold(Caller caller) => holder!.Keep();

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
        using var hold = new Holder(() => strangers[0].Send(CMSG_GM_COMMAND));
        await hold.Taken();
        var queued = strangers.Skip(1).Select(stranger => stranger.SendAsync(CMSG_SHOP_CHECK)).ToList();
        var asked = player.SendAsync(CMSG_SHOP_CHECK);
        // Every one waits for its turn: the order is decided only once the first lets go.
        Assert.DoesNotContain(queued.Append(asked), reply => reply.IsCompleted);
        Heard.Clear();
        hold.LetGo();
        var replies = await Task.WhenAll([hold.Reply, asked, .. queued]);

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
        async Task Queue((ServiceKind Service, string Path, string Form) ask)
        {
            var port = Settings.Address.Port(ask.Service);
            await Server.HandleAsync(port, ask.Path, System.Text.Encoding.UTF8.GetBytes(ask.Form));
            Heard.Enqueue(OtherPort);
        }

        Heard.Clear();
        using var hold = new Holder(() => stranger.Send(CMSG_GM_COMMAND));
        await hold.Taken();
        var queued = asks.Select(Queue).ToList();
        var asked = player.SendAsync(CMSG_SHOP_CHECK);
        Assert.DoesNotContain(queued.Append(asked), waiting => waiting.IsCompleted);
        Heard.Clear();
        hold.LetGo();
        await Task.WhenAll([hold.Reply, asked, .. queued]);

        Assert.Equal(0, (await asked).Status);
        Assert.Equal([player.Guid, .. asks.Select(_ => OtherPort)], Heard);
    }

    /// <summary>
    /// A request that holds the server's lock, as a long one would, from when the server comes to it until the test
    /// lets it go; a test that ends before then lets it go as it ends, so that the server can stop.
    /// </summary>
    sealed class Holder : IDisposable
    {
        readonly TaskCompletionSource taken = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly ManualResetEventSlim released = new();

        /// <summary>Sends on a thread of its own, since the request stands still in the server until it is let go.</summary>
        public Holder(Func<Reply> send)
        {
            holder = this;
            var replied = new TaskCompletionSource<Reply>(TaskCreationOptions.RunContinuationsAsynchronously);
            new Thread(() =>
            {
                try
                {
                    replied.SetResult(send());
                }
                catch (Exception error)
                {
                    replied.SetException(error);
                }
            }).Start();
            Reply = replied.Task;
        }

        public Task<Reply> Reply { get; }

        /// <summary>Ends once the server holds the request.</summary>
        public async Task Taken() => Assert.Same(taken.Task, await Task.WhenAny(taken.Task, Reply));

        public void Keep()
        {
            taken.SetResult();
            released.Wait();
        }

        public void LetGo() => released.Set();

        public void Dispose() => LetGo();
    }
}
