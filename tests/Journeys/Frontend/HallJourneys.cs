/*
 * Exercises the hall, the screen from which the other features open: its gated doors, its bar, its
 * live figures, the layout of its event buttons and the way Escape closes things. A typical
 * journey sets the player's record with Arrange, goes through a door by tapping a button or
 * posting a message, and then checks which panel or refusal appears. State that the interface
 * would not offer is set directly on the client inside Do. The steps within a journey share one
 * player and one screen, so a panel left open or a level left low affects what follows.
 */
using System.Reflection;

namespace Sixfold.Journeys;

public class HallJourneys
{
    [Journey(Save.Veteran)]
    public void Buttons_open_by_level_and_the_bar_turns_and_folds(Driver game)
    {
        game.Tap("shop_last").Sees("Pet Shop").Tap("shop_back").Misses("Market");
        game.Tap("switch").Misses("Lineup").Tap("switch").Tap("more").Misses("Lineup").Tap("last").Sees("Lineup");

        // Level 37 is one short of the 38 that the guild and the titles ask for, and also below
        // the 50 of the memories and the 70 of the pets, so one setting serves all these refusals.
        game.Arrange(player => player.Record.level = 37);
        game.Tap("jun_tuan").Refused("battle_2x_31_72", 38).Tap("shop_last").Misses("Memory Shop").Tap("shop_back");
        game.Tap("more").Tap("chenghao").Refused("hall_title_level", 38).Tap("pet").Refused("hall_pet_level", 70);
        game.Tap("ji_ban_last").Tap("memory").Refused("battle_2x_31_72", 50);
        // Again one level short, this time of the 13 that the goals ask for.
        game.Arrange(player => player.Record.level = 12);
        game.Tap("mu_biao_last").Refused("battle_2x_31_72", 13).Misses("mubiao_gui");

        // The battle settings stay on the device, where a beginner must not inherit them.
        (client.data.m_player_data.m_speed, client.data.m_player_data.m_auto_skill) = (2, 1);
        // Saving puts the faster speed and the automatic skill on the device, so the check below
        // sees them being reset to 1 and 0 and not merely left at their defaults.
        client.data.save();
        game.Arrange(player => player.Record.level = 4);
        game.Expect((1, 0), (client.data.m_player_data.m_speed, client.data.m_player_data.m_auto_skill));
    }

    [Journey(Save.Veteran)]
    public void Each_gated_door_below_its_level_says_at_which_level_it_opens_and_opens_nothing(Driver game)
    {
        // The way to the door, the level at which it opens and the panel that it must not open.
        (Action<Driver> way, int level, string panel)[] doors =
        [
            (game => game.Tap("you_jian"), unlock_level.mail, "post_gui"),
            (game => game.Tap("shop_last"), unlock_level.shops, "Market"),
            (game => game.Tap("huo_dong_last"), unlock_level.play_modes, "huo_dong_gui"),
            (game => game.Tap("pai_hang"), unlock_level.rankings, "toper_gui"),
            (game => game.Post("show_toper_bf"), unlock_level.rankings, "toper_gui"),
            (game => game.Tap("mu_biao_last"), unlock_level.goals, "mubiao_gui"),
            (game => game.Tap("hao_you"), unlock_level.friends, "friend_gui"),
            (game => game.Tap("jun_tuan"), unlock_level.guild, "juntuan_gui"),
            (game => game.Post("show_juntuan_gui"), unlock_level.guild, "juntuan_gui"),
            (game => game.Post("show_guild_shop"), unlock_level.guild, "juntuan_gui"),
            (game => game.Post("show_guild_hongbao", 1), unlock_level.guild, "juntuan_gui"),
            (game => game.Post("show_juntuan_kuafu"), unlock_level.guild, "juntuan_gui"),
            (game => game.Post("show_memory_jihuo"), unlock_level.memories, "memory_gui"),
            (game => game.Tap("more").Tap("ji_ban_last").Tap("xin_qing"), unlock_level.moods, "xq_gui"),
            (game => game.Tap("more").Tap("ji_ban_last").Tap("memory"), unlock_level.memories, "memory_gui"),
        ];
        // Each door gets a fresh pass, and the panel named beside it must be absent after the
        // refusal. Doors that share a gate are listed separately because a tap and a posted
        // message may take different paths to the panel.
        foreach (var (way, level, panel) in doors)
        {
            // One level short is the tightest case: a gate that compared wrongly by one would open
            // here.
            game.Arrange(player => player.Record.level = level - 1);
            // The rules' own level text reads apart here, so a door that fell back on it would show.
            game.Do("the rules' level text reads apart", () => Reword("refusal_level", "Not before level {0}"));
            // The changed words last only until a login, so they are put in place on each pass,
            // after the level is set and before the door is tried.
            way(game);
            game.Refused("battle_2x_31_72", level).Misses(panel);
        }
        game.Wait(0.5f).Shot("level_toasts");
    }

