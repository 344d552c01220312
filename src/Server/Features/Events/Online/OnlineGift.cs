namespace Sixfold.Server;

/// <summary>The gift for time online, one step of its chain at a time.</summary>
static class OnlineGift
{
    [Serves(CMSG_ONLINE_REWARD)]
    static smsg_online_reward Claim(Caller caller)
    {
        caller.Require(online_gift.check(caller.Player), ERROR_ONLINE_REWARD_TIME);
        var rewards = online_gift.step(caller.Player)!.rewards;
        online_gift.apply(caller.Player);
        return caller.Grant<smsg_online_reward>(rewards);
    }
}
