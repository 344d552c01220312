namespace Sixfold.Server;

/// <summary>
/// The growth fund: bought once for jewels, it pays each level stage in turn; the server counts its buyers, the
/// simulated ones among them, for the rewards that everybody claims as the count rises.
/// </summary>
public static class GrowthFund
{
    /// <summary>Bots buy it too: so many on the day the server opens, a few more each day, up to all of them.</summary>
    const int BotsAtOpening = 30,
        BotsADay = 4,
        Bots = 200;

    /// <summary>Everybody who has bought the fund: the bots so far and the players.</summary>
    public static int Buyers(Resident resident)
    {
        var days = timer.time2dt(resident.Now).Date - timer.time2dt(resident.Realm.OpenedAt).Date;
        var bots = (int)Math.Clamp(BotsAtOpening + BotsADay * (long)Math.Max(0, days.Days), 0, Bots);
        return bots + resident.Realm.State<FundBuyers>().Players.Count;
    }

    [Serves(CMSG_HUODONG_CZJH_BUY)]
    static void Buy(Caller caller)
    {
        caller.Require(growth_fund.check_buy(caller.Player));
        growth_fund.buy(caller.Player);
        caller.Realm.State<FundBuyers>().Players.Add(caller.Record.guid);
    }

    [Serves(CMSG_HUODONG_CZJH_GET)]
    static void Claim(Caller caller)
    {
        caller.Require(growth_fund.check_claim(caller.Player));
        growth_fund.claim(caller.Player);
    }

    [Serves(CMSG_HUODONG_CZJH_RS)]
    static smsg_huodong_reward ClaimForAll(Caller caller)
    {
        caller.Require(growth_fund.check_for_all(caller.Player, Buyers(caller)));
        var row = caller.Found(caller.Data.get_t_huodong_czjhrs(caller.Record.huodong_czjh_index1 + 1));
        growth_fund.claim_for_all(caller.Player);
        return caller.Grant<smsg_huodong_reward>(row.reward);
    }

    [Document("GrowthFundBuyers")]
    sealed class FundBuyers
    {
        public HashSet<ulong> Players { get; set; } = [];
    }
}
