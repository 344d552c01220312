/*
 * Runs the climb through state kept in the player's record: stars, bought bonuses, the treasure on
 * offer and whether a chest waits. A fight takes the next floor with the bonuses added to the
 * heroes, pays on a win and is then recorded. The two sweeps pay floors through the same Pay
 * without resolving a fight, and hand out chests as they go. Each player request first checks that
 * the mode is open, and those that spend or claim something ask the matching tower check before
 * they change anything.
 */
namespace Sixfold.Server;

/// <summary>The secret realm's requests: the floors' fights, chests, bonuses, resets, sweeps, treasure and ranking.</summary>
static class Tower
{
    const int BonusesOffered = 3;

    /// <summary>In percent, for a fight to bring the offer of a treasure.</summary>
    const int OfferChance = 15;

    /// <summary>In percent, for a floor's gold or alloy to come doubled, tripled or fivefold.</summary>
    static readonly (int Tier, int Chance, int Times)[] Crits = [(3, 2, 5), (2, 6, 3), (1, 15, 2)];

    [Serves(CMSG_TTT_FIGHT_END)]
    static smsg_ttt_fight_end Challenge(Caller caller, cmsg_ttt_fight_end request)
    {
        RequireOpen(caller);
        // Has to come first: the code below takes the next floor as present and indexes its guais
        // with nd - 1, with no check of its own.
        caller.Require(tower.check_fight(caller.Player, request.nd));
        var floor = tower.next_floor(caller.Player)!;
        var fight = Fight.Resolve(Strengthened(caller), [Wave(caller.Data, floor, request.nd)], caller.Dice.Next());

        var reply = new smsg_ttt_fight_end
        {
            result = fight.Result,
            text = fight.Text,
            index = floor.index,
            nd = request.nd,
        };
        // A treasure is rolled for only while none is on offer. Otherwise the record's value is
        // sent, which is the standing offer, or 0 when the chance has just missed. The result goes
        // to record_fight whether the fight was won or lost.
        if (caller.Player.m_t_player.ttt_mibao == 0 && caller.Dice.Chance(OfferChance, 100))
            reply.mibao = caller.Dice.Pick(caller.Data.m_dbc_ttt_mibao.rows, _ => 1)?.id ?? 0;
        else
            reply.mibao = caller.Record.ttt_mibao;
        if (fight.Won)
            Pay(caller, floor.guais[request.nd - 1], reply);
        tower.record_fight(caller.Player, request.nd, fight.Won, reply.mibao);
        return reply;
    }

    [Serves(CMSG_TTT_VALUE_LOOK)]
    static smsg_ttt_value_look Bonuses(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(tower.bonus_due(caller.Player), ERROR_TASK_TJ);
        // One bonus of each price, so that the dearer place holds the greater bonus.
        if (caller.Record.ttt_cur_reward_ids.Count == 0)
        {
            // A place whose price has no row is dropped, so fewer than three bonuses may be
            // offered. The offer is stored, and asking again while it stands shows the same ids
            // instead of drawing new ones.
            var offered = Enumerable
                .Range(0, BonusesOffered)
                .Select(place =>
                    caller.Data.m_dbc_ttt_value.rows.Where(row => row.xh == tower.bonus_price(place)).ToList()
                )
                .Where(rows => rows.Count > 0)
                .Select(rows => caller.Dice.Pick(rows, _ => 1).id);
            tower.offer_bonuses(caller.Player, offered.ToList());
        }
        var reply = new smsg_ttt_value_look();
        reply.ids.AddRange(caller.Record.ttt_cur_reward_ids);
        return reply;
    }

    [Serves(CMSG_TTT_VALUE)]
    static void BuyBonus(Caller caller, cmsg_ttt_value request)
    {
        RequireOpen(caller);
        caller.Require(tower.check_bonus(caller.Player, request.index));
        tower.buy_bonus(caller.Player, request.index);
    }

