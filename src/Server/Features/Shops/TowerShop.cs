namespace Sixfold.Server;

/// <summary>The star offers of the realm's shop; its goods are sold by the shared buy dialog.</summary>
static class TowerShop
{
    [Serves(CMSG_TTT_SHOP_MUBIAO)]
    static smsg_shop_buy BuyOffer(Caller caller, cmsg_shop_buy request)
    {
        var row = caller.Found(caller.Data.get_t_ttt_mubiao(request.item_id), ERROR_SHOP_NULL);
        caller.Require(request.num == 1, ERROR_BUY_TIMES_LIMITED);
        caller.Require(tower_shop.check(caller.Player, row));
        tower_shop.buy(caller.Player, row);
        return caller.Grant<smsg_shop_buy>(row.reward);
    }
}
