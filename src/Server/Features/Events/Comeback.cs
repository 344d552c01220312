namespace Sixfold.Server;

/// <summary>
/// The returning player's event: a player whose record has not been stepped for a week or more is welcomed back for
/// three days at the day's turn, and takes its supplies, bundles and gifts here.
/// </summary>
static class Comeback
{
    /// <summary>Each day counts the event's supplies on, and a new day after a week away starts it.</summary>
    [On(Moment.NewDay)]
    static void NewDay(Resident resident) => comeback.new_day(resident.Player, resident.CaughtUpBefore);

    [Serves(CMSG_HUODONG_HUIGUI_REWARD)]
    static void Take(Caller caller, cmsg_huodong_huigui_reward request)
    {
        var row = caller.Found(caller.Data.get_t_comeback(request.id), ERROR_SHOP_NULL);
        caller.Require(row.type == request.type, ERROR_SHOP_NULL);
        caller.Require(comeback.check(caller.Player, row, request.num), ERROR_HUODONG_TIME_OUT);
        comeback.apply(caller.Player, row, request.num, notify: false);
    }
}
