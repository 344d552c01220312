/*
 * Checks the honour shop, where offers are opened by the best rank ever held and paid for with
 * powder. Each test gets its own player from with_offers, whose rows are the whole offer table.
 * Bought ids are kept in sport_shop_rewards, which the badge, the order of offers and the purchase
 * check are all tested against.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class honor_shop_tests
{
    static player with_offers(params string[] offers)
    {
        var data = new table_set().add<s_t_sport_mubiao>(offers).load();
        var self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        self.fill(new player_t { level = 30 }, [], [], [], []);
        return self;
    }

    /// <summary>
    /// A lower number is the better rank, so 120 opens an offer that asks for 150 and 151 does not.
    /// A best rank of 0 means none yet and must not pass as better than 1.
    /// </summary>
    [Theory]
    [InlineData(120, 500, "", true)]
    [InlineData(151, 500, "", false)] // The best rank is short of 150.
    [InlineData(0, 500, "", false)] // Never ranked.
    [InlineData(120, 499, "", false)]
    [InlineData(120, 500, "1", false)] // Bought; the other is out of reach.
    [InlineData(5, 8000, "1", true)]
    public void The_badge_wants_an_open_affordable_offer_not_yet_bought(int best, int powder, string bought, bool shown)
    {
        var self = with_offers("id=1 rank=150 price=500", "id=2 rank=10 price=8000");
        (self.m_t_player.max_rank, self.m_t_player.powder) = (best, powder);
        // Dropping empty entries lets an empty string mean nothing bought; otherwise int.Parse
        // would throw on it.
        self.m_t_player.sport_shop_rewards.AddRange(
            bought.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)
        );

        Assert.Equal(shown, honor_shop.is_effect(self));
        Assert.False(honor_shop.is_effect(with_offers()));
    }

    [Fact]
    public void Bought_offers_sink_to_the_end_and_each_group_goes_by_id_whatever_the_ranks()
    {
        var self = with_offers("id=3 rank=1 price=1", "id=1 rank=1 price=1", "id=2 rank=1 price=1");
        self.m_t_player.sport_shop_rewards.Add(1);
        Assert.Equal([2, 3, 1], honor_shop.offers(self).Select(offer => offer.id));

        // By rank the unbought offers would run 2, 4, 1, so the expected 1, 2, 4 shows that ids
        // alone decide within a group.
        var ranked = with_offers("id=1 rank=150", "id=2 rank=10", "id=3 rank=200", "id=4 rank=100");
        ranked.m_t_player.sport_shop_rewards.Add(3);
        Assert.Equal([1, 2, 4, 3], honor_shop.offers(ranked).Select(offer => offer.id));
    }

    [Fact]
    public void An_offer_pays_its_price_once_and_then_stays_sold()
    {
        var self = with_offers("id=1 rank=150 price=500");
        (self.m_t_player.max_rank, self.m_t_player.powder) = (150, 600);
        // A best rank of 150 just meets the offer's limit. The price takes 500 of the 600 powder,
        // and the same check that returned null before then refuses.
        var offer = self.m_data.get_t_sport_mubiao(1)!;

        Assert.Null(honor_shop.check_offer(self, offer));
        honor_shop.apply_offer(self, offer);

        Assert.Equal(100, self.m_t_player.powder);
        Assert.Equal("item_shop_card_32_58", honor_shop.check_offer(self, offer)?.key);
    }
}
