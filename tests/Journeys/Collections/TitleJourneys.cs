namespace Sixfold.Journeys;

public class TitleJourneys
{
    [Journey(Save.Veteran)]
    public void A_title_won_in_a_challenge_is_worn_taken_off_and_runs_out(Driver game)
    {
        game.Arrange(player =>
        {
            player.Record.jj_task_num = 300;
            player.Record.finished_tasks.AddRange([1101u, 1102u, 1103u]);
        });
        var power = game.Player.m_t_player.bf;

        // The Duelist is won in the arena's challenges, and the hall points at its tab.
        game.Tap("mu_biao_last").Tap("tiaozhan").Tap("goal_1104").Misses("goal_1104");
        game.Expect(titles.owns(game.Player, 2)).Tap("close").Until("more").Tap("more").Until("chenghao/badge");
        game.Until(() => game.Player.m_t_player.bf > power, "the title's bonus in the fighting power");

        game.Tap("chenghao").Sees("Duelist").Sees("Health+400 Attack+48").Sees("Permanent").Misses("chenghao/badge");
        game.Tap("title_2/pd").Sees("Worn").Expect(2, game.Player.m_t_player.chenghao_on);
        game.Expect("title_ribbon_blue", game.Node("title_2/icon").Widget.Sprite);
        game.Shot("titles");

        // What is not held yet says how it is won, and the detail of one held takes it off again.
        game.Tap("collect").Sees("Wayfarer").Sees("Reach level 70 and claim the goal.").Until("title_1/hq");
        game.Expect("title_ribbon_grey", game.Node("title_1/icon").Widget.Sprite);
        game.Tap("title_1").Sees("Home is wherever the ship is parked.").Misses("info_gui/pd").Shot("title_info");
        game.Expect("title_ribbon_green", game.Node("info_icon").Widget.Sprite, "the details show a title as worn");
        game.Tap("info_close").Tap("pvp").Tap("title_2").Tap("xiexia").Until("title_2/pd");
        game.Expect(0, game.Player.m_t_player.chenghao_on);

        // The Champion lasts a week. Once it has run out, wearing it is refused.
        game.Tap("close").Tap("mu_biao_last").Tap("tiaozhan").Tap("goal_1105").Misses("goal_1105");
        game.Tap("close").Until("more").Tap("more").Tap("chenghao").Sees("6 days left").Shot("timed_title");
        game.Skip(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1))
            .Tap("pvp")
            .Sees("5 days left")
            .Tap("title_4")
            .Sees("Lasts 7 days")
            .Tap("info_close");
        game.Skip(TimeSpan.FromDays(6)).Tap("title_4/pd").Sees("You do not hold this title").Misses("title_4/pd");
        game.Expect(!titles.owns(game.Player, 4)).Tap("close");
    }
}
