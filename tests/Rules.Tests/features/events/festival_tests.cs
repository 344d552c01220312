/*
 * Tests the festival's item exchanges, the order of its first tab and its three badges. The
 * builders pack plain numbers into reward rows, whose arg fields mean different things for each
 * kind of event: arg1 is the exchanges made in one, a month in another. Tests pass these rows,
 * alone or gathered in a view, to the rules with a player who holds the needed items.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class festival_tests
{
    static player holder(params (int id, int count)[] items)
    {
        var data = new table_set().load();
        var self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        self.fill(new player_t { level = 30 }, [], [], [], []);
        foreach (var (id, count) in items)
            self.m_t_player.item_ids.set_value(self.m_t_player.item_amount, (uint)id, count);
        return self;
    }

    /// <summary>
    /// Costs lie in three parallel lists, type, item and amount, so one cost is read at the same
    /// index of each.
    /// </summary>
    static huodong_reward_sub exchange(int id, int made, int limit, params (int item, int amount)[] costs)
    {
        var row = new huodong_reward_sub
        {
            id = id,
            arg1 = made,
            arg2 = limit,
        };
        foreach (var (item, amount) in costs)
        {
            row.arg6.Add(reward_type.item);
            row.arg7.Add(item);
            row.arg8.Add(amount);
        }
        return row;
    }

    static huodong_reward_sub date(int id, int month, int day, int logged_in, int claimed) =>
        new()
        {
            id = id,
            arg1 = month,
            arg2 = day,
            arg3 = logged_in,
            arg4 = claimed,
        };

    static huodong_reward_sub single(int id, int made, int claims, int limit) =>
        new()
        {
            id = id,
            arg1 = id,
            arg2 = made,
            arg3 = claims,
            arg4 = limit,
        };

    /// <summary>
    /// The scarcest bound wins: 35 / 5 = 7 and 20 / 2 = 10 give way to a limit of 5, or to 5 - 3 =
    /// 2 after three exchanges. With 3 candy, 3 / 2 rounds down to 1.
    /// </summary>
    [Theory]
    // lanterns held, candy held, made, limit: the most exchanges of 5 lanterns and 2 candy
    [InlineData(35, 20, 0, 5, 5)]
    [InlineData(35, 20, 3, 5, 2)]
    [InlineData(35, 3, 0, 5, 1)]
    [InlineData(4, 20, 0, 5, 0)]
    [InlineData(5000, 2000, 0, 9000, 1000)]
    public void An_exchange_goes_as_far_as_the_items_and_the_limit_no_further_than_the_chooser(
        int lanterns,
        int candy,
        int made,
        int limit,
        int most
    ) =>
        Assert.Equal(
            most,
            festival_exchange.most(
                holder((80020001, lanterns), (80020002, candy)),
                exchange(1, made, limit, (80020001, 5), (80020002, 2))
            )
        );

    [Fact]
    public void A_cost_of_nothing_sets_no_bound_and_rows_with_exchanges_left_lead_those_paid_for()
    {
        var self = holder((80020001, 3));
        // An amount of 0 must be passed over and not divided by, which leaves the limit of 4.
        Assert.Equal(4, festival_exchange.most(self, exchange(1, 0, 4, (80020001, 0))));
        huodong_reward_sub[] rows =
        [
            exchange(1, 4, 4),
            exchange(2, 0, 4, (80020001, 5)),
            exchange(3, 0, 4, (80020001, 2)),
            exchange(4, 0, 4),
        ];
        // With 3 lanterns, 3 costs 2 and 4 costs nothing, so both can be made. Row 2 needs 5, and
        // 1 has used its limit.
        Assert.Equal([3, 4, 2, 1], festival_exchange.ordered(self, rows).Select(row => row.id));
    }

    [Fact]
    public void The_first_tab_gives_dates_to_claim_recharges_to_claim_the_dates_and_recharges_to_come_then_the_done()
    {
        var view = new smsg_huodong_jiri_view();
        var dates = new huodong_jiri
        {
            id = 90001,
            type = festival.dates,
            reward = new(),
        };
        // The ids do not follow the dates, so the expected 4 before 3 shows that claimable days
        // sort by date, the 17th before the 20th.
        dates.reward.subs.AddRange([
            date(1, 1, 19, 0, 0),
            date(2, 1, 18, 1, 1),
            date(3, 1, 20, 1, 0),
            date(4, 1, 17, 1, 0),
        ]);
        var singles = new huodong_jiri
        {
            id = 50002,
            type = festival.single,
            reward = new(),
        };
        // Row 11 has a recharge made and unclaimed, 12 has none yet, and 13 has claimed both it
        // allows.
        singles.reward.subs.AddRange([single(11, 1, 0, 3), single(12, 0, 0, 2), single(13, 2, 2, 2)]);
        view.huodongs.AddRange([dates, singles]);
        Assert.Equal([4, 3, 11, 1, 12, 2, 13], festival.first_tab(view).Select(entry => entry.row.id));
    }

    [Fact]
    public void The_badges_follow_what_can_be_claimed_while_it_runs_and_the_exchange_even_after()
    {
        var self = holder((80020001, 5));
        var view = new smsg_huodong_jiri_view();
        var dates = new huodong_jiri
        {
            type = festival.dates,
            time = 1000,
            reward = new(),
        };
        dates.reward.subs.Add(date(1, 1, 18, 1, 0));
        var swap = new huodong_jiri
        {
            type = festival.exchange,
            time = 1000,
            reward = new(),
        };
        swap.reward.subs.Add(exchange(1, 0, 2, (80020001, 5)));
        view.huodongs.AddRange([dates, swap]);
        Assert.Equal((true, false, true), festival.badges(self, view, now: 999));
        // The end time is exclusive: at 1000 the date can no longer be claimed, but the 5 lanterns
        // still pay for an exchange.
        Assert.Equal((false, false, true), festival.badges(self, view, now: 1000));
    }
}
