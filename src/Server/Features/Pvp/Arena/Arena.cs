/*
 * Handles the arena's requests: viewing the ladder and its top, single fights, sweeps and the
 * settlement reward. Look stores the opponents it shows in the player's ArenaDiary, and Challenge
 * and Sweep take an index into that stored list, so a look has to come before either. Ranks are
 * shared by the realm through ArenaLadder.Of, which also builds or settles the ladder when due.
 * Only a challenge won against a better rank swaps two places. Both kinds of fight pay through
 * Reward and DrawCard.
 */
using System.Text;

namespace Sixfold.Server;

/// <summary>The arena: a ladder of single fights against the saved lineups of others, settled each evening.</summary>
static class Arena
{
    const int Offers = 10;
    const int OffersBelow = 2;

    /// <summary>The gaps between the ranks on offer grow by one for every so many ranks.</summary>
    const int RanksToAStep = 50;

    const int TopListLength = 20;

    [Serves(CMSG_SPORT_LOOK)]
    static smsg_sport_look Look(Caller caller)
    {
        RequireOpen(caller);
        var ladder = ArenaLadder.Of(caller.Realm);
        var rank = ladder.RankOf(caller.Guid);
        // A smaller rank is better and 0 means none recorded. RankOf has just put a newcomer at
        // the foot, so a first look records that place as the best so far.
        if (caller.Record.max_rank == 0 || caller.Record.max_rank > rank)
            caller.Record.max_rank = rank;

        var diary = caller.State<ArenaDiary>();
        // Guids are kept rather than ranks, so an index sent later still means the opponent shown,
        // even if places have changed since. Each look replaces the list.
        diary.Offered = [.. OffersAt(ladder, rank).Select(ladder.At)];
        var settled = ladder.Settled.GetValueOrDefault(caller.Guid);
        var look = new smsg_sport_look
        {
            rank = rank,
            last_rank = settled,
            can_get = ladder.Unclaimed(caller.Guid) > 0 ? 1 : 0,
            max_rank = caller.Record.max_rank,
        };
        look.sports.AddRange(diary.Fights);
        look.players.AddRange(diary.Offered.Select(guid => Entry(caller.Realm, guid, ladder.RankOf(guid))));
        return look;
    }

    [Serves(CMSG_SPORT_TOP)]
    static smsg_sport_top Top(Caller caller)
    {
        RequireOpen(caller);
        var ladder = ArenaLadder.Of(caller.Realm);
        var top = new smsg_sport_top();
        top.players.AddRange(
            ladder.Ranks.Take(TopListLength).Select((guid, index) => Entry(caller.Realm, guid, index + 1))
        );
        return top;
    }

    [Serves(CMSG_SPORT_FIGHT_END)]
    static smsg_sport_fight_end Challenge(Caller caller, cmsg_sport_fight_end request)
    {
        RequireOpen(caller);
        var ladder = ArenaLadder.Of(caller.Realm);
        // Looked up before the price is paid, so a bad index is refused first.
        var other = Offered(caller, request.index);
        caller.Pay(arena_fight.price);

        var fight = Fight.Resolve(Lineup.Of(caller.Player), [Lineup.Of(other.Player)], caller.Dice.Next());
        var reply = new smsg_sport_fight_end { result = fight.Result, text = fight.Text };
        caller.Grant(arena_fight.wages(caller.Player, fight.Won), reply);

        // Both ranks are read before the swap because the reward and the diaries need the old
        // values. If rank 30 beats rank 25, the reward counts 25, the winner's entry says 25 and
        // the loser's 30. Beating someone lower moves nobody, and both entries carry 0.
        var (rank, theirs) = (ladder.RankOf(caller.Guid), ladder.RankOf(other.Guid));
        var climbs = fight.Won && theirs < rank;
        if (climbs)
            ladder.Swap(rank, theirs);
        if (fight.Won)
            Reward(caller, reply, climbs ? theirs : rank);

        caller.State<ArenaDiary>().Add(Diary(caller, other, attacked: true, fight.Won, climbs ? theirs : 0));
        other.State<ArenaDiary>().Add(Diary(other, caller, attacked: false, !fight.Won, climbs ? rank : 0));
        // These take the reply, so they run after the wages, best rank and card have been put in
        // it.
        arena_fight.record(caller.Player, reply);
        arena_fight.book_best_rank(caller.Player, reply);
        ActivityPoints.Count(caller, activity_points.arena, 1);
        return reply;
    }

