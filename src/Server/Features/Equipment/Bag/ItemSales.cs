namespace Sixfold.Server;

/// <summary>Selling and dismantling what is in the bag.</summary>
static class ItemSales
{
    [Serves(CMSG_ITEM_SELL)]
    static void Sell(Caller caller, cmsg_item_sell request)
    {
        var item = Held(caller, request.item_id);
        var held = caller.Player.get_item_num(item.id);

        // Genes are sold by the stack, with no count given.
        var count = request.item_num == 0 && item.type == item_type.hero_gene ? held : request.item_num;
        caller.RequireCount(count, held, ERROR_CAILIAO);
        item_sale.sell(caller.Player, item, count);
    }

    /// <summary>The whole stock of each named item, each paid in its own currency.</summary>
    [Serves(CMSG_ITEM_SELL_ALL)]
    static void SellAll(Caller caller, cmsg_item_sell_all request)
    {
        var ids = request.item_ids.ConvertAll(id => (int)id);
        caller.Require(item_sale.check_sell_all(caller.Player, ids), ERROR_ITEM_NULL);
        item_sale.sell_all(caller.Player, ids);
    }

    [Serves(CMSG_ITEM_FENJIE)]
    static void Dismantle(Caller caller, cmsg_item_fenjie request)
    {
        var ids = request.item_id.ConvertAll(id => (int)id);
        caller.Require(item_sale.check_dismantle(caller.Player, ids) is null, ERROR_ITEM_NULL);
        item_sale.dismantle(caller.Player, ids.ConvertAll(id => caller.Data.get_item(id)!));
    }

    static s_t_item Held(Caller caller, uint id) =>
        caller.Found(caller.Player.get_item_num((int)id) > 0 ? caller.Data.get_item((int)id) : null, ERROR_ITEM_NULL);
}
