/*
 * Runs the hunt for treasure fragments and the making and melting that go with it. View draws up a
 * list of opponents for one fragment and keeps it in RobbingOffers; Rob and Sweep accept only a
 * guid from that list, so a View has to come first. OneKey needs no list and builds its own
 * computer opponent. All three fight through LineupOf and Fight.Resolve and settle each fight in
 * Result, whose suipian_id tells whether the fragment was taken. Compose, Melt and Smelt stand
 * apart and follow a plain check and apply.
 */
using System.Text;

namespace Sixfold.Server;

/// <summary>
/// Robbing treasure fragments: who holds a fragment, fights and sweeps against them, the one-key sweep, composing a
/// treasure from its fragments, and melting a spare treasure or piece of equipment into fragments.
/// </summary>
static class Robbing
{
    /// <summary>Computer opponents have guids of their own, far above any that the realm hands out.</summary>
    const ulong ComputerGuids = 0x7F00_0000_0000_0000;

    const int ComputerOpponents = 3;
    const int PlayersOffered = 3;
    /// <summary>
    /// The item type that WantedFragment insists on, so other items cannot be named as the target
    /// of a robbery.
    /// </summary>
    const int FragmentKind = 6001;
    const int MonstersInLineup = 5;

    /// <summary>Each computer opponent further down the list is this many levels weaker.</summary>
    const int LevelsApart = 3;

    /// <summary>
    /// Indexed by place in the list, wrapping round if there are ever more computer opponents than
    /// names.
    /// </summary>
    static readonly string[] ComputerNames = ["Dust Raider", "Rust Corsair", "Hollow Scavenger"];

    [Serves(CMSG_TREASURE_VIEW)]
    static smsg_treasure_rob_view View(Caller caller, cmsg_treasure_rob_view request)
    {
        var fragment = WantedFragment(caller, request.treasure_suipian);
        var color = caller.Data.get_item(fragment)!.font_color;
        // The stored list is overwritten here and nowhere else in this class, so a new view
        // withdraws the offers of the one before.
        var offers = caller.State<RobbingOffers>();
        offers.Fragment = fragment;
        offers.Opponents.Clear();

        var level = caller.Record.level;
        // Only simulated players are offered, nearest level first; the guid settles ties, so equal
        // distances give a stable order.
        var players = caller
            .Realm.Players()
            .Where(other => other.IsBot && other.Guid != caller.Guid)
            .OrderBy(other => Math.Abs(other.Level - level))
            .ThenBy(other => other.Guid)
            .Take(PlayersOffered);
        // With a color of 3 the base rate is 45: players are offered at 35, and the computer
        // opponents at 45, 55 and 65, the weaker ones further down paying off more often.
        foreach (var other in players)
            offers.Opponents.Add(new Opponent(other.Guid, false, Rate(color) - 10));
        for (var nth = 0; nth < ComputerOpponents; nth++)
            offers.Opponents.Add(new Opponent(ComputerGuids + (ulong)nth, true, Rate(color) + 10 * nth));

        var reply = new smsg_treasure_rob_view();
        foreach (var opponent in offers.Opponents)
        {
            var entry = opponent.Computer ? null : caller.Realm.Find(opponent.Guid)!.Record;
            // Meaningful only for computer opponents, whose guids count up from ComputerGuids. For
            // a player the subtraction wraps round, and the fields come from the player's record
            // instead.
            var nth = (int)(opponent.Guid - ComputerGuids);
            reply.player_guids.Add(opponent.Guid);
            reply.player_names.Add(Encoding.UTF8.GetBytes(entry?.name ?? ComputerNames[nth % ComputerNames.Length]));
            reply.player_templates.Add((int)(entry?.template_id ?? caller.Record.template_id));
            reply.player_levels.Add(entry?.level ?? ComputerLevel(caller, nth));
            // Strength shown for computer opponents falls by a fifth of the caller's own per
            // place: with 1000 it reads 1000, 800 and 600. It is for display; the lineup is chosen
            // by level.
            reply.player_bfs.Add(entry?.bf ?? caller.Record.bf * (10 - 2 * nth) / 10);
            reply.player_rates.Add(opponent.Rate);
            reply.player_npcs.Add(opponent.Computer);
            reply.player_vips.Add(entry?.vip ?? 0);
            reply.player_achieves.Add(entry?.dress_achieves.Count ?? 0);
            reply.player_chenghaos.Add(entry?.chenghao_on ?? 0);
            reply.player_nalflags.Add(entry?.nalflag ?? 0);
        }
        return reply;
    }