    [Serves(CMSG_TTT_REWARD)]
    static void ClaimChest(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(tower.check_chest(caller.Player));
        tower.claim_chest(caller.Player);
    }

    [Serves(CMSG_TTT_CZ)]
    static void Reset(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(tower.check_reset(caller.Player));
        tower.reset(caller.Player);
    }

    [Serves(CMSG_TTT_BAOZANG)]
    static smsg_huodong_reward BuyTreasure(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(tower.check_offer(caller.Player));
        // Held in a local, so that the grant below does not depend on what buy_offer leaves in the
        // record.
        var offer = tower.offer(caller.Player)!;
        tower.buy_offer(caller.Player, offer);
        return caller.Grant<smsg_huodong_reward>(offer.reward);
    }

    /// <summary>The floors left in the group under way, and its chest.</summary>
    [Serves(CMSG_TTT_SANXING)]
    static smsg_ttt_sanxing SweepGroup(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(tower.check_group_sweep(caller.Player));
        var reply = new smsg_ttt_sanxing();
        // ToList fixes the places before the first sweep, because sweep_floor changes the player
        // from whom group_floors reads them.
        foreach (var place in tower.group_floors(caller.Player).ToList())
            reply.subs.Add(SweptFloor(caller, place));
        reply.subs.Add(Chest(caller));
        return reply;
    }

    /// <summary>Every three-star floor ahead, each completed group's chest, and a bonus for it that the stars can buy.</summary>
    [Serves(CMSG_TTT_SAODANG)]
    static smsg_ttt_sanxing SweepAhead(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(tower.check_sweep_ahead(caller.Player));
        var reply = new smsg_ttt_sanxing();
        // The number of floors is read once, but the place is asked for anew on each pass, so the
        // loop relies on sweep_floor to move it on.
        for (var left = tower.floors_ahead(caller.Player); left > 0; left--)
        {
            reply.subs.Add(SweptFloor(caller, tower.cleared(caller.Player)));
            if (!tower.chest_waits(caller.Player))
                continue;
            var chest = Chest(caller);
            // In a chest's entry nd carries the id of the bonus bought, or 0 for none, not a
            // difficulty.
            chest.nd = AutomaticBonus(caller);
            reply.subs.Add(chest);
        }
        // Cleared here too, since Chest does not run when the sweep completes no group.
        caller.Record.ttt_can_reward = 0;
        return reply;
    }

    [Serves(CMSG_RANK_TTT_VIEW)]
    static smsg_rank_view Ranking(Caller caller, cmsg_rank_view request)
    {
        RequireOpen(caller);
        var ranked = caller
            .Realm.RankRows()
            .Where(row => row.Name != "" && row.TowerStars > 0)
            .OrderByDescending(row => row.TowerStars)
            .ThenByDescending(row => row.Power)
            .ThenBy(row => row.Guid)
            .Take(ranking.most_ranked);
        var list = new rank_t();
        foreach (var row in ranked)
            list.Add(row, row.TowerStars, row.Level);
        return new smsg_rank_view { rank_list = list };
    }

    /// <summary>The veteran has climbed the first groups with three stars, so that both sweeps have floors to take.</summary>
    [On(Moment.Veteran)]
    static void Climb(Resident veteran)
    {
        // A table of 5 floors gives 5 entries and one of 9 or more gives 9, so no stars are
        // recorded for a floor that the table lacks.
        var floors = Math.Min(VeteranFloors, veteran.Data.m_dbc_ttt.rows.Count);
        veteran.Record.ttt_last_stars.AddRange(Enumerable.Repeat(tower.most_stars, floors));
    }

    const int VeteranFloors = 9;

    static void RequireOpen(Caller caller) =>
        caller.Require(!mode_entry.is_locked(caller.Player, mode_id.secret_realm), ERROR_LEVEL);