    [Serves(CMSG_SPORT_SAODANG)]
    static smsg_sport_saodang Sweep(Caller caller, cmsg_sport_saodang request)
    {
        RequireOpen(caller);
        caller.Require(arena_fight.check_sweep(caller.Player), ERROR_LEVEL);
        caller.RequireCount(request.num, sweep_supply.most_sweeps);
        var ladder = ArenaLadder.Of(caller.Realm);
        var other = Offered(caller, request.index);
        // Only an opponent further down the ladder can be swept, so a win never calls for a swap.
        caller.Require(ladder.RankOf(other.Guid) > ladder.RankOf(caller.Guid), ERROR_TASK_TJ);

        var potions = request.use_item ? caller.Player.get_item_num(item_id.energy_potion) : 0;
        // Potions count only if the request allows them. The whole number of runs must be covered
        // before anything is paid, and all are paid for at once, won or lost.
        caller.Require(sweep_supply.of_arena(caller.Player).covers(request.num, (int)potions), ERROR_ENERGY);
        arena_fight.pay_sweeps(caller.Player, request.num);

        var reply = new smsg_sport_saodang();
        // Read once, since nothing in the loop moves a place.
        var rank = ladder.RankOf(caller.Guid);
        for (var run = 0; run < request.num; run++)
        {
            // Each run is a fight of its own with a fresh roll, so one sweep can mix wins and
            // losses.
            var fight = Fight.Resolve(Lineup.Of(caller.Player), [Lineup.Of(other.Player)], caller.Dice.Next());
            var result = new smsg_sport_fight_end { result = fight.Result };
            caller.Grant(arena_fight.wages(caller.Player, fight.Won), result);
            if (fight.Won)
                Reward(caller, result, rank);
            arena_fight.record(caller.Player, result);
            reply.saodangs.Add(result);
        }
        ActivityPoints.Count(caller, activity_points.arena, request.num);
        // Counted after the payment and the runs, so it is what the player has left.
        reply.item_num = (int)caller.Player.get_item_num(item_id.energy_potion);
        return reply;
    }

    /// <summary>Pays the last settlement's reward, once.</summary>
    [Serves(CMSG_SPORT_REWARD)]
    static void Claim(Caller caller)
    {
        RequireOpen(caller);
        var ladder = ArenaLadder.Of(caller.Realm);
        // Settled holds the paid ranks of the last settlement only, so a player who stood lower or
        // joined later is refused here.
        caller.Require(ladder.Settled.ContainsKey(caller.Guid), ERROR_SPORT_REWARD);
        caller.Require(!ladder.Claimed.Contains(caller.Guid), ERROR_SPORT_HAD_REWARD);
        var rank = ladder.Unclaimed(caller.Guid);
        caller.Require(arena_ladder.band_of(caller.Data, rank) is not null, ERROR_SPORT_REWARD);
        arena_ladder.claim(caller.Player, rank);
        // Makes a second claim fail the check above until the next settlement clears the set.
        ladder.Claimed.Add(caller.Guid);
    }

    /// <summary>The modes' arena badge, while a settlement's reward waits. A world without a ladder yet is left so.</summary>
    [On(Moment.Check)]
    static void MarkUnclaimedReward(Caller caller, smsg_player_check reply)
    {
        // Reads the state directly, because ArenaLadder.Of would build the ladder.
        if (caller.Realm.State<ArenaLadder>().SettledAt == 0)
            return;
        reply.jjc = ArenaLadder.Of(caller.Realm).Unclaimed(caller.Guid) > 0 ? 1 : 0;
    }

    /// <summary>
    /// The request handlers call this before touching the ladder, as RankOf would otherwise give a
    /// place to a player whose arena is locked.
    /// </summary>
    static void RequireOpen(Caller caller) =>
        caller.Require(!mode_entry.is_locked(caller.Player, mode_id.arena), ERROR_LEVEL);

