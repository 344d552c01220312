/*
 * Plays the arena from its ladder: single fights won, lost or left early, sweeps of weaker rivals,
 * and the evening reward for the rank held at settlement. Arrange sets energy, level and
 * formation, and PlaceAt moves the player within the ladder where a journey needs another rank
 * than 201. A fight costs two energy whether won or lost, so the arranged energy decides how many
 * can be fought. The panel shows what it was last told, which is why some journeys close and
 * reopen it after skipping time.
 */
namespace Sixfold.Journeys;

public class ArenaJourneys
{
    [Journey(Save.Veteran)]
    public void A_win_climbs_the_ladder_and_a_card_is_flipped(Driver game)
    {
        // Enough for one fight: the win leaves 0, and the next try opens tili_dialog_box in place
        // of a fight.
        game.Arrange(player => player.Record.energy = 2);

        game.Tap("huo_dong_last").Tap("6").Sees("My rank").Sees("ranking", "201").Shot("arena");
        // The player's own row offers a fight too, which the arena turns down.
        game.Tap("11/fight").Refused("arena_not_yourself").Wait(1.5f);
        // Beating the rival in row 9 takes over that rival's rank, 196, from 201.
        game.Tap("9/fight").Tap("Skip").Until("continue").Sees("New best rank!").Tap("Great!").Tap("continue");
        game.Until("arena_end")
            .Wait(1)
            .Tap("arena_end/1")
            .Until(() => game.Node("back").Require<Button>().Enabled, "the cards to turn");
        // The won card names its prize; the two that might have been show their icons alone.
        game.Node("arena_end/1/text");
        game.Misses("arena_end/0/text").Misses("arena_end/2/text");
        game.Shot("cards").Tap("back").Sees("My rank").Sees("ranking", "196").Sees("rose to rank 196");
        game.Expect(0, game.Player.m_t_player.energy);

        game.Tap("8/fight").Until("tili_dialog_box");
    }

    [Journey(Save.Veteran)]
    public void A_fight_left_early_is_booked_unseen_and_the_arena_comes_back(Driver game)
    {
        var energy = game.Player.m_t_player.energy;
        // The hall button leaves the replay before its result is shown; the rank and the energy
        // must change all the same.
        game.Tap("huo_dong_last").Tap("6").Sees("My rank").Tap("9/fight").Until("hall").Tap("hall");
        game.Sees("My rank", seconds: 10)
            .Misses("VICTORY")
            .Sees("ranking", "196")
            .Expect(energy - arena_fight.energy, game.Player.m_t_player.energy);
    }

    [Journey(Save.Veteran)]
    public void Sweeping_weaker_rivals_lists_each_run_and_stops_when_energy_runs_out(Driver game)
    {
        // Six energy pays for three runs at two each, and level 80 is past the 65 that sweeps
        // need.
        game.Arrange(player =>
        {
            (player.Record.energy, player.Record.level) = (6, 80);
            // The largest count takes away however many potions are held, so that empty energy
            // leads to the offer to buy some.
            player.Player.remove_item(item_id.energy_potion, int.MaxValue);
            PlaceAt(player, rank: 150);
        });
        var record = game.Player.m_t_player;
        var (powder, fights) = (record.powder, record.jj_task_num);

        // A sweep starts at one run, and two taps on add make it three.
        game.Tap("huo_dong_last").Tap("6").Sees("ranking", "150").Tap("8/sweep").Tap("add").Tap("add").Tap("queding");
        game.Sees("Sweep results").Sees("Run 3").Shot("sweep");
        // Each amount follows its colour after a blank, as a bare figure.
        var gold = game.Node("gold_obj").Require<Label>().Text;
        var colour = game.Player.m_data.get_res_color(resource_kind.gold);
        // The whole label has to be the colour code, one blank and digits. The code is escaped
        // because its characters could mean something in a pattern.
        game.Expect(
            System.Text.RegularExpressions.Regex.IsMatch(
                gold,
                $"^{System.Text.RegularExpressions.Regex.Escape(colour)} [0-9]+$"
            ),
            gold
        );
        game.Tap("Done").Misses("Sweep results");
        game.Expect(0, record.energy).Expect(fights + 3, record.jj_task_num).Expect(record.powder > powder);

        // With neither energy nor potions left, confirming a sweep leads to the purchase and
        // brings no results.
        game.Tap("9/sweep").Tap("queding").Sees("Left to buy").Misses("Sweep results");
    }

    [Journey(Save.Veteran)]
    public void Sweeps_open_at_level_sixty_five_and_a_sweep_of_nothing_closes_at_once(Driver game)
    {
        game.Arrange(player =>
        {
            (player.Record.level, player.Record.vip) = (50, 0);
            PlaceAt(player, rank: 150);
        });

        game.Tap("huo_dong_last").Tap("6").Tap("8/sweep").Refused("arena_sweep_locked", 5, 65);
        game.Do(
            "a sweep with no runs",
            () =>
            {
                // The results window is handed an empty list directly, and has to offer its text
                // and a working Done with no row to wait for.
                var results = hall_gui._instance.panels.find(arena.template)!.GetInTree<arena_saodang>()!;
                results.Node.Active = true;
                results.init([]);
            }
        );
        game.Sees("There was nothing to sweep").Tap("Done").Misses("Sweep results");
    }

