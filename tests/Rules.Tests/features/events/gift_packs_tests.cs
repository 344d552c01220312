/*
 * Checks how gift packs are sorted, when they can be bought and which price text they show. The
 * pack helper builds each row from plain numbers, so a test sees only the fields it varies.
 */
namespace Sixfold.Rules.Tests;

public sealed class gift_packs_tests
{
    static huodong_reward_sub pack(int id, int product, int limit, int exp, int bought = 0) =>
        new()
        {
            id = id,
            arg1 = product,
            arg2 = limit,
            arg3 = exp,
            arg4 = bought,
        };

    [Fact]
    public void Packs_of_one_come_last_and_the_others_by_experience_then_product()
    {
        // Pack 1 is last because its limit is 1, although its product 5 would fall between 4 and
        // 7; the other three come out with products 2, 4, 7.
        huodong_reward_sub[] packs = [pack(1, 5, 1, 900), pack(2, 7, 2, 3), pack(3, 2, 2, 30), pack(4, 4, 5, 60)];
        Assert.Equal([3, 4, 2, 1], gift_packs.ordered(packs).Select(row => row.id));
    }

    /// <summary>The buy button stands while the limit and the purchases differ; the server refuses past the limit.</summary>
    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(1, 3, true)]
    public void A_pack_is_on_sale_while_its_limit_and_purchases_differ(int limit, int bought, bool on_sale) =>
        Assert.Equal(on_sale, gift_packs.can_buy(pack(1, 11, limit, 0, bought)));

    [Fact]
    public void The_price_is_the_stores_quote_for_the_product_or_else_the_tables()
    {
        // Product 11 maps to store id 111, the number that the quote list "id_price?id_price" is
        // searched by. A list without 111 falls back to the row's rmb, and product 12, which has
        // no row, gives an empty text.
        var data = new table_set().add<s_t_recharge>(["id=11 ios_id=111 rmb=recharge_price_11"]).load();
        Assert.Equal("$0.99", gift_packs.price(data, "110_$5?111_$0.99", 11));
        Assert.Equal(data.get_t_recharge(11)!.rmb, gift_packs.price(data, "", 11));
        Assert.Equal(data.get_t_recharge(11)!.rmb, gift_packs.price(data, "112_$9", 11));
        Assert.Equal("", gift_packs.price(data, "", 12));
    }
}
