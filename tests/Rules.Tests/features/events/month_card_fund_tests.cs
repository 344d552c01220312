/*
 * Checks the month card fund: which days are reached, which tier a purchase buys, what may be
 * claimed and when the sale is open. Moments come from the at helper as milliseconds at UTC+8, so
 * day boundaries fall on that zone's midnights. A claim goes through check, then apply, which
 * marks the day in the view that the next check reads.
 */
using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Rules.Tests;

public sealed class month_card_fund_tests
{
    /// <summary>A moment of January 2027 on the server's clock; the 18th is a Monday.</summary>
    static ulong at(string day_and_time) =>
        (ulong)DateTimeOffset.Parse($"2027-01-{day_and_time}+08:00").ToUnixTimeMilliseconds();

    /// <summary>
    /// The opening day counts as day 1 from its first moment, so noon on the 24th gives 1, the next
    /// midnight 2, and the last minute of the 31st 8.
    /// </summary>
    [Theory]
    // Claims open on Sunday the 24th and close on February 18th; the list has 20 days.
    [InlineData("24T12:00", 1)]
    [InlineData("23T23:59", 0)]
    [InlineData("25T00:00", 2)]
    [InlineData("31T23:59", 8)]
    public void A_day_is_reached_at_each_midnight_from_the_opening_of_claims(string now, int reached) =>
        Assert.Equal(
            reached,
            month_card_fund.days_reached(at(now), at("24T00:00"), at("31T23:59") + 18 * 86_400_000UL, 20)
        );

    [Fact]
    public void The_days_reached_stop_at_the_close_and_at_the_end_of_the_list()
    {
        // A close at noon on the 26th still counts that day: 24, 25, 26 make 3. In the second case
        // the 24th to the 30th would be 7 days, cut to the list's 4.
        Assert.Equal(3, month_card_fund.days_reached(at("30T00:00"), at("24T00:00"), at("26T12:00"), 20));
        Assert.Equal(4, month_card_fund.days_reached(at("30T00:00"), at("24T00:00"), at("31T00:00"), 4));
    }

    [Fact]
    public void Purchases_of_98_and_328_buy_their_tiers_and_both_are_held_as_flags()
    {
        Assert.Equal(
            [0, 1, 0, 2],
            new[] { 600, 980, 1980, 3280 }.Select(points =>
                month_card_fund.tier_bought_by(new s_t_recharge { vippt = points })
            )
        );
        // The level holds tier 1 as flag 1 and tier 2 as flag 2, so 3 means both. A tier number of
        // 3 is not a tier and is refused even at level 3.
        Assert.Equal(
            [false, true, false, true, true, true, false],
            new[] { (0, 1), (1, 1), (1, 2), (2, 2), (3, 1), (3, 2), (3, 3) }.Select(held =>
                month_card_fund.holds(held.Item1, held.Item2)
            )
        );
    }

    [Theory]
    [InlineData(3, 1, 2, null)]
    [InlineData(3, 2, 1, null)]
    [InlineData(2, 1, 1, "error_yueka")]
    [InlineData(3, 1, 1, "error_task_finied")]
    [InlineData(3, 1, 4, "error_task_tj")]
    [InlineData(3, 1, 0, "error_task_tj")]
    [InlineData(3, 1, -1, "error_task_tj")]
    [InlineData(3, 7, 1, "error_yueka")]
    public void A_day_is_claimed_in_a_held_tier_once_it_is_reached_and_only_once(
        int level,
        int tier,
        int day,
        string? why
    )
    {
        // In the reward lists the position is the day less one; 1 means claimable and 2 taken.
        // Tier 1 has three days reached, so day 4 is refused, as are 0 and -1.
        var view = new smsg_huodong_yueka_view
        {
            level = level,
            reward1 = { 2, 1, 1 },
            reward2 = { 1 },
        };
        Assert.Equal(why, month_card_fund.check(view, tier, day)?.key);
        if (why is null)
        {
            // Applying must turn the day's 1 into a 2 in this same view, or the repeated check
            // would allow a second claim.
            month_card_fund.apply(view, tier, day);
            Assert.Equal("error_task_finied", month_card_fund.check(view, tier, day)?.key);
        }
    }

    [Fact]
    public void Cells_show_claimable_taken_or_ahead_and_the_mark_of_today_stops_at_day_20()
    {
        // Cell states use other numbers than the list: 0 for taken, 1 for claimable and 3 for a
        // day beyond the list's end.
        List<int> three = [2, 1, 2];
        Assert.Equal([0, 1, 0, 3, 3], Enumerable.Range(0, 5).Select(index => month_card_fund.cell_state(three, index)));
        Assert.Equal(3, month_card_fund.current_day(three));
        Assert.Equal(20, month_card_fund.current_day([.. Enumerable.Repeat(1, 25)]));
        Assert.Equal([2, 1, 1], month_card_fund.day_list(1, 1, 3, new HashSet<int> { 1 }));
        Assert.Empty(month_card_fund.day_list(2, 1, 3, new HashSet<int>()));
    }

    [Fact]
    public void The_sale_counts_down_to_its_end_and_not_past_it()
    {
        // The result is in milliseconds. The moments are unsigned, so a plain subtraction past the
        // end would wrap to a huge number instead of giving 0.
        Assert.Equal(60_000, month_card_fund.sale_left(at("23T23:59"), at("24T00:00")));
        Assert.Equal(0, month_card_fund.sale_left(at("24T00:01"), at("24T00:00")));
    }

    /// <summary>
    /// Days are counted by calendar date: a start at 23:00 on the 18th is closed by 00:01 on the
    /// 23rd, though little more than four times 24 hours have passed.
    /// </summary>
    [Theory]
    [InlineData("18T00:00", "22T23:59", null)]
    [InlineData("18T00:00", "23T00:00", "yueka_jijin_kaiqi_106_59")]
    [InlineData("18T23:00", "23T00:01", "yueka_jijin_kaiqi_106_59")]
    public void A_tier_is_bought_in_the_first_five_days(string start, string now, string? why)
    {
        var clock = new timer(new FakeTimeProvider(), key => key);
        clock.set_server_time(at(now));
        Assert.Equal(why, month_card_fund.check_buying(clock, at(start))?.key);
    }
}
