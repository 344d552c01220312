namespace Sixfold.Journeys;

public class BossJourneys
{
    const float WholeFight = 180;

    [Journey(Save.Veteran)]
    public void A_fight_dents_the_shared_boss_and_pays_medals_and_ranks(Driver game)
    {
        game.Arrange(player => (player.Record.level, player.Record.boss_num) = (60, 10));
        var record = game.Player.m_t_player;
        var medals = game.Player.get_att(e_player_attr.player_medal_point);

        game.Tap("huo_dong_last").Tap("1").Sees("Starmaw, the Dusk Leviathan").Sees("10/10").Wait(1).Shot("boss");
        game.Tap("buttle").Tap("Skip").Until("continue", WholeFight).Sees("Damage").Shot("result").Tap("continue");
        game.Sees("Starmaw, the Dusk Leviathan").Sees("9/10").Misses("No damage yet");
        game.Expect(9, record.boss_num).Expect(game.Player.get_att(e_player_attr.player_medal_point) > medals);
        game.Expect((1, 1), (record.boss_task_num, record.boss_active_nums.Count > 0 ? 1 : 0));

        game.Tap("ph").Sees("Total Damage").Sees("1st").Shot("rankings").Tap("top").Tap("yulan").Sees("Ranks 4–10");
        game.Tap("look_jl_gui/close").Tap("task").Sees("Deal 250K damage").Tap("qf").Sees("world boss: 1").Shot("tasks");
    }
}