    /// <summary>The opponent at a place of the list that the player was last shown.</summary>
    static Resident Offered(Caller caller, int index)
    {
        // Empty until the first look, so every index is then refused.
        var offered = caller.State<ArenaDiary>().Offered;
        caller.Require(index >= 0 && index < offered.Count, ERROR_MEMBER_NOT_EXIT);
        return caller.Other(offered[index]);
    }

    /// <summary>A winner's best rank, and its jewels if it is new, and a card: gold, or a row of the table.</summary>
    static void Reward(Caller caller, smsg_sport_fight_end reply, int rank)
    {
        // With no best known, the rank itself stands in and no jewels are paid. With a best of 40,
        // a win at 25 pays jewels for the climb from 40 to 25, while one at 45 leaves 40.
        var best = caller.Record.max_rank is > 0 and var known ? known : rank;
        if (rank < best)
        {
            caller.Grant(
                [s_t_reward.resource(resource_kind.jewel, arena_ladder.best_rank_jewels(caller.Data, rank, best))],
                reply
            );
            best = rank;
        }
        reply.max_rank = best;

        (reply.cid, reply.pgold) = DrawCard(caller);
    }

    /// <summary>A winner's card, none from an empty deck, and the gold that it pays if it is a gold card.</summary>
    public static (int Card, int Gold) DrawCard(Caller caller)
    {
        var deck = arena_fight.deck(caller.Player);
        if (deck.Count == 0)
            return (0, 0);
        var card = caller.Dice.Pick(deck, row => row.weight);
        return (card.id, arena_fight.is_gold(card) ? arena_fight.gold_of(caller.Player, card) : 0);
    }

    /// <summary>
    /// Ranks above the player, the gaps widening further down the ladder, and a couple below for sweeping. Near
    /// either end the other side makes up the number.
    /// </summary>
    static List<int> OffersAt(ArenaLadder ladder, int rank)
    {
        // Whole division: ranks 1 to 50 step by 1, 51 to 100 by 2. Rank 120 steps by 3 and is
        // offered 96, 99 and so on to 117, then 121 and 122.
        var step = 1 + (rank - 1) / RanksToAStep;
        // The last rank has no room below, so all ten are sought above. Rank 3 has only two above
        // and takes up to eight below.
        var belowRoom = ladder.Ranks.Count - rank;
        var above = Enumerable
            .Range(1, Offers - Math.Min(OffersBelow, belowRoom))
            .Select(nth => rank - nth * step)
            .TakeWhile(place => place >= 1)
            .ToList();
        var below = Enumerable.Range(rank + 1, Math.Min(Offers - above.Count, belowRoom));
        // The ranks above were built nearest first, so they are reversed to list the best rank
        // first. AsEnumerable picks the Reverse that returns a sequence, not List's own, which
        // works in place and returns nothing.
        return [.. above.AsEnumerable().Reverse(), .. below];
    }

    static msg_sport_player Entry(Realm realm, ulong guid, int rank)
    {
        // Expects a guid that the realm knows, since the result of Find is taken as present.
        var record = realm.Find(guid)!.Record;
        return new msg_sport_player
        {
            player_guid = guid,
            player_template = (int)record.template_id,
            player_name = Encoding.UTF8.GetBytes(record.name),
            player_level = record.level,
            player_bat_eff = record.bf,
            player_rank = rank,
            player_vip = record.vip,
            player_achieve = record.dress_achieves.Count,
            player_chenghao = record.chenghao_on,
            player_nalflag = record.nalflag,
        };
    }

    /// <summary>
    /// Called once for each side of a fight with the roles exchanged. The rank is the owner's new
    /// place, or 0 if the fight moved nobody.
    /// </summary>
    static sport_t Diary(Resident owner, Resident other, bool attacked, bool won, int rank) =>
        new()
        {
            guid = owner.Realm.NewId(),
            player_guid = owner.Guid,
            time = owner.Now,
            type = attacked ? 1 : 0,
            other_guid = other.Guid,
            other_name = Encoding.UTF8.GetBytes(other.Record.name),
            win = won ? 1 : 0,
            rank = rank,
        };
}
