using protocol.game;

namespace Sixfold.Protocol;

/// <summary>
/// The requests that go beside the client's queue rather than on it. A chat line must not wait behind a fight, and a
/// purchase check or a boss's view is asked over and over while other requests are out, so these go at once, with no
/// wait overlay and no resend; one made while another is out is dropped. They carry no packet counter and never move it,
/// so the server serves them without its check for a resend. Client and server both read this list.
/// <para>
/// Those that book a change carry a counter of their own instead, one for each such request, which rises with each of its answers: one asked
/// with the counter of the last is asked again after a lost answer, and is told that answer again.
/// </para>
/// </summary>
public static class SideChannel
{
    static readonly HashSet<opclient_t> Opcodes =
    [
        opclient_t.CMSG_RECHARGE_CHECK_EX,
        opclient_t.CMSG_YB_LOOK_EX,
        opclient_t.CMSG_CHAT,
        opclient_t.CMSG_BOSS_LOOK_EX,
        opclient_t.CMSG_BOSS_ITEM_APPLY,
        opclient_t.CMSG_TREASURE_REPORT_EX,
    ];

    /// <summary>
    /// The counter of a request that counts, before its first answer. A client that keeps no counter sends none, which
    /// reads as 0, so counters start above it: a request without one is never taken for one asked again.
    /// </summary>
    public const int FirstCounter = 1;

    public static bool Carries(opclient_t opcode) => Opcodes.Contains(opcode);

    /// <summary>Whether a counted request is the one last answered, asked again after its answer was lost.</summary>
    public static bool IsAskedAgain(int counter, int answered) => counter != 0 && counter == answered;

    /// <summary>Whether this request has a side counter of its own, which rises with its answers.</summary>
    /// <remarks>
    /// A chat line's counter makes each line's bytes its own, which mends input handled unsafely: a chat request
    /// carries no packet counter, so without it a line that somebody else sent again would be posted again. The
    /// purchase check's counter mends lost data: it tells a check asked again after its answer was lost, which is then
    /// told the same credits. The boss spoils' counter mends lost data too: the server spends the spoils and gives their
    /// contents, and a client whose answer was lost would show neither until its next login. Their request's header is
    /// the queue's, whose third field, the packet counter there, carries the side counter beside the queue.
    /// </remarks>
    public static bool Counts(opclient_t opcode) =>
        opcode
            is opclient_t.CMSG_RECHARGE_CHECK_EX
                or opclient_t.CMSG_TREASURE_REPORT_EX
                or opclient_t.CMSG_CHAT
                or opclient_t.CMSG_BOSS_ITEM_APPLY;

    /// <summary>
    /// Whether a lost answer is asked for again at once, on the same counter, until one comes. The robbers' poll tells
    /// fragments that the server has taken already: a client that waited for the hub's next poll would go on holding
    /// them wherever the player went meanwhile. The boss spoils' opening is asked only by a tap, which a player who saw
    /// nothing happen would not know to give again. The purchase check asks again on its own.
    /// </summary>
    public static bool Repeats(opclient_t opcode) =>
        opcode is opclient_t.CMSG_TREASURE_REPORT_EX or opclient_t.CMSG_BOSS_ITEM_APPLY;
}
