using System.Numerics;

namespace Sixfold.Journeys;

public class ExplorationJourneys
{
    const float WholeFight = 180;

    [Journey(Save.Veteran, At = "2027-01-21T12:30+08:00")]
    public void Rolls_walk_the_heroine_and_each_encounter_is_taken_once(Driver game)
    {
        game.Arrange(Encounters);
        var record = game.Player.m_t_player;
        game.Until("tansuo", 30).Tap("tansuo").Sees("Exploration").Sees("5 free").Wait(1).Shot("board");

        // A roll walks her two stones ahead, and its find or encounter shows.
        game.Tap("one").Wait(0.5f).Shot("walking");
        game.Until(() => game.Has("wuping_close") || game.Has("qiyu_close"), "the roll's find", 10);
        game.Expect(Heroine().Z >= explore_show.step)
            .Shot("roll")
            .Tap(game.Has("wuping_close") ? "wuping_close" : "qiyu_close");
        game.Sees("4 free").Sees("score", "20");

        // Tapping the stone ahead rolls towards it.
        var before = Heroine();
        game.TapAt(Pixel(game, "f"))
            .Until(() => game.Has("wuping_close") || game.Has("qiyu_close"), "the tap's find", 10);
        game.Expect(Heroine().Z >= before.Z + 2 * explore_show.step - 0.1f);
        game.Tap(game.Has("wuping_close") ? "wuping_close" : "qiyu_close").Sees("3 free");

        // After a step to the left, the stone that was two ahead is now the one to the right, and a tap on its
        // marker goes right.
        game.Post("tansuo_move", 0).Until(() => game.Has("wuping_close") || game.Has("qiyu_close"), "the find", 10);
        game.Tap(game.Has("wuping_close") ? "wuping_close" : "qiyu_close");
        before = Heroine();
        game.Expect(
            "r",
            explore_show._instance!.m_floors.Single(stone => stone.Name == "rewardr").Require<qv_tile>().m_effect?.Name
        );
        game.TapAt(Pixel(game, "r")).Until(() => game.Has("wuping_close") || game.Has("qiyu_close"), "the find", 10);
        game.Expect(Heroine().X >= before.X + explore_show.step - 0.1f);
        game.Tap(game.Has("wuping_close") ? "wuping_close" : "qiyu_close").Sees("1 free");

        var jewels = record.jewel;
        game.Tap("ten").Until("hide", 10).Sees("Ten Rolls").Shot("ten rolls").Tap("hide");
        game.Sees("score", "280").Expect(record.jewel < jewels);
        game.Tap("yulan").Sees("Rewards on the Road").Sees("Stamina Potion").Shot("preview").Tap("yulan_close");
        game.Tap("sm").Sees("The road of stones runs on").Shot("rules").Tap("sm_close");

        // The merchant's bargain, the two chests, a peek into the golden one.
        game.Tap("qiyu").Sees("Encounters").Sees("Three stamina potions").Shot("merchant");
        LeavesIn(game, "shop_time", 1);
        jewels = record.jewel;
        game.Tap("get").Sees("Two chests lie by the road").Expect(jewels - 60, record.jewel);
        LeavesIn(game, "bx_time", 2);
        game.Tap("kaiqi_free").Until("wuping_close").Shot("free box").Tap("wuping_close");
        game.Tap("box2").Sees("What the Chest May Hold").Shot("chest prizes").Tap("yulan_close");
        game.Tap("kaiqi_recharge").Until("wuping_close").Sees("From the golden chest").Tap("wuping_close");

        // The guardian is nearly beaten already.
        var stamina = record.tili;
        game.Sees("The Roaming Guardian").Shot("guardian");
        LeavesIn(game, "boss_time", 3);
        game.Tap("zhan");
        game.Tap("Skip").Until("continue", WholeFight).Tap("continue");
        // Back on the board, the encounters stand open on the next one.
        game.Until("qiyu_close", 30).Expect(stamina - 10, record.tili).Shot("back on the board");

        // The riddle, and the trader's prizes once the pack is bought.
        game.Sees("What burns all night").Shot("riddle");
        LeavesIn(game, "question_time", 4);
        game.Tap("A star");
        game.Sees("Right! The answer earns its reward").Tap("wuping_close");
        game.Sees("Recharge 60 Jewels").Misses("liqu");
        LeavesIn(game, "chongzhi_time", 5);
        game.Tap("recharge").Tap("pack_11").Tap("store_dialog/buy");
        game.Until("pack_21").Tap("recharge_gui/close").Until("liqu").Shot("trader").Tap("liqu");
        game.Until(() => explore_gui._instance!._msg_event.All(met => met.id > 5), "the encounters taken", 5);
        if (game.Has("qiyu_close"))
            game.Tap("qiyu_close");

        // A goal, claimed once; then the ranking.
        game.Tap("reward").Sees("Exploration Goals").Shot("goals").Tap("goal_1/take").Sees("Claimed");
        game.Tap("task_gui/close");
        game.Tap("rank").Sees("Exploration Ranking").Sees("Ranks 4–10").Tap("jy_ph").Until("0/look");
        game.Sees("ph", "Rank 1").Shot("ranking").Tap("rank_gui/close");

        // Without the jewels for a paid roll nothing moves.
        game.Arrange(player => player.Record.jewel = 0);
        game.Until("tansuo", 30).Tap("tansuo").Until("one").Tap("one").Refused("explore_gui_118_47");
        game.Expect(Heroine().Z < explore_show.step);

        // After its end only the best explorers show.
        game.Tap("close").Until("tansuo", 30).Skip(TimeSpan.FromHours(3 * 24 + 10)).Until("tansuo", 30).Tap("tansuo");
        game.Sees("The Best Explorers")
            .Sees("This event has ended.")
            .Misses("Roll ×10")
            .Misses("Tap a glowing stone")
            .Shot("ended");
        // Far down the ranking, the own line reads the place that the board shows.
        var rank = explore_gui._instance!.rank;
        game.Tap("rank").Tap("jy_ph").Until("0/look").Sees("ph", $"Rank {rank}").Shot("far down");
        game.Tap("rank_gui/close");
    }

