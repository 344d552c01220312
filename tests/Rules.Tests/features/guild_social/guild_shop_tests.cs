/*
 * Checks the guild shop's three kinds of offer: goals paid in contribution, timed offers paid in
 * jewels and limited by a stock the guild shares, and an aura that costs both. Timed offers renew
 * at 9, 12, 18 and 21 o'clock on a clock at UTC+8, and the period between two renewals decides
 * when purchases start afresh. Purchases go through a check, which returns a refusal or null, and
 * then an apply, which changes the player and, for timed offers, the guild's sale.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class guild_shop_tests
{
    /// <summary>
    /// Builds a player over a handful of rows on which the numbers in the tests rest: goal 1 costs
    /// 100 contribution, goal 2 costs 1500 at guild level 3, offer 1 costs 168 jewels with a stock
    /// of 10, offer 2 costs 100 with a stock of 2.
    /// </summary>
    static player shopper(int contribution = 0, int jewels = 0)
    {
        var data = new table_set()
            .add<s_t_guild_mubiao>("id=1 level=1 price=100", "id=2 level=3 price=1500")
            .add<s_t_guild_shop_xs>("id=1 grid=1 jewel=168 num=10", "id=2 grid=2 jewel=100 num=2")
            .add<s_t_guild_shop_ex>("id=1 gongxian=2000 jewel=300 level=2")
            .load();
        var self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        self.fill(
            new player_t
            {
                level = 65,
                contribution = contribution,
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
    /// The text has no zone, so it parses to a time of unspecified kind, which may be given any
    /// offset. The result is the same on every machine.
    /// </summary>
    static ulong on_the_guilds_clock(string time) =>
        (ulong)new DateTimeOffset(DateTime.Parse(time), TimeSpan.FromHours(8)).ToUnixTimeMilliseconds();

    [Theory]
    [InlineData("00:00:00", "09:00:00")]
    [InlineData("09:00:00", "00:00:00")] // At a renewal, nothing is left of the period.
    [InlineData("09:00:01", "02:59:59")]
    [InlineData("17:30:00", "00:30:00")]
    [InlineData("21:00:00", "00:00:00")]
    [InlineData("21:00:01", "11:59:59")] // Through the night to nine.
    [InlineData("23:59:59", "09:00:01")]
    public void The_count_down_runs_to_the_next_renewal(string clock, string shown)
    {
        var ms_of_day = (long)TimeSpan.Parse(clock).TotalMilliseconds;

        // From 17:30 it is half an hour to 18:00. After 21:00 the next renewal lies in the
        // following day: 23:59:59 leaves one second plus nine hours.
        Assert.Equal(shown, timer.get_time_show(guild_shop.until_renewal(ms_of_day)));
    }

    [Theory]
    [InlineData("2026-12-29T08:59:59", "2026-12-28T21:00:00")] // The night belongs to the day before.
    [InlineData("2026-12-29T00:30:00", "2026-12-28T21:00:00")]
    [InlineData("2026-12-29T09:00:00", "2026-12-29T09:00:00")]
    [InlineData("2026-12-29T11:59:59", "2026-12-29T09:00:00")]
    [InlineData("2026-12-29T17:59:59", "2026-12-29T12:00:00")]
    [InlineData("2026-12-29T18:00:00", "2026-12-29T18:00:00")]
    [InlineData("2026-12-29T23:59:59", "2026-12-29T21:00:00")]
    public void A_period_starts_at_the_last_renewal_on_the_guilds_clock(string moment, string start)
    {
        // A renewal belongs to the period it opens: 18:00:00 already gives 18:00, one second
        // earlier still gives 12:00. Before nine in the morning the start falls on the previous
        // date.
        Assert.Equal(on_the_guilds_clock(start), guild_shop.period_of(on_the_guilds_clock(moment)));
    }

    [Theory]
    [InlineData(1, 5, 100, "", null)]
    [InlineData(1, 5, 99, "", "refusal_short")]
    [InlineData(2, 2, 5000, "", "temaihui_card_1072_67")] // Guild level 3 is needed, whatever the contribution.
    [InlineData(1, 5, 5000, "1", "item_shop_card_32_58")]
    public void A_goal_wants_the_guild_level_the_contribution_and_no_earlier_purchase(
        int goal,
        int guild_level,
        int contribution,
        string bought,
        string? refused
    )
    {
        var self = shopper(contribution);
        // Dropping empty entries lets "" stand for no purchases; without it int.Parse would be
        // handed an empty string and throw.
        self.m_t_player.guild_shop_rewards.AddRange(
            bought.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)
        );

        // The price itself is enough, 100 for goal 1, while 99 falls short. A goal already in
        // guild_shop_rewards is refused even with contribution to spare.
        Assert.Equal(refused, guild_shop.check_goal(self, guild_level, self.m_data.get_guild_mubiao(goal)!)?.key);
    }

    [Fact]
    public void A_goal_is_paid_from_contribution_and_then_leaves_the_badge_dark()
    {
        var self = shopper(contribution: 1600);
        self.m_t_player.powder = 900; // The arena's treasure powder, which is no price here.
        Assert.True(guild_shop.can_shop(self, guild_level: 1));

        // Leaves 1600 - 100 = 1500, which is exactly what goal 2 costs, so from here on the guild
        // level alone decides whether the badge lights.
        guild_shop.apply_goal(self, self.m_data.get_guild_mubiao(1)!);

        Assert.Equal((1500, 900), (self.m_t_player.contribution, self.m_t_player.powder));
        Assert.False(guild_shop.can_shop(self, guild_level: 2)); // Goal 2 wants guild level 3.
        Assert.True(guild_shop.can_shop(self, guild_level: 3));
        // The goal already bought goes behind the one still to be had, although its id is lower.
        Assert.Equal([2, 1], guild_shop.goals(self).Select(goal => goal.id));
    }

    [Theory]
    [InlineData(3, "", "guild_shop_not_offered")]
    [InlineData(1, "", null)]
    [InlineData(1, "1", "guild_shop_bought_this_period")]
    [InlineData(2, "", "guild_shop_sold_out")] // The guild has bought both.
    public void A_timed_offer_wants_the_guilds_list_its_stock_and_one_purchase_a_period(
        int id,
        string bought,
        string? refused
    )
    {
        var self = shopper(jewels: 500);
        self.m_t_player.shop1_ids.AddRange(bought.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse));
        // The lists run in parallel: sold[i] counts the guild's purchases of ids[i]. Offer 1 has 4
        // of 10 sold, offer 2 has 2 of 2.
        var sale = new guild_sale { ids = [1, 2], sold = [4, 2] };
        // Id 3 has no row in the table, so one is made up; the refusal then comes from the guild's
        // list, which lacks the id, and not from a missing row.
        var row =
            self.m_data.get_t_guild_shop_xs(id)
            ?? new s_t_guild_shop_xs
            {
                id = id,
                jewel = 1,
                num = 1,
            };

        Assert.Equal(refused, guild_shop.check_sale(self, sale, row)?.key);
    }

    [Fact]
    public void A_timed_offer_is_paid_in_jewels_and_counted_for_the_player_and_the_guild()
    {
        var self = shopper(jewels: 150);
        var sale = new guild_sale { ids = [2], sold = [0] };

        // Offer 1 is put on the list just to show that 150 jewels do not reach its 168; the lists
        // are set back before the purchase.
        sale.ids.Add(1);
        sale.sold.Add(0);
        Assert.Equal(
            resource_kind.jewel,
            guild_shop.check_sale(self, sale, self.m_data.get_t_guild_shop_xs(1)!)?.missing?.value1
        );
        (sale.ids, sale.sold) = ([2], [0]);
        // Pays 100 of the 150 jewels, notes the id for the player and raises the guild's own count
        // for offer 2.
        guild_shop.apply_sale(self, sale, self.m_data.get_t_guild_shop_xs(2)!);
        // An unknown id is appended to both lists with a count of 1, which keeps them the same
        // length.
        sale.count(1); // Another member's purchase, of an offer this list had not heard of.

        Assert.Equal(50, self.m_t_player.jewel);
        Assert.Equal([2u], self.m_t_player.shop1_ids);
        Assert.Equal([2u, 1u], sale.ids);
        Assert.Equal([1, 1], sale.sold);
        // The stock of 2 less the one sold. An id that is not on the list has nothing left.
        Assert.Equal(1, guild_shop.sale_left(self.m_data, sale, 2));
        Assert.Equal(0, guild_shop.sale_left(self.m_data, sale, 5));
    }

    [Theory]
    [InlineData("2026-12-29T08:59:59", "2026-12-29T09:00:00", true)]
    [InlineData("2026-12-29T09:00:00", "2026-12-29T11:59:59", false)]
    [InlineData("2026-12-29T13:00:00", "2026-12-29T20:00:00", true)]
    [InlineData("2026-12-29T22:00:00", "2026-12-30T08:59:59", false)] // The night holds no renewal.
    [InlineData("2026-12-29T20:00:00", "2026-12-30T08:00:00", true)]
    [InlineData("2026-12-30T08:00:00", "2026-12-30T08:00:00", false)]
    [InlineData(null, "2026-12-30T08:00:00", true)] // Never looked.
    public void A_renewal_has_struck_since_the_last_look_at_any_of_its_hours(string? since, string now, bool renewed)
    {
        var device = new FakeTimeProvider(DateTimeOffset.FromUnixTimeMilliseconds((long)on_the_guilds_clock(now)));
        // Texts play no part here, so the lookup simply returns its key.
        var clock = new timer(device, key => key);

        // What matters is whether a renewal lies between the two moments, not how long they are
        // apart: 22:00 to 08:59:59 crosses none, while one second up to 09:00:00 does. A last look
        // of 0 stands for never and counts as renewed.
        Assert.Equal(renewed, guild_shop.is_renewed_since(clock, since is null ? 0 : on_the_guilds_clock(since)));
    }

    [Theory]
    [InlineData("2026-12-29T23:59:59", "1 7")]
    [InlineData("2026-12-30T08:59:59", "1 7")] // The night still belongs to the evening's period.
    [InlineData("2026-12-30T09:00:00", "")]
    [InlineData("2026-12-31T22:00:00", "")] // The same hour of a later day is another period.
    public void Purchases_start_afresh_in_a_later_period(string moment, string kept)
    {
        var self = shopper();
        // The purchases below belong to the period that began at 21:00 on the 29th.
        var counted_in = guild_shop.period_of(on_the_guilds_clock("2026-12-29T21:30:00"));
        self.m_t_player.shop1_ids.AddRange([1, 7]);
        self.m_t_player.shop1_sell.AddRange([1, 1]);

        // Empties the lists if the moment falls in another period than counted_in, and returns the
        // period the counts now belong to. Comparing the hour alone would not do: 22:00 two days
        // later also falls in a period that starts at 21:00.
        var period = guild_shop.count_purchases_in(self, counted_in, on_the_guilds_clock(moment));

        Assert.Equal(guild_shop.period_of(on_the_guilds_clock(moment)), period);
        Assert.Equal(kept, string.Join(' ', self.m_t_player.shop1_ids));
        // Ids and counts are parallel lists, so they must be emptied together.
        Assert.Equal(self.m_t_player.shop1_ids.Count, self.m_t_player.shop1_sell.Count);
    }

    [Theory]
    [InlineData(2, 300, 2000, null)]
    [InlineData(1, 300, 2000, "temaihui_card_1072_67")]
    [InlineData(2, 299, 2000, "refusal_short")]
    [InlineData(2, 300, 1999, "refusal_short")]
    public void An_aura_wants_both_prices_and_is_had_once(
        int guild_level,
        int jewels,
        int contribution,
        string? refused
    )
    {
        var self = shopper(contribution, jewels);
        var row = self.m_data.get_guild_shop_ex(1)!;

        Assert.Equal(refused, guild_shop.check_aura(self, guild_level, row)?.key);
        // A refused case has nothing to pay for and ends here.
        if (refused != null)
            return;
        guild_shop.apply_aura(self, row);
        Assert.Equal((0, 0), (self.m_t_player.jewel, self.m_t_player.contribution));
        // Both balances are 0 by now, yet the answer is that the aura is already owned: ownership
        // is looked at before the prices.
        Assert.Equal("item_shop_card_32_58", guild_shop.check_aura(self, guild_level, row)?.key);
    }
}
