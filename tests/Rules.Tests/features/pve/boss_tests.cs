/*
 * Exercises the rules of world_boss and boss_tasks on a player built in memory from a small table
 * set and a fake clock. Each case gets its own player from at, so nothing spent or claimed carries
 * over, while the loaded tables are shared. A check answers null when the action is allowed and
 * otherwise a refusal, whose key or text is compared. The tests that spend or claim run the check
 * or the listing first and then the step that changes the player, and the task tests call count or
 * replace before they read any task.
 */
using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Rules.Tests;

public sealed class boss_tests
{
    /// <summary>
    /// Two level bands feed the damage tasks: levels 1 to 49 with dw 10, and 50 to 99 with dw 20.
    /// Task 12 would need 20 x 20,000 = 400,000 damage in the first band. Task 21 carries ex_add=9
    /// although it is a fight task, so a reward that wrongly grew for fights would show up as more
    /// than 30.
    /// </summary>
    static readonly game_data data = new table_set()
        .add<s_t_item>($"id={item_id.boss_invitation} type=1")
        .add<s_t_boss_dw>("level1=1 level2=49 dw=10 base_hurt=20000", "level1=50 level2=99 dw=20 base_hurt=50000")
        .add<s_t_boss_active>(
            "id=11 task_type=1 count=5 reward_type=1 reward_value1=13 reward_value2=50 ex_add=2",
            "id=12 task_type=1 count=20 reward_type=1 reward_value1=2 reward_value2=20",
            "id=21 task_type=2 count=1 reward_type=1 reward_value1=13 reward_value2=30 ex_add=9",
            "id=22 task_type=2 count=3 reward_type=1 reward_value1=1 reward_value2=100"
        )
        .load();

    /// <summary>
    /// The default level 30 lies in the first band and below the level for quick fights, so tests
    /// of those pass their own level. boss_num holds the attempts left, not those used.
    /// </summary>
    player at(string time, int level = 30, int attempts = 10, int invitations = 0)
    {
        // The offset is part of the text, so the instant is the same whatever time zone the
        // machine runs in. The timer's text lookup hands back the key itself.
        var clock = new FakeTimeProvider(DateTimeOffset.Parse($"2027-01-06T{time}+08:00"));
        var self = new player(data, new timer(clock, key => key));
        self.fill(
            new vrk.player_t
            {
                guid = 1,
                level = level,
                boss_num = attempts,
            },
            [],
            [],
            [],
            []
        );
        self.add_item(item_id.boss_invitation, invitations, notify: false);
        return self;
    }

    /// <summary>
    /// Two cases a second apart fix noon as the first allowed moment. With no attempts left the
    /// refusal differs inside and outside the hours, which shows the order of the two checks.
    /// </summary>
    [Theory]
    [InlineData("11:59:59", 10, "boss_144_67")]
    [InlineData("12:00:00", 10, null)]
    [InlineData("23:59:59", 10, null)]
    [InlineData("10:00:00", 0, "boss_144_67")] // The hour is told before the attempts.
    [InlineData("13:00:00", 0, "boss_135_71")]
    public void The_boss_is_fought_from_noon_to_midnight_while_attempts_last(string time, int attempts, string? why)
    {
        Assert.Equal(why, world_boss.check_fight(at(time, attempts: attempts))?.key);
    }

    /// <summary>
    /// The targets are 12:00, 14:00, 18:00 and 20:00, and after the last of them the countdown goes
    /// on to noon of the next day. It is hot when it runs to an end at 14:00 or 20:00, and not when
    /// it runs to a start at 12:00 or 18:00.
    /// </summary>
    [Theory]
    [InlineData("09:00:00", "12:00", false)]
    [InlineData("13:10:00", "14:00", true)]
    [InlineData("15:00:00", "18:00", false)]
    [InlineData("19:30:00", "20:00", true)]
    [InlineData("21:00:00", "12:00 next day", false)]
    public void The_countdown_runs_to_the_next_of_the_boss_hours_and_is_red_in_the_rush(
        string time,
        string to,
        bool hot
    )
    {
        var self = at(time);
        var (until, is_hot) = world_boss.countdown(self.m_timer);
        // The first five characters of "12:00 next day" are the hour, which is then set on the
        // following date.
        var expected = DateTimeOffset.Parse(
            to.EndsWith("next day", StringComparison.Ordinal) ? $"2027-01-07T{to[..5]}+08:00" : $"2027-01-06T{to}+08:00"
        );
        Assert.Equal(((ulong)expected.ToUnixTimeMilliseconds(), hot), (until, is_hot));
    }

    /// <summary>
    /// Five runs with three attempts use up all three and take 2 of the 4 invitations, and
    /// pay_sweeps returns that 2. Three runs with five attempts leave two and touch no invitation.
    /// Level 65 is the lowest that check_sweep lets through.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 4, 2, 0, 2)] // Two short: two summons.
    [InlineData(3, 5, 0, 0, 2, 0)]
    [InlineData(10, 10, 0, 0, 0, 0)]
    public void Quick_fights_take_attempts_then_a_summons_for_each_that_is_short(
        int runs,
        int attempts,
        int invitations,
        int spent,
        int attempts_after,
        int invitations_after
    )
    {
        var self = at("13:00:00", level: 65, attempts: attempts, invitations: invitations);
        Assert.Null(world_boss.check_sweep(self, runs, use_items: true));

        Assert.Equal(spent, world_boss.pay_sweeps(self, runs));
        var left = (self.m_t_player.boss_num, self.get_item_num(item_id.boss_invitation));
        Assert.Equal((attempts_after, invitations_after), left);
    }

