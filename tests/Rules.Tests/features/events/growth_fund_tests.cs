using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Rules.Tests;

/// <summary>A fund of 1000 jewels with six stages at levels 10 to 60, and buyer rewards at 10, 50 and 100 buyers.</summary>
public sealed class growth_fund_tests
{
    readonly player m_self;

    public growth_fund_tests()
    {
        var data = new table_set()
            .add<s_t_resource>("type=2 name=Jewels")
            .add<s_t_const>("value=1000")
            .add<s_t_huodong_czjh>(
                "id=1 level=10 jewel=500",
                "id=2 level=20 jewel=600",
                "id=3 level=30 jewel=700",
                "id=4 level=40 jewel=800",
                "id=5 level=50 jewel=1000",
                "id=6 level=60 jewel=1200"
            )
            .add<s_t_huodong_czjhrs>(
                "index=1 buy_count=10 reward_type=1 reward_value1=1 reward_value2=100",
                "index=2 buy_count=50 reward_type=1 reward_value1=1 reward_value2=200",
                "index=3 buy_count=100 reward_type=1 reward_value1=1 reward_value2=300"
            )
            .load();
        m_self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        m_self.fill(
            new player_t
            {
                level = 45,
                vip = 2,
                jewel = 1000,
            },
            [],
            [],
            [],
            []
        );
    }

    player_t record => m_self.m_t_player;

    [Theory]
    [InlineData(1, 5000, 0, "czjh_gui_329_59")]
    [InlineData(2, 999, 0, "refusal_short")]
    [InlineData(2, 1000, 1, "error_task_finied")]
    [InlineData(2, 1000, 0, null)]
    public void The_fund_is_bought_once_from_vip_2_for_its_price(int vip, int jewels, int bought, string? why)
    {
        (record.vip, record.jewel, record.huodong_czjh_buy, m_self.m_huodong_czjh_count) = (vip, jewels, bought, 41);
        Assert.Equal(why, growth_fund.check_buy(m_self)?.key);
        if (why is not null)
            return;
        growth_fund.buy(m_self);
        Assert.Equal((0, 1, 42), (record.jewel, record.huodong_czjh_buy, m_self.m_huodong_czjh_count));
    }

    [Fact]
    public void Stages_are_claimed_in_order_each_once_its_level_is_reached()
    {
        Assert.Equal("czjh_not_held", growth_fund.check_claim(m_self)?.key);
        Assert.True(growth_fund.is_effect1(m_self));
        (record.huodong_czjh_buy, record.huodong_czjh_index) = (1, 3);

        // Level 45 with three stages claimed: the fourth is next, the fifth and sixth wait for their levels.
        var stages = m_self.m_data.m_dbc_huodong_czjh.rows;
        Assert.Equal(
            [false, false, false, true, false, false],
            stages.Select(stage => growth_fund.is_claimable(m_self, stage))
        );
        Assert.Equal(
            [true, true, true, false, false, false],
            stages.Select(stage => growth_fund.is_claimed(m_self, stage))
        );
        Assert.True(growth_fund.is_effect_3(m_self));
        growth_fund.claim(m_self);
        Assert.Equal((4, 1800), (record.huodong_czjh_index, record.jewel));
        Assert.False(growth_fund.is_effect_3(m_self));
        Assert.Equal("refusal_level", growth_fund.check_claim(m_self)?.key);

        // A holder who lost VIP 2 holds nothing; once every stage is claimed, there is nothing more.
        record.level = 60;
        record.vip = 1;
        Assert.Equal("czjh_not_held", growth_fund.check_claim(m_self)?.key);
        (record.vip, record.huodong_czjh_index) = (2, 6);
        Assert.Equal("error_task_finied", growth_fund.check_claim(m_self)?.key);
    }

    [Fact]
    public void Buyer_rewards_open_with_the_count_are_listed_claimable_first_and_claimed_in_order()
    {
        (m_self.m_huodong_czjh_count, record.huodong_czjh_index1) = (60, 0);
        Assert.Equal([1, 2, 3], growth_fund.ordered(m_self).Select(row => row.index));
        Assert.Equal(
            [false, true],
            m_self.m_data.m_dbc_huodong_czjhrs.rows.Take(2).Select(row => !growth_fund.is_next(m_self, row))
        );
        Assert.True(growth_fund.is_effect2(m_self));

        record.huodong_czjh_index1 = 1;
        Assert.Equal([2, 3, 1], growth_fund.ordered(m_self).Select(row => row.index));
        Assert.Null(growth_fund.check_for_all(m_self, 60));
        Assert.Equal("error_task_tj", growth_fund.check_for_all(m_self, 49)?.key);
        record.huodong_czjh_index1 = 3;
        Assert.Equal("error_task_finied", growth_fund.check_for_all(m_self, 1000)?.key);
        Assert.False(growth_fund.is_effect2(m_self));
    }

    [Theory]
    [InlineData(0, "0000")]
    [InlineData(7, "0007")]
    [InlineData(42, "0042")]
    [InlineData(999, "0999")]
    [InlineData(1000, "1000")]
    [InlineData(12345, "12345")]
    public void The_buyer_count_has_four_digits_at_least(int count, string shown) =>
        Assert.Equal(shown, growth_fund.buyers_text(count));
}