    /// <summary>Gives a text of the pack other words until the next login, which reads the pack afresh.</summary>
    static void Reword(string key, string words) =>
        (
            (Lazy<Dictionary<string, string>>)
                typeof(game_data)
                    .GetField("m_languages_s", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(client.data)!
        ).Value[key] = words;

    // Doors that other screens open by name keep the buttons' levels, and outside a guild they lead to the guilds to join.
    [Journey(Save.Veteran)]
    public void The_guild_and_ranking_doors_opened_by_name_keep_their_levels(Driver game)
    {
        // Nine and 37 are one short of the gates at 10 and 38. Posting the messages goes round the
        // buttons, so the refusal has to come from the doors themselves.
        game.Arrange(player => player.Record.level = 9);
        game.Post("show_toper_bf").Refused("battle_2x_31_72", 10).Misses("toper_gui");
        game.Arrange(player => player.Record.level = 37);
        game.Post("show_juntuan_gui").Refused("battle_2x_31_72", 38).Misses("juntuan_gui");

        // At exactly 38 the gate lets the player through, and what then decides the screen is that
        // the player has no guild.
        game.Arrange(player => player.Record.level = 38);
        game.Post("show_guild_shop").Sees("Recommended").Misses("Guild shop").Tap("close").Until("main_gui");
        game.Post("show_guild_hongbao", 1).Sees("Recommended").Misses("guild_hongbao_gui");
    }

    [Journey(Save.New)]
    public void The_sign_in_button_speaks_of_tomorrow_on_the_first_day_and_of_today_on_the_second_till_it_is_taken(
        Driver game
    )
    {
        // A new save starts inside the tutorial, which has to be named through and skipped before
        // the hall's buttons can be used.
        game.Until("story_back").FollowTutorial().Fill("field", "Moth").Tap("zs_name/ok").SkipTutorial();
        game.Sees("Gift tomorrow").Misses("Gift today");
        // Taking the first day's gift does not change the caption, which already speaks of the
        // next one. The waits let the button catch up with the record.
        game.Tap("sign").Tap("day_1").PressKey("escape").Wait(6).Sees("Gift tomorrow");
        game.Skip(TimeSpan.FromDays(1)).Wait(6).Sees("Gift today").Misses("Gift tomorrow");
        game.Tap("sign").Tap("day_2").PressKey("escape").Wait(6).Misses("Gift today");
    }

    [Journey(Save.Veteran)]
    public void The_hud_follows_the_player_and_waits_for_a_return_path(Driver game)
    {
        // Setting the last recovery to now starts a whole interval. The countdown then reads five
        // minutes and some seconds, and skipping six minutes adds exactly one point, from 40 to
        // 41.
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
        // A message type left in this list is a way back: closing the panel leads to the launcher
        // it names instead of the main screen. The way is used up by that, so the second close
        // does reach main_gui.
        sys._instance.m_message_type.Add("show_huo_dong");
        game.Tap("close").Sees("Arena").Misses("main_gui").Tap("close").Until("main_gui");
    }

    [Journey(Save.Veteran)]
    public void The_event_buttons_stand_apart_and_bullet_comments_fly_over_the_hall_s_buttons(Driver game)
    {
        // The seventh day of a returning player's first fortnight, with the rotating event on: six buttons top right.
        game.Arrange(player =>
        {
            player.Record.birth_time = player.Player.m_timer.now() - 7 * timer.day_ms;
            player.Record.huodong_yxhg_tap = 1;
        });
        // The event is switched on in the client's own player, and m_need_update asks the main
        // screen to take the change in.
        game.Do(
            "the rotating event runs",
            () => (game.Player.m_huodong_xhqd, hall_gui._instance.m_main_gui.m_need_update) = (1, true)
        );
        game.Until("tanbao").Until("kai_fu_huodong").Until("kai_fu_huodong_ex");
        game.Tap("liao_tian").Until("chat_gui").Fill("line", "Anyone for the Dunes tonight?").Tap("send");
        game.Tap("chat_gui/close").Until("liao_tian");
        // The newest comment is the last in the list, the one just sent. It is kept so that it can
        // be moved at each screen size.
        var comment = danmu_panel._instance!.m_danmus[^1];

        // Two wide screens of different sizes and one of 4:3, so that both the scale and the
        // proportions change.
        foreach (var (width, height) in new[] { (1136, 640), (1024, 768), (1920, 1080) })
        {
            game.Do($"resize to {width}x{height}", () => game.World.Ui.Resize(width, height));
            // The comment is moved onto the Gallery button, since which of the two is drawn on top
            // matters only where they meet. The centre is converted from pixels to the interface's
            // units, in which the comment's place is kept.
            var gallery = game.World.Ui.ToUnits(game.Node("VR").Widget.ScreenRect.Center);
            (comment.m_x, comment.m_y) = (gallery.X - 40, gallery.Y);
            game.Post(new s_message("mm_talk") { m_string = ["There is a chest on the map that we have not opened."] })
                .Wait(0.3f)
                .Shot($"events_{width}x{height}");

            // Her bubble lies behind the buttons: it keeps below their captions, or her words would be lost.
            var bubble = root_gui._instance.m_talk.Children[0].Widget.ScreenRect;
            foreach (var button in game.Node("tr_rows").Tree().Where(node => node.Name == "name" && node.ActiveInTree))
                game.Expect(
                    !Overlap(bubble, button.Widget.ScreenRect),
                    $"the bubble clear of \"{button.Get<Label>()!.PlainText}\" at {width}x{height}"
                );

            // The edges come from the width of the words and not of the label's box, because a box
            // may be wider than its text. With the centre at 500 pixels, a text 80 units wide and
            // a scale of 1.5, they lie at 440 and 560.
            var captions = game.Node("tr_icons")
                .Children.Where(button => button.ActiveInTree)
                .Select(button => button.Child<Label>("name"))
                .Select(caption =>
                    (
                        caption.PlainText,
                        left: caption.ScreenRect.Center.X - caption.TextSize.X * game.World.Ui.Scale / 2,
                        right: caption.ScreenRect.Center.X + caption.TextSize.X * game.World.Ui.Scale / 2
                    )
                )
                .ToList();
            game.Expect(6, captions.Count);
            // Pairing the list with itself shifted by one compares neighbours, so six captions
            // give five gaps. Dividing by the scale turns pixels back into units: 18 pixels at a
            // scale of 1.5 are just the 12 required.
            foreach (var (left, right) in captions.Zip(captions.Skip(1)))
                game.Expect(
                    (right.left - left.right) / game.World.Ui.Scale >= 12,
                    $"\"{left.PlainText}\" and \"{right.PlainText}\" apart at {width}x{height}"
                );

            // The comments fly over whatever the player is doing, the hall's buttons too.
            var order = game.World.Ui.VisibleWidgets().Select(widget => widget.Node).ToList();
            var shown_at = order.IndexOf(comment.Node.Child("label"));
            game.Expect(
                shown_at >= 0 && shown_at > order.IndexOf(game.Node("VR/icon")),
                $"over the Gallery at {width}x{height}"
            );
        }

        // A seventh, on the narrowest screen, takes a row of its own below, clear of the portrait and of the column
        // under the buttons.
        game.Do("resize to 960x640", () => game.World.Ui.Resize(960, 640));
        game.Do(
            "the festival too",
            () => (game.Player.m_jieri_huodong, hall_gui._instance.m_main_gui.m_need_update) = ("Star Fair", true)
        );
        game.Until("jieri_huodong").Wait(0.05f).Shot("seven_960x640");
        // Hidden buttons stay among a row's children, so only the active ones are counted and
        // measured.
        var rows = new[] { "tr_icons", "tr_icons_more" }
            .Select(row => game.Node(row).Children.Where(button => button.ActiveInTree).ToList())
            .ToList();
        game.Expect((6, 1), (rows[0].Count, rows[1].Count));
        foreach (var button in rows.SelectMany(row => row))
        foreach (var clear in new[] { "player", "pastimes" })
            game.Expect(
                !Overlap(button.Widget.ScreenRect, game.Node(clear).Widget.ScreenRect),
                $"{button.Name} clear of {clear}"
            );
        game.Do("resize back", () => game.World.Ui.Resize(1136, 640));

        // The comparisons are strict, so rectangles that only touch do not overlap: spans of 0 to
        // 10 and 10 to 20 pass as clear of each other.
        static bool Overlap(Rect a, Rect b) =>
            a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
    }

    [Journey(Save.Veteran)]
    public void The_launcher_lists_the_modes_up_to_the_first_locked_one(Driver game)
    {
        // A mode opens on its own scene, and leaving it comes back to the launcher.
        game.Tap("huo_dong_last").Tap("Team Battles").Until("bingyuan_gui").Sees("Create a team");
        game.Tap("close").Until("huo_dong_gui").Tap("close").Until("main_gui");

        // Level 14 is one short of the Secret Realm, which therefore shows only the level at which
        // it opens, while the Arena before it stays listed.
        game.Arrange(player => player.Record.level = 14);
        game.Tap("huo_dong_last").Sees("Arena").Misses("Secret Realm").Sees("Opens at level 15");
        game.Tap("close").Until("main_gui");
    }

    [Journey(Save.Veteran)]
    public void Escape_closes_the_topmost_dialog_or_panel_as_its_close_would(Driver game)
    {
        // With nothing open, Escape has nothing to close and must leave the main screen standing.
        game.PressKey("escape").Until("main_gui").Misses("Recycle");

        // Two layers are opened here, the question over the recycling panel, so that each press
        // can be seen to take away just one.
        game.Tap("more").Tap("recycle_last").Tap("Melt all cheap").Sees("You get back");
        game.PressKey("escape")
            .Misses("You get back")
            .Sees("Recycle")
            .PressKey("escape")
            .Until("main_gui")
            .Misses("Recycle");

        // Only the confirming callback sets this, so it stays false if Escape closes the question
        // without agreeing to it.
        var answered = false;
        game.Do("ask", () => client.confirm("Sure?", () => answered = true)).Sees("Sure?");
        game.PressKey("escape").Misses("Sure?").Expect(!answered, "Escape says no");

        // In a text field, Escape first lets go of the keyboard.
        game.Tap("liao_tian").Until("chat_gui").Tap("line").PressKey("escape").Sees("World");
        // The first press left the chat open, as its World tab showed; with the field no longer
        // holding the keyboard, this one closes it.
        game.PressKey("escape").Until("liao_tian").Misses("chat_gui");
    }
}
