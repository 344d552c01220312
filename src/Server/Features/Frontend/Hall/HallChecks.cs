namespace Sixfold.Server;

/// <summary>What the client asks by itself, as the hall opens or an hour strikes, whatever the player is doing.</summary>
static class HallChecks
{
    [Serves(CMSG_PLAYER_CHECK)]
    static smsg_player_check Check(Caller caller)
    {
        var reply = new smsg_player_check { duanwei = caller.Record.ds_duanwei };
        caller.Realm.Raise(Moment.Check, caller, reply);

        // A client that hears of no festival throws the festival's items away.
        if (reply.huodong == "")
            caller.Player.drop_festival_items();
        return reply;
    }

    /// <summary>The client takes these balances in place of its own.</summary>
    [Serves(CMSG_ROLE_XQ_LOOK)]
    static smsg_role_xq_look Moods(Caller caller)
    {
        var reply = new smsg_role_xq_look { jb = caller.Record.gold, zs = caller.Record.jewel };
        foreach (var hero in caller.Player.m_cards.Select(card => card.m_role).Where(hero => hero.xq != 0))
        {
            reply.guid.Add(hero.guid);
            reply.xq.Add(hero.xq);
        }
        return reply;
    }
}
