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
            tally.Counts[type] = (int)Math.Min(int.MaxValue, tally.Counts.GetValueOrDefault(type) + times);
        }
    }

    [Serves(CMSG_HUODONG_HYHD_VIEW)]
    static smsg_huodong_reward_view View(Caller caller, cmsg_huodong_reward_view request)
    {
        var showing = Shown(caller, request.id);
        var tally = Tally(caller, showing);
        var reply = new smsg_huodong_reward_view { name = showing.Row.name };
        foreach (var target in Targets(caller, showing.Id))
        {
            var row = new huodong_reward_sub
            {
                id = target.id,
                arg1 = target.type,
                arg2 = tally.Counts.GetValueOrDefault(target.type),
                arg3 = tally.Claimed.Contains(target.id) ? 1 : 0,
                arg4 = target.num,
            };
            foreach (var reward in target.rewards)
            {
                row.types.Add(reward.type);
                row.value1s.Add(reward.value1);
                row.value2s.Add(reward.value2);
                row.value3s.Add(reward.value3);
            }
            reply.subs.Add(row);
        }
        return reply;
    }

    [Serves(CMSG_HUODONG_HYHD)]
    static smsg_huodong_reward Claim(Caller caller, cmsg_huodong_reward request)
    {
        var showing = Shown(caller, request.huodong);
        var target = caller.Found(Targets(caller, showing.Id).FirstOrDefault(target => target.id == request.id));
        var tally = Tally(caller, showing);
        var row = new huodong_reward_sub
        {
            arg2 = tally.Counts.GetValueOrDefault(target.type),
            arg3 = tally.Claimed.Contains(target.id) ? 1 : 0,
            arg4 = target.num,
        };
        caller.Require(showing.IsRunning(caller.Now), ERROR_HUODONG_TIME_OUT);
        caller.Require(!activity_points.is_claimed(row), ERROR_TASK_FINIED);
        caller.Require(activity_points.check(row, has_ended: false));
        tally.Claimed.Add(target.id);
        return caller.Grant<smsg_huodong_reward>(target.rewards);
    }

    static Calendar.Showing Shown(Caller caller, int id)
    {
        var showing = caller.Found(Calendar.Find(caller.Data, id, caller.Now), ERROR_HUODONG_TIME_OUT);
        caller.Require(showing.Row.kind == activity_points.kind, ERROR_HUODONG_TIME_OUT);
        return showing;
    }

    static IEnumerable<s_t_huodong_hyhd> Targets(Resident resident, int huodong) =>
        resident.Data.m_dbc_huodong_hyhd.rows.Where(target => target.huodong == huodong);

    /// <summary>The player's counts for this showing of an event; a new showing starts from nothing.</summary>
    static EventTally Tally(Resident resident, Calendar.Showing showing)
    {
        var tallies = resident.State<ActivityTallies>().Events;
        if (!tallies.TryGetValue(showing.Id, out var tally) || tally.Start != showing.Start)
            tallies[showing.Id] = tally = new EventTally { Start = showing.Start };
        return tally;
    }

    [Document("ActivityPoints")]
    sealed class ActivityTallies
    {
        public Dictionary<int, EventTally> Events { get; set; } = [];
    }

    sealed class EventTally
    {
        public ulong Start { get; set; }
        public Dictionary<int, int> Counts { get; set; } = [];
        public HashSet<int> Claimed { get; set; } = [];
    }
}
