namespace Sixfold.Server;

/// <summary>The honour shop's goal offers. Its goods are sold by count, with the other shops'.</summary>
static class HonorShop
{
    [Serves(CMSG_SPORT_MUBIAO)]
    static smsg_shop_buy BuyOffer(Caller caller, cmsg_shop_buy request)
    {
        var offer = caller.Found(caller.Data.get_t_sport_mubiao(request.item_id), ERROR_SHOP_NULL);
        caller.Require(request.num == 1, ERROR_BUY_TIMES_LIMITED);
        caller.Require(honor_shop.check_offer(caller.Player, offer));
        caller.RequireRoomFor(offer.reward);

        honor_shop.apply_offer(caller.Player, offer);
        return caller.Grant<smsg_shop_buy>(offer.reward);
    }
}
