/*
 * Checks the escort rules in two ways: plain calculations of time, distance and cargo, and a whole
 * voyage played on one player from drawing a ship to being paid. The player made by sailor reads
 * the test's own clock, so advancing that clock moves the voyage on. The check methods answer null
 * or a refusal, and the test calls them before the steps that change the player. Times are in
 * milliseconds.
 */
using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Rules.Tests;

public sealed class escort_tests
{
    /// <summary>
    /// Only kinds 0 and 4 exist, so kind 3 can serve as a missing one. Kind 0 sails for 600,000 ms,
    /// which is ten minutes.
    /// </summary>
    static readonly game_data data = new table_set()
        .add<s_t_yb>("type=0 time=600000 yuanli=2 per=10 min_per=5", "type=4 time=1800000 yuanli=10 per=8 min_per=4")
        .add<s_t_yb_gw>("index=0", "index=1 jewel=20")
        .add<s_t_exp>("level=30 yuanli=500", "level=40 yuanli=800")
        .load();

    readonly FakeTimeProvider clock = new(DateTimeOffset.Parse("2027-01-06T12:30+08:00"));

    player sailor(int jewels = 500)
    {
        var self = new player(data, new timer(clock, key => key));
        self.fill(
            new vrk.player_t
            {
                guid = 1,
                level = 30,
                jewel = jewels,
            },
            [],
            [],
            [],
            []
        );
        return self;
    }

    /// <summary>
    /// A speed_up of 0 means none was used. Otherwise the rest of the way is halved in whole
    /// numbers and added to the moment of the speed-up: 1600 - 1201 = 399, half is 199, and 1201 +
    /// 199 = 1400. When nothing is left, the moment of the speed-up itself is the finish.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 600, 1600)]
    [InlineData(1000, 1200, 600, 1400)] // 400 left at the speed-up, done in 200.
    [InlineData(1000, 1201, 600, 1400)] // 399 left: halved down.
    [InlineData(1000, 2000, 600, 2000)] // Sped up after arriving.
    public void A_speed_up_halves_what_is_left_of_the_way(ulong start, ulong speed_up, long duration, ulong finish)
    {
        Assert.Equal(finish, escort.finish_time(start, speed_up, duration));
    }

    /// <summary>
    /// The share is the way covered over the duration, here 400 / 600, and is held between 0 before
    /// the start and 1 after the arrival. A duration of zero counts as fully covered, which avoids
    /// a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 600, 1300, 0.5f)]
    [InlineData(1000, 1200, 600, 1300, 0.66666667f)] // 200 before the speed-up, then 2 x 100.
    [InlineData(1000, 0, 600, 900, 0f)]
    [InlineData(1000, 0, 600, 9000, 1f)]
    [InlineData(1000, 0, 0, 1000, 1f)] // A route of no length.
    public void The_way_covered_counts_double_after_a_speed_up(
        ulong start,
        ulong speed_up,
        long duration,
        ulong now,
        float share
    )
    {
        Assert.Equal(share, escort.covered(start, speed_up, duration, now), 4);
    }

    /// <summary>
    /// The percent is per less the levels the robber stands above the owner, but no less than
    /// min_per. A kind without a row gives 0 percent rather than an error.
    /// </summary>
    [Theory]
    [InlineData(30, 33, 0, 7)] // Three levels above the owner: three points less.
    [InlineData(30, 40, 0, 5)] // Ten above: the least.
    [InlineData(30, 25, 0, 10)] // Below the owner: the whole percent.
    [InlineData(30, 30, 4, 8)]
    [InlineData(30, 30, 3, 0)] // No such kind.
    public void A_robber_above_the_owner_takes_a_point_less_a_level_down_to_the_least(
        int owner,
        int robber,
        int kind,
        int percent
    )
    {
        Assert.Equal(percent, escort.robbery_share(data, owner, robber, kind));
    }

