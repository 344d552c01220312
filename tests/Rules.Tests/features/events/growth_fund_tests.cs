/*
 * Checks the growth fund: buying it, claiming its level stages and claiming the rewards that open
 * with the number of buyers. Each test asks fund_holder for a player in a given state, reads the
 * refusal from a check method (null means allowed), and in places applies the claim and checks
 * again. Apply methods change the player in place, so the assertions after them depend on that
 * order.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class growth_fund_tests
{
    /// <summary>
    /// Stage n needs level 10n and pays 100n Jewels, and the fund costs 1000 of the 1500 that the
    /// player holds. Both claimed counts say how many entries have been taken from the front of
    /// their list, so they also fix which one is next.
    /// </summary>
    static player fund_holder(int level, int vip, int bought, int claimed, int buyers = 0, int rewards_claimed = 0)
    {
        var data = new table_set()
            .add<s_t_huodong_czjh>(Enumerable.Range(1, 6).Select(id => $"id={id} level={10 * id} jewel={100 * id}"))
            .add<s_t_huodong_czjhrs>([
                "index=1 buy_count=5 reward_type=1 reward_value1=2 reward_value2=50",
                "index=2 buy_count=10 reward_type=1 reward_value1=2 reward_value2=80",
                "index=3 buy_count=50 reward_type=1 reward_value1=2 reward_value2=99",
            ])
            .add<s_t_const>(["value=1000"])
            .load();
        var self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        var record = new player_t
        {
            level = level,
            vip = vip,
            jewel = 1500,
            huodong_czjh_buy = bought,
            huodong_czjh_index = claimed,
            huodong_czjh_index1 = rewards_claimed,
        };
        self.fill(record, [], [], [], []);
        // The buyer count is a field of the player and not of the record, so fill does not receive
        // it and it is set separately.
        self.m_huodong_czjh_count = buyers;
        return self;
    }

    [Theory]
    [InlineData(0, "0000")]
    [InlineData(7, "0007")]
    [InlineData(42, "0042")]
    [InlineData(999, "0999")]
    [InlineData(1000, "1000")]
    [InlineData(12345, "12345")]
    public void The_buyers_read_four_digits_at_least(int count, string text) =>
        Assert.Equal(text, growth_fund.buyers_text(count));

    [Fact]
    public void Only_the_next_stage_that_the_level_has_reached_is_paid()
    {
        // Level 65 reaches all six stages, yet with three claimed only stage 4 is open: 5 and 6
        // are refused for being out of turn.
        var self = fund_holder(level: 65, vip: 3, bought: 1, claimed: 3);
        Assert.Equal(
            ["error_task_finied", "error_task_finied", "error_task_finied", null, "error_task_tj", "error_task_tj"],
            self.m_data.m_dbc_huodong_czjh.rows.Select(stage => growth_fund.check_stage(self, stage)?.key)
        );
        // Stage 4 pays 400, so 1500 becomes 1900 and the index moves to 4, which opens stage 5. A
        // player of level 35 whose next stage is 4 gets a level refusal instead, since that stage
        // needs 40.
        growth_fund.apply_stage(self, growth_fund.next_stage(self)!);
        Assert.Equal((4, 1900), (self.m_t_player.huodong_czjh_index, self.m_t_player.jewel));
        Assert.Null(growth_fund.check_stage(self, growth_fund.next_stage(self)!));
        Assert.Equal(
            "refusal_level",
            growth_fund.check_stage(fund_holder(35, 3, 1, 3), growth_fund.next_stage(fund_holder(35, 3, 1, 3))!)?.key
        );
    }

    [Theory]
    // vip, bought: the refusal of a purchase with 1,500 Jewels at 1,000
    [InlineData(1, 0, "czjh_gui_329_59")]
    [InlineData(2, 1, "czjh_bought")]
    [InlineData(2, 0, null)]
    public void The_fund_is_bought_once_from_vip_2(int vip, int bought, string? refusal) =>
        Assert.Equal(refusal, growth_fund.check_buy(fund_holder(30, vip, bought, 0))?.key);

    [Fact]
    public void Rewards_for_everyone_open_with_the_buyers_in_order_and_light_the_badge_even_unbought()
    {
        // Twelve buyers meet the 5 of reward 1 and the 10 of reward 2, but reward 2 must wait
        // until the first is claimed. Reward 3 needs 50.
        var self = fund_holder(level: 5, vip: 1, bought: 0, claimed: 0, buyers: 12, rewards_claimed: 0);
        Assert.Equal([1, 2, 3], growth_fund.ordered_rewards(self).Select(row => row.index));
        Assert.Equal(
            [null, "error_task_tj", "error_task_tj"],
            growth_fund.ordered_rewards(self).Select(row => growth_fund.check_reward(self, row)?.key)
        );
        Assert.True(growth_fund.is_effect2(self) && growth_fund.is_effect(self));

        // Claiming moves reward 1 behind the unclaimed ones. The stage badge below needs a payable
        // next stage: level 5 is short of stage 1's 10, while level 25 with one claimed meets
        // stage 2's 20.
        growth_fund.apply_reward(self);
        Assert.Equal([2, 3, 1], growth_fund.ordered_rewards(self).Select(row => row.index));
        Assert.False(growth_fund.is_effect_3(fund_holder(level: 5, vip: 3, bought: 1, claimed: 0)));
        Assert.True(growth_fund.is_effect_3(fund_holder(level: 25, vip: 3, bought: 1, claimed: 1)));
    }
}
