namespace Sixfold.Journeys;

public class EventJourneys
{
    [Journey(Save.Veteran, At = "2027-01-04T23:57+08:00")]
    public void Signing_in_on_either_side_of_midnight_earns_the_thirty_sign_bonus(Driver game)
    {
        game.Arrange(player =>
        {
            var record = player.Record;
            (record.daily_sign_index, record.daily_sign_reward, record.daily_sign_num) = (3, 2, 29);
            (record.daily_sign_flag, record.jewel, record.huodong_vip_libao) = (0, 100, 0);
            record.huodong_week_libao.Clear();
        });

        game.Tap("jingcai_huo_dong").Tap("Daily welfare").Tap("go_sign");
        game.Tap("day_3").Expect(3, game.Player.m_t_player.daily_sign_reward);
        var exp = game.Player.m_t_player.vip_exp;
        game.Tap("+1,000 VIP exp").Sees("Bonus taken").Expect(exp + 1000, game.Player.m_t_player.vip_exp);

        game.Tap("vip").Tap("vip_6/get").Expect(1, game.Player.m_t_player.huodong_vip_libao);
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("week")
            .Tap("pack_2/get")
            .Tap("ok")
            .Sees("Sold out")
            .Expect(jewels - 120, game.Player.m_t_player.jewel);
        game.Tap("pack_4/get").Refused("refusal_short", "Jewels");
        game.Expect(1, game.Player.m_t_player.huodong_week_libao.Count);

        game.Skip(TimeSpan.FromMinutes(4)).Tap("dsign").Tap("day_4");
        game.Expect(4, game.Player.m_t_player.daily_sign_reward);
    }

    [Journey(Save.Veteran)]
    public void The_online_gift_reached_from_the_hub_closes_onto_the_hall(Driver game)
    {
        game.Tap("jingcai_huo_dong").Tap("Daily welfare").Tap("go_online").Until("watch").Tap("hide").Until("fu_ben");
        game.Until("online_reward/badge");
    }

    [Journey(Save.Veteran)]
    public void The_online_gift_opens_after_each_wait_even_with_the_panel_left_open(Driver game)
    {
        game.Arrange(player =>
            (player.Record.online_reward_index, player.Record.online_reward_time) = (0, player.Now + 120_000)
        );

        game.Tap("online_reward").Expect(!game.Node("watch").Require<Button>().Enabled).Sees("on its way");
        // A crate that is ready says so, and no longer counts down.
        game.Skip(TimeSpan.FromMinutes(2)).Sees("claim it!").Misses("on its way").Misses("Ready in");
        game.Tap("watch").Sees("num", "1/5").Expect(1, game.Player.m_t_player.online_reward_index);
        game.Expect(!game.Node("watch").Require<Button>().Enabled);
        game.Skip(TimeSpan.FromMinutes(5))
            .Tap("watch")
            .Sees("num", "2/5")
            .Expect(2, game.Player.m_t_player.online_reward_index);
    }

    [Journey(Save.Veteran)]
    public void A_gold_touch_finishes_a_daily_task_whose_points_open_a_chest(Driver game)
    {
        game.Arrange(player =>
        {
            player.Record.active_score = 35;
            player.Record.active_score_id.Clear();
        });

        game.Tap("lian_jing").Tap("dj").Tap("hide");
        game.Tap("mu_biao_last").Tap("task_850/get").Expect(40, game.Player.m_t_player.active_score);
        game.Misses("task_850");

        game.Tap("chest2").Expect(!game.Node("ji_fen_panel/get").Require<Button>().Enabled).Tap("hide");
        var gold = game.Player.m_t_player.gold;
        // At the veteran's level 120 the chest's 50000 gold of the table is six times as much.
        game.Expect(120, game.Player.m_t_player.level);
        game.Tap("chest1").Tap("Open").Expect(gold + 300_000, game.Player.m_t_player.gold);
        game.Expect(game.Player.m_t_player.active_score_id.Contains(1));
    }

    [Journey(Save.Veteran)]
    public void A_goal_reached_in_play_is_announced_claimed_once_and_leads_to_the_next(Driver game)
    {
        game.Arrange(player =>
        {
            player.Record.finished_tasks.Clear();
            player.Record.qh_task_num = 9;
        });

        game.Tap("bu_zheng_last").Tap("gear/0").Tap("qianghua").Tap("enhance").Sees("Enhance equipment 10 times");
        var banner = game.Wait(0.5f).Shot("goal reached").Node("target_finish/plate").Widget.ScreenRect;
        game.Expect(!game.Has("Claim it in Goals"), "the banner sends nobody elsewhere once Goals is open");
        var titles = game.World.Ui.Root.GetAllInTree<KeptClear>().Select(marked => marked.Node.Widget.ScreenRect);
        game.Expect(titles.All(title => title.Intersect(banner).IsEmpty), "the banner stands clear of the titles");
        game.Wait(3).Tap("close").Tap("close");

        game.Tap("mu_biao_last").Tap("mubiao").Tap("goal_601/get").Misses("goal_601");
        game.Expect(game.Player.m_t_player.finished_tasks.Contains(601u)).Expect(game.Has("goal_602"));
        game.Misses("goal_602/get").Tap("goal_101/get").Expect(game.Has("goal_102"));
        game.Tap("tiaozhan").Misses("goal_1101/get");
    }

    [Journey(Save.New)]
    public void A_goal_reached_before_the_goals_open_says_where_and_from_when_it_is_claimed(Driver game)
    {
        game.WithoutTutorial().Arrange(player => player.Record.level = unlock_level.goals - 1);
        game.Post("show_target_finish", 101, 0).Sees("Goal reached!").Sees("Claim it in Goals from level 13");
        game.Shot("goal before goals");
    }
}
