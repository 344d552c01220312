/*
 * Checks the hero shop's slots and its refresh. restock copies the server's slot lists into the
 * player's record, and offer then joins a slot to its table row. The refresh test sets the free
 * refreshes, points and paid count on the record and reads the refusal from check_refresh.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class hero_shop_tests
{
    readonly player m_self;

    public hero_shop_tests()
    {
        var data = new table_set()
            .add<s_t_resource>("type=2", "type=5")
            .add<s_t_role_shop>("id=1 grid=1 money_type=5 price=100", "id=2 grid=2 money_type=2 price=30")
            .add<s_t_vip>("level=0 refresh_shop_num=10")
            .load();
        m_self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        m_self.fill(new player_t { level = 8 }, [], [], [], []);
    }

    player_t record => m_self.m_t_player;

    [Fact]
    public void Short_or_uneven_slot_lists_give_only_their_whole_slots_and_a_vanished_row_offers_nothing()
    {
        // Four ids against three sold marks: the fourth id has no mark and is dropped, so that the
        // lists stay paired.
        hero_shop.restock(m_self, new smsg_shop_refresh { shop2_ids = { 1, 2, 99, 1 }, shop2_sell = { 0, 1, 0 } });

        Assert.Equal([1u, 2u, 99u], record.shop2_ids);
        Assert.Equal([0, 1, 0], record.shop2_sell);
        Assert.Equal((100, false), (hero_shop.offer(m_self, 0)!.price.amount, hero_shop.offer(m_self, 0)!.is_sold_out));
        Assert.True(hero_shop.offer(m_self, 1)!.is_sold_out);
        // Slot 2 holds id 99, which has no row in the table; the others lie outside the three
        // slots. All give null instead of throwing.
        Assert.All(new[] { -1, 2, 3, 6 }, slot => Assert.Null(hero_shop.offer(m_self, slot)));
    }

    /// <summary>
    /// A paid refresh costs 20 points, and VIP 0 allows ten a day, counted in shop4_refresh_num. A
    /// free one passes with no points and the paid ones used up.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 9, null)]
    [InlineData(0, 19, 9, "partner_shop_gui_246_47")]
    [InlineData(1, 0, 10, null)] // A free refresh is not one of the day's paid ones.
    [InlineData(0, 100, 10, "master_shop_gui_212_58")]
    public void A_refresh_needs_a_free_one_or_a_paid_one_left_and_the_points(
        int free,
        int points,
        int paid_used,
        string? refused
    )
    {
        (record.shop2_refresh_num, record.jjc_point, record.shop4_refresh_num) = (free, points, paid_used);

        Assert.Equal(refused, hero_shop.check_refresh(m_self)?.key);
    }
}
