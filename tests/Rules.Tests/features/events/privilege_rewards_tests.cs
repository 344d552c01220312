/*
 * Checks the rewards of a privilege tier, which open once somebody in the world has reached it and
 * are then limited by the player's own vip level. The tests combine one shared tier, a player from
 * member and a world from reached. The shared tier is static, so no test may change it.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class privilege_rewards_tests
{
    static readonly s_t_huodong_pttq tier = new()
    {
        id = 3,
        vip = 9,
        sub =
        [
            .. new[] { 0, 4, 8, 12 }.Select(vip => new s_t_huodong_pttq_sub
            {
                vip = vip,
                reward = new(1, 2, 10 + vip),
            }),
        ],
    };

    /// <summary>
    /// A claim is stored as tier id times 100 plus the reward's vip: 304 is the reward for vip 4 in
    /// tier 3.
    /// </summary>
    static player member(int vip, params int[] claimed)
    {
        var data = new table_set().load();
        var self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        var record = new player_t { level = 50, vip = vip };
        record.huodong_pttq_reward.AddRange(claimed);
        self.fill(record, [], [], [], []);
        return self;
    }

    /// <summary>
    /// Tier ids and names are parallel lists, so the achiever of a tier is the name at the same
    /// position as its id.
    /// </summary>
    static global_t reached(params int[] tiers)
    {
        var world = new global_t();
        world.pttq_vip_id.AddRange(tiers);
        world.pttq_player_name.AddRange(tiers.Select(id => $"first{id}"));
        return world;
    }

    [Fact]
    public void A_reached_tier_lists_what_is_left_to_claim_first_and_the_level_decides_what_may_be_claimed()
    {
        var self = member(vip: 8, claimed: 304);
        var world = reached(3);
        var listed = privilege_rewards.listed(self, tier);
        // The claimed reward for vip 4 goes last and the rest keep rising order. Vip 8 is enough
        // for the reward at 8 but not for the one at 12.
        Assert.Equal([0, 8, 12, 4], listed.Select(reward => reward.vip));
        Assert.Equal(
            [null, null, "pttq_vip_low", "error_task_finied"],
            listed.Select(reward => privilege_rewards.check(self, world, tier, reward)?.key)
        );

        // Claiming the reward for vip 0 appends 3 x 100 + 0 = 300.
        privilege_rewards.apply(self, tier, listed[0]);
        Assert.Equal([304, 300], self.m_t_player.huodong_pttq_reward);
        Assert.Equal("first3", privilege_rewards.achiever(world, tier));
    }

    [Fact]
    public void A_tier_that_nobody_has_reached_gives_nothing_whatever_the_level()
    {
        // Vip 15 meets every reward of the tier, so the refusals can come only from the world not
        // having reached tier 3.
        var self = member(vip: 15);
        Assert.Null(privilege_rewards.achiever(reached(1), tier));
        Assert.All(
            tier.sub,
            reward => Assert.Equal("pttq_gui_252_10", privilege_rewards.check(self, reached(1), tier, reward)?.key)
        );
        Assert.False(privilege_rewards.is_claimable(self, reached(), tier));
    }
}