    /// <summary>
    /// The cargo is the level's yuanli times that of the ship. The product of two int.MaxValue is
    /// about 4.6 x 10^18 and still fits a long, but multiplying it by the 10 percent before
    /// dividing by 100 would not, so the order of the arithmetic matters.
    /// </summary>
    [Fact]
    public void The_cargo_and_the_robbery_are_counted_past_what_an_int_holds()
    {
        var huge = new table_set()
            .add<s_t_yb>($"type=0 time=1 yuanli={int.MaxValue} per=10 min_per=5")
            .add<s_t_exp>($"level=1 yuanli={int.MaxValue}")
            .load();
        Assert.Equal((long)int.MaxValue * int.MaxValue, escort.cargo(huge, 1, 0));
        Assert.Equal((long)int.MaxValue * int.MaxValue / 10, escort.robbery_amount(huge, 1, 1, 0));
    }

    /// <summary>
    /// Twenty jewels pay for exactly one draw after the three free ones: the fourth leaves 0 and
    /// the fifth is refused for its price.
    /// </summary>
    [Fact]
    public void Draws_are_free_three_times_and_nothing_changes_the_ship_once_it_sails()
    {
        var self = sailor(jewels: 20);
        for (var draw = 0; draw < 3; draw++)
        {
            Assert.Null(escort.check_refresh(self));
            escort.refresh(self, 0);
        }
        Assert.Null(escort.check_refresh(self));
        escort.refresh(self, 0);
        Assert.Equal(("baowu_ronglian_gui_141_59", 0), (escort.check_refresh(self)?.key, self.m_t_player.jewel));
        Assert.Equal(refusal.toast_color, escort.check_refresh(self)?.tag);

        escort.start(self);
        // The jewels are still at 0 here, yet the refusal is now the one for a ship under way, so
        // that is checked before the price.
        Assert.Equal("transport_ship_gui_69_18", escort.check_refresh(self)?.key);
        Assert.Equal(
            ("transport_ship_gui_69_18", refusal.bare),
            (escort.check_start(self)?.key, escort.check_start(self)?.tag)
        );
        // Eleven minutes outlast the ten of the route. A ship that has arrived can be neither
        // guarded nor sped up, only claimed.
        clock.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal("transport_ship_gui_65_16", escort.check_guard(self)?.key);
        Assert.Equal("transport_gui_405_15", escort.check_speed_up(self)?.key);
        Assert.Null(escort.check_claim(self));

        // The caller passes the cargo to be paid. Ending clears the start time, which frees the
        // player to sail again, and counts the voyage.
        escort.end(self, 1000, at_once: false);
        Assert.Equal(
            (0UL, 1000, 1),
            (self.m_t_player.yb_start_time, self.m_t_player.yuanli, self.m_t_player.yb_finish_num)
        );
    }

    /// <summary>
    /// Five tries are the day's limit and a ship robbed twice is used up, while one robbed once may
    /// still be attacked. Five minutes after the last robbery is too soon and eleven is enough.
    /// Owner 1 is the player's own guid. The first case would also fail the cooldown, so the tries
    /// are checked before it.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 2, "transport_player_gui_56_15", "")]
    [InlineData(0, 2, 0, 2, "transport_player_gui_62_28", "[ffc882]")] // Robbed out, before the cooldown and the own ship.
    [InlineData(0, 0, 5, 2, "transport_player_gui_68_15", "")]
    [InlineData(0, 0, 11, 1, "transport_player_gui_74_15", "")]
    [InlineData(0, 1, 11, 2, null, null)]
    public void A_robbery_needs_tries_a_ship_not_robbed_out_the_cooldown_over_and_another_owner(
        int tries,
        int robbed,
        int minutes_since,
        int owner,
        string? why,
        string? tag
    )
    {
        var self = sailor();
        self.m_t_player.ybq_finish_num = tries;
        self.m_t_player.ybq_last_time = self.m_timer.now() - (ulong)(minutes_since * timer.minute_ms);

        var refused = escort.check_rob(self, (ulong)owner, robbed);
        Assert.Equal((why, tag), (refused?.key, refused?.tag));
    }
}
