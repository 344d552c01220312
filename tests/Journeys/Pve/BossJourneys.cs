using Sixfold.Desktop;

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
        // On a narrow screen the boss's long name gives way, and its level beside it stays clear of the amounts.
        foreach (var (width, height) in new[] { (1024, 768), (1136, 640) })
        {
            game.Do($"resize to {width}x{height}", () => game.World.Ui.Resize(width, height)).Wait(0.1f);
            var level = game.Node("boss_levl").Widget.ScreenRect;
            game.Expect(level.Max.X <= game.Node("resources").Widget.ScreenRect.Min.X, $"the level clear at {width}");
        }
        // The panel keeps its width on a squarer screen, and the boss, wings and all, keeps to the room beside it.
        StageWatch.ClearOfPanel(game, "side", (1024, 768), "boss");
        // Alloy is melted down in the hall, which stands away from the boss's stage.
        game.Expect(game.Screen.Find("add_hj").Count == 0, "the alloy offers no way to more here");
        game.Tap("buttle").Tap("Skip").Until("defeat", WholeFight).Sees("Damage").Shot("result");
        // A loss gives its reason and the advice, and the boss's state is set while the fight is still on screen.
        game.Sees("not won within 20 rounds").Sees("Train heroes").Expect(boss.state, sys._instance.m_game_state);
        // Both rankings are entered with this first fight, as if from the place just below the list.
        foreach (var ranking in new[] { "result_best_hit_rank", "result_damage_rank" })
        {
            var line = ResultRows.Find(game, ranking);
            var climbed = client.text_of("result_places_gained", 201 - (int)(line?.Value ?? 0));
            game.Expect(line?.Note.EndsWith($"({climbed})") == true, $"the line {line} notes {climbed}");
        }
        game.Tap("defeat");
        game.Sees("Starmaw, the Dusk Leviathan").Sees("9/10").Misses("No damage yet");
        game.Expect(9, record.boss_num).Expect(game.Player.get_att(e_player_attr.player_medal_point) > medals);
        game.Expect((1, 1), (record.boss_task_num, record.boss_active_nums.Count > 0 ? 1 : 0));

        game.Tap("ph")
            .Sees("Total Damage")
            .Sees("1st")
            .Sees("4")
            .Shot("rankings")
            .Tap("top")
            .Tap("yulan")
            .Sees("Ranks 4–10");
        game.Tap("look_jl_gui/close")
            .Tap("task")
            .Sees("Deal 250K damage")
            .Tap("qf")
            .Sees("world boss: 1")
            .Shot("tasks");
    }

    [Journey(Save.Veteran)]
    public void Quick_fights_are_listed_one_by_one_and_pay_the_tasks_and_the_shop(Driver game)
    {
        game.Arrange(player =>
        {
            player.Record.boss_num = 3;
            player.Player.remove_item(item_id.boss_invitation, int.MaxValue);
            player.Player.add_item(item_id.boss_invitation, 2, notify: false);
            player.Player.remove_item(item_id.boss_token, int.MaxValue);
            player.Player.add_item(item_id.boss_token, 1, notify: false);
        });
        var record = game.Player.m_t_player;

        game.Tap("huo_dong_last")
            .Tap("1")
            .Tap("yijian_buttle")
            .Tap("add10")
            .Sees("stepper/value", "11")
            .Sees("boss_num", "3")
            .Tap("queding");
        game.Sees("Boss Summons").Sees("You have 2").Tap("Cancel");
        game.Tap("sub10").Tap("add").Tap("add").Tap("add").Tap("add").Sees("stepper/value", "5");
        game.Tap("Use Boss Summons when attempts run out").Tap("queding");
        game.Sees("Quick Fights").Sees("Fight 1").Sees("Fight 5").Sees("Summons used").Shot("quick_fights").Tap("Done");
        game.Expect(
            (0, 0L, 5),
            (record.boss_num, game.Player.get_item_num(item_id.boss_invitation), record.boss_task_num)
        );

        var medals = game.Player.get_att(e_player_attr.player_medal_point);
        game.Tap("task").Sees("Complete").Tap("yq").Tap("qf").Tap("yq").Sees("Fights against the world boss: 10");
        game.Expect(game.Player.get_att(e_player_attr.player_medal_point) > medals).Tap("task_gui/close");

        medals = game.Player.get_att(e_player_attr.player_medal_point);
        game.Tap("shop").Sees("Boss Shop").Shot("shop").Tap("0/buy").Tap("queding").Misses("buy_num_gui");
        game.Expect(medals - 60, game.Player.get_att(e_player_attr.player_medal_point)).Tap("shop_gui/close");

        game.Tap("spoils").Sees("Boss Spoils x 1").Tap("add").Tap("queding");
        game.Until(() => game.Player.get_item_num(item_id.boss_token) == 0, "the spoils to open")
            .Sees("Boss Spoils x 0");
        game.Tap("add").Tap("queding").Sees("You do not have that many").Tap("cancel");
    }

    // The server opens the spoils, and the answer that names their contents is lost on the way: the dialog asks again at
    // once, and is told the same contents, opened once.
    [Journey(Save.Veteran)]
    public void Spoils_are_booked_once_though_the_answer_to_their_opening_is_lost(Driver game)
    {
        game.Arrange(player =>
        {
            player.Player.remove_item(item_id.boss_token, int.MaxValue);
            player.Player.add_item(item_id.boss_token, 3, notify: false);
        });
        var network = game.Game.Network;
        var address = $"/{(int)opclient_t.CMSG_BOSS_ITEM_APPLY}";
        var tries = 0;
        network.Tried += tried =>
        {
            if (tried.Contains(address) && ++tries == 2)
                (network.Fault, network.Only) = (LinkFault.None, null);
        };

        game.Tap("huo_dong_last").Tap("1").Tap("spoils").Sees("Boss Spoils x 3").Tap("add").Tap("add");
        (network.Fault, network.Only) = (LinkFault.LoseAnswer, address);
        game.Tap("queding");
        game.Until(() => game.Player.get_item_num(item_id.boss_token) == 1, "the opened spoils booked", 30)
            .Sees("Boss Spoils x 1")
            .Shot("spoils_asked_again")
            .Expect(1, game.Server.Saves.Read(game.Player.m_guid).get_item_num(item_id.boss_token));
        game.Tap("cancel").Relogin();
    }

    // A request a minute before midnight loses its answer, and the timers wait at that midnight for it. After midnight
    // the spoils are opened beside the queue: the server takes the midnight first, and the client books them before
    // its step and the stuck request, which is answered later. What they give is nothing that the day's reset touches,
    // so both end alike.
    [Journey(Save.Veteran, At = "2027-01-04T23:59+08:00")]
    public void Spoils_opened_beside_a_request_stuck_across_midnight_are_booked_as_on_the_server(Driver game)
    {
        game.Arrange(player =>
        {
            player.Player.remove_item(item_id.boss_token, int.MaxValue);
            player.Player.add_item(item_id.boss_token, 3, notify: false);
        });
        game.Tap("huo_dong_last").Tap("1").Tap("spoils").Tap("add").Tap("add");
        var network = game.Game.Network;
        (network.Fault, network.Only) = (LinkFault.LoseAnswer, $"/{(int)opclient_t.CMSG_BOSS_LOOK}");
        game.Do("the boss looked at", () => client.ask(opclient_t.CMSG_BOSS_LOOK));
        game.Skip(TimeSpan.FromMinutes(2));
        (network.Fault, network.Only) = (LinkFault.None, null);
        // Tapped through the wait overlay, which the stuck request holds up.
        var open = game.Node("queding");
        var dialog = open.Parent;
        while (dialog?.Get<buy_num_gui_ex>() is null)
            dialog = dialog?.Parent;
        game.Do("the spoils opened", () => dialog!.Require<buy_num_gui_ex>().click(open));
        game.Until(() => game.Player.get_item_num(item_id.boss_token) == 1, "the opened spoils booked", 30);
        game.Expect(sys.timers_wait);
        game.Until("Try again", net_http.usual_wait + 60).Tap("Try again");
        game.Until(() => !net_http._instance.is_busy && !sys.timers_wait, "the look's answer", 60).Relogin();
    }

    [Journey(Save.Veteran)]
    public void The_boss_sleeps_from_midnight_to_noon_and_fights_end_with_the_attempts(Driver game)
    {
        game.Arrange(player => (player.Record.level, player.Record.boss_num) = (60, 1));

        game.Tap("huo_dong_last").Tap("1").Tap("buttle").Tap("Skip").Until("defeat", WholeFight).Tap("defeat");
        game.Tap("buttle").Sees("No attempts left").Expect(0, game.Player.m_t_player.boss_num);
        game.Skip(TimeSpan.FromHours(12)).Tap("buttle").Sees("from 12:00 to midnight").Shot("closed");
    }

    [Journey(Save.Veteran)]
    public void The_world_boss_offers_no_way_to_the_hall_s_recycling(Driver game)
    {
        game.Tap("huo_dong_last").Tap("1").Sees("Starmaw, the Dusk Leviathan").Sees("10/10").Misses("add_hj");
    }
}
