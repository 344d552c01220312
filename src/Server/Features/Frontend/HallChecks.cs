namespace Sixfold.Server;

/// <summary>What the hall asks by itself, to keep its badges true.</summary>
static class HallChecks
{
    [Serves(CMSG_PLAYER_CHECK)]
    static smsg_player_check Check(Caller caller)
    {
        var reply = new smsg_player_check { duanwei = caller.Record.ds_duanwei };
        caller.Realm.Raise(Moment.Check, caller, reply);

        // A client that hears of no festival throws the festival's items away.
        if (reply.huodong == "")
            foreach (var id in (int[])[item_id.first_festival_item, item_id.second_festival_item])
                caller.Player.remove_item(id, caller.Player.get_item_num(id));
        return reply;
    }
}
