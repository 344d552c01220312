/*
 * Takes an account through an absence, the return and the end of the offers that the return opens.
 * The state sits in the stored player: huodong_yxhg_tap is 0 while the offers are closed and 1
 * while they are open. Supplies, gifts and welfare bundles share one request, told apart by its
 * type.
 */
namespace Sixfold.Server.Tests;

public class ComebackTests : ServerTest
{
    [Fact]
    public void A_player_back_after_a_week_takes_each_supply_once_buys_bundles_within_the_limit_for_three_days()
    {
        var account = Server.Saves.Create(Save.Veteran);
        var peer = LogIn(account);
        Assert.Equal(0, peer.Stored.m_t_player.huodong_yxhg_tap);
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_HUIGUI_REWARD, Take(1, comeback.supply, 1));

        // Six days away are not enough; a week is.
        Clock.Advance(TimeSpan.FromDays(6));
        // This login ends the six days' absence, so the next one lasts seven days and not
        // thirteen.
        Assert.Equal(0, LogIn(account).Stored.m_t_player.huodong_yxhg_tap);
        Clock.Advance(TimeSpan.FromDays(7));
        Server.Saves.Edit(account.Guid, player => player.Record.jewel = 100);
        peer = LogIn(account);
        Assert.Equal((1, 1), (peer.Stored.m_t_player.huodong_yxhg_tap, peer.Stored.m_t_player.huodong_yxhg_buzhu_day));

        var gold = peer.Stored.m_t_player.gold;
        Assert.Equal(0, peer.Send(CMSG_HUODONG_HUIGUI_REWARD, Take(1, comeback.supply, 1)).Status);
        Assert.Equal(gold + 100_000, peer.Stored.m_t_player.gold);
        Assert.Equal(0, peer.Send(CMSG_HUODONG_HUIGUI_REWARD, Take(11, comeback.welfare, 2)).Status);
        // Two bundles at 30 take 60 from 200 jewels: the 100 set before the login and 100 more
        // received since.
        Assert.Equal(
            (200 - 60, 2),
            (peer.Stored.m_t_player.jewel, comeback.bought(peer.Stored, Data.get_t_comeback(11)!))
        );

        (int Id, int Type, int Num, opclient_t Status)[] refused =
        [
            (1, comeback.supply, 1, ERROR_TASK_FINIED),
            (2, comeback.supply, 1, ERROR_TASK_TJ),
            (1, comeback.supply, 2, ERROR_BUY_TIMES_LIMITED),
            (21, comeback.gift, 1, ERROR_TASK_TJ),
            (11, comeback.welfare, 4, ERROR_BUY_TIMES_LIMITED),
            (11, comeback.welfare, 0, ERROR_BUY_TIMES_LIMITED),
            (11, comeback.welfare, -1, ERROR_BUY_TIMES_LIMITED),
            (11, comeback.welfare, int.MaxValue, ERROR_BUY_TIMES_LIMITED),
            (13, comeback.welfare, 1, ERROR_JEWEL),
            (11, comeback.supply, 1, ERROR_SHOP_NULL),
            (99, comeback.supply, 1, ERROR_SHOP_NULL),
        ];
        // One snapshot covers the whole table, so a refusal that altered anything shows up below.
        // Two of bundle 11 are already bought, which is why four more break its limit. Id 11
        // exists as welfare but is not found as a supply.
        var before = peer.Stored;
        Assert.All(
            refused,
            take =>
                Assert.Equal(take.Status, peer.Status(CMSG_HUODONG_HUIGUI_REWARD, Take(take.Id, take.Type, take.Num)))
        );
        Assert.Empty(drift.between(before, peer.Stored));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, peer.Send(CMSG_HUODONG_HUIGUI_REWARD, Take(2, comeback.supply, 1)).Status);
        // One day and two more make three since the return, which closes the offers without a new
        // login.
        Clock.Advance(TimeSpan.FromDays(2));
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_HUIGUI_REWARD, Take(11, comeback.welfare, 1));
        Assert.Equal(0, peer.Stored.m_t_player.huodong_yxhg_tap);
    }

    static cmsg_huodong_huigui_reward Take(int id, int type, int num) =>
        new()
        {
            id = id,
            type = type,
            num = num,
        };
}
