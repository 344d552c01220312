/*
 * Keeps, for each showing of the login-day gift, a set of the days on which the player was seen
 * and a set of the steps already claimed. The login and new-day moments add today to every running
 * showing, and Steps adds it too when a view or claim reads a running one. Steps turns that tally
 * into reply rows, and Claim judges the same rows before it records the step and grants the chosen
 * rewards.
 */
namespace Sixfold.Server;

/// <summary>The login-day gift: the days on which the player logs in while it runs, and a step for each number of them.</summary>
static class LoginGift
{
    [Serves(CMSG_HUODONG_DLSL_VIEW)]
    static smsg_huodong_reward_view View(Caller caller, cmsg_huodong_reward_view request) =>
        EventRows.View(caller, request.id, login_gift.kind, showing => Steps(caller, showing).Select(step => step.Row));

    [Serves(CMSG_HUODONG_DLSL)]
    static smsg_huodong_reward Claim(Caller caller, cmsg_huodong_reward request)
    {
        var showing = EventRows.Running(caller, request.huodong, login_gift.kind);
        // Only this showing's steps are searched, so the id of another event's step is not found.
        var row = caller.Found(
            Steps(caller, showing).Select(step => step.Row).FirstOrDefault(row => row.id == request.id)
        );
        caller.Require(!login_gift.is_claimed(row), ERROR_TASK_FINIED);
        caller.Require(login_gift.check(row, request.index));
        // The step's id alone is recorded, whatever index was chosen, so one choice closes the
        // whole step.
        Tally(caller, showing).Claimed.Add(row.id);
        return caller.Grant<smsg_huodong_reward>(login_gift.rewards(row, request.index));
    }

    /// <summary>A login, or a request on a new day, counts the day for every login-day gift that runs.</summary>
    [On(Moment.Login)]
    static void LoggedIn(Caller caller) => CountToday(caller);

    [On(Moment.NewDay)]
    static void NewDay(Resident resident) => CountToday(resident);

    static void CountToday(Resident resident)
    {
        foreach (var showing in Calendar.Running(resident.Data, login_gift.kind, resident.Now))
            Tally(resident, showing).Days.Add(Today(resident));
    }

    /// <summary>
    /// Whole days since the Unix epoch: the time of day is dropped, so 00:05 and 23:50 of one date
    /// give the same number.
    /// </summary>
    static int Today(Resident resident) => (timer.time2dt(resident.Now).Date - DateTime.UnixEpoch).Days;

    static IEnumerable<(s_t_huodong_dlsl Step, huodong_reward_sub Row)> Steps(Caller caller, Calendar.Showing showing)
    {
        var tally = Tally(caller, showing);
        // Today goes in before the rows are built, so that arg3 counts it; a repeated day leaves
        // the set unchanged.
        if (showing.IsRunning(caller.Now))
            tally.Days.Add(Today(caller));
        foreach (var step in caller.Data.m_dbc_huodong_dlsl.rows.Where(step => step.huodong == showing.Id))
        {
            var row = EventRows.Row(step.id, step.rewards);
            (row.arg1, row.arg2, row.arg3, row.arg4) = (
                step.days,
                tally.Claimed.Contains(step.id) ? 1 : 0,
                tally.Days.Count,
                step.pick
            );
            yield return (step, row);
        }
    }

    static LoginTally Tally(Resident resident, Calendar.Showing showing) =>
        EventRows.Tally<LoginTallies, LoginTally>(resident, showing, tallies => tallies.Events);

    [Document("LoginGift")]
    sealed class LoginTallies
    {
        public Dictionary<int, LoginTally> Events { get; set; } = [];
    }

    sealed class LoginTally : EventRows.ITally
    {
        public ulong Start { get; set; }
        public HashSet<int> Days { get; set; } = [];
        public HashSet<int> Claimed { get; set; } = [];
    }
}
