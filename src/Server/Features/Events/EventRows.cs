namespace Sixfold.Server;

/// <summary>What the events of claimed rows share: finding the event that a request names, its rows, and each player's tally.</summary>
static class EventRows
{
    /// <summary>The event that a view names: of the kind, and listed by the calendar now, ended or not.</summary>
    public static Calendar.Showing Shown(Caller caller, int id, int kind)
    {
        var showing = caller.Found(Calendar.Find(caller.Data, id, caller.Now), ERROR_HUODONG_TIME_OUT);
        caller.Require(showing.Row.kind == kind, ERROR_HUODONG_TIME_OUT);
        return showing;
    }

    /// <summary>The event that a claim names, which must still run.</summary>
    public static Calendar.Showing Running(Caller caller, int id, int kind)
    {
        var showing = Shown(caller, id, kind);
        caller.Require(showing.IsRunning(caller.Now), ERROR_HUODONG_TIME_OUT);
        return showing;
    }

    /// <summary>The view of an event that the calendar lists: its name and its rows.</summary>
    public static smsg_huodong_reward_view View(
        Caller caller,
        int id,
        int kind,
        Func<Calendar.Showing, IEnumerable<huodong_reward_sub>> rows
    )
    {
        var showing = Shown(caller, id, kind);
        var view = new smsg_huodong_reward_view { name = showing.Row.name };
        view.subs.AddRange(rows(showing));
        return view;
    }

    public static huodong_reward_sub Row(int id, IEnumerable<s_t_reward> rewards)
    {
        var row = new huodong_reward_sub { id = id };
        foreach (var reward in rewards)
        {
            row.types.Add(reward.type);
            row.value1s.Add(reward.value1);
            row.value2s.Add(reward.value2);
            row.value3s.Add(reward.value3);
        }
        return row;
    }

    public interface ITally : Calendar.IKept;

    /// <summary>The player's tally of this showing of an event.</summary>
    public static T Tally<TDocument, T>(
        Resident resident,
        Calendar.Showing showing,
        Func<TDocument, Dictionary<int, T>> tallies
    )
        where TDocument : class, new()
        where T : class, ITally, new() => showing.Kept(tallies(resident.State<TDocument>()), () => new T());
}
