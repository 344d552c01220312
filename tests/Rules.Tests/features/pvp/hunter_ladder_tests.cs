/*
 * Checks the hunt's rules: its open days, free and paid refreshes, bought tries, win tasks, points
 * for a fight and the badge. The constructor gives each test a fresh level 60 player and a fake
 * clock, and a test reaches another day by advancing that clock. Rules come in pairs: a check
 * method returns null or a refusal with a key, and the apply method then changes the player's
 * record. Tests set the record's fields directly, call the rule and read the same record back.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class hunter_ladder_tests
{
    /// <summary>
    /// Monday noon at UTC+8. The offsets in the tests count from here, so moving this start would
    /// shift every expected weekday.
    /// </summary>
    readonly FakeTimeProvider m_clock = new(DateTimeOffset.Parse("2027-01-04T04:00Z"));
    readonly player m_self;

    public hunter_ladder_tests()
    {
        // The price rows are the first, second and third place of the day. The tasks need 1, 3 and
        // 5 wins, and the level 60 in the last table is the one the badge test steps just below.
        var data = new table_set()
            .add<s_t_price>("num=1 hunter_assembly=10", "num=2 hunter_assembly=20", "num=3 hunter_assembly=40")
            .add<s_t_vip>("level=0 hunter_assembly=5")
            .add<s_t_pvp_active>("id=1 neednum=1 lieb=30", "id=2 neednum=3 lieb=60", "id=3 neednum=5 lieb=100")
            .add<s_t_huodong_sub>("id=100001 level=60")
            .load();
        m_self = new player(data, new timer(m_clock, data.get_t_language));
        m_self.fill(new player_t { level = 60, pvp_num = 15 }, [], [], [], []);
    }

    player_t record => m_self.m_t_player;

    [Theory]
    [InlineData(0, 0, true)] // Monday noon at UTC+8.
    [InlineData(3, 0, true)] // Thursday.
    [InlineData(3, 11, true)] // Thursday 23:00.
    [InlineData(3, 12, false)] // Friday, midnight at UTC+8 though still Thursday in UTC.
    [InlineData(4, 0, false)]
    [InlineData(6, 0, false)] // Sunday.
    public void The_hunt_runs_monday_to_thursday_on_the_server_s_calendar(int days, int hours, bool open)
    {
        m_clock.Advance(TimeSpan.FromDays(days) + TimeSpan.FromHours(hours));

        Assert.Equal(open, hunter_ladder.is_lieren(m_self.m_timer));
    }

    [Theory]
    [InlineData(9, 100, 10, 100)] // The tenth refresh is free.
    [InlineData(10, 100, 10, 90)] // The eleventh costs ten jewels.
    [InlineData(10, 9, 10, 9)] // Refused.
    public void Ten_refreshes_a_day_are_free_and_then_each_costs_ten_jewels(int used, int jewels, int after, int left)
    {
        (record.pvp_refresh_num, record.jewel) = (used, jewels);

        // Null means allowed. Applying only then lets the refused row show that both the counter
        // and the jewels stay as they were.
        if (hunter_ladder.check_refresh(m_self) is null)
            hunter_ladder.apply_refresh(m_self);

        Assert.Equal((after, left), (record.pvp_refresh_num, record.jewel));
    }

    /// <summary>
    /// With one try bought, two more take the second and third prices: 20 + 40 = 60. The 1000
    /// jewels keep money from being the reason for a refusal, and a count of 0 is refused under the
    /// same key as one too many.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10, null)]
    [InlineData(1, 2, 60, null)] // The second and third of the day.
    [InlineData(0, 6, 0, "pvp_buy_limit")] // Five a day at VIP 0.
    [InlineData(4, 2, 0, "pvp_buy_limit")]
    [InlineData(0, 0, 0, "pvp_buy_limit")]
    public void Tries_cost_the_price_of_each_place_of_the_day(int bought, int count, int price, string? refused)
    {
        (record.pvp_buy_num, record.jewel) = (bought, 1000);

        Assert.Equal(refused, hunter_ladder.check_buy(m_self, count)?.key);
        if (refused is null)
            Assert.Equal(price, hunter_ladder.price(m_self, count));
    }

    [Fact]
    public void Tasks_are_ready_with_their_wins_sorted_before_those_in_progress_and_the_claimed_last()
    {
        // Three wins make tasks 1 and 2 ready and leave task 3 two short. Claiming task 1 pays its
        // 30 points and moves it to the end.
        record.pvp_hit = 3;
        Assert.True(hunter_ladder.has_claimable_task(m_self));
        hunter_ladder.apply_task(m_self, m_self.m_data.get_t_pvp_active(1)!);

        Assert.Equal([2, 3, 1], hunter_ladder.tasks(m_self).Select(task => task.id));
        Assert.Equal(
            (30, 3),
            (record.lieren_point, hunter_ladder.get_state(m_self, m_self.m_data.get_t_pvp_active(2)!))
        );
        // A claimed task and one short of wins are refused with the same key.
        Assert.Equal("pvp_task_not_ready", hunter_ladder.check_task(m_self, m_self.m_data.get_t_pvp_active(1)!)?.key);
        Assert.Equal("pvp_task_not_ready", hunter_ladder.check_task(m_self, m_self.m_data.get_t_pvp_active(3)!)?.key);
    }

    /// <summary>
    /// A win is worth 20 and a loss 5. A rival 5,999 stronger than 100,000 adds 5, as the part
    /// point is dropped; the bonus stops at 20, and a weaker rival takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(true, 100_000, 100_000, 20)]
    [InlineData(true, 100_000, 105_999, 25)]
    [InlineData(true, 100_000, 900_000, 40)] // The bonus has a bound.
    [InlineData(true, 100_000, 50_000, 20)]
    [InlineData(false, 100_000, 900_000, 5)]
    public void A_win_pays_more_against_a_stronger_rival(bool won, int own, int theirs, int points) =>
        Assert.Equal(points, hunter_ladder.points(won, own, theirs));

    [Fact]
    public void The_badge_wants_the_level_and_a_task_or_a_try_on_a_hunting_day()
    {
        Assert.True(hunter_ladder.is_effect(m_self));
        record.level = 59;
        Assert.False(hunter_ladder.is_effect(m_self));
        (record.level, record.pvp_num) = (60, 0);
        Assert.False(hunter_ladder.is_effect(m_self));
        // One win makes task 1 ready, which lights the badge on a Friday even with no tries left
        // and the hunt closed.
        record.pvp_hit = 1;
        m_clock.Advance(TimeSpan.FromDays(4));
        Assert.True(hunter_ladder.is_effect(m_self));
    }
}
