namespace Sixfold.Journeys;

public class LeagueJourneys
{
    [Journey(Save.Veteran)]
    public void A_league_match_is_found_fought_and_raises_the_tier_and_its_goal_and_shop_pay(Driver game)
    {
        game.Arrange(player =>
        {
            (player.Record.jewel, player.Record.xinpian) = (5, 100);
            // The shop's slots are drawn by the clock, which a run in another language reaches later.
            player.Record.shoppet_ids.Clear();
            player.Record.shoppet_ids.AddRange([1, 3, 6, 7, 10, 12]);
            player.Record.shoppet_sell.Clear();
            player.Record.shoppet_sell.AddRange(Enumerable.Repeat(0, 6));
        });
        var record = game.Player.m_t_player;

        game.Tap("huo_dong_last").Tap("12").Until("masterLeague_gui").Sees("Find a match").Sees("Unranked");
        game.Shot("league");
        game.Tap("pipei")
            .Until("Skip")
            .Tap("Skip")
            .Until(() => game.Has("continue") || game.Has("defeat"), "the result");
        var league = ResultRows.Find(game, "result_league_points");
        var moved = battle._instance.m_ds_fight_end!.point;
        var change =
            moved > 0 ? client.text_of("result_points_gained", moved) : client.text_of("result_points_lost", -moved);
        game.Expect(league?.Note.EndsWith($"({change})") == true, $"the league's points line {league} notes {change}");
        game.Shot("league_result");
        game.Tap(game.Has("continue") ? "continue" : "defeat")
            .Until("master_duanweiup_gui")
            .Sees("Bronze")
            .Shot("league_tier");
        game.Tap("go_on").Until("masterLeague_gui").Sees("Bronze").Expect(1, record.ds_hit);

        // The cooldown runs, and five jewels do not clear it.
        game.Tap("pipei")
            .Sees("Still recovering")
            .Shot("league_cooldown")
            .Tap("yes")
            .Sees("Not enough Jewels")
            .Tap("no");

        game.Tap("day_reward").Sees("Claim!").Shot("league_goals").Tap("master_task(Clone)").Sees("Claimed");
        game.Expect(55, record.jewel).Tap("reward_gui/close");

        // Now the jewels are there, and the next match can be fought at once.
        game.Tap("pipei").Tap("yes").Misses("Still recovering").Expect(record.jewel is < 55 and > 40);

        game.Tap("rank").Sees("League ranking of this star").Shot("league_ranking");
        game.Tap("reward").Sees("Rank 1").Tap("chenghao").Sees("Platinum").Shot("league_tiers").Tap("rank_gui/close");

        // Three biscuits for forty chips; the slot is then sold, and a free refresh draws the slots anew.
        var (chips, biscuits) = (record.xinpian, game.Player.get_item_num(master_league.biscuit));
        game.Tap("shop").Until("shop_gui/0").Shot("league_shop").Tap("shop_gui/0/buy").Sees("Sold out");
        game.Expect(chips - 40, record.xinpian).Expect(biscuits + 3, game.Player.get_item_num(master_league.biscuit));
        game.Tap("refresh_shop").Sees("9/10").Tap("shop_gui/close").Tap("close").Tap("close").Until("hall_gui");

        // The hall's shop menu goes straight to the league's shop.
        game.Tap("shop_last").Tap("cw_shop").Until("shop_gui/0").Sees("9/10");
    }
}
