/*
 * Checks the guild dungeon: recovery, spending and buying of attempts, claiming of rewards, choice
 * of floor, opening hours and the percentages shown. Most rules are static and work on a message
 * object the test fills in, so recovery gets its time as an argument. The purchase, floor and
 * opening-hour tests use the player built in the constructor, whose timer runs on m_clock. Where a
 * rule has a check and an apply, the check comes first and apply runs only if nothing was refused.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

/// <summary>
/// Two floors, the second for guild level 3; attempts cost 20, 20, 40 and 80 jewels in a day, and VIP 0 may buy three.
/// </summary>
public sealed class guild_dungeon_tests
{
    /// <summary>
    /// The recovery period in milliseconds, 2 * 3,600 * 1,000. It must stay a constant, because
    /// attribute arguments such as 2 * two_hours - 1 accept nothing else.
    /// </summary>
    const ulong two_hours = 7_200_000;

    readonly player m_self;
    readonly FakeTimeProvider m_clock = new(DateTimeOffset.Parse("2027-01-04T00:00Z")); // 08:00, server time

    public guild_dungeon_tests()
    {
        var data = new table_set()
            .add<s_t_resource>("type=2 name=Jewels")
            .add<s_t_price>(
                "num=1 guild_attack_buy=20",
                "num=2 guild_attack_buy=20",
                "num=3 guild_attack_buy=40",
                "num=4 guild_attack_buy=80"
            )
            .add<s_t_vip>("level=0 guild_attack_num=3")
            .add<s_t_guild_mission>("index=1 name=Court level=2", "index=2 name=Forge level=3")
            .load();
        // The timer keeps reading m_clock, so a test that moves the clock later also moves the
        // time the player's rules see.
        m_self = new player(data, new timer(m_clock, data.get_t_language));
        m_self.fill(new player_t { level = 50, jewel = 1_000 }, [], [], [], []);
    }

    static smsg_guild_mission_look look(int num, ulong last_time = 0) => new() { num = num, last_time = last_time };

    [Theory]
    [InlineData(2, 0, 2 * two_hours, 3, two_hours)] // two are owed, but the count stops at three
    [InlineData(0, 0, 2 * two_hours, 2, 2 * two_hours)] // two periods, two attempts
    [InlineData(0, 0, 2 * two_hours - 1, 1, two_hours)] // a period not yet whole is not given
    [InlineData(1, 1_000, 1_000 + two_hours + 5, 2, 1_000 + two_hours)] // past its moment, not only exactly at it
    [InlineData(3, 0, 10 * two_hours, 3, 0)] // full: the clock stands
    [InlineData(5, 0, 10 * two_hours, 5, 0)] // bought ones above full are kept, and none are added
    public void Attempts_come_back_every_two_hours_once_due_and_never_above_three(
        int num,
        ulong since,
        ulong now,
        int after,
        ulong clock_after
    )
    {
        var dungeon = look(num, since);

        // The clock moves on by the periods given, not up to now, so a part of a period already
        // waited is kept. In the fourth case 7,200,005 ms have passed since 1,000: one attempt is
        // given, last_time becomes 7,201,000, and the 5 ms left over count towards the next.
        guild_dungeon.recover(dungeon, now);

        Assert.Equal((after, clock_after), (dungeon.num, dungeon.last_time));
    }

    [Fact]
    public void Attempts_owed_for_weeks_come_back_however_long_the_gap()
    {
        // Twenty-five days in milliseconds is more than 32 bits hold.
        const ulong since = 1_000;
        // That is 2,160,000,000 ms, above the signed limit of 2,147,483,647; narrowed to an int
        // the gap would turn negative and nothing would be given.
        var now = since + 25 * 86_400_000UL;
        var dungeon = look(0, since);

        guild_dungeon.recover(dungeon, now);

        // Twenty-five days hold 300 periods, yet the count stops at full.
        Assert.Equal(guild_dungeon.full_attempts, dungeon.num);
        // One second of the period has gone, so 7,199,000 ms are left.
        Assert.Equal((long)two_hours - 1_000, guild_dungeon.until_recovery(look(2, now - 1_000), now));
        // Three periods have passed without a recovery; the wait is reported as 0, not as a
        // negative time.
        Assert.Equal(0, guild_dungeon.until_recovery(look(2, now - 3 * two_hours), now));
    }

    [Fact]
    public void A_fight_from_full_starts_the_clock_and_one_from_below_leaves_it()
    {
        var dungeon = look(3, 5);
        // While the count is full the stored time, here 5, means nothing, so the first fight must
        // set it to the present. Doing the same at the second fight would throw away the 300 ms
        // already waited.
        guild_dungeon.spend_attempt(dungeon, 900);
        Assert.Equal((2, 900UL), (dungeon.num, dungeon.last_time));
        guild_dungeon.spend_attempt(dungeon, 1_200);
        Assert.Equal((1, 900UL), (dungeon.num, dungeon.last_time));
    }

    [Theory]
    [InlineData(0, 1, 20, null)]
    [InlineData(0, 3, 80, null)] // the first three: 20 + 20 + 40
    [InlineData(1, 2, 59, "refusal_short")] // the second and third: 20 + 40
    [InlineData(3, 1, 1_000, "guild_fb_buy_limit")]
    [InlineData(0, 4, 1_000, "guild_fb_buy_limit")]
    [InlineData(0, 0, 1_000, "guild_fb_buy_limit")]
    [InlineData(0, -2, 1_000, "guild_fb_buy_limit")]
    public void Attempts_are_bought_within_the_day_s_limit_at_the_prices_of_their_places(
        int bought,
        int count,
        int jewels,
        string? refused
    )
    {
        // In the accepted cases the jewels are exactly the price, which is why the balance
        // afterwards must be 0.
        m_self.m_t_player.jewel = jewels;
        var dungeon = new smsg_guild_mission_look { num = 0, buy_num = bought };

        // A count below 1 is refused with the same key as one that goes over the limit. Prices go
        // by place in the day: with one bought, the next two cost 20 + 40 = 60, so 59 jewels fall
        // short.
        Assert.Equal(refused, guild_dungeon.check_buy(m_self, dungeon, count)?.key);
        if (refused is null)
        {
            guild_dungeon.apply_buy(m_self, dungeon, count);
            Assert.Equal((0, count, bought + count), (m_self.m_t_player.jewel, dungeon.num, dungeon.buy_num));
        }
    }

    [Fact]
    public void A_code_is_claimed_once_the_player_holds_it_and_claimable_once_the_guild_does()
    {
        // Two lists share a name: the one inside mission holds the codes the guild has earned, the
        // one on the look itself those this player has already taken.
        var dungeon = new smsg_guild_mission_look { mission = new guild_mission_t() };
        dungeon.mission.mission_rewards.AddRange([10, 12, 21]);
        dungeon.mission_rewards.Add(12);

        Assert.Equal(claim_state.claimable, guild_dungeon.state_of(dungeon, 10));
        Assert.Equal(claim_state.claimed, guild_dungeon.state_of(dungeon, 12));
        Assert.Equal(claim_state.not_cleared, guild_dungeon.state_of(dungeon, 20));
        Assert.Equal(claim_state.not_cleared, guild_dungeon.state_of(new smsg_guild_mission_look(), 10));
        Assert.True(guild_dungeon.has_box_waiting(dungeon, 2)); // 21, stage 0 of floor 2
        // Code 10 is still claimable, as asserted above, yet floor 1 reports no box: that code
        // does not count as one here.
        Assert.False(guild_dungeon.has_box_waiting(dungeon, 1)); // 12 is taken
    }

    [Fact]
    public void Health_is_the_share_of_the_stage_s_five_and_zero_off_the_current_floor_or_with_none()
    {
        // Five entries belong to a stage, so stage s starts at index 5 * s. The ratio is made from
        // sums: stage 0 has 150 of 500 left, which is 0.3, and stage 1 has 25 of 100, its empty
        // entries adding nothing.
        var mission = new guild_mission_t { guild_ceng = 2 };
        mission.guild_max_hps.AddRange([100, 100, 100, 100, 100, 50, 50, 0, 0, 0]);
        mission.guild_cur_hps.AddRange([100, 0, 50, 0, 0, 25, 0, 0, 0, 0]);

        Assert.Equal(0.3, guild_dungeon.hp_ratio(mission, 2, 0), 6);
        Assert.Equal(0.25, guild_dungeon.hp_ratio(mission, 2, 1), 6);
        Assert.Equal(0, guild_dungeon.hp_ratio(mission, 1, 0));
        // Stage 3 would start at index 15 of lists that hold 10 entries; the rule answers 0
        // instead of reading past the end.
        Assert.Equal(0, guild_dungeon.hp_ratio(mission, 2, 3)); // no entries at all
        Assert.Equal(0, guild_dungeon.hp_ratio(null, 2, 0));
    }

    [Theory]
    [InlineData(3, 1, 2, 1, null)]
    [InlineData(3, 1, 2, 2, null)]
    [InlineData(3, 1, 2, 3, "guild_fb_floor_first")]
    [InlineData(3, 2, 2, 1, "guild_fb_floor_passed")]
    [InlineData(2, 1, 2, 2, "guild_fb_floor_level")]
    public void A_floor_is_chosen_between_the_last_open_and_the_current_if_the_guild_is_big_enough(
        int guild_level,
        int last,
        int current,
        int floor,
        string? refused
    )
    {
        var mission = new guild_mission_t { guild_last_ceng = last, guild_ceng = current };

        // Both ends of the range are allowed, here floors 1 and 2. The guild level needed comes
        // from the floor's own row: floor 2 wants 3, so a guild of level 2 is refused although the
        // floor lies in range.
        Assert.Equal(refused, guild_dungeon.check_floor(m_self.m_data, mission, guild_level, floor)?.key);
    }

    [Theory]
    [InlineData(2, 2, 1)] // the second floor needs level 3: the first is shown
    [InlineData(3, 2, 2)]
    [InlineData(2, 1, 1)]
    public void A_guild_too_small_for_its_floor_is_shown_the_one_below(int guild_level, int current, int shown) =>
        Assert.Equal(
            shown,
            guild_dungeon.displayed_floor(m_self.m_data, new guild_mission_t { guild_ceng = current }, guild_level)
        );

    [Theory]
    [InlineData("2027-01-04T04:00Z", true)] // 12:00 server time
    [InlineData("2027-01-04T02:00Z", true)] // 10:00
    [InlineData("2027-01-04T01:59Z", false)]
    [InlineData("2027-01-04T13:59Z", true)] // 21:59
    [InlineData("2027-01-04T14:00Z", false)] // 22:00
    public void Stages_are_fought_from_ten_to_ten(string at, bool open)
    {
        // The cases are written in UTC and the server is eight hours ahead. Ten o'clock itself is
        // open and 22:00 is already closed.
        m_clock.SetUtcNow(DateTimeOffset.Parse(at));
        Assert.Equal(open, guild_dungeon.is_open(m_self.m_timer));
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 60 of 90 billion beaten is 66.67 percent and shows as
    /// 66. Health below zero still gives 100, and a maximum of 0 gives 0 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(900, 900, 0)]
    [InlineData(0, 900, 100)]
    [InlineData(600, 900, 33)] // two thirds left
    [InlineData(5, 0, 0)] // a floor without health
    [InlineData(-5, 900, 100)]
    [InlineData(30_000_000_000, 90_000_000_000, 66)] // past 32 bits
    public void The_ranking_shows_the_share_of_a_floor_beaten_in_whole_percent(long hp, long max_hp, int percent) =>
        Assert.Equal(percent, guild_dungeon.beaten_percent(hp, max_hp));

    /// <summary>
    /// The text depends on single precision and on the order of the arithmetic. 300 / 900 becomes
    /// 0.33333334, and times 100 that prints as 33.333336; multiplying by 100 before dividing would
    /// end in 33.333332, and doubles would print many more digits.
    /// </summary>
    [Theory]
    [InlineData(900, 900, "100")]
    [InlineData(300, 900, "33.333336")]
    [InlineData(0, 900, "0")]
    [InlineData(5, 0, "0")] // a floor without health
    [InlineData(30_000_000_000, 90_000_000_000, "33.333336")] // past 32 bits
    public void The_guild_list_shows_what_is_left_of_a_floor_in_a_singles_own_format(
        long hp,
        long max_hp,
        string percent
    ) => Assert.Equal(percent, guild_dungeon.left_percent(hp, max_hp));
}
