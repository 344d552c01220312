/*
 * Tests the rules of the daily sign-in, weekly packs, online gift, goals, daily tasks and event
 * hub, and the booking and auditing of rewards. Most cases write just the table rows they need,
 * build a level 20 player over them, set a few record fields and compare what the rules return.
 * That player's timer reads the fake clock held here, so a test moves time by setting or advancing
 * the clock.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class event_tests
{
    /// <summary>
    /// The offset is written out because the meal hours below are tested in +08:00 time.
    /// </summary>
    readonly FakeTimeProvider m_clock = new(DateTimeOffset.Parse("2027-01-06T12:30+08:00"));

    player made(table_set tables)
    {
        var data = tables.load();
        var self = new player(data, new timer(m_clock, data.get_t_language));
        self.fill(new player_t { level = 20 }, [], [], [], []);
        return self;
    }

    /// <summary>
    /// Day n gives n gold in the first cycle and 100 + n in the later ones, so the amount alone
    /// tells which row and which cycle a reward came from.
    /// </summary>
    player signer() =>
        made(
            new table_set().add<s_t_daily_sign>(
                Enumerable
                    .Range(1, 30)
                    .Select(day =>
                        $"index={day} reward_type=1 reward_value1=1 reward_value2={day} later_reward_type=1 later_reward_value1=1 later_reward_value2={100 + day}"
                    )
            )
        );

    /// <summary>
    /// Cells count from 0 within a cycle of 30, and the granted days decide the cycle: 30 claimed
    /// of 30 granted ticks the whole page, while 30 claimed of 31 starts an empty one. For 45
    /// granted, today's cell is (45 - 1) % 30 = 14.
    /// </summary>
    [Theory]
    // granted, claimed: ticked cells, today's cell, the cell to claim (-1 for none), the gold it gives
    [InlineData(1, 0, 0, 0, 0, 1)]
    [InlineData(30, 29, 29, 29, 29, 30)]
    [InlineData(30, 30, 30, 29, -1, 0)]
    [InlineData(31, 30, 0, 0, 0, 101)]
    [InlineData(45, 45, 15, 14, -1, 0)]
    public void The_calendar_ticks_lights_and_offers_the_days_of_its_cycle(
        int granted,
        int claimed,
        int ticked,
        int today,
        int claimable,
        int gold
    )
    {
        var self = signer();
        (self.m_t_player.daily_sign_index, self.m_t_player.daily_sign_reward) = (granted, claimed);

        Assert.Equal(ticked, daily_sign_in.claimed_in_cycle(self));
        Assert.Equal(today, daily_sign_in.today_cell(self));
        // The cell is read only when a claim is allowed, and -1 stands for a refusal.
        Assert.Equal(claimable, daily_sign_in.check(self) is null ? daily_sign_in.claimable_cell(self) : -1);
        if (claimable >= 0)
            Assert.Equal(gold, daily_sign_in.reward(self).value2);
    }

    [Fact]
    public void The_thirtieth_sign_offers_the_bonus_once()
    {
        var self = signer();
        (self.m_t_player.daily_sign_index, self.m_t_player.daily_sign_reward, self.m_t_player.daily_sign_num) = (
            30,
            29,
            29
        );
        // This claim takes the signs from 29 to the 30 that the bonus asks for.
        daily_sign_in.apply(self);
        Assert.True(daily_sign_in.bonus_waits(self));
        // No day is left to claim here, so the waiting bonus alone keeps the effect lit.
        Assert.True(daily_sign_in.sign_effect(self));
        daily_sign_in.apply_bonus(self);
        Assert.NotNull(daily_sign_in.check_bonus(self));
        Assert.Equal(daily_sign_in.bonus_vip_exp, self.m_t_player.vip_exp);
    }

    [Fact]
    public void Weekly_packs_left_to_buy_and_affordable_come_first()
    {
        var self = made(
            new table_set().add<s_t_week_libao>(
                "id=1 level1=1 level2=99 jewel=10 num=1",
                "id=2 level1=1 level2=99 jewel=500 num=2",
                "id=3 level1=1 level2=99 jewel=20 num=2",
                "id=4 level1=30 level2=99 jewel=1 num=9"
            )
        );
        self.m_t_player.jewel = 100;
        // The list holds one entry per purchase: pack 1 has used its single one, and pack 3 has
        // one of two left.
        self.m_t_player.huodong_week_libao.AddRange([1, 3]);

        // Pack 3 costs 20 of the 100 jewels and leads, 2 is too dear at 500, and 1 is bought out.
        // Pack 4 starts at level 30, so a level 20 player does not see it.
        Assert.Equal([3, 2, 1], daily_sign_in.week_packs(self).Select(pack => pack.id));
        Assert.NotNull(daily_sign_in.check_week_pack(self, self.m_data.get_t_week_libao(1)!));
        Assert.Equal(
            "baowu_ronglian_gui_141_59",
            daily_sign_in.check_week_pack(self, self.m_data.get_t_week_libao(2)!)?.key
        );
        Assert.NotNull(daily_sign_in.check_week_pack(self, self.m_data.get_t_week_libao(4)!));
        Assert.Null(daily_sign_in.check_week_pack(self, self.m_data.get_t_week_libao(3)!));
    }

    [Fact]
    public void The_online_gift_waits_from_each_claim_and_keeps_its_time_after_the_last()
    {
        var self = made(new table_set().add<s_t_online_reward>("time=60000", "time=120000"));
        self.m_t_player.online_reward_time = self.m_timer.now();

        online_gift.apply(self);
        // The wait comes from the next row: claiming the first gift starts the second one's 120000
        // ms, not the first one's 60000.
        Assert.Equal(self.m_timer.now() + 120_000, self.m_t_player.online_reward_time);
        Assert.NotNull(online_gift.check(self));
        m_clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Null(online_gift.check(self));
        var last = self.m_t_player.online_reward_time;
        online_gift.apply(self);
        // No row follows the second gift, so there is no new wait to add, and the time already
        // passed must not make another claim possible.
        Assert.Equal(last, self.m_t_player.online_reward_time);
        Assert.NotNull(online_gift.check(self));
    }

    /// <summary>
    /// For kind 3 the second value is a minimum: 9 classes count as 0 against 10 and as 9 against
    /// 9. Kind 5 gives 1 once the mission is reached, and kinds 16 and 17 add up stars, 3 + 2 for
    /// normal chapters and 4 for elite.
    /// </summary>
    [Theory]
    // tjtype, tjdef1, tjdef2: the progress of a player with 9 classes, mission 5, normal chapters (1: 3, 2: 2 stars)
    // and an elite chapter (10001: 4 stars)
    [InlineData(3, 0, 10, 0)]
    [InlineData(3, 0, 9, 9)]
    [InlineData(3, 0, 0, 9)]
    [InlineData(5, 5, 0, 1)]
    [InlineData(5, 6, 0, 0)]
    [InlineData(16, 0, 0, 5)]
    [InlineData(17, 0, 0, 4)]
    [InlineData(2, 0, 0, 0)]
    public void A_goal_counts_what_its_kind_names(int kind, int first, int second, int progress)
    {
        var self = made(new table_set());
        var record = self.m_t_player;
        record.role_template_ids.AddRange(Enumerable.Range(101, 9).Select(id => (uint)id));
        record.mission = 5;
        // Stars belong to chapters by position, so both lists must keep the same length and order.
        record.map_ids.AddRange([1, 2, 10001]);
        record.map_star.AddRange([3, 2, 4]);

        var target = new s_t_target
        {
            tjtype = kind,
            tjdef1 = first,
            tjdef2 = second,
        };
        Assert.Equal(progress, goals.get_target_num(self, target));
    }

    [Fact]
    public void A_chain_shows_one_goal_at_a_time_and_one_level_up_announces_the_last_reached()
    {
        var self = made(
            new table_set().add<s_t_target>(
                "id=1 type=1 tjtype=1 tjnum=10",
                "id=2 type=1 pid=1 tjtype=1 tjnum=15",
                "id=3 type=1 tjtype=1 tjnum=30"
            )
        );
        HashSet<int> announced = [];
        // Level 20 reaches goals 1 and 2 at once, and only the later is returned, even though it
        // is still hidden behind 1.
        Assert.Equal(2, goals.check_target_done(self, announced));
        Assert.Equal([1], goals.list(self, goals.goal_tab).Take(1).Select(target => target.id));
        // Goal 2 names 1 as its pid, so it cannot be claimed before 1 is, although its level is
        // reached.
        Assert.NotNull(goals.check(self, self.m_data.get_t_target(2)!));

        goals.apply(self, self.m_data.get_t_target(1)!);
        Assert.Equal([2, 3], goals.list(self, goals.goal_tab).Select(target => target.id));
        self.m_t_player.level = 30;
        Assert.Equal(3, goals.check_target_done(self, announced));
        // The set remembers what was announced, so asking again at the same level returns 0.
        Assert.Equal(0, goals.check_target_done(self, announced));
    }

    /// <summary>
    /// The hours run from 12:00 up to but not including 14:00. One lunch would fill the row's num
    /// of 1, so the time alone decides.
    /// </summary>
    [Theory]
    [InlineData("11:59", false)]
    [InlineData("12:00", true)]
    [InlineData("13:59", true)]
    [InlineData("14:00", false)]
    public void Lunch_is_only_had_at_lunchtime(string time, bool done)
    {
        m_clock.SetUtcNow(DateTimeOffset.Parse($"2027-01-07T{time}+08:00"));
        var self = made(new table_set().add<s_t_active>("id=100 num=1"));
        self.add_active(active_task.lunch, 1);
        Assert.Equal(done, daily_tasks.active_done(self, self.m_data.get_t_active(100)!));
    }

    /// <summary>
    /// The end is exclusive here too: dinner is still on at 19:59 and over at 20:00.
    /// </summary>
    [Theory]
    [InlineData(daily_tasks.dinner_task, "17:59", daily_tasks.meal_time.later)]
    [InlineData(daily_tasks.dinner_task, "19:59", daily_tasks.meal_time.now)]
    [InlineData(daily_tasks.dinner_task, "20:00", daily_tasks.meal_time.over)]
    [InlineData(daily_tasks.lunch_task, "18:30", daily_tasks.meal_time.over)]
    public void A_meal_waits_for_its_hours_and_is_then_missed(int meal, string time, daily_tasks.meal_time state)
    {
        m_clock.SetUtcNow(DateTimeOffset.Parse($"2027-01-07T{time}+08:00"));
        Assert.Equal(state, daily_tasks.meal_at(made(new table_set()), meal));
    }

    /// <summary>A task is listed from its row's level, whatever feature it counts.</summary>
    [Theory]
    [InlineData(1, "100 830")]
    [InlineData(29, "100 830")]
    [InlineData(30, "100")]
    public void A_task_is_listed_from_its_row_s_level(int row_level, string listed)
    {
        // One below the highest row level tested, so the three cases fall under, on and above the
        // player's level.
        const int level = 29;
        var self = made(
            new table_set().add<s_t_active>(
                "id=100 num=1 level=1",
                $"id={(int)hero_skills.daily_task} num=3 level={row_level}"
            )
        );
        self.m_t_player.level = level;
        Assert.Equal(listed, string.Join(' ', daily_tasks.list(self).Select(task => task.id)));
    }

    /// <summary>
    /// The scores of all tasks make the full bar, here 60 + 40 = 100, so a chest at 20 sits at 0.2
    /// and 40 points fill 0.4.
    /// </summary>
    [Fact]
    public void Chests_sit_at_their_share_of_the_points_and_a_table_without_points_leaves_the_bar_empty()
    {
        var self = made(
            new table_set()
                .add<s_t_active>("id=1 num=1 score=60", "id=2 num=1 score=40")
                .add<s_t_active_reward>("id=1 score=20", "id=2 score=40", "id=3 score=60", "id=4 score=80")
        );
        Assert.Equal(
            [0.2f, 0.4f, 0.6f, 0.8f],
            self.m_data.m_dbc_active_reward.rows.Select(chest => daily_tasks.chest_place(self.m_data, chest))
        );
        self.m_t_player.active_score = 40;
        Assert.Equal(0.4f, daily_tasks.bar(self));
        Assert.True(daily_tasks.chest_waits(self, self.m_data.get_t_active_reward(2)!));

        // The only task has no score, so the total is 0, and both the bar and the chest must come
        // out as 0 instead of a division by it.
        var pointless = made(new table_set().add<s_t_active>("id=1 num=1").add<s_t_active_reward>("id=1 score=20"));
        pointless.m_t_player.active_score = 40;
        Assert.Equal(0f, daily_tasks.bar(pointless));
        Assert.Equal(0f, daily_tasks.chest_place(pointless.m_data, pointless.m_data.get_t_active_reward(1)!));
    }

    /// <summary>
    /// The third values hold one entry against two in the other lists, so only the first tuple is
    /// complete: 300 gold is booked and the 700 is dropped.
    /// </summary>
    [Fact]
    public void A_claim_reply_books_every_record_it_carries_and_the_tuples_that_line_up()
    {
        var game = new small_game();
        var reply = new smsg_online_reward
        {
            roles = { new_record.hero(game.data, small_game.knight, 5000) },
            types = { 1, 1 },
            value1s = { 1, 1 },
            value2s = { 300, 700 },
            value3s = { 0 },
        };
        var gold = game.record.gold;

        game.self.add_rewards(reply, notify: false);
        Assert.True(game.self.has_card(small_game.knight));
        Assert.Equal(gold + 300, game.record.gold);
    }

    [Fact]
    public void The_hub_lists_the_announced_events_first_and_leaves_out_kinds_it_has_no_page_for()
    {
        var self = made(new table_set().add<s_t_jc_huodong>("id=1 message=0", "id=3 message=show_czfl", "id=5"));
        self.m_huodong_ids.AddRange([30001, 70002, 5]);
        // End times match the announced ids by position. With a single entry only 30001 has one,
        // and 5 reads as 0.
        self.m_end_time.AddRange([1000]);

        // Announced ids keep their order, without 70002, and table rows follow. Event 5 is both
        // announced and in the table but is listed once.
        Assert.Equal([30001, 5, 1], event_hub.listed(self));
        Assert.Equal(1000ul, event_hub.get_time(self, 30001));
        Assert.Equal(0ul, event_hub.get_time(self, 5));
        Assert.Equal("", event_hub.get_name(self, 30001));
        Assert.True(event_hub.is_effect(self, 3));
        Assert.False(event_hub.is_effect(self, 1));
    }

    [Fact]
    public void A_reward_paid_from_the_table_may_not_need_a_record()
    {
        var tables = new table_set()
            .add<s_t_target>("id=1 reward_type=2 reward_value1=5", "id=2 reward_type=3 reward_value1=5")
            .add<s_t_active_reward>("id=1 score=5 reward_1_type=1 reward_2_type=4", "id=2", "id=3", "id=4");

        // The audit reads the table text directly, with no player or loaded game data.
        var problems = table_audit.problems(tables.read, (_, _) => true);
        Assert.Contains(
            problems,
            problem => problem.StartsWith("config_txt/t_target.txt: row 2: its reward needs a record")
        );
        Assert.Contains(
            problems,
            problem => problem.StartsWith("config_txt/t_active_reward.txt: row 1: a reward needs")
        );
        // Row 1 differs from row 2 in its reward type, 2 against 3, so the complaint must follow
        // the type and not the whole table.
        Assert.DoesNotContain(problems, problem => problem.StartsWith("config_txt/t_target.txt: row 1:"));
    }
}