    [Serves(CMSG_TREASURE_FIGHT_END)]
    static smsg_treasure_fight_end Rob(Caller caller, cmsg_treasure_fight_end request)
    {
        var (fragment, opponent) = Offered(caller, request.player_guid);
        caller.Require(treasure_robbing.check(caller.Player));
        // Registered before the fight is resolved, so it counts whether the fight is won or lost.
        treasure_robbing.attacked(caller.Player, opponent.Computer);

        var fight = Fight.Resolve(Lineup.Of(caller.Player), [LineupOf(caller, opponent)], caller.Dice.Next());
        var result = Result(caller, fragment, opponent, fight.Won);
        result.text = fight.Text;
        treasure_robbing.record_fight(caller.Player, result);
        return result;
    }

    /// <summary>Up to five robs of a computer opponent, settled at once, until the fragment is won.</summary>
    [Serves(CMSG_TREASURE_SAODANG)]
    static smsg_treasure_saodang Sweep(Caller caller, cmsg_treasure_saodang request)
    {
        var (fragment, opponent) = Offered(caller, request.player_guid);
        caller.Require(treasure_robbing.check_sweep(caller.Player, opponent.Computer), ERROR_TREASURE_SAODANG);
        treasure_robbing.attacked(caller.Player, opponent.Computer);

        // Energy potions are left out of the reckoning, so a sweep runs only as often as the
        // player can afford without them.
        var runs = Math.Min(treasure_robbing.sweep_runs, treasure_robbing.affordable(caller.Player, potions: false));
        var reply = new smsg_treasure_saodang();
        // The test looks at the results so far, so the run that wins the fragment is the last one
        // and stays in the reply.
        for (var run = 0; run < runs && !reply.rewards.Any(result => result.suipian_id != 0); run++)
        {
            var fight = Fight.Resolve(Lineup.Of(caller.Player), [LineupOf(caller, opponent)], caller.Dice.Next());
            reply.rewards.Add(Result(caller, fragment, opponent, fight.Won));
        }
        // The runs are recorded together after the loop, which is why their number had to be
        // limited beforehand.
        treasure_robbing.record_sweep(caller.Player, reply.rewards);
        return reply;
    }

    /// <summary>Robs the weakest computer holder of each missing fragment until it is won or the energy is gone.</summary>
    [Serves(CMSG_TREASURE_YIJIAN_SAODANG)]
    static smsg_treasure_yijian_saodang OneKey(Caller caller, cmsg_treasure_yijian_saodang request)
    {
        var row = caller.Found(caller.Data.get_t_baowu(request.treasure_id), ERROR_NO_TEMPLATE);
        caller.Require(treasure_robbing.check_one_key(caller.Player, row));
        caller.Require(treasure_robbing.affordable(caller.Player, request.use_yaosui) >= 1, ERROR_ENERGY);

        var reply = new smsg_treasure_yijian_saodang();
        // The first fragment's color sets the rate for all fragments of the treasure; a missing
        // item row falls back to color 1, which gives 60.
        var color = caller.Data.get_item(row.fragments[0])?.font_color ?? 1;
        // Matches the last computer opponent that View would list: place 2, nine levels below the
        // player, with 20 added to the rate.
        var opponent = new Opponent(ComputerGuids + ComputerOpponents - 1, true, Rate(color) + 20);
        // Fragments already held are skipped. Once the limits below are reached, the remaining
        // ones pass through without a fight.
        foreach (var fragment in row.fragments.Where(id => caller.Player.get_item_num(id) < 1))
        {
            var won = false;
            // The cap on robs counts the whole reply, so it is shared by all the fragments and
            // does not start afresh for each.
            while (
                !won
                && reply.rewards.Count < treasure_robbing.most_one_key_robs
                && treasure_robbing.affordable(caller.Player, request.use_yaosui) >= 1
            )
            {
                var fight = Fight.Resolve(Lineup.Of(caller.Player), [LineupOf(caller, opponent)], caller.Dice.Next());
                var result = Result(caller, fragment, opponent, fight.Won);
                // Recorded inside the loop, unlike in Sweep, so the next affordable test sees the
                // player as this fight left them.
                treasure_robbing.record_one_key(caller.Player, result);
                reply.rewards.Add(result);
                won = result.suipian_id != 0;
            }
        }
        treasure_robbing.start_one_key(caller.Player, reply.rewards.Count);
        // Judged after the robs, so fragments recorded during this request count.
        reply.success = treasure_compose.can_compose(caller.Player, row);
        reply.yaosui_num = caller.Player.get_item_num(item_id.energy_potion);
        return reply;
    }

    [Serves(CMSG_TREASURE_HECHENG)]
    static smsg_treasure_hecheng Compose(Caller caller, cmsg_treasure_hecheng request)
    {
        var row = caller.Found(caller.Data.get_t_baowu(request.id), ERROR_NO_TEMPLATE);
        caller.Require(treasure_compose.check(caller.Player, row), ERROR_TREASURE_SUIPIAN_NO);
        // The treasure gets a fresh id from the realm only after the check has passed, and the
        // same record goes both to apply and into the reply.
        var made = new_record.treasure(row.id, caller.Realm.NewId(), caller.Guid);
        treasure_compose.apply(caller.Player, row, made);
        return new smsg_treasure_hecheng { treasure = made };
    }

