/*
 * Offers rematches of elite missions, kept on the player's record as three parallel lists: the
 * mission, its difficulty and whether it was beaten. Renew refills the lists when the timer says a
 * new round is due, at login or when Check asks for them. Challenge picks an entry by its index,
 * fights its waves made stronger by the difficulty, and records the win and grants rewards only if
 * the fight is won.
 */
namespace Sixfold.Server;

/// <summary>Three times a day, a few elite chapters offer a rematch of the furthest mission won in them.</summary>
static class Encounters
{
    const int OnOffer = 3;

    /// <summary>How much health and attack each step of difficulty adds to the monsters.</summary>
    const double StrengthPerStep = 0.15;

    [Serves(CMSG_QIYU_CHECK)]
    static smsg_qiyu_check Check(Caller caller)
    {
        Renew(caller);
        var reply = new smsg_qiyu_check();
        reply.qiyu_mission.AddRange(caller.Record.qiyu_mission);
        reply.qiyu_hard.AddRange(caller.Record.qiyu_hard);
        reply.qiyu_suc.AddRange(caller.Record.qiyu_suc);
        return reply;
    }

    [Serves(CMSG_QIYU_FIGHT_END)]
    static smsg_qiyu_fight_end Challenge(Caller caller, cmsg_qiyu_fight_end request)
    {
        var entry = caller.Found(encounter.at(caller.Player, request.index), ERROR_MISSION_NOPEN);
        caller.Require(!entry.is_beaten, ERROR_MISSION_CISHU);
        caller.RequireFunds(entry.price);

        var waves = Lineup.WavesOf(caller.Data, entry.mission).ConvertAll(wave => Strengthened(wave, entry.hard));
        var fight = Fight.Resolve(Lineup.Of(caller.Player), waves, caller.Dice.Next());
        var reply = new smsg_qiyu_fight_end { result = fight.Result, text = fight.Text };
        // A loss returns before record_win, so the entry stays unbeaten and can be fought again.
        if (!fight.Won)
            return reply;

        entry.record_win(caller.Player);
        var (low, high) = entry.scrolls(caller.Player);
        s_t_reward[] rewards =
        [
            s_t_reward.resource(resource_kind.gold, mission_run.gold_for(caller.Player, entry.row.tili)),
            s_t_reward.resource(resource_kind.exp, mission_run.exp_for(entry.row.tili)),
            s_t_reward.item(item_id.formation_stone, caller.Dice.Between(low, high)),
        ];
        return caller.Grant(rewards, reply);
    }

    // The lists change only here, at the two moments when the client is sent them.
    [On(Moment.Login)]
    static void Renew(Caller caller)
    {
        var record = caller.Record;
        if (!caller.Realm.Timer.trigger_qiyu_time(record.qiyu_last_time))
            return;

        // Just past now, so that an hour striking at this very moment counts once.
        record.qiyu_last_time = caller.Now + 1;
        // The lists are emptied and filled together, because one index must point to the same
        // encounter in all three.
        record.qiyu_mission.Clear();
        record.qiyu_hard.Clear();
        record.qiyu_suc.Clear();

        // Last takes the final row of each chapter's group, so this relies on the table listing a
        // chapter's missions in order of progress. With elite progress at 34, a chapter holding
        // elite missions 31 to 36 offers 34. A player with no elite win gets an empty list.
        var furthest = caller
            .Data.m_dbc_mission.rows.Where(mission => mission.jyindex_id > 0 && mission.jyindex_id <= record.mission_jy)
            .GroupBy(mission => mission.map_id, (_, missions) => missions.Last())
            .ToArray();
        // Shuffling before the take makes the choice of chapters random; with fewer than three
        // chapters, all of them are offered.
        caller.Dice.Shuffle(furthest);
        foreach (var mission in furthest.Take(OnOffer))
        {
            record.qiyu_mission.Add(mission.id);
            record.qiyu_hard.Add(caller.Dice.Next(encounter.difficulties));
            record.qiyu_suc.Add(0);
        }
    }

    /// <summary>
    /// The increase is linear, not compounded: 4 steps multiply health and attack by 1 + 0.15 * 4 =
    /// 1.6, and 0 steps leave them as they were.
    /// </summary>
    static Lineup Strengthened(Lineup wave, int steps)
    {
        return wave with { Fighters = [.. wave.Fighters.Select(Strengthen)] };

        Fighter Strengthen(Fighter monster)
        {
            // The array is copied because a record's "with" copies only the reference; writing to
            // it directly would change the source monster too.
            double[] attributes = [.. monster.Attributes];
            attributes[hero_attr.hp] *= 1 + StrengthPerStep * steps;
            attributes[hero_attr.attack] *= 1 + StrengthPerStep * steps;
            return monster with { Attributes = attributes };
        }
    }
}
