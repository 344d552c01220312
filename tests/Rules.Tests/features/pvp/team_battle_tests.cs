/*
 * Checks the team battle's rules: points by hour and bonus, purchases left in its shop, the order
 * of goals, the title earned and the daily limit on bought counts. The constructor builds a fresh
 * level 70 player over goal, shop and title tables. Tests write points, purchases and claims
 * straight into the record, and team_battle derives its answers from them.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class team_battle_tests
{
    readonly player m_self;

    public team_battle_tests()
    {
        // Goal 3 asks the fewest points, so an order by points would differ from the order by id.
        // Only title 1 asks for a rank.
        var data = new table_set()
            .add<s_t_bingyuan_mubiao>("id=1 jifen=100 price=10", "id=2 jifen=300 price=10", "id=3 jifen=50 price=10")
            .add<s_t_bingyuan_shop>("id=1 buy_count=0", "id=2 buy_count=4")
            .add<s_t_bingyuan_chenhao>("id=1 rank=3 jifen=500", "id=5 jifen=200", "id=7 jifen=0")
            .load();
        m_self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        m_self.fill(new player_t { level = 70 }, [], [], [], []);
    }

    player_t record => m_self.m_t_player;

    /// <summary>
    /// A win is worth 100 and a loss 50, doubled at 12:30, 13:59 and 18:00 but no longer at 14:00
    /// or 22:00. With a bonus of 15 a loss gives 57.5, cut to 57 before doubling; cutting
    /// afterwards would give 115.
    /// </summary>
    [Theory]
    [InlineData("13:59", true, 0, 200)]
    [InlineData("14:00", true, 0, 100)]
    [InlineData("18:00", false, 0, 100)]
    [InlineData("22:00", false, 0, 50)]
    [InlineData("12:30", true, 15, 230)]
    [InlineData("12:30", false, 15, 114)] // 2 x (7 + 50): the bonus is cut to whole points first.
    [InlineData("15:00", false, 15, 57)]
    public void Points_count_double_at_noon_and_in_the_evening_and_grow_with_the_bonus(
        string time,
        bool won,
        int bonus,
        int points
    ) => Assert.Equal(points, team_battle.points(won, DateTime.Parse($"2027-01-04T{time}"), bonus));

    [Fact]
    public void Goods_without_a_limit_have_none_once_bought_and_limited_ones_count_down()
    {
        var (free, limited) = (m_self.m_data.m_dbc_bingyuan_shop.find(1)!, m_self.m_data.m_dbc_bingyuan_shop.find(2)!);
        Assert.Equal((0, 4), (team_battle.buys_left(m_self, free), team_battle.buys_left(m_self, limited)));

        // The two lists run in parallel: the entry in by_nums is how often the goods at the same
        // place in by_shops were bought. Three of item 2's four purchases are used, so one is
        // left.
        record.by_shops.AddRange([1, 2]);
        record.by_nums.AddRange([1, 3]);

        Assert.Equal((1000, 1), (team_battle.buys_left(m_self, free), team_battle.buys_left(m_self, limited)));
    }

    [Fact]
    public void Claimable_goals_come_first_then_those_short_of_points_then_the_claimed()
    {
        // 120 points reach goal 1 but not goal 2, and goal 3 is already claimed. Once goal 1 is
        // claimed too, nothing is left to collect.
        record.by_point = 120;
        record.by_rewards.Add(3);

        Assert.Equal([1, 2, 3], team_battle.goals(m_self).Select(goal => goal.id));
        Assert.True(team_battle.has_claimable_goal(m_self));
        record.by_rewards.Add(1);
        Assert.False(team_battle.has_claimable_goal(m_self));
    }

    /// <summary>
    /// The lowest id is the best title. Titles 5 and 7 ask for points alone, so an unranked
    /// standing of -1 can still earn them.
    /// </summary>
    [Theory]
    [InlineData(600, 2, 1)]
    [InlineData(600, 4, 5)] // The best title asks a rank that is not held.
    [InlineData(600, -1, 5)]
    [InlineData(100, -1, 7)]
    public void A_standing_earns_the_best_title_whose_rank_and_points_it_reaches(int points, int rank, int title) =>
        Assert.Equal(title, team_battle.title_of(m_self.m_data, points, rank));

    /// <summary>
    /// A count must be at least one. With 8 bought one is left, so asking for 9 is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(9, 8)]
    public void Counts_beyond_what_is_left_of_the_nine_a_day_are_refused(int count, int bought)
    {
        record.by_reward_buy = bought;
        Assert.NotNull(team_battle.check_buy(m_self, count));
    }
}
