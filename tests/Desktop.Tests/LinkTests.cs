/*
 * Exercises the client's two socket links, chat and team, over a Sitting's network, which can
 * inject bytes, cut links, and refuse or stall new attempts. Time moves on through Wait and Until,
 * after which the tests read pushes from Replies, connection attempts from Tried, and what the
 * game announced from Log and Posted. Tests of the team link start with JoinTeam, which connects
 * it and empties Tried, so that later counts hold only attempts made after the cut.
 */
using Sixfold.Client;
using Sixfold.Server;
using static protocol.game.opclient_t;
using Frame = Sixfold.Protocol.Frame;

namespace Sixfold.Desktop.Tests;

public sealed class LinkTests : IDisposable
{
    readonly Sitting sitting = new();

    int ChatPort => sitting.Port(ServiceKind.Chat);
    int TeamPort => sitting.Port(ServiceKind.Team);

    [Fact]
    public void Frames_arrive_whole_and_one_a_frame_however_they_are_cut_and_a_bomb_is_dropped()
    {
        // The second frame inflates to one byte over the limit and must vanish without spoiling
        // the empty and the compressed frame behind it.
        byte[] stream =
        [
            .. Push(10_000),
            .. Push(Frame.MaxInflatedSize + 1, compress: true),
            .. Push(0),
            .. Push(300, compress: true),
        ];
        // The cut at 10 falls inside the length, which takes up bytes 8 to 11 of the header, and
        // the cut at 5000 inside the first body. Nothing may be delivered before the last piece is
        // in.
        foreach (var piece in new[] { 0..10, 10..5000, 5000..^0 })
        {
            Assert.Empty(sitting.Replies);
            sitting.Network.Inject(ChatPort, stream.AsSpan(piece));
            sitting.Wait(piece.End.IsFromEnd ? 0 : 0.2f);
        }

        // The condition is an exact count: if one game frame delivered two replies, a count would
        // be skipped and never met.
        for (var count = 1; count <= 3; count++)
            sitting.Until(() => sitting.Replies.Count == count);
        Assert.Equal([10_000, 0, 300], sitting.Replies.Select(push => push.m_byte.Length));
        Assert.Empty(sitting.Tried);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void An_impossible_length_starts_the_link_afresh(int length)
    {
        // An otherwise valid empty frame, of which only the length is overwritten.
        var header = Push(0);
        BitConverter.TryWriteBytes(header.AsSpan(8), length);
        sitting.Network.Inject(ChatPort, header);
        sitting.Wait(1);

        Assert.Single(sitting.Tried);
        Assert.Contains(sitting.Log, line => line.Contains($"{length} bytes"));
        net_http._instance.send_msg(CMSG_CHAT, new cmsg_chat_ex { text = "Back again" });
        sitting.Until(() => sitting.Replies.Any(push => push.m_opcode == SMSG_CHAT));
    }

    // Each new attempt follows the failed one at once: a refused one fails within a frame, a stalled one gives up at 10 s.
    [Theory]
    [InlineData(LinkFault.Refuse, 50, int.MaxValue)]
    [InlineData(LinkFault.Stall, 2, 3)]
    public void A_lost_chat_link_tries_again_at_once_until_told_to_stop_and_leaves_the_team_link_alone(
        LinkFault fault,
        int fewest,
        int most
    )
    {
        var team = JoinTeam();
        sitting.Network.Fault = fault;
        sitting.Network.CutLinks(ChatPort);
        sitting.Wait(25);

        // Stalled attempts start at about 0, 10 and 20 seconds, so 25 seconds hold two or three of
        // them.
        Assert.InRange(sitting.Tried.Count, fewest, most);
        Assert.False(team.m_tcp_reconnet || windows.is_wait_active());
        Assert.Empty(sitting.Posted("select_dialog_box"));

        net_tcp_chat._instance.disconnect();
        sitting.Tried.Clear();
        // Longer than the 10 seconds a stalled attempt lasts, so one still pending at the
        // disconnect has time to fail and show whether another follows.
        sitting.Wait(30);
        Assert.Empty(sitting.Tried);
    }

    [Fact]
    public void A_lost_team_link_waits_ten_seconds_then_asks_and_greets_again_when_it_is_back()
    {
        JoinTeam();
        sitting.Network.Fault = LinkFault.Refuse;
        sitting.Network.CutLinks(TeamPort);
        sitting.Wait(9.9f);
        Assert.True(windows.is_wait_active());
        sitting.Wait(0.5f);
        Assert.False(windows.is_wait_active());

        sitting.Network.Fault = LinkFault.None;
        sitting.Tap("Try again");
        sitting.Wait(1);

        // One check was posted when JoinTeam first connected, the other after the retry.
        Assert.Equal(2, sitting.Posted("bingyuan_login_check").Count());
        Assert.False(windows.is_wait_active());
    }

    /// <summary>
    /// The address is static and has to be set before connect is called. The two seconds let the
    /// link come up before a test cuts it.
    /// </summary>
    net_tcp_bingyua JoinTeam()
    {
        (net_tcp_bingyua.ip, net_tcp_bingyua.port) = ("127.0.0.1", TeamPort);
        var team = windows.Node.AddChild("lobby").Add<net_tcp_bingyua>();
        team.connect();
        sitting.Wait(2);
        sitting.Tried.Clear();
        return team;
    }

    // Nothing in the client handles this opcode, so its body may be anything.
    static byte[] Push(int size, bool compress = false) =>
        new Frame((opclient_t)32_700, 0, new byte[size]).ToBytes(compress);

    public void Dispose() => sitting.Dispose();
}
