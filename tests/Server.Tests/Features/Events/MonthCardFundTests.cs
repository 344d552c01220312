/*
 * Checks the month card fund, where a store purchase of a certain price during the sale gives a
 * tier, and the tier then gives one reward for each day reached. Buy confirms a purchase and has
 * it credited, View reads the tier and the state of its days, and Claim names a tier and a day.
 * Time is counted from the first day of the sale, so the tests move the clock there before they
 * buy.
 */
namespace Sixfold.Server.Tests;

public class MonthCardFundTests : ServerTest
{
    /// <summary>The test's clock starts on Monday the 4th; the fund is sold from the 18th to the 23rd, claimed from the 24th.</summary>
    static readonly TimeSpan ToItsSale = TimeSpan.FromDays(14);

    // Rows 13 and 15 of the recharge table are the packs of 98 and 328; row 12 is one of 30.
    void Buy(Peer peer, int row, string order)
    {
        // The order name ends the token and keeps two purchases of the same row apart, as with
        // "early" and "silver", which both buy row 13.
        var token = $"{peer.Account.Token}_1_{row}_{100 + row}_0_0_{order}";
        Assert.Equal("success", Post(ServiceKind.Pay, "notifygoogle", $"productId={100 + row}&purchase_token={token}"));
        peer.Ask<smsg_recharge_check_ex>(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex());
    }

    static smsg_huodong_yueka_view View(Peer peer) => peer.Ask<smsg_huodong_yueka_view>(CMSG_HUODONG_YUEKA_VIEW);

    static cmsg_huodong_yueka_reward Claim(int level, int day) => new() { level = level, day = day };

    [Fact]
    public void Only_a_purchase_of_a_tiers_price_in_the_first_five_days_buys_it()
    {
        var peer = LogIn(Save.Veteran);
        Buy(peer, 13, "early");
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_YUEKA_VIEW);

        Clock.Advance(ToItsSale);
        var view = View(peer);
        // Level 0 means no tier is held, so the purchase made before the sale gave nothing.
        Assert.Equal((0, 0, 0), (view.level, view.reward1.Count, view.reward2.Count));
        Assert.Equal(
            (6 * 86_400_000UL, 31 * 86_400_000UL),
            (view.rem_time - view.stat_time, view.end_time - view.stat_time)
        );

        Buy(peer, 12, "small");
        Assert.Equal(0, View(peer).level);
        Buy(peer, 13, "silver");
        Assert.Equal(1, View(peer).level);
        // The tier is held, but claims start six days after the sale opens, so even day 1 is
        // refused.
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_YUEKA_REWARD, Claim(1, 1));

        // On the sixth day the sale is over, though the fund is listed for claims only from the day after.
        Clock.Advance(TimeSpan.FromDays(5));
        Buy(peer, 15, "gold");
        // Row 15 gives level 2 when bought on the first day, as the next test shows; here the
        // level stays 1.
        Assert.Equal(1, View(peer).level);
    }

    [Fact]
    public void A_held_tier_gives_each_day_reached_once_until_the_fund_is_no_longer_listed()
    {
        var peer = LogIn(Save.Veteran);
        Clock.Advance(ToItsSale);
        Buy(peer, 15, "gold");
        Clock.Advance(TimeSpan.FromDays(6));
        var view = View(peer);
        Assert.Equal((2, 0), (view.level, view.reward1.Count));
        // One entry stands for each day reached, at the place day - 1: 1 is ready to claim and 2
        // is claimed. The gold tier fills reward2 and leaves reward1 empty.
        Assert.Equal([1], view.reward2);

        var jewels = peer.Stored.m_t_player.jewel;
        Assert.Equal([1], peer.Ask<smsg_huodong_reward>(CMSG_HUODONG_YUEKA_REWARD, Claim(2, 1)).types);
        Assert.Equal(jewels + 160, peer.Stored.m_t_player.jewel);
        Assert.Equal([2], View(peer).reward2);

        (opclient_t Why, int Level, int Day)[] refused =
        [
            (ERROR_TASK_FINIED, 2, 1),
            (ERROR_TASK_TJ, 2, 2),
            (ERROR_TASK_TJ, 2, 0),
            (ERROR_TASK_TJ, 2, -1),
            (ERROR_TASK_TJ, 2, int.MaxValue),
            (ERROR_YUEKA, 1, 1),
            (ERROR_YUEKA, 3, 1),
            (ERROR_YUEKA, 0, 1),
            (ERROR_YUEKA, -2, 1),
        ];
        foreach (var (why, level, day) in refused)
            peer.Refused(why, CMSG_HUODONG_YUEKA_REWARD, Claim(level, day));

        // Missed days wait; the list ends at its twentieth day, and the fund 25 days after its sale.
        Clock.Advance(TimeSpan.FromDays(24));
        view = View(peer);
        Assert.Equal(20, view.reward2.Count);
        // Day 20 is ready although 30 days have passed since the sale opened, so waiting has not
        // cost the reward.
        Assert.Equal(1, view.reward2[19]);
        Assert.Equal([2], peer.Ask<smsg_huodong_reward>(CMSG_HUODONG_YUEKA_REWARD, Claim(2, 5)).types);
        // Claiming day 5 changes the entry at place 4, and day 6 at place 5 stays ready.
        Assert.Equal((2, 1), (View(peer).reward2[4], View(peer).reward2[5]));
        Clock.Advance(TimeSpan.FromDays(1));
        // Day 2 was never claimed, so the date refuses it: 6 + 24 + 1 is the 31 days that end_time
        // lies after stat_time.
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_YUEKA_REWARD, Claim(2, 2));
    }

    [Fact]
    public void Another_players_fund_is_their_own()
    {
        var buyer = LogIn(Save.Veteran);
        var other = LogIn(Save.Veteran);
        Clock.Advance(ToItsSale);
        Buy(buyer, 13, "silver");
        Clock.Advance(TimeSpan.FromDays(6));
        Assert.Equal(1, View(buyer).level);
        Assert.Equal(0, View(other).level);
        // Claims are open on this day, so the refusal comes from the other player holding no tier.
        other.Refused(ERROR_YUEKA, CMSG_HUODONG_YUEKA_REWARD, Claim(1, 1));
    }
}