    static smsg_ttt_fight_end SweptFloor(Caller caller, int place)
    {
        // Places count from 0 and the table's floors from 1, so place 4 loads floor 5.
        var floor = caller.Data.get_t_ttt(place + 1)!;
        var entry = new smsg_ttt_fight_end
        {
            index = floor.index,
            nd = tower.most_stars,
            result = 1,
        };
        // A swept floor pays as the hardest difficulty won, luck included.
        Pay(caller, floor.guais[tower.most_stars - 1], entry);
        tower.sweep_floor(caller.Player, tower.most_stars);
        return entry;
    }

    static smsg_ttt_fight_end Chest(Caller caller)
    {
        var entry = new smsg_ttt_fight_end();
        // The reward is worked out from the player before the flag is cleared, and clearing it
        // keeps the chest from being granted again.
        caller.Grant(tower.chest(caller.Player), entry);
        caller.Record.ttt_can_reward = 0;
        return entry;
    }

    /// <summary>One of the dearest bonuses that the stars can buy; 0 for none.</summary>
    static int AutomaticBonus(Caller caller)
    {
        // With 7 stars and prices of 3, 6 and 9, the bonuses at 3 and 6 remain, one of those at 6
        // is picked, and 1 star is left. The filter keeps ttt_star from falling below zero.
        var affordable = caller.Data.m_dbc_ttt_value.rows.Where(row => row.xh <= caller.Record.ttt_star).ToList();
        if (affordable.Count == 0)
            return 0;
        var dearest = affordable.Max(row => row.xh);
        var bonus = caller.Dice.Pick(affordable.FindAll(row => row.xh == dearest), _ => 1);
        caller.Record.ttt_reward_ids.Add(bonus.id);
        caller.Record.ttt_star -= bonus.xh;
        return bonus.id;
    }

    /// <summary>A floor's gold and alloy, each perhaps multiplied by luck.</summary>
    static void Pay(Caller caller, s_t_ttt_guai difficulty, smsg_ttt_fight_end reply)
    {
        // Gold and alloy roll separately, so one may be multiplied while the other is not. The
        // reply carries the tiers, the grant the multiplied amounts.
        var (goldTier, goldTimes) = Crit(caller);
        var (alloyTier, alloyTimes) = Crit(caller);
        (reply.baoji1, reply.baoji2) = (goldTier, alloyTier);
        caller.Grant(
            [
                s_t_reward.resource(resource_kind.gold, difficulty.gold * goldTimes),
                s_t_reward.resource(resource_kind.alloy, difficulty.hj * alloyTimes),
            ],
            reply
        );
    }

    static (int tier, int times) Crit(Caller caller)
    {
        var roll = caller.Dice.Next(100);
        var below = 0;
        // The chances add up to the bounds 2, 8 and 23. A roll of 5 is not below 2 but is below 8,
        // giving tier 2 and three times the amount; from 23 on the amount stays single.
        foreach (var (tier, chance, times) in Crits)
            if (roll < (below += chance))
                return (tier, times);
        return (0, 1);
    }

    static Lineup Wave(game_data data, s_t_ttt floor, int difficulty)
    {
        // Difficulties count from 1, so difficulty 1 reads the first group.
        var group = floor.guais[difficulty - 1];
        return Lineup.OfMonsters(data, [group.id1, group.id2, group.id3, group.id4, group.id5]);
    }

    /// <summary>The player's lineup, with the run's bonuses added to every hero.</summary>
    static Lineup Strengthened(Caller caller)
    {
        var lineup = Lineup.Of(caller.Player);
        var bonuses = tower.bonuses(caller.Player);
        return lineup with { Fighters = [.. lineup.Fighters.Select(Raise)] };

        Fighter Raise(Fighter hero)
        {
            // Copied because a with expression shares the array, and adding to it in place would
            // also change the hero it came from.
            double[] attributes = [.. hero.Attributes];
            foreach (var (attribute, amount) in bonuses)
                if (attribute >= 0 && attribute < attributes.Length)
                    attributes[attribute] += amount;
            return hero with { Attributes = attributes };
        }
    }
}
