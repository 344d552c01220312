/*
 * Follows one timed event through its cycle by moving the test clock and asking the server what it
 * lists and pays. The first test reads the hub's listing on chosen days; the second makes sweeps,
 * reads the progress they leave on the targets and claims one. Within a test the steps share one
 * account and one clock that moves forward, so their order matters.
 */
namespace Sixfold.Server.Tests;

public class ActivityPointsTests : ServerTest
{
    const int Event = 40001;

    /// <summary>The test's clock starts on a Monday; the event runs in the week after, and every third week.</summary>
    static readonly TimeSpan ToItsWeek = TimeSpan.FromDays(7);

    [Fact]
    public void The_calendar_lists_the_event_in_its_week_ended_on_its_last_day_and_again_three_weeks_on()
    {
        var peer = LogIn(Save.Veteran);
        (int Days, bool Listed, bool Running)[] moments =
        [
            (0, false, false),
            (7, true, true),
            (13, true, false),
            (14, false, false),
            (21, false, false),
            (28, true, true),
        ];
        var start = Clock.GetUtcNow();
        foreach (var (days, listed, running) in moments)
        {
            // The days count from the start, so the clock moves by the difference: from day 7 to
            // day 13 it advances six days. The rows must stay in rising order.
            Clock.Advance(start.AddDays(days) - Clock.GetUtcNow());
            var view = peer.Ask<smsg_huodong_view>(CMSG_HUODONG_VIEW);
            Assert.Equal(listed, view.huodong_ids.Contains(Event));
            // An id and its end time share one position in the two lists. On day 13 the event is
            // still listed although that time has passed.
            if (listed)
                Assert.Equal(running, view.huodong_times[view.huodong_ids.IndexOf(Event)] > Now());
        }
    }

    [Fact]
    public void Sweeps_count_towards_targets_which_are_claimed_once_and_only_while_the_event_runs()
    {
        var peer = LogIn(Save.Veteran);
        var sweep = new cmsg_mission_saodang { mission_id = 1001, num = 5 };
        // These five sweeps come before the event opens and must not count: the target still reads
        // 0 a week later.
        Assert.Equal(0, peer.Send(CMSG_MISSION_SAODANG, sweep).Status);
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_HYHD_VIEW, View()));

        Clock.Advance(ToItsWeek);
        Assert.Equal(0, Target(peer, 1).arg2);
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_HUODONG_HYHD, Claim(1)));
        Assert.Equal(0, peer.Send(CMSG_MISSION_SAODANG, sweep).Status);
        Assert.Equal(5, Target(peer, 1).arg2);
        Assert.Equal(5 * Data.get_t_mission(1001)!.tili, Target(peer, 8).arg2);

        var gold = peer.Stored.m_t_player.gold;
        var reply = peer.Ask<smsg_huodong_reward>(CMSG_HUODONG_HYHD, Claim(1));
        Assert.Equal([1, 1], reply.types);
        Assert.Equal(gold + 20_000, peer.Stored.m_t_player.gold);
        Assert.Equal(1, Target(peer, 1).arg3);

        var before = peer.Stored;
        Assert.Equal(ERROR_TASK_FINIED, peer.Status(CMSG_HUODONG_HYHD, Claim(1)));
        Assert.Equal(ERROR_NO_TEMPLATE, peer.Status(CMSG_HUODONG_HYHD, Claim(-1)));
        Assert.Equal(ERROR_NO_TEMPLATE, peer.Status(CMSG_HUODONG_HYHD, Claim(int.MaxValue)));
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_HYHD, Claim(1, huodong: 1)));
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_HYHD_VIEW, new cmsg_huodong_reward_view()));
        Assert.Empty(drift.between(before, peer.Stored));

        // On its last day the event is listed but over: nothing more counts, and a reached target is missed.
        Clock.Advance(TimeSpan.FromDays(6));
        var ended = peer.Stored;
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_HYHD, Claim(8)));
        Assert.Empty(drift.between(ended, peer.Stored));
        Assert.Equal(0, peer.Send(CMSG_MISSION_SAODANG, sweep).Status);
        // The sweep just made would bring this to 10 if it counted; the 5 are from the running
        // days.
        Assert.Equal(5, Target(peer, 2).arg2);

        // The next showing, three weeks after the first, starts afresh.
        Clock.Advance(TimeSpan.FromDays(15));
        // 7, 6 and 15 days make day 28, when the calendar test finds the event running again.
        Assert.Equal((0, 0), (Target(peer, 1).arg2, Target(peer, 1).arg3));
    }

    static cmsg_huodong_reward_view View() => new() { id = Event };

    static cmsg_huodong_reward Claim(int id, int huodong = Event) => new() { id = id, huodong = huodong };

    /// <summary>
    /// Asks for the view anew at each call. In the answer arg2 is the progress and arg3 becomes 1
    /// once the target is claimed.
    /// </summary>
    static huodong_reward_sub Target(Peer peer, int id) =>
        peer.Ask<smsg_huodong_reward_view>(CMSG_HUODONG_HYHD_VIEW, View()).subs.Single(sub => sub.id == id);

    ulong Now() => (ulong)Clock.GetUtcNow().ToUnixTimeMilliseconds();
}
