/*
 * Sells goods by count for several shops through one path. Each handler only works out the
 * purchase kind, row and count; Sell then finds the sale, runs all its checks, applies it and
 * grants the goods.
 */
namespace Sixfold.Server;

/// <summary>What the shared buy dialog sells.</summary>
static class CountedPurchases
{
    [Serves(CMSG_SHOP_XG)]
    static smsg_shop_buy BuyLimitedGoods(Caller caller, cmsg_shop_xg request) =>
        Sell(caller, purchase_kind.limited, request.shop_id, request.shop_num);

    /// <summary>
    /// The opcode is looked up backwards in purchase.requests. Single throws unless exactly one
    /// kind has it, so an opcode added here needs its own entry there.
    /// </summary>
    [Serves(
        CMSG_SPORT_SHOP_BUY,
        CMSG_BOSS_SHOP_BUY,
        CMSG_GUILD_SHOP_BUY,
        CMSG_TTT_SHOP_BUY,
        CMSG_LIEREN_SHOP,
        CMSG_HUIYI_LUCK_SHOP,
        CMSG_BY_SHOP_BUY
    )]
    static smsg_shop_buy Buy(Caller caller, opclient_t opcode, cmsg_shop_buy request) =>
        Sell(caller, purchase.requests.Single(shop => shop.Value == opcode).Key, request.item_id, request.num);

    /// <summary>
    /// Sell's reply is dropped; this client request is told only of success.
    /// </summary>
    [Serves(CMSG_ITEM_HECHENG)]
    static smsg_success Exchange(Caller caller, cmsg_item_apply request)
    {
        Sell(caller, purchase_kind.exchange, (int)request.item_id, request.item_count);
        return new smsg_success { success = true };
    }

    static smsg_shop_buy Sell(Caller caller, purchase_kind kind, int id, int count)
    {
        // Must come before purchase.of, which builds the sale from the player.
        if (kind == purchase_kind.guild)
            Guilds.Attach(caller);
        var sale = caller.Found(purchase.of(caller.Player, kind, id), ERROR_SHOP_NULL);
        caller.Require(sale.check_gates());
        caller.Require(sale.check(count), ERROR_BUY_TIMES_LIMITED);
        caller.RequireRoomFor(sale.goods);

        sale.apply(count);
        ActivityPoints.Count(caller, activity_points.shop_buys, 1);
        // These kinds are granted as separate rewards, three entries for a count of 3; others
        // become one multiplied reward.
        if (sale.goods.type is reward_type.hero or reward_type.equipment or reward_type.treasure)
            return caller.Grant<smsg_shop_buy>(Enumerable.Repeat(sale.goods, count));
        return sale.books_own_goods ? new smsg_shop_buy() : caller.Grant<smsg_shop_buy>(sale.goods_times(count));
    }
}
