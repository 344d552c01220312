namespace Sixfold.Server;

/// <summary>
/// The growth fund: bought once for jewels, it pays each level stage in turn; the server's buyers, bots of VIP 2 and
/// above among them, open rewards for everyone.
/// </summary>
static class GrowthFund
{
    [Serves(CMSG_HUODONG_CZJH_BUY)]
    static void Buy(Caller caller)
    {
        caller.Require(growth_fund.check_buy(caller.Player), ERROR_JEWEL);
        var buyers = Buyers(caller);
        caller.Player.m_huodong_czjh_count = buyers.Count;
        growth_fund.apply_buy(caller.Player);
        buyers.Count++;
    }

    /// <summary>Pays the next stage.</summary>
    [Serves(CMSG_HUODONG_CZJH_GET)]
    static void ClaimStage(Caller caller)
    {
        var stage = caller.Found(growth_fund.next_stage(caller.Player), ERROR_TASK_FINIED);
        caller.Require(growth_fund.check_stage(caller.Player, stage), ERROR_LEVEL);
        growth_fund.apply_stage(caller.Player, stage);
    }

    /// <summary>Pays the next reward for everyone.</summary>
    [Serves(CMSG_HUODONG_CZJH_RS)]
    static smsg_huodong_reward ClaimReward(Caller caller)
    {
        var reward = caller.Found(growth_fund.next_reward(caller.Player), ERROR_TASK_FINIED);
        caller.Player.m_huodong_czjh_count = Buyers(caller).Count;
        caller.Require(growth_fund.check_reward(caller.Player, reward));
        growth_fund.apply_reward(caller.Player);
        return caller.Grant<smsg_huodong_reward>(reward.reward);
    }

    /// <summary>
    /// The server's buyers, counted the first time that anybody asks: those who bought, and the others of VIP 2 and
    /// above, as the simulated players would have.
    /// </summary>
    public static FundBuyers Buyers(Caller caller)
    {
        var buyers = caller.Realm.State<FundBuyers>();
        if (!buyers.IsCounted)
        {
            buyers.Count = caller
                .Realm.Records()
                .Count(record =>
                    record.huodong_czjh_buy == 1 || (record.guid != caller.Guid && record.vip >= growth_fund.vip_needed)
                );
            buyers.IsCounted = true;
        }
        return buyers;
    }

    [Document("FundBuyers")]
    public sealed class FundBuyers
    {
        public int Count { get; set; }
        public bool IsCounted { get; set; }
    }
}
