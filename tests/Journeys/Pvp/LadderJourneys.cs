namespace Sixfold.Journeys;

public class LadderJourneys
{
    [Journey(Save.Veteran)]
    public void A_monday_hunt_refreshes_fights_greys_the_beaten_and_pays_a_task_and_a_good(Driver game)
    {
        game.Arrange(player => player.Record.lieren_point = 100);
        var record = game.Player.m_t_player;

        game.Tap("huo_dong_last").Tap("10").Until("pvp_gui").Sees("Tries: 15").Sees("Free refresh").Shot("ladder");
        game.Tap("refresh").Sees("Tries: 15").Expect(1, record.pvp_refresh_num);

        // The rivals stand near the crew's power, above and below it, so a fight may be lost: the crew tries the
        // weakest again until it wins, and each try is used up.
        var bfs = Panel().offer.player_bfs;
        var weakest = $"stage_taps/{bfs.IndexOf(bfs.Min())}";
        var fights = 0;
        while (true)
        {
            fights++;
            game.Tap(weakest).Tap("Skip").Until(() => game.Has("continue") || game.Has("DEFEAT"), "the fight's end");
            if (game.Has("continue"))
                break;
            game.Expect(fights < 5, "a win within five fights").Tap("Leave").Until("pvp_gui");
        }
        game.Expect(ResultRows.Has(game, "result_points"), "the points won, on a line of their own");
        game.Shot("ladder_result").Tap("continue");
        game.Until("pvp_gui").Sees($"Tries: {15 - fights}").Expect(1, record.pvp_hit).Expect(record.pvp_total > 0);

        // The beaten rival is greyed and asks for nothing.
        game.Tap(weakest).Wait(1).Sees($"Tries: {15 - fights}").Shot("ladder_beaten");

        game.Tap("task").Sees("Win 1 hunt").Sees("Claim!").Shot("ladder_tasks");
        var coins = record.lieren_point;
        game.Tap("pvp_task(Clone)").Sees("Claimed").Expect(coins + 30, record.lieren_point);
        game.Tap("pvp_task(Clone)").Expect(coins + 30, record.lieren_point).Tap("pvp_task/close");

        game.Tap("rank").Sees("Hunter").Sees("1st").Shot("ladder_ranking");
        // Past the first three, a place is its bare number.
        game.Expect("4", game.Node("pvp_rank/scro/3/rank").Require<Label>().Text);
        game.Tap("yulan").Sees("Ranks 4-10").Shot("ladder_rewards").Tap("pvp_rank/close");

        // The promotion stones cost 120 coins, which leaves too few for a second lot.
        var stones = game.Player.get_item_num(50130001);
        game.Tap("shop").Sees("Hunter Shop").Shot("ladder_shop").Tap("0/buy").Tap("queding").Misses("buy_num_gui");
        game.Expect(coins - 90, record.lieren_point).Expect(stones + 5, game.Player.get_item_num(50130001));
        game.Tap("0/buy")
            .Tap("queding")
            .Sees("Not enough Hunter Marks")
            .Tap("cancle")
            .Tap("pvp_shop/close")
            .Tap("close")
            .Until("hall_gui");
    }

    [Journey(Save.Veteran)]
    public void The_page_left_open_over_midnight_counts_the_new_day_s_tries(Driver game)
    {
        game.Arrange(player => (player.Record.pvp_num, player.Record.pvp_buy_num) = (2, 1));
        game.Tap("huo_dong_last").Tap("10").Until("pvp_gui").Tap("buy").Sees("Attempts now: 2");
        game.Skip(TimeSpan.FromDays(1)).Sees("A new day has begun").Sees("Attempts now: 2").Tap("hide");
        game.Sees("attack_num", "Tries: 15");
    }

    [Journey(Save.Veteran, At = "2027-01-08T12:30+08:00")]
    public void On_a_friday_the_hunt_shows_the_week_s_top_three_and_fights_nothing(Driver game)
    {
        game.Tap("huo_dong_last").Tap("10").Until("pvp_gui").Sees("This week's best hunters").Shot("ladder_friday");
        game.Misses("Tries: 15").Misses("refresh");

        // A list longer than the board shows its first three, and a fourth name is nowhere.
        game.Do("a view of four", () => Panel().shown(View("Ada", "Bea", "Cai", "Dov")));
        game.Sees("Cai").Misses("Dov");
    }

    [Journey(Save.Veteran)]
    public void An_offer_of_more_rivals_than_the_stage_has_places_stands_three_of_them(Driver game)
    {
        game.Tap("huo_dong_last").Tap("10").Until("pvp_gui").Sees("Tries: 15");
        game.Do("an offer of four", () => Panel().shown(View("Ada", "Bea", "Cai", "Dov")));
        game.Sees("Ada").Sees("Cai").Misses("Dov").Shot("ladder_four");
    }

    static pvp_gui Panel() => root_gui._instance.panels.find<pvp_gui>("ui/pvp_gui")!;

    /// <summary>Players of the bots' own class, with all else left short.</summary>
    static smsg_pvp_view View(params string[] names)
    {
        var view = new smsg_pvp_view();
        foreach (var name in names)
        {
            view.player_guids.Add((ulong)(1000 + view.player_guids.Count));
            view.player_names.Add(name);
            view.player_templates.Add(100);
        }
        return view;
    }
}