    [Serves(CMSG_TREASURE_RONGLIAN)]
    static void Melt(Caller caller, cmsg_treasure_ronglian request)
    {
        var piece = caller.OwnedTreasure(request.treasure_guid);
        caller.Require(treasure_melting.check(caller.Player, piece, request.suipian_id));
        treasure_melting.apply(caller.Player, piece, request.suipian_id);
    }

    [Serves(CMSG_EQUIP_RONGLIAN)]
    static void Smelt(Caller caller, cmsg_equip_ronglian request)
    {
        var piece = caller.OwnedEquip(request.equip_guid);
        caller.Require(equip_melting.check(caller.Player, piece, request.suipian_id));
        equip_melting.apply(caller.Player, piece, request.suipian_id);
    }

    /// <summary>The fragment that a view asks for: a treasure's fragment that the player lacks.</summary>
    static int WantedFragment(Caller caller, int fragment)
    {
        // Each test guards the next: the item must exist, be a fragment, belong to some treasure
        // and not be held yet. The font_color lookup in View relies on the first.
        var item = caller.Found(caller.Data.get_item(fragment), ERROR_ITEM_NULL);
        caller.Require(item.type == FragmentKind, ERROR_ITEM_NULL);
        caller.Require(
            caller.Data.m_dbc_baowu.rows.Any(row => row.fragments.Contains(fragment)),
            ERROR_TREASURE_SUIPIAN_NO
        );
        caller.Require(caller.Player.get_item_num(fragment) < 1, ERROR_TREASURE_SUIPIAN_FULL);
        return fragment;
    }

    /// <summary>An opponent of the list that the player was last shown, for the fragment of that list.</summary>
    static (int fragment, Opponent opponent) Offered(Caller caller, ulong guid)
    {
        // Before any view the opponent list is empty, so every guid is refused. The fragment is
        // tested again because the player may have come by it since the list was drawn up.
        var offers = caller.State<RobbingOffers>();
        var opponent = caller.Found(offers.Opponents.Find(opponent => opponent.Guid == guid), ERROR_MEMBER_NOT_EXIT);
        return (WantedFragment(caller, offers.Fragment), opponent);
    }

    /// <summary>One rob's result: wages, and for a win a card and, by the opponent's rate, the fragment.</summary>
    static smsg_treasure_fight_end Result(Caller caller, int fragment, Opponent opponent, bool won)
    {
        // A lost or fruitless rob leaves suipian_id at 0, and the loops in Sweep and OneKey read
        // just that as not yet taken. Wages are written either way.
        var result = new smsg_treasure_fight_end { result = won ? 1 : 0 };
        reward_list.write(arena_fight.wages(caller.Player, won), result);
        if (!won)
            return result;
        // The offered rate is rolled only after a win, so at 45 a won fight still misses the
        // fragment 55 times in a hundred. The card is drawn for every win.
        if (caller.Dice.Chance(opponent.Rate, 100))
            result.suipian_id = fragment;
        (result.card, result.pgold) = Arena.DrawCard(caller);
        return result;
    }

    static Lineup LineupOf(Caller caller, Opponent opponent)
    {
        if (!opponent.Computer)
            return Lineup.Of(caller.Other(opponent.Guid).Player);
        // Fields the highest non-boss monsters not above the computer's level, with the id
        // settling ties. For a player of level 50 the third opponent is level 41, so its five
        // monsters are the strongest up to 41.
        var level = ComputerLevel(caller, (int)(opponent.Guid - ComputerGuids));
        var monsters = caller
            .Data.m_dbc_monster.rows.Where(row => row.is_boss == 0 && row.level <= level)
            .OrderByDescending(row => row.level)
            .ThenBy(row => row.id)
            .Take(MonstersInLineup)
            .Select(row => row.id);
        return Lineup.OfMonsters(caller.Data, monsters);
    }

    /// <summary>
    /// At player level 50 the three places give 47, 44 and 41; at level 5 the third would be -4 and
    /// is raised to 1.
    /// </summary>
    static int ComputerLevel(Caller caller, int nth) => Math.Max(1, caller.Record.level - LevelsApart * (nth + 1));

    /// <summary>The chance in a hundred that a won rob takes the fragment: rarer fragments are harder to come by.</summary>
    static int Rate(int color) =>
        color switch
        {
            <= 2 => 60,
            3 => 45,
            4 => 30,
            _ => 20,
        };

    /// <summary>
    /// The rate is stored with the offer, so the fight uses the chance the player was shown.
    /// </summary>
    public sealed record Opponent(ulong Guid, bool Computer, int Rate);

    /// <summary>Who was offered for which fragment, which the fight and the sweep hold the player to.</summary>
    [Document("RobbingOffers")]
    sealed class RobbingOffers
    {
        public int Fragment { get; set; }
        public List<Opponent> Opponents { get; set; } = [];
    }
}