    [Journey(Save.Veteran)]
    public void The_evening_settlement_is_claimed_once_after_nine(Driver game)
    {
        var record = game.Player.m_t_player;

        // Before the first settlement there is no rank to pay, so the accept button is off.
        game.Tap("huo_dong_last").Tap("6").Sees("ranking", "201").Tap("reward").Sees("Not ranked yet");
        game.Expect(!game.Node("accept").Require<Button>().Enabled).Shot("rewards").Tap("close_reward");
        game.Tap("ranking_list").Sees("Arena champions").Sees("rank", "Rank 1").Shot("top").Tap("look");
        game.Sees("Captain's card").Tap("player_info_gui/hide").Tap("close_ranking_list");
        game.Tap("duixing").Tap("duixing_gui_ex/close").Tap("buy_count").Sees("Energy Tonic").Tap("Cancel");

        // Nine hours pass the evening settlement, and the panel is opened afresh to show it.
        game.Skip(TimeSpan.FromHours(9)).Tap("arena_gui/close").Tap("6").Sees("ranking", "201");
        var (jewels, powder) = (record.jewel, record.powder);
        // Rank 201 pays 140 honour and 40 jewels. The wait is on the honour, since the claim's
        // answer takes a moment; after it the button is off again.
        game.Tap("reward").Sees("Rank 201").Tap("accept").Until(() => record.powder == powder + 140, "the honour");
        game.Expect(jewels + 40, record.jewel).Expect(!game.Node("accept").Require<Button>().Enabled);
    }

    [Journey(Save.Veteran)]
    public void A_claim_after_an_evening_that_the_arena_has_not_shown_pays_that_evening_s_rank(Driver game)
    {
        game.Arrange(player => player.Record.energy = 2);
        var record = game.Player.m_t_player;

        game.Tap("huo_dong_last").Tap("6").Sees("ranking", "201");
        game.Skip(TimeSpan.FromHours(9)).Tap("arena_gui/close").Tap("6").Sees("ranking", "201");
        game.Tap("9/fight").Tap("Skip").Until("continue").Tap("Great!").Tap("continue");
        game.Until("arena_end").Wait(1).Tap("arena_end/1");
        game.Until(() => game.Node("back").Require<Button>().Enabled, "the cards to turn").Tap("back");
        // The reward goes by the rank at settlement: it still reads 201 although the win has
        // already brought 196.
        game.Sees("ranking", "196").Tap("reward").Sees("Rank 201");

        // The evening passes with the panel up: the reward now waiting is rank 196's, not the 201 on show.
        game.Skip(TimeSpan.FromDays(1));
        var (jewels, powder) = (record.jewel, record.powder);
        // The first tap only corrects the rank on show and pays nothing; the second pays rank
        // 196's 160 honour and 60 jewels.
        game.Tap("accept").Sees("Rank 196").Expect(powder, record.powder);
        game.Tap("accept").Until(() => record.powder == powder + 160, "the honour").Expect(jewels + 60, record.jewel);
        game.Relogin();
    }

    [Journey(Save.Veteran)]
    public void A_lost_fight_costs_energy_keeps_the_rank_and_is_recorded(Driver game)
    {
        game.Arrange(player =>
        {
            player.Record.energy = 4;
            // The first hero is left to fight alone, which makes the loss certain enough against
            // the rivals near the top.
            foreach (var hero in player.Player.lineup().Skip(1).ToList())
                player.Record.zhenxing[player.Record.zhenxing.IndexOf(hero.get_guid())] = 0;
            // The bots stand in order of power, so the third place has the strongest of them above
            // it.
            PlaceAt(player, rank: 3);
        });

        game.Tap("huo_dong_last").Tap("6").Sees("My rank").Tap("0/fight").Tap("Skip").Until("defeat");
        // The lines count up one after another, and the honour's comes last.
        game.Sees("Honour").Shot("defeat").Tap("defeat");
        // A loss leads back to the hall itself, where the arena is opened again.
        game.Until("huo_dong_last").Tap("huo_dong_last").Tap("6");
        // A loss costs the same two energy as a win, 4 down to 2, and leaves the rank at 3.
        game.Sees("was too strong this time")
            .Sees("My rank")
            .Sees("ranking", "3")
            .Expect(2, game.Player.m_t_player.energy);
    }

    /// <summary>Puts the player at a rank of the ladder, which the bots fill in order of power.</summary>
    static void PlaceAt(Resident player, int rank)
    {
        var ladder = ArenaLadder.Of(player.Realm);
        ladder.RankOf(player.Guid);
        // Taken out before being put back, so that the player stands on the ladder once.
        ladder.Ranks.Remove(player.Guid);
        // Ranks count from 1 and the list from 0, so rank 150 goes to index 149 and those from
        // there on move down by one. A rank below 1, or one more than a place past the end,
        // throws.
        ladder.Ranks.Insert(rank - 1, player.Guid);
    }
}
