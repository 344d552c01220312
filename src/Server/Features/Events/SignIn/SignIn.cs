/*
 * Serves four independent rewards by one pattern: daily_sign_in checks the player, apply records
 * the taking, and the reward goes out through Grant, except for the bonus, which apply_bonus
 * handles alone. The checks come first, so a refused request changes nothing.
 */
namespace Sixfold.Server;

/// <summary>The sign-in calendar, its bonus for thirty signs, the VIP level's daily gift and the weekly packs.</summary>
static class SignIn
{
    [Serves(CMSG_DAILY_SIGN)]
    static smsg_daily_sign Sign(Caller caller)
    {
        caller.Require(daily_sign_in.check(caller.Player), ERROR_HAS_SIGN_IN);
        // The reward is read before apply changes the player's sign-in state, so it belongs to the
        // sign being made.
        var reward = daily_sign_in.reward(caller.Player);
        daily_sign_in.apply(caller.Player);
        return caller.Grant<smsg_daily_sign>(reward);
    }

    [Serves(CMSG_DAILY_SIGN_REWARD)]
    static void TakeBonus(Caller caller)
    {
        caller.Require(daily_sign_in.check_bonus(caller.Player), ERROR_SIGN_IN_INVALID);
        daily_sign_in.apply_bonus(caller.Player);
    }

    [Serves(CMSG_HUODONG_VIP_LIBAO)]
    static smsg_huodong_reward TakeVipGift(Caller caller)
    {
        caller.Require(daily_sign_in.check_vip_gift(caller.Player), ERROR_LIBAO_USED);
        // ToList fixes the gift's contents before apply runs; a lazy sequence would be evaluated
        // only afterwards, against the changed player.
        var gift = daily_sign_in.vip_gift(caller.Player).ToList();
        daily_sign_in.apply_vip_gift(caller.Player);
        return caller.Grant<smsg_huodong_reward>(gift);
    }

    [Serves(CMSG_HUODONG_WEEK_LIBAO)]
    static smsg_huodong_reward BuyWeekPack(Caller caller, cmsg_huodong_reward request)
    {
        var pack = caller.Found(caller.Data.get_t_week_libao(request.id), ERROR_LIBAO_NO);
        caller.Require(daily_sign_in.check_week_pack(caller.Player, pack), ERROR_LIBAO_NUM);
        daily_sign_in.apply_week_pack(caller.Player, pack);
        return caller.Grant<smsg_huodong_reward>(pack.rewards);
    }
}