    [Journey(Save.Veteran, At = "2027-01-21T12:30+08:00")]
    public void The_goals_keep_the_boss_s_task_record_that_a_look_at_them_brings(Driver game)
    {
        game.Arrange(player =>
        {
            var saved = player.Record;
            saved.boss_active_ids.Add(player.Data.m_dbc_boss_active.rows.First().id);
            saved.boss_active_nums.Add(1);
            saved.boss_active_rewards.Add(0);
        });
        game.Until("tansuo", 30).Tap("tansuo").Until("reward").Tap("reward").Sees("Exploration Goals");
        var record = game.Player.m_t_player;
        var level = record.boss_player_level;
        record.boss_active_ids.Clear();
        record.boss_player_level = level + 1;
        // Nobody books the reply but the goals, which hear it as the world boss's panel does.
        game.Do(
            "a look at the boss's tasks",
            () => client.ask<smsg_boss_active_look>(opclient_t.CMSG_BOSS_ACTIVE_LOOK)
        );
        game.Until(() => record.boss_active_ids.Count > 0, "the boss's tasks kept", 5);
        game.Expect(level, record.boss_player_level).Sees("Exploration Goals").Tap("task_gui/close");
    }

    [Journey(Save.Veteran, At = "2027-01-21T12:30+08:00")]
    public void A_guardian_fought_without_the_stamina_is_turned_away_by_the_server(Driver game)
    {
        game.Arrange(player =>
        {
            Encounters(player);
            player.Record.tili = 0;
        });
        game.Until("tansuo", 30).Tap("tansuo").Until("qiyu").Tap("qiyu").Tap("A roaming guardian");
        // The board asks; the server's answer tells the player where stamina comes from.
        game.Sees("The Roaming Guardian").Tap("zhan").Refused("error_tili");
        game.Sees("The Roaming Guardian").Shot("no stamina").Tap("qiyu_close");
    }

    /// <summary>Each encounter's view counts down to its own expiry: some hours and fifty-odd minutes.</summary>
    static void LeavesIn(Driver game, string countdown, int hours)
    {
        var left = game.Node(countdown).Require<Label>().Text;
        game.Expect(left.Contains($"{hours:00}:5", StringComparison.Ordinal), $"{countdown}: {left}");
    }

    static Vector3 Heroine() => explore_show._instance?.m_unit?.Node.Position ?? new Vector3(-1, -1, -1);

    static Vector2 Pixel(Driver game, string marker) =>
        game.World.Ui.ToPixels(
            explore_show._instance?.marker_units(marker) ?? throw new DriveFailure($"no stone {marker}")
        );

    /// <summary>One of each kind of encounter, waiting; the guardian all but beaten.</summary>
    static void Encounters(Resident player)
    {
        var showing = Calendar.Shown(player.Data, player.Now).First(shown => shown.Row.kind == exploration.kind);
        var diary = player.State<ExploreDiary>();
        diary.EventStart = showing.Start;
        var until = player.Now + 2 * timer.hour_ms;
        // Each a further hour away.
        var later = (ulong)timer.hour_ms;
        var guardian = player.Data.m_dbc_monster.rows.First(row => row.is_boss != 0 && row.class_id >= 600);
        diary.LastId = 10;
        diary.Events.AddRange([
            new tansuo_event
            {
                id = 1,
                qv_id = exploration.shop,
                qiyu_id = 101,
                qiyu_time = until,
            },
            new tansuo_event
            {
                id = 2,
                qv_id = exploration.chest,
                qiyu_id = 201,
                qiyu_time = until + 1 * later,
            },
            new tansuo_event
            {
                id = 3,
                qv_id = exploration.guardian,
                qiyu_id = 301,
                qiyu_time = until + 2 * later,
                qiyu_arg1 = guardian.class_id,
                qiyu_arg3 = 1,
                qiyu_arg4 = 1_000_000_000,
            },
            new tansuo_event
            {
                id = 4,
                qv_id = exploration.quiz,
                qiyu_id = 401,
                qiyu_time = until + 3 * later,
                qiyu_arg1 = 3,
                qiyu_arg2 = 2,
                qiyu_arg3 = 1,
            },
            new tansuo_event
            {
                id = 5,
                qv_id = exploration.recharge,
                qiyu_id = 501,
                qiyu_time = until + 4 * later,
            },
        ]);
    }
}
