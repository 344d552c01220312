using System.Numerics;

namespace Sixfold.Journeys;

public class TeamJourneys
{
    /// <summary>Buys one reward count of the team battles over the team link, as its lobby's plus does.</summary>
    internal static Driver BuyRewardCount(Driver game) =>
        game.Do(
            "a reward count bought",
            () =>
                client.ask(
                    opclient_t.CMSG_BINGYUAN_BUY_REWARD,
                    new cmsg_shop_buy { num = 1 },
                    book: () => team_battle.apply_buy(client.self, 1)
                )
        );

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
        var (plate, chip) = (game.Node("info_plate").Widget.ScreenRect, game.Node("leader").Widget.ScreenRect);
        game.Expect(chip.Intersect(plate).IsEmpty, "the leader's chip clear of the plate");
        game.Tap("cuicuzhunbei").Tap("chat/1").Sees("prepare_tishi", "Ready up, everyone!").Shot("team_shout");
        var bubble = game.Node("prepare_tishi").Widget.ScreenRect;
        game.Expect(bubble.Intersect(plate).IsEmpty, "the leader's bubble clear of the plate of points");
        game.Expect(bubble.Intersect(chip).IsEmpty, "the leader's bubble clear of his own chip");

        var crystals = record.bingjing;
        game.Tap("fight").Until("battle").Sees("Duel").Shot("team_duel");
        PlatesInSight(game, "under the versus banner");
        game.Wait(3).Shot("team_exchange");
        var stage = bingyuan_fight._instance!;
        game.Until(() => stage.m_hps[1] is { Active: true }, "the plates back after the exchange", 3);
        PlatesInSight(game, "after the exchange");
        game.Until(() => stage.m_biaoqings is [{ } own_face, { } rival_face] && own_face && rival_face, "faces", 2);
        game.Shot("team_emotes");
        // Once the banners are down, each plate stands one and a half name heights over its duellist, whichever side.
        foreach (var (figure, bar) in stage.m_units.Zip(stage.m_hps))
        {
            var over = figure!.Node.Position + Vector3.UnitY * 1.5f * figure.m_name_height;
            var point = bingyuan_fight.get_position(over.X, over.Y, over.Z);
            game.Expect(Vector3.Distance(point, bar!.LocalPosition) < 0.5f, $"plate {bar.Name} over its duellist");
        }
        // Each drawer slides in to the screen's edge, its shut place at 15 on the left and -15 on the right, and out
        // again to where it stood. Shut, it keeps each member's portrait, name and mark in the strip in sight.
        var (left, right) = (game.Node("left_drawer"), game.Node("right_drawer"));
        var (left_open, right_open) = (left.LocalPosition.X, right.LocalPosition.X);
        game.Tap("fold_left").Tap("fold_right").Misses("Level 120").Shot("team_drawer");
        game.Expect(15f, left.LocalPosition.X).Expect(-15f, right.LocalPosition.X);
        game.Expect(game.Has("fold_left") && game.Has("fold_right"), "their buttons in sight");
        game.Expect(!game.Has("left_view/0/main") && !game.Has("right_view/0/main"), "the names alone");
        game.Expect(new Vector3(-90, -60, 0), game.Node("left_view/0/name").LocalPosition);
        foreach (var (drawer, view) in new[] { (left, "left_view"), (right, "right_view") })
        {
            var strip = drawer.Parent!.Parent!.Widget.ScreenRect;
            foreach (var item in drawer.Child(view).Children)
            {
                var (name, portrait) = (item.Child("name").Widget.ScreenRect, item.Child("icon").Widget.ScreenRect);
                game.Expect(
                    strip.Min.X <= name.Min.X + 0.5f && name.Max.X <= strip.Max.X + 0.5f,
                    $"{item.Child<Label>("name").Text} in the strip of {drawer.Name}"
                );
                game.Expect(
                    name.Min.X < portrait.Max.X && portrait.Min.X < name.Max.X,
                    $"{item.Child<Label>("name").Text} over its portrait"
                );
            }
        }
        game.Tap("fold_left").Tap("fold_right").Sees("Level 120").Wait(0.3f);
        game.Expect(left_open, left.LocalPosition.X).Expect(right_open, right.LocalPosition.X);
        game.Expect(new Vector3(0, -60, 0), game.Node("left_view/0/name").LocalPosition);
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
        // The ranked player's lineup is asked over the team link, whose answer opens it.
        game.Tap("rank_scro/0/look").Until("common_player_panel_ex").Shot("team_ranked_lineup");
        game.Tap("common_player_panel_ex/close").Misses("common_player_panel_ex");
        game.Tap("reward").Sees("Ranks 2-3").Tap("chenghao").Sees("Ice Sovereign").Shot("team_titles");
        // A title open to any place shows the place it asks for as the table holds it: 0.
        var rime = game.Node("chenhao_scro").Children[4];
        game.Expect("0", rime.Child<Label>("needpaiming").Text);
        game.Tap("rank_panel/close").Tap("close").Until("hall_gui");
    }

    // The pay is booked as its answer lands, so a player who leaves during the playback keeps it.
    [Journey(Save.Veteran)]
    public void A_player_who_leaves_during_the_playback_keeps_the_matchs_pay(Driver game)
    {
        var points = game.Player.m_t_player.by_point;
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("create_team").Sees("Open to all");
        game.Tap("toggle_red").Until(() => Lobby().can_fight() == 3, "four bots, all ready", 30);
        game.Tap("fight").Until("battle").Relogin();
        game.Expect(game.Player.m_t_player.by_point >= points + 100, "the match's points booked");
    }

    [Journey(Save.Veteran)]
    public void A_playback_hidden_during_an_exchange_leaves_its_stage_empty(Driver game)
    {
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("create_team").Sees("Open to all");
        game.Tap("toggle_red").Until(() => Lobby().can_fight() == 3, "four bots, all ready", 30);
        game.Tap("fight").Until("battle").Sees("Duel").Wait(2.8f);
        var stage = bingyuan_fight._instance!;
        game.Expect(stage.m_hps[0] is { Active: false }, "the exchange under way");
        Lobby().m_battle.Node.Active = false;
        game.Wait(4);
        game.Expect(stage.m_units.All(figure => figure is null) && stage.m_hps.All(plate => plate is null), "no one");
        game.Expect(stage.m_by.All(spot => spot.Children.Count == 0), "the stand points bare");
    }

    [Journey(Save.Veteran)]
    public void Without_counts_a_match_pays_nothing_a_kick_removes_whom_it_named_and_an_odd_record_is_passed_over(
        Driver game
    )
    {
        game.Arrange(player => player.Record.by_reward_num = 0);
        var record = game.Player.m_t_player;
        var (crystals, points) = (record.bingjing, record.by_point);
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("zuidui").Sees("Nobody has invited you yet.");
        game.Shot("team_invitations").Tap("duiwu_panel/close").Tap("create_team").Sees("Open to all");
        game.Tap("teams/1/add").Sees("Invite a friend").Shot("team_friends").Tap("yaoqing_panel/close");
        game.Tap("toggle_red").Until(() => Lobby().can_fight() == 3, "four bots, all ready", 30);
        game.Tap("toggle_red");

        // Thirty seconds after all are ready the team looks for rivals by itself, until the leader stops it.
        game.Until("wait_zidong_pipei", 40)
            .Sees("Finding a rival team")
            .Shot("team_matching")
            .Tap("close_zidong")
            .Misses("Finding a rival team");

        // With no reward counts left the match is asked about first, and pays nothing.
        game.Tap("fight").Sees("No rewards left").Shot("team_no_counts").Tap("jixu").Until("battle");
        game.Until(() => Lobby().m_result, "the result board", 240).Tap("result_click");
        game.Until(() => game.Has("continue") || game.Has("defeat"), "the result window").Shot("team_unpaid");
        game.Expect(crystals, record.bingjing).Expect(points, record.by_point);
        game.Tap(game.Has("continue") ? "continue" : "defeat").Until("bingyuan_gui").Sees("Open to all");

        // The member in seat 1 is named in the question; he has moved on to seat 3 by the time it is answered.
        var named = Lobby().m_team!.players[1];
        game.Tap("teams/1").Tap("qingchu").Sees(named.name);
        game.Post(new s_message("change_pos") { m_ints = [1, 3] });
        game.Until(() => Lobby().m_team!.players[3].guid == named.guid, "the move");
        var stays = Lobby().m_team!.players[1].guid;
        game.Tap("ok").Until(() => !Lobby().is_induiwu(named.guid), "the kick");
        game.Expect(stays, Lobby().m_team!.players[1].guid).Shot("team_kicked");

        // A record of no match the server knows, naming nobody of the team: straight to the board, and no pay.
        var odd = new protocol.team.smsg_fight_team
        {
            id = 424242,
            win = 1,
            oteam = new(),
            text = new(),
        };
        odd.text.huihes.Add(
            new protocol.team.bingyuan_huihe
            {
                team_guids = { 1, 2 },
                team_ids = { 1, 2 },
                hps = { 1 },
            }
        );
        game.Do(
            "an unplayable record",
            () =>
                Lobby()
                    .net_message(
                        new s_net_message
                        {
                            m_opcode = opclient_t.SMSG_BINGYUAN_FIGHT_END,
                            m_byte = Sixfold.Protocol.Wire.Write(odd),
                        }
                    )
        );
        game.Until(() => Lobby().m_result, "the result board", 30).Tap("result_click");
        game.Until(() => game.Has("continue") || game.Has("defeat"), "the result window");
        game.Expect(crystals, record.bingjing).Expect(points, record.by_point);
        game.Tap(game.Has("continue") ? "continue" : "defeat").Until("bingyuan_gui").Sees("Open to all");
    }

    // A draw names no winner: the line after it is not the own duellist's streak over the other, as it would be were
    // the draw taken for an own win.
    [Journey(Save.Veteran)]
    public void After_a_draw_no_line_says_who_beat_whom(Driver game)
    {
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("create_team").Tap("toggle_red");
        game.Until(() => Lobby().can_fight() == 3, "four bots, all ready", 30);
        var own = Lobby().m_team!;
        var rivals = new[] { (9001ul, "Rimefang"), (9002ul, "Slatejaw") }
            .Select(rival =>
            {
                var member = bingyuan_battle.clone(own.players[1]);
                (member.guid, member.name) = rival;
                return member;
            })
            .ToList();
        var fight = new protocol.team.smsg_fight_team
        {
            id = 515151,
            win = own.team_id,
            oteam = new() { team_id = 77 },
            text = new(),
        };
        fight.oteam.players.AddRange(rivals);
        // The own captain wins the first duel outright and draws the second, where no health reaches 0 and the rival
        // ends the more hurt.
        foreach (
            var (rival, hps, won) in new[]
            {
                (9001ul, new[] { 100.0, 100, 100, 0, 50, 50, 40, 40 }, true),
                (9002ul, new[] { 100.0, 100, 80, 50, 70, 40, 60, 30 }, false),
            }
        )
        {
            var duel = new protocol.team.bingyuan_huihe { win = won ? own.players[0].guid : 0 };
            duel.team_ids.AddRange([own.team_id, 77]);
            duel.team_guids.AddRange([own.players[0].guid, rival]);
            duel.max_hps.AddRange([100, 100]);
            duel.hps.AddRange(hps);
            fight.text.huihes.Add(duel);
        }

        var line = Lobby().Node.Child<Label>("ui_jibai");
        var lines = new HashSet<string>();
        var faces = new HashSet<(string, string)>();
        game.Do(
            "a record of a win and a draw",
            () =>
                Lobby()
                    .net_message(
                        new s_net_message
                        {
                            m_opcode = opclient_t.SMSG_BINGYUAN_FIGHT_END,
                            m_byte = Sixfold.Protocol.Wire.Write(fight),
                        }
                    )
        );
        game.Until(
            () =>
            {
                lines.Add(line.Text);
                if (bingyuan_fight._instance?.m_biaoqings is [{ } own_face, { } rival_face] && own_face && rival_face)
                    faces.Add((own_face.Widget.Sprite, rival_face.Widget.Sprite));
                return Lobby().m_result;
            },
            "the result board, every line on the way",
            120
        );
        game.Expect(lines.Any(shown => shown.Contains("Rimefang")), "the line after the win");
        game.Expect(!lines.Any(shown => shown.Contains("Slatejaw")), "no line after the draw");
        // The winner of an exchange cheers and the fallen weeps; where no one falls, the side hurt more winces.
        game.Expect(faces.Contains(("png-0406", "png-0436")), "the faces of the own win");
        game.Expect(faces.Contains(("png-0430", "png-0425")), "the faces of the draw");
        game.Tap("result_click").Until(() => game.Has("continue") || game.Has("defeat"), "the result window");
    }

    [Journey(Save.Veteran)]
    public void A_match_pays_into_the_week_it_was_fought_though_its_result_is_seen_in_the_next(Driver game)
    {
        var record = game.Player.m_t_player;
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("create_team").Tap("toggle_red");
        game.Until(() => Lobby().can_fight() == 3, "four bots, all ready", 30).Tap("fight");
        game.Until(() => Lobby().m_result, "the result board", 240);
        var crystals = record.bingjing;

        // The week turns while the board stands: the match's points were last week's, and go with it.
        game.Skip(TimeSpan.FromDays(7)).Tap("result_click");
        game.Until(() => game.Has("continue") || game.Has("defeat"), "the result window");
        game.Expect(0, record.by_point).Expect(crystals, record.bingjing).Relogin();
    }

    // The shouts' menu gives way to a tap elsewhere, to Escape, and to the match, which it must not stand over.
    [Journey(Save.Veteran)]
    public void The_shout_menu_closes_at_a_tap_elsewhere_at_escape_and_when_the_match_begins(Driver game)
    {
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("create_team").Tap("toggle_red");
        game.Until(() => Lobby().can_fight() == 3, "four bots, all ready", 30);
        game.Tap("cuicuzhunbei").Until("chat/1").TapAt(game.Node("jiachneg").Widget.ScreenRect.Center).Misses("chat/1");
        game.Tap("cuicuzhunbei").Until("chat/1").PressKey("Escape").Misses("chat/1").Sees("Open to all");
        game.Tap("cuicuzhunbei").Until("chat/1").Tap("fight").Until("battle").Sees("Duel").Misses("chat/1");
    }

    // The team link never waits: a request that the team server passes over holds nothing back and says nothing, one
    // asked while the link is down is not sent, and the reward counts that the link brings are booked whichever screen
    // of it is up.
    [Journey(Save.Veteran)]
    public void The_team_link_never_waits_and_books_its_counts_without_the_lobby(Driver game)
    {
        var record = game.Player.m_t_player;
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("create_team").Sees("Open to all");

        game.Do("a stop asked of a team that is not matching", () => client.ask(opclient_t.CMSG_STOP_FIGHT_TEAM));
        game.Expect(false, client.windows.is_wait_active())
            .Tap("toggle_red")
            .Until(() => Lobby().m_team!.open, "opened");
        game.Tap("toggle_red").Until(() => !Lobby().m_team!.open, "closed again");

        game.Do("the team link dropped", () => net_tcp_bingyua._instance.disconnect());
        game.Tap("toggle_red").Wait(1).Expect(Lobby().m_team!.open is false);
        game.Expect(false, game.World.Ui.Root.GetAllInTree<prompt_dialog_box_tile>().Any(), "no word of the link");
        game.Tap("close").Sees("Create a team").Tap("close");

        // From the modes' list into the league, which speaks over the team link too.
        game.Tap("12").Until("masterLeague_gui").Sees("Find a match");
        // A count bought elsewhere reaches the player by the team server's word, which no lobby is up to hear.
        var counts = record.by_reward_num;
        BuyRewardCount(game);
        game.Until(() => record.by_reward_num == counts + 1, "the count booked");
    }

    // The hour turns while the board stands: the window shows the points booked when the match ended, counted double.
    [Journey(Save.Veteran, At = "2027-01-04T13:58+08:00")]
    public void A_match_ended_before_the_hour_turned_books_that_hours_points_and_shows_the_base_pay_of_the_hour_now(
        Driver game
    )
    {
        var record = game.Player.m_t_player;
        var points = record.by_point;
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("create_team").Tap("toggle_red");
        game.Until(() => Lobby().can_fight() == 3, "four bots, all ready", 30).Tap("fight");
        game.Until(() => Lobby().m_result, "the result board", 240);
        game.Skip(TimeSpan.FromMinutes(10)).Tap("result_click");
        game.Until(() => game.Has("continue") || game.Has("defeat"), "the result window").Shot("team_result_late");
        var booked = record.by_point - points;
        game.Expect(Lobby().won ? 200 : 100, booked);
        var shown = team_battle.base_points(Lobby().won, game.Player.m_timer.dtnow());
        game.Expect(Lobby().won ? 100 : 50, shown).Sees($"{team_battle.crystals(game.Player, Lobby().won)}");
        game.Sees($"{shown}");
    }

    // The day turns while the team is matched: the match is fought before the player has asked anything of the new
    // day, and pays into the new day's counts, which the day's reset has given back.
    [Journey(Save.Veteran)]
    public void A_match_fought_just_after_midnight_counts_in_the_new_day(Driver game)
    {
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("create_team").Tap("toggle_red");
        game.Until(() => Lobby().can_fight() == 3, "four bots, all ready", 30).Until("wait_zidong_pipei", 60);
        game.Skip(TimeSpan.FromDays(1)).Until(() => Lobby().m_result, "the result board", 240);
        game.Expect(2, game.Player.m_t_player.by_reward_num).Relogin();
    }

    [Journey(Save.Veteran)]
    public void The_leader_drags_a_member_onto_another_and_a_drop_on_open_ground_puts_him_back(Driver game)
    {
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("create_team");
        game.Tap("toggle_red").Until(() => Lobby().can_fight() == 3, "four bots, all ready", 30);
        var stage = bingyuan_scence._instance!;
        Vector2 seat(int slot) => stage.m_camer.ToUnits(stage.m_objs[slot]!.Position + Vector3.UnitY);
        var (moved, home) = (Lobby().m_team!.players[1].guid, stage.m_objs[1]!.LocalPosition);

        game.DragUnits(seat(1), new(0, -260)).Wait(0.5f);
        game.Expect(home, stage.m_objs[1]!.LocalPosition).Expect(moved, Lobby().m_team!.players[1].guid);

        // The pointer wanders up a little on its way; the member keeps to his height and lands on the other.
        game.DragUnits(seat(1), seat(3) - seat(1) + new Vector2(0, 30));
        game.Until(() => Lobby().m_team!.players[3].guid == moved, "the move").Shot("team_dragged");
    }

    static bingyuan_gui Lobby() => bingyuan_gui._instance!;

    /// <summary>Each duellist's plate, its title, name, power and bar, lies wholly on the screen.</summary>
    static void PlatesInSight(Driver game, string when)
    {
        var screen = game.World.Ui.Screen;
        foreach (var plate in bingyuan_fight._instance!.m_hps)
        {
            var shown = plate!.Children.Select(part => part.Widget.ScreenRect).Aggregate((a, b) => a.Union(b));
            game.Expect(shown.Intersect(screen) == shown, $"plate {plate.Name} {shown} on the screen {when}");
        }
    }
}
