/*
 * Checks the master league's rules: the price of skipping a cooldown, the effect of a fight, the
 * purchase of reward counts and the choice of tier. The constructor builds a fresh level 70 player
 * over small price, VIP and tier tables. master_league.result works out what a fight is worth, and
 * apply_result books a result on the record. Purchases go through check_buy first and apply_buy
 * after.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class master_league_tests
{
    readonly player m_self;

    public master_league_tests()
    {
        var data = new table_set()
            .add<s_t_price>(
                "num=1 master=10",
                "num=2 master=20",
                "num=3 master=30",
                "num=4 master=40",
                "num=5 master=50"
            )
            .add<s_t_vip>("level=0 master_buy_num=5")
            .add<s_t_master_duanwei>("id=1 need_jifen=0", "id=2 need_jifen=150", "id=3 need_jifen=400 need_rank=50")
            .load();
        m_self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        m_self.fill(new player_t { level = 70 }, [], [], [], []);
    }

    player_t record => m_self.m_t_player;

    /// <summary>
    /// The cost is the whole five seconds left plus one: 37,000 ms gives 7 + 1 = 8, and exactly
    /// 5,000 gives 1 + 1 = 2. Nothing left costs nothing.
    /// </summary>
    [Theory]
    [InlineData(37_000, 8)]
    [InlineData(4_000, 1)]
    [InlineData(5_000, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_cooldown_costs_a_jewel_a_five_seconds_begun_and_one_more(long left, int jewels) =>
        Assert.Equal(jewels, master_league.cooldown_jewels(1_000_000 + (ulong)left, 1_000_000));

    [Theory]
    [InlineData(30, -50, 1, 0, 0)] // Points never go below none; a count is used.
    [InlineData(30, 30, 0, 60, 0)] // No counts left stays none.
    public void A_result_moves_the_points_and_uses_a_count(int points, int moved, int counts, int after, int left)
    {
        (record.ds_point, record.ds_reward_num) = (points, counts);

        // The tier is taken from the message as it stands, and the fight is counted in ds_hit
        // whether or not a count was left to use.
        master_league.apply_result(m_self, new smsg_ds_fight_end { point = moved, duanwei = 2 });

        Assert.Equal((after, left, 1, 2), (record.ds_point, record.ds_reward_num, record.ds_hit, record.ds_duanwei));
    }

    [Fact]
    public void A_fight_without_counts_moves_points_but_pays_nothing()
    {
        var fight = master_league.result(m_self, won: true);
        Assert.Equal((master_league.win_points, 0, 0), (fight.point, fight.xinpian, fight.ciliao));
        record.ds_reward_num = 1;
        // Asking twice with a single count pays both times, because result only reads the record;
        // the count is used up in apply_result.
        Assert.Equal(
            (master_league.win_chips, 1),
            (master_league.result(m_self, true).xinpian, master_league.result(m_self, true).ciliao)
        );
    }

    /// <summary>
    /// Places 3 to 5 cost 30 + 40 + 50 = 120, leaving 80 of 200. That reaches VIP 0's five
    /// purchases, so a sixth is refused.
    /// </summary>
    [Fact]
    public void Three_counts_after_two_cost_the_prices_of_the_third_to_fifth()
    {
        (record.ds_reward_buy, record.jewel) = (2, 200);

        Assert.Null(master_league.check_buy(m_self, 3));
        master_league.apply_buy(m_self, 3);

        Assert.Equal((80, 5, 3), (record.jewel, record.ds_reward_buy, record.ds_reward_num));
        Assert.Equal("master_buy_limit", master_league.check_buy(m_self, 1)?.key);
    }

    /// <summary>
    /// A rank of -1 stands for unranked and can't meet a tier that asks for one. Both limits are
    /// inclusive: 150 points reach tier 2, and rank 50 reaches tier 3 where 51 does not.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1)]
    [InlineData(149, -1, 1)]
    [InlineData(150, -1, 2)]
    [InlineData(500, -1, 2)] // The top tier asks for a rank as well.
    [InlineData(500, 50, 3)]
    [InlineData(500, 51, 2)]
    public void The_tier_is_the_highest_whose_points_and_rank_are_reached(int points, int rank, int tier) =>
        Assert.Equal(tier, master_league.tier_of(m_self.m_data, points, rank));
}
