/*
 * Tests how discount bundles are ordered, limited, refused and paid for. Each case pairs a player
 * holding a set number of jewels with hand-built rows over an empty table set. A row carries its
 * own state: price in arg1, bundles bought in arg2, limit in arg3 and the pick flag in arg4. A
 * purchase therefore changes both the row and the player.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class discount_exchange_tests
{
    static player buyer(long jewels)
    {
        var data = new table_set().load();
        var self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        self.fill(new player_t { level = 30, jewel = (int)jewels }, [], [], [], []);
        return self;
    }

    static huodong_reward_sub offer(int id, int price, int bought, int limit, int pick = 0, int goods = 2)
    {
        var row = new huodong_reward_sub
        {
            id = id,
            arg1 = price,
            arg2 = bought,
            arg3 = limit,
            arg4 = pick,
        };
        // Good n is item 10010000 + n in an amount of n, so a result shows which goods were taken
        // and how often. The four lists are parallel and must grow together.
        for (var n = 1; n <= goods; n++)
        {
            row.types.Add(reward_type.item);
            row.value1s.Add(10010000 + n);
            row.value2s.Add(n);
            row.value3s.Add(0);
        }
        return row;
    }

    [Fact]
    public void Offers_with_bundles_left_lead_then_those_paid_for_and_otherwise_keep_their_order()
    {
        huodong_reward_sub[] offers =
        [
            offer(1, 50, 5, 5),
            offer(2, 500, 0, 3),
            offer(3, 80, 0, 3),
            offer(4, 10, 3, 3),
            offer(5, 90, 1, 3),
        ];
        // With 100 jewels 3 and 5 can be bought, 2 is too dear, and 1 and 4 are at their limits.
        Assert.Equal([3, 5, 2, 1, 4], discount_exchange.ordered(buyer(100), offers).Select(row => row.id));
    }

    [Fact]
    public void The_opening_weeks_bundles_alike_so_far_go_by_their_ids()
    {
        huodong_reward_sub[] offers =
        [
            offer(9, 50, 0, 3),
            offer(4, 80, 0, 3),
            offer(7, 500, 0, 3),
            offer(2, 600, 0, 3),
        ];
        // Ids sort only within a group: 50 and 80 can be paid from 100 jewels, 500 and 600 cannot.
        Assert.Equal([4, 9, 2, 7], discount_exchange.ordered(buyer(100), offers, by_id: true).Select(row => row.id));
    }

    /// <summary>
    /// Without a pick the jewels set no bound: 5 - 2 gives 3 even with none. With one, 100 / 30
    /// gives 3, and a price of 0 leaves only the limit.
    /// </summary>
    [Theory]
    // price, bought, limit, pick, jewels: the most that the chooser offers
    [InlineData(10, 2, 5, 0, 0, 3)]
    [InlineData(10, 0, 5000, 0, 1_000_000, 1000)]
    [InlineData(30, 0, 20, 1, 100, 3)]
    [InlineData(0, 0, 20, 1, 0, 20)]
    [InlineData(30, 20, 20, 1, 100, 0)]
    public void The_chooser_offers_what_is_left_and_a_pick_what_the_jewels_pay_for(
        int price,
        int bought,
        int limit,
        int pick,
        int jewels,
        int most
    ) => Assert.Equal(most, discount_exchange.most(buyer(jewels), offer(1, price, bought, limit, pick)));

    /// <summary>
    /// At a price of 40 five bundles cost exactly 200, so 199 is refused. Bundles already bought
    /// count towards the limit: 4 + 2 exceeds 5.
    /// </summary>
    [Theory]
    // bought, limit, pick, picked, count, jewels: the refusal's key, or none
    [InlineData(0, 5, 0, 0, 5, 200, null)]
    [InlineData(0, 5, 0, 0, 6, 1000, "error_buy_times_limited")]
    [InlineData(4, 5, 0, 0, 2, 1000, "error_buy_times_limited")]
    [InlineData(0, 5, 0, 0, 0, 1000, "error_buy_times_limited")]
    [InlineData(0, 5, 0, 0, -3, 1000, "error_buy_times_limited")]
    [InlineData(0, 5, 0, 0, 5, 199, "explore_gui_118_47")]
    [InlineData(0, 5, 0, 1, 1, 1000, "error_shop_null")]
    [InlineData(0, 5, 1, 2, 1, 1000, "error_shop_null")]
    [InlineData(0, 5, 1, 1, 2, 80, null)]
    public void A_purchase_stays_within_the_limit_picks_among_its_goods_and_is_paid_for(
        int bought,
        int limit,
        int pick,
        int index,
        int count,
        int jewels,
        string? refusal
    ) =>
        Assert.Equal(
            refusal,
            discount_exchange.check(buyer(jewels), offer(1, 40, bought, limit, pick), index, count)?.key
        );

    [Fact]
    public void Bundles_bought_together_multiply_their_goods_a_pick_only_its_own_and_are_paid_at_once()
    {
        var self = buyer(1000);
        var pick = offer(1, 40, 0, 20, pick: 1, goods: 3);
        // Index 1 is the second good, 2 of item 10010002, times 4 bundles.
        Assert.Equal([(10010002, 8)], discount_exchange.goods(pick, 1, 4).Select(good => (good.value1, good.value2)));
        Assert.Equal([1, 2], discount_exchange.goods(offer(2, 40, 0, 5), 0, 1).Select(good => good.value2));

        discount_exchange.apply(self, pick, 4);
        Assert.Equal((4, 840), (pick.arg2, self.m_t_player.jewel));
    }
}
