namespace Sixfold.Journeys;

public class TeamJourneys
{
    [Journey(Save.Veteran)]
    public void A_team_filled_by_bots_fights_its_duels_pays_crystals_and_opens_a_goal_and_the_ranking(Driver game)
    {
        game.Arrange(player => (player.Record.bingjing, player.Record.by_point) = (150, 150));
        var record = game.Player.m_t_player;

        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Sees("Create a team").Shot("team_start");
        game.Tap("create_team").Sees("Open to all").Sees("Team bonus: +0%");

        // Five seats are needed; the bots come once the team is open.
        game.Tap("fight").Refused("team_not_full");
        game.Tap("toggle_red").Until(() => Lobby().can_fight() == 3, "four bots, all ready", 30).Shot("team_full");
        game.Tap("cuicuzhunbei").Tap("chat/1").Sees("prepare_tishi", "Ready up, everyone!").Shot("team_shout");

        var crystals = record.bingjing;
        game.Tap("fight").Until("battle").Sees("Duel").Shot("team_duel").Wait(3).Shot("team_exchange");
        game.Until(() => Lobby().m_result, "the result board", 240).Shot("team_board");
        game.Tap("result_click").Until(() => game.Has("continue") || game.Has("defeat"), "the result window");
        game.Shot("team_result");
        var won = Lobby().won;
        game.Expect(crystals + team_battle.crystals(game.Player, won), record.bingjing);
        game.Expect(150 + (won ? 200 : 100), record.by_point).Expect(2, record.by_reward_num);
        game.Tap(game.Has("continue") ? "continue" : "defeat").Until("bingyuan_gui").Sees("Open to all");
        game.Tap("close").Sees("Create a team").Expect(Lobby().m_team is null);

        // The points open the first goal, which is claimed once for its crystals.
        var before = record.bingjing;
        game.Tap("shop").Sees("Crystal Shop").Shot("team_shop").Tap("reward").Shot("team_goals");
        game.Tap("0/buy").Until(() => record.by_rewards.Contains(1), "the goal claimed");
        game.Expect(before - 100, record.bingjing).Tap("bingyuan_shop/close");

        game.Tap("rank").Sees("Rank 1").Sees(record.name).Shot("team_ranking");
        game.Tap("reward").Sees("Ranks 2-3").Tap("chenghao").Sees("Ice Sovereign").Shot("team_titles");
        game.Tap("rank_panel/close").Tap("close").Until("hall_gui");
    }

    static bingyuan_gui Lobby() => bingyuan_gui._instance!;
}
