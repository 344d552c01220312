/*
 * Hands out the first recharge gift and the VIP gifts, each checked, then booked, then granted.
 */
namespace Sixfold.Server;

static class RechargeGifts
{
    [Serves(CMSG_FIRST_RECHARGE)]
    static smsg_first_recharge ClaimFirstGift(Caller caller)
    {
        caller.Require(caller.Record.first_reward == first_recharge.earned, ERROR_TASK_TJ);
        // Leaving the earned state is what makes a second claim fail the check above.
        caller.Record.first_reward = first_recharge.claimed;
        return caller.Grant<smsg_first_recharge>(first_recharge.rewards(caller.Data));
    }

    [Serves(CMSG_VIP_REWARD)]
    static smsg_vip_reward BuyVipGift(Caller caller, cmsg_vip_reward request)
    {
        var row = caller.Found(caller.Data.get_t_vip(request.vip), ERROR_SHOP_NULL);
        caller.Require(vip_gift.check(caller.Player, row));
        vip_gift.apply(caller.Player, row);
        return caller.Grant<smsg_vip_reward>(row.rewards);
    }
}
