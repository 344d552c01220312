/*
 * Plays sign-in, welfare, online gift, daily task and goal screens as a player would, by tapping
 * nodes by name. A journey that needs a known start writes it into the player's record through
 * Arrange before the page that reads it is opened. It then checks both the screen and the record
 * in game.Player.m_t_player, so a row that only looks claimed does not pass. Balances are read
 * just before the step under test, which keeps earlier rewards out of the difference.
 */
namespace Sixfold.Journeys;

public class EventJourneys
{
    /// <summary>
    /// The clock starts three minutes before midnight at +08:00, so that the four minutes skipped
    /// later land on the next day.
    /// </summary>
    [Journey(Save.Veteran, At = "2027-01-04T23:57+08:00")]
    public void Signing_in_on_either_side_of_midnight_earns_the_thirty_sign_bonus(Driver game)
    {
        game.Arrange(player =>
        {
            // Two of the three days signed in for are claimed and 29 signs are counted, so
            // claiming day 3 makes the thirtieth sign, which the bonus asks for.
            var record = player.Record;
            (record.daily_sign_index, record.daily_sign_reward, record.daily_sign_num) = (3, 2, 29);
            (record.daily_sign_flag, record.jewel, record.huodong_vip_libao) = (0, 100, 0);
            record.huodong_week_libao.Clear();
        });

        game.Tap("sign").Sees("29/30");
        game.Tap("day_3").Expect(3, game.Player.m_t_player.daily_sign_reward);
        // Read after day 3 is claimed, so that the difference is the bonus alone.
        var exp = game.Player.m_t_player.vip_exp;
        game.Tap("+1,000 VIP exp").Sees("Bonus taken").Expect(exp + 1000, game.Player.m_t_player.vip_exp);

        game.Tap("vip").Tap("vip_6/get").Expect(1, game.Player.m_t_player.huodong_vip_libao);
        // The 100 jewels arranged do not cover a pack of 120, so the rewards taken above have to
        // bring at least 20 more.
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("week")
            .Tap("pack_2/get")
            .Tap("ok")
            .Sees("Sold out")
            .Expect(jewels - 120, game.Player.m_t_player.jewel);
        game.Tap("pack_4/get").Refused("baowu_ronglian_gui_141_59");
        // The list was cleared at the start, so its one entry is pack 2; the refused pack 4 has
        // left none.
        game.Expect(1, game.Player.m_t_player.huodong_week_libao.Count);

        // From 23:57 this passes midnight, and day 4 can be claimed although day 3 was claimed
        // minutes ago.
        game.Skip(TimeSpan.FromMinutes(4)).Tap("dsign").Tap("day_4");
        game.Expect(4, game.Player.m_t_player.daily_sign_reward);
    }

    [Journey(Save.Veteran)]
    public void The_hub_s_welfare_row_opens_no_page_and_gives_the_hall_back(Driver game)
    {
        game.Tap("jingcai_huo_dong").Tap("Daily welfare").Until("fu_ben");
    }

