namespace Sixfold.Journeys;

public class HallJourneys
{
    [Journey(Save.Veteran)]
    public void Buttons_open_by_level_and_the_bar_turns_and_folds(Driver game)
    {
        game.Tap("shop_last").Sees("Pet Shop").Tap("shop_back").Misses("Market");
        game.Tap("switch").Misses("Lineup").Tap("switch").Tap("more").Misses("Lineup").Tap("last").Sees("Lineup");

        game.Arrange(player => player.Record.level = 37);
        game.Tap("jun_tuan").Refused("refusal_level", 38).Tap("shop_last").Misses("Memory Shop").Tap("shop_back");
        game.Tap("more").Tap("chenghao").Refused("hall_title_level", 38).Tap("pet").Refused("hall_pet_level", 70);
        game.Tap("ji_ban_last").Tap("memory").Refused("refusal_level", 50);

        // The battle settings stay on the device, where a beginner must not inherit them.
        (client.data.m_player_data.m_speed, client.data.m_player_data.m_auto_skill) = (2, 1);
        client.data.save();
        game.Arrange(player => player.Record.level = 4);
        game.Expect((1, 0), (client.data.m_player_data.m_speed, client.data.m_player_data.m_auto_skill));
    }

    [Journey(Save.New)]
    public void The_sign_in_button_speaks_of_tomorrow_only_once_todays_gift_is_taken(Driver game)
    {
        game.Until("story_back").FollowTutorial().Fill("field", "Moth").Tap("zs_name/ok").SkipTutorial();
        game.Sees("Gift today").Misses("Gift tomorrow");
        game.Tap("sign").Tap("day_1").PressKey("escape").Wait(6).Sees("Gift tomorrow").Misses("Gift today");
    }

    [Journey(Save.Veteran)]
    public void The_hud_follows_the_player_and_waits_for_a_return_path(Driver game)
    {
        game.Arrange(player => (player.Record.tili, player.Record.last_tili_time) = (40, player.Player.m_timer.now()));
        game.Sees("tili_text", "40/150")
            .Sees("00:05:")
            .Skip(TimeSpan.FromMinutes(6))
            .Sees("tili_text", "41/150")
            .Sees("--/--");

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
        // A mode opens on its own scene, and leaving it comes back to the launcher.
        game.Tap("huo_dong_last").Tap("Team Battles").Until("bingyuan_gui").Sees("Create a team");
        game.Tap("close").Until("huo_dong_gui").Tap("close").Until("main_gui");

        game.Arrange(player => player.Record.level = 14);
        game.Tap("huo_dong_last").Sees("Arena").Misses("Secret Realm").Sees("Opens at level 15");
        game.Tap("close").Until("main_gui");
    }

    [Journey(Save.Veteran)]
    public void Escape_closes_the_topmost_dialog_or_panel_as_its_close_would(Driver game)
    {
        game.PressKey("escape").Until("main_gui").Misses("Recycle");

        game.Tap("more").Tap("recycle_last").Tap("Melt all cheap").Sees("You get back");
        game.PressKey("escape")
            .Misses("You get back")
            .Sees("Recycle")
            .PressKey("escape")
            .Until("main_gui")
            .Misses("Recycle");

        var answered = false;
        game.Do("ask", () => client.confirm("Sure?", () => answered = true)).Sees("Sure?");
        game.PressKey("escape").Misses("Sure?").Expect(!answered, "Escape says no");

        // In a text field, Escape first lets go of the keyboard.
        game.Tap("liao_tian").Until("chat_gui").Tap("line").PressKey("escape").Sees("World");
        game.PressKey("escape").Until("liao_tian").Misses("chat_gui");
    }
}
