/*
 * Checks two events fed by store purchases in their week: Singles, where each purchase that
 * reaches a row earns a claim of it, and Rebate, where the purchases add up to a total. Buy makes
 * a purchase and has it credited, Row reads one row of either event's view, and Claim asks for its
 * reward. One purchase is made before the week on purpose, to show that it does not count.
 */
namespace Sixfold.Server.Tests;

public class RechargeEventTests : ServerTest
{
    const int Singles = 50001;
    const int Rebate = 30001;

    /// <summary>The test's clock starts on the Monday three weeks before the recharge events' week.</summary>
    static readonly TimeSpan ToTheirWeek = TimeSpan.FromDays(21);

    [Fact]
    public void Recharges_in_the_week_count_for_each_row_they_reach_and_each_claim_is_good_once()
    {
        var peer = LogIn(Save.Veteran);
        Buy(peer, 13);
        Clock.Advance(ToTheirWeek);
        Assert.Equal(0, Row(peer, CMSG_HUODONG_LJCZ_VIEW, Rebate, 1).arg3);

        Buy(peer, 12);
        Buy(peer, 13);
        // Purchases of 30 and 98 count tenfold, 300 + 980 = 1280; the early purchase would have
        // made it 2260.
        Assert.Equal(1280, Row(peer, CMSG_HUODONG_LJCZ_VIEW, Rebate, 1).arg3);
        Assert.Equal(
            (2, 0),
            (Row(peer, CMSG_HUODONG_DBCZ_VIEW, Singles, 2).arg2, Row(peer, CMSG_HUODONG_DBCZ_VIEW, Singles, 2).arg3)
        );
        // Both purchases reach row 2, but only one of them reaches row 3.
        Assert.Equal(1, Row(peer, CMSG_HUODONG_DBCZ_VIEW, Singles, 3).arg2);

        Assert.Equal(0, peer.Send(CMSG_HUODONG_DBCZ, Claim(Singles, 3)).Status);
        Assert.Equal(0, peer.Send(CMSG_HUODONG_DBCZ, Claim(Singles, 2)).Status);
        // Row 2 can be claimed a second time because two purchases reached it; a third claim is
        // refused below.
        Assert.Equal(0, peer.Send(CMSG_HUODONG_DBCZ, Claim(Singles, 2)).Status);
        Assert.Equal(0, peer.Send(CMSG_HUODONG_LJCZ, Claim(Rebate, 3)).Status);

        var before = peer.Stored;
        (opclient_t Opcode, cmsg_huodong_reward Claim, opclient_t Status)[] refused =
        [
            (CMSG_HUODONG_DBCZ, Claim(Singles, 3), ERROR_TASK_FINIED),
            (CMSG_HUODONG_DBCZ, Claim(Singles, 2), ERROR_TASK_FINIED),
            (CMSG_HUODONG_DBCZ, Claim(Singles, 4), ERROR_TASK_TJ),
            (CMSG_HUODONG_DBCZ, Claim(Rebate, 1), ERROR_HUODONG_TIME_OUT),
            (CMSG_HUODONG_LJCZ, Claim(Rebate, 3), ERROR_TASK_FINIED),
            (CMSG_HUODONG_LJCZ, Claim(Rebate, 4), ERROR_TASK_TJ),
            (CMSG_HUODONG_LJCZ, Claim(Rebate, 0), ERROR_NO_TEMPLATE),
        ];
        Assert.All(refused, step => Assert.Equal(step.Status, peer.Status(step.Opcode, step.Claim)));
        // The seven refusals must leave the save as it was, neither paying a reward nor using up a
        // claim.
        Assert.Empty(drift.between(before, peer.Stored));

        // On the events' last listed day the rebate still pays, but the single recharges no longer do.
        Clock.Advance(TimeSpan.FromDays(6));
        // Neither event's row 1 has been claimed, so the different answers come from the date.
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_DBCZ, Claim(Singles, 1)));
        Assert.Equal(0, peer.Send(CMSG_HUODONG_LJCZ, Claim(Rebate, 1)).Status);
    }

    /// <summary>Confirms a store purchase and has it credited, as the client's polling does.</summary>
    void Buy(Peer peer, int pack)
    {
        // The two zeros stand where a gift pack purchase names its event and entry, so this one
        // names no pack.
        var token = $"{peer.Account.Token}_1_{pack}_{100 + pack}_0_0_{++orders}";
        Assert.Equal(
            "success",
            Post(ServiceKind.Pay, "notifygoogle", $"productId={100 + pack}&purchase_token={token}")
        );
        Assert.Equal(0, peer.Send(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()).Status);
    }

    /// <summary>
    /// Rises with each purchase, so two purchases of the same pack carry different tokens.
    /// </summary>
    int orders;

    static cmsg_huodong_reward Claim(int huodong, int id) => new() { huodong = huodong, id = id };

    static huodong_reward_sub Row(Peer peer, opclient_t view, int huodong, int id) =>
        peer.Ask<smsg_huodong_reward_view>(view, new cmsg_huodong_reward_view { id = huodong })
            .subs.Single(sub => sub.id == id);
}
