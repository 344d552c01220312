namespace Sixfold.Journeys;

public class HallJourneys
{
    [Journey(Save.Veteran)]
    public void Buttons_open_by_level_and_the_bar_turns_and_folds(Driver game)
    {
        game.Tap("shop_last").Sees("Pet Shop").Tap("shop_back").Misses("Market");
        game.Tap("switch").Misses("Lineup").Tap("switch").Tap("more").Misses("Lineup").Tap("last").Sees("Lineup");

        game.Arrange(player => player.Record.level = 37);
        game.Tap("jun_tuan").Sees("Opens at level 38").Tap("shop_last").Misses("Memory Shop").Tap("shop_back");
        game.Tap("more").Tap("chenghao").Sees("Titles open at level 38").Tap("pet").Sees("Pets open at level 70");
        game.Tap("ji_ban_last").Tap("memory").Sees("Opens at level 50");

        // The battle settings stay on the device, where a beginner must not inherit them.
        (client.data.m_player_data.m_speed, client.data.m_player_data.m_auto_skill) = (2, 1);
        client.data.save();
        game.Arrange(player => player.Record.level = 4);
        game.Expect((1, 0), (client.data.m_player_data.m_speed, client.data.m_player_data.m_auto_skill));
    }

    [Journey(Save.Veteran)]
    public void The_hud_follows_the_player_and_waits_for_a_return_path(Driver game)
    {
        game.Arrange(player => (player.Record.tili, player.Record.last_tili_time) = (40, player.Player.m_timer.now()));
        game.Sees("40/150").Sees("00:05:").Skip(TimeSpan.FromMinutes(6)).Sees("41/150").Sees("--/--");

        var record = game.Player.m_t_player;
        game.Until("vb/badge");
        (var vip, record.vip) = (record.vip, 0);
        game.Wait(5).Misses("vb/badge");
        record.vip = vip;

        game.Tap("self");
        sys._instance.m_return_path.Add(new("show_huo_dong"));
        game.Tap("close").Sees("Arena").Misses("main_gui").Tap("close").Until("main_gui");
    }

    [Journey(Save.Veteran)]
    public void The_launcher_lists_the_modes_up_to_the_first_locked_one(Driver game)
    {
        game.Tap("huo_dong_last").Tap("Master League").Sees("Not available yet").Tap("left").Tap("close");

        game.Arrange(player => player.Record.level = 14);
        game.Tap("huo_dong_last").Sees("Arena").Misses("Secret Realm");
        game.Tap("Treasure Raids").Sees("Treasure Raids opens at level 15").Tap("close").Until("main_gui");
    }
}
