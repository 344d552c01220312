/*
 * Keeps the drawn hero ids in the player's record, in hbb_class_ids, which all three requests read
 * and only Draw writes. Looking draws only when the set is not complete, a refresh pays and draws
 * again, and a fight is rewarded by the present captives before the next ones are drawn.
 */
namespace Sixfold.Server;

/// <summary>The rescue: three captive heroes, held by a band of monsters of the player's level, drawn anew after each fight.</summary>
static class Rescue
{
    const int BandSize = 5;

    /// <summary>The captors stand this many levels below the player.</summary>
    const int LevelsBelow = 2;

    [Serves(CMSG_HBB_LOOK)]
    static smsg_hbb_look Look(Caller caller)
    {
        RequireOpen(caller);
        // A full set is kept, so looking again shows the same heroes instead of giving a free
        // redraw.
        if (caller.Record.hbb_class_ids.Count != rescue.captives)
            Draw(caller);
        return Captives(caller);
    }

    [Serves(CMSG_HBB_REFRESH)]
    static smsg_hbb_look Refresh(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(rescue.check_refresh(caller.Player), ERROR_JEWEL);
        rescue.pay_refresh(caller.Player);
        Draw(caller);
        return Captives(caller);
    }

    [Serves(CMSG_HBB_FIGHT_END)]
    static smsg_hbb_fight_end Challenge(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(rescue.check_fight(caller.Player), ERROR_TASK_TJ);
        if (caller.Record.hbb_class_ids.Count != rescue.captives)
            Draw(caller);

        var fight = Fight.Resolve(Lineup.Of(caller.Player), [Captors(caller)], caller.Dice.Next());
        var reply = new smsg_hbb_fight_end { result = fight.Result, text = fight.Text };
        // The rewards depend on the captives just fought for, so they are granted before Draw
        // replaces the ids. The reply then carries the new set, after a loss as well as a win.
        caller.Grant(rescue.rewards(caller.Player, caller.Record.hbb_class_ids, fight.Won), reply);
        rescue.record_fight(caller.Player, fight.Won);
        Draw(caller);
        reply.class_ids.AddRange(caller.Record.hbb_class_ids);
        return reply;
    }

    static void RequireOpen(Caller caller) =>
        caller.Require(!mode_entry.is_locked(caller.Player, mode_id.rescue), ERROR_LEVEL);

    static smsg_hbb_look Captives(Caller caller)
    {
        var reply = new smsg_hbb_look();
        reply.class_ids.AddRange(caller.Record.hbb_class_ids.Select(id => (uint)id));
        return reply;
    }

    /// <summary>Three heroes who have fragments, none of them twice.</summary>
    static void Draw(Caller caller)
    {
        int[] heroes =
        [
            .. caller
                .Data.m_dbc_class.rows.Where(row =>
                    row.id is > 100 and < 600
                    && caller.Data.get_item(ccard.get_fragment_id(caller.Data, row.id)) != null
                )
                .Select(row => row.id),
        ];
        // Shuffling the whole list and taking its front cannot choose the same row twice, as
        // separate picks could.
        caller.Dice.Shuffle(heroes);
        caller.Record.hbb_class_ids.Clear();
        caller.Record.hbb_class_ids.AddRange(heroes.Take(rescue.captives));
    }

    /// <summary>A band of different monsters, a little below the player's level.</summary>
    static Lineup Captors(Caller caller)
    {
        var level = Math.Max(1, caller.Record.level - LevelsBelow);
        // Each class sends its highest row within the limit, and the five highest of those make
        // the band, ties going to the lower id. For a player of level 30 the limit is 28, so a
        // class with rows at 10, 20 and 30 sends the one at 20.
        var band = caller
            .Data.m_dbc_monster.rows.Where(row => row.is_boss == 0 && row.level <= level && row.class_id >= 600)
            .GroupBy(row => row.class_id, (_, rows) => rows.MaxBy(row => row.level)!)
            .OrderByDescending(row => row.level)
            .ThenBy(row => row.id)
            .Take(BandSize)
            .Select(row => row.id);
        return Lineup.OfMonsters(caller.Data, band);
    }
}
