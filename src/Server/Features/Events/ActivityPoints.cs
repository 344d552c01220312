/*
 * Keeps, for each player and each showing of an activity-points event, how much of each type was
 * done and which targets were claimed. Other features call Count, which adds to the tally of every
 * running showing. Rows joins those counts with the target table for the view and the festival
 * panel, and Claim pays a target out of the same tally. They all reach it through Tally, which
 * starts an empty one when the event's showing has a new start, so unclaimed progress ends with
 * the old showing.
 */
namespace Sixfold.Server;

/// <summary>
/// The activity-points event: the calendar runs it, the other features count what the player does while it runs,
/// and its targets (<c>t_huodong_hyhd</c>) are claimed once each.
/// </summary>
public static class ActivityPoints
{
    /// <summary>Counts something done, for every activity-points event that runs now.</summary>
    public static void Count(Resident resident, int type, long times)
    {
        if (times <= 0)
            return;
        foreach (var showing in Calendar.Running(resident.Data, activity_points.kind, resident.Now))
        {
            var tally = Tally(resident, showing);
            // The sum is made as a long and capped, so it does not wrap to a negative count:
            // 2,147,483,000 plus 1,000 is kept as 2,147,483,647.
            tally.Counts[type] = (int)Math.Min(int.MaxValue, tally.Counts.GetValueOrDefault(type) + times);
        }
    }

    [Serves(CMSG_HUODONG_HYHD_VIEW)]
    static smsg_huodong_reward_view View(Caller caller, cmsg_huodong_reward_view request) =>
        EventRows.View(caller, request.id, activity_points.kind, showing => Rows(caller, showing));

    [Serves(CMSG_HUODONG_HYHD)]
    static smsg_huodong_reward Claim(Caller caller, cmsg_huodong_reward request)
    {
        var showing = EventRows.Running(caller, request.huodong, activity_points.kind);
        var target = caller.Found(Targets(caller, showing.Id).FirstOrDefault(target => target.id == request.id));
        var tally = Tally(caller, showing);
        var row = Row(tally, target);
        caller.Require(!activity_points.is_claimed(row), ERROR_TASK_FINIED);
        caller.Require(activity_points.check(row, has_ended: false));
        // The claim goes into the tally because the row checked above is built for this request
        // only; a mark on the row would be forgotten and the target could be claimed again.
        tally.Claimed.Add(target.id);
        return caller.Grant<smsg_huodong_reward>(target.rewards);
    }

    /// <summary>The targets of a showing, with the player's counts.</summary>
    internal static IEnumerable<huodong_reward_sub> Rows(Resident resident, Calendar.Showing showing) =>
        Targets(resident, showing.Id).Select(target => Row(Tally(resident, showing), target));

    /// <summary>
    /// The view and the claim checks share this layout, so the order of arg1 to arg4 must hold. A
    /// type that was never counted reads as 0.
    /// </summary>
    static huodong_reward_sub Row(EventTally tally, s_t_huodong_hyhd target)
    {
        var row = EventRows.Row(target.id, target.rewards);
        (row.arg1, row.arg2, row.arg3, row.arg4) = (
            target.type,
            tally.Counts.GetValueOrDefault(target.type),
            tally.Claimed.Contains(target.id) ? 1 : 0,
            target.num
        );
        return row;
    }

    static IEnumerable<s_t_huodong_hyhd> Targets(Resident resident, int huodong) =>
        resident.Data.m_dbc_huodong_hyhd.rows.Where(target => target.huodong == huodong);

    static EventTally Tally(Resident resident, Calendar.Showing showing) =>
        EventRows.Tally<ActivityTallies, EventTally>(resident, showing, tallies => tallies.Events);

    [Document("ActivityPoints")]
    sealed class ActivityTallies
    {
        public Dictionary<int, EventTally> Events { get; set; } = [];
    }

    sealed class EventTally : EventRows.ITally
    {
        public ulong Start { get; set; }
        public Dictionary<int, int> Counts { get; set; } = [];
        public HashSet<int> Claimed { get; set; } = [];
    }
}