    [Journey(Save.Veteran)]
    public void The_online_gift_opens_after_each_wait_even_with_the_panel_left_open(Driver game)
    {
        // The time is in milliseconds: 120,000 is the two minutes skipped below, and index 0 means
        // that no crate is taken yet.
        game.Arrange(player =>
            (player.Record.online_reward_index, player.Record.online_reward_time) = (0, player.Now + 120_000)
        );

        // The panel is opened during the wait and not reopened afterwards, so its button has to
        // wake by itself.
        game.Tap("online_reward").Expect(!game.Node("watch").Require<Button>().Enabled).Sees("0/5");
        // A crate that is ready shows a zero wait and its button wakes.
        game.Skip(TimeSpan.FromMinutes(2)).Sees("time", "00:00:00");
        game.Expect(game.Node("watch").Require<Button>().Enabled);
        game.Tap("watch").Sees("num", "1/5").Expect(1, game.Player.m_t_player.online_reward_index);
        // Taking a crate starts the wait for the next one, which is over within the five minutes
        // skipped next.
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
            // The task adds 5 points, so 35 becomes the 40 expected below; the cleared list leaves
            // the chests unclaimed.
            player.Record.active_score = 35;
            player.Record.active_score_id.Clear();
        });

        game.Tap("lian_jing").Tap("dj").Tap("hide");
        game.Tap("mu_biao_last")
            .Sees("task_850/wcd", "Complete")
            .Tap("task_850")
            .Expect(40, game.Player.m_t_player.active_score);
        game.Misses("task_850");

        // At 40 points the first chest can be opened, but the second cannot.
        game.Tap("chest2").Expect(!game.Node("ji_fen_panel/get").Require<Button>().Enabled).Tap("hide");
        // Read after the gold touch, whose own gold would otherwise count towards the chest's.
        var gold = game.Player.m_t_player.gold;
        // The chest pays the table's 50000 gold, whatever the level.
        game.Expect(120, game.Player.m_t_player.level);
        game.Tap("chest1").Tap("Open").Expect(gold + 50_000, game.Player.m_t_player.gold);
        game.Expect(game.Player.m_t_player.active_score_id.Contains(1));
    }

    [Journey(Save.Veteran, At = "2027-01-04T12:30+08:00")]
    public void Lunch_is_not_had_on_full_stamina_and_its_row_has_no_count_or_way_there(Driver game)
    {
        game.Arrange(player => player.Record.tili = player.Player.get_max_tili());
        game.Tap("mu_biao_last").Sees("task_100/wcd", "Complete").Misses("task_100/qianwang");
        // The refused meal leaves its row in place, and the zero checked next shows that no claim
        // was booked for task 100.
        game.Tap("task_100").SeesText("mubiao_active_panel_254_17").Expect(game.Has("task_100"));
        game.Expect(0, game.Player.m_t_player.active_id.value_of(game.Player.m_t_player.active_reward, 100));

        // With the stamina emptied, the same row can be claimed and goes, which shows that the
        // full bar alone held it back.
        game.Tap("close").Arrange(player => player.Record.tili = 0);
        game.Tap("mu_biao_last").Tap("task_100").Misses("task_100");
    }

    [Journey(Save.Veteran)]
    public void A_goal_reached_in_play_is_announced_claimed_once_and_leads_to_the_next(Driver game)
    {
        game.Arrange(player =>
        {
            player.Record.finished_tasks.Clear();
            // One enhancement takes the count from 9 to 10, just what goal 601 asks for.
            player.Record.qh_task_num = 9;
        });

        // The enhance page tells the server of its levels, and counts them, as it closes.
        game.Tap("bu_zheng_last").Tap("gear/0").Tap("qianghua").Tap("enhance").Wait(1.5f).Tap("close");
        game.Sees("Enhance equipment 10 times");
        // The sparkle, which the step waits out, has played once and hidden itself; the banner goes after three seconds.
        game.Shot("goal reached")
            .Expect(game.Has("target_finish/plate"), "the banner up")
            .Expect(!game.Has("target_finish/effect"), "the sparkle played once and hidden");
        game.Misses("target_finish/plate").Tap("close");

        game.Tap("mu_biao_last").Tap("mubiao").Sees("goal_601/wcd", "Complete").Tap("goal_601").Misses("goal_601");
        // Claiming 601 both books it as finished and puts 602 in its place.
        game.Expect(game.Player.m_t_player.finished_tasks.Contains(601u)).Expect(game.Has("goal_602"));
        // A row under way sends nothing when tapped.
        var finished = game.Player.m_t_player.finished_tasks.Count;
        game.Tap("goal_602").Expect(finished, game.Player.m_t_player.finished_tasks.Count);
        game.Tap("goal_101").Expect(game.Has("goal_102"));
        game.Tap("tiaozhan").Sees("Complete").Sees("0/5");
    }
}