    /// <summary>
    /// The count must lie from 1 to 100. With 101 runs the refusal is about the count, although
    /// only 12 could be paid for, so the range is checked before the means. Ten attempts and two
    /// invitations pay for exactly 12; the thirteenth run fails.
    /// </summary>
    [Theory]
    [InlineData(64, 3, true, "refusal_level(65)")]
    [InlineData(65, 0, true, "boss_sweep_count(100)")]
    [InlineData(65, 101, true, "boss_sweep_count(100)")]
    [InlineData(65, 12, false, "boss_135_71")] // Ten attempts, and the summons are not to be used.
    [InlineData(65, 12, true, null)]
    [InlineData(65, 13, true, "boss_135_71")]
    public void Quick_fights_need_the_level_a_sensible_count_and_enough_to_pay(
        int level,
        int runs,
        bool use_items,
        string? why
    )
    {
        var self = at("13:00:00", level, attempts: 10, invitations: 2);
        // The whole text is compared rather than the key, so the limits 65 and 100 inside the
        // refusal are checked too.
        Assert.Equal(why, world_boss.check_sweep(self, runs, use_items)?.ToString());
    }

    /// <summary>
    /// A damage target is the task's count times the band's base_hurt, and the reward is
    /// reward_value2 plus dw times ex_add. At level 60 that is 5 x 50,000 = 250,000 and 50 + 20 x 2
    /// = 90. A level without a band gives zero for both instead of failing.
    /// </summary>
    [Theory]
    [InlineData(30, 11, 100_000, 50 + 10 * 2)] // 5 x 20,000; medals 50 and 2 steps of 10.
    [InlineData(60, 11, 250_000, 50 + 20 * 2)]
    [InlineData(500, 11, 0, 0)] // Beyond every band: no target, so done, and no pay.
    [InlineData(30, 21, 1, 30)] // Fights are counted plainly, and their reward does not grow.
    public void Damage_tasks_grow_with_the_band_of_the_player_level(int level, int id, long target, int reward)
    {
        var self = at("13:00:00", level);
        boss_tasks.count(self, fights: 0, damage: 0);
        var task = data.get_t_boss_active(id)!;

        Assert.Equal((target, reward), (boss_tasks.get_damage(self, task), boss_tasks.get_reward(self, task)));
    }

    /// <summary>
    /// At level 30, 150,000 damage passes the 100,000 of task 11 but not the 400,000 of task 12.
    /// Two fights finish task 21, which needs one, but not 22, which needs three.
    /// </summary>
    [Fact]
    public void Tasks_done_come_first_and_a_tab_is_claimed_whole_once()
    {
        var self = at("13:00:00");
        boss_tasks.count(self, fights: 2, damage: 150_000);

        Assert.Equal([11, 12], boss_tasks.listed(self, boss_tasks.damage_tasks).Select(task => task.id));
        Assert.Equal([21, 22], boss_tasks.listed(self, boss_tasks.fight_tasks).Select(task => task.id));
        Assert.True(boss_tasks.point_effect(self, boss_tasks.fight_tasks));

        var claimed = boss_tasks.claimed_by(self, boss_tasks.fight_tasks);
        Assert.Equal([21], claimed.Select(task => task.id));
        boss_tasks.claim(self, claimed);

        Assert.Equal(30, self.get_att(e_player_attr.player_medal_point));
        // A claimed task can't be claimed again by its id, and it also leaves the list of its tab.
        Assert.Empty(boss_tasks.claimed_by(self, 21));
        Assert.Equal([22], boss_tasks.listed(self, boss_tasks.fight_tasks).Select(task => task.id));
        Assert.False(boss_tasks.point_effect(self, boss_tasks.fight_tasks));
        // The overall mark looks at both tabs: task 11 is done and unclaimed, so it stays on
        // although the fight tab has nothing left to claim.
        Assert.True(boss_tasks.effect(self));
    }

    /// <summary>
    /// Two ids come with one number, so the numbers can't be matched by position and both become 0;
    /// the 9,999,999 is dropped rather than given to task 11. The rewards match in length and are
    /// kept.
    /// </summary>
    [Fact]
    public void The_server_lists_replace_the_tasks_and_uneven_ones_count_as_nothing_done()
    {
        var self = at("13:00:00");
        var look = new smsg_boss_active_look { level = 60 };
        look.ids.AddRange([11, 21]);
        look.nums.Add(9_999_999);
        look.rewards.AddRange([1, 0]);

        boss_tasks.replace(self, look);

        var record = self.m_t_player;
        Assert.Equal([11, 21], record.boss_active_ids);
        Assert.Equal([0L, 0L], record.boss_active_nums);
        Assert.Equal([1, 0], record.boss_active_rewards);
        // The level is taken from the message, not from the player, who is at 30.
        Assert.Equal(60, record.boss_player_level);
        Assert.False(boss_tasks.active_vis(self, data.get_t_boss_active(11)!));
        // Neither task calls for a claim: 11 has its reward marked as taken, and 21 stands at 0 of
        // the 1 fight it needs.
        Assert.False(boss_tasks.effect(self));
    }
}
