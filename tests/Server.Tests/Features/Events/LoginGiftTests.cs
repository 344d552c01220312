/*
 * Checks the login gift, which counts days with a login during its week and lets each step reached
 * be claimed once. View and Claim build the requests, and Step reads one row of the view, whose
 * arg3 is the number of days counted. The clock moves from before the week, through its first five
 * days, to past its end.
 */
namespace Sixfold.Server.Tests;

public class LoginGiftTests : ServerTest
{
    const int Event = 60001;

    /// <summary>The test's clock starts on the Monday a fortnight before the gift's first week.</summary>
    static readonly TimeSpan ToItsWeek = TimeSpan.FromDays(14);

    [Fact]
    public void Each_day_with_a_login_counts_once_and_a_step_is_claimed_once_with_a_pick_of_its_own()
    {
        var peer = LogIn(Save.Veteran);
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_DLSL_VIEW, View()));

        Clock.Advance(ToItsWeek);
        Assert.Equal(1, Step(peer, 1).arg3);
        // A second view on the same day must leave the count at 1.
        Assert.Equal(1, Step(peer, 1).arg3);
        var before = peer.Stored;
        (int Id, int Index, opclient_t Status)[] refused =
        [
            (2, 0, ERROR_TASK_TJ),
            (1, 1, ERROR_TASK_TJ),
            (99, 0, ERROR_NO_TEMPLATE),
        ];
        Assert.All(
            refused,
            claim => Assert.Equal(claim.Status, peer.Status(CMSG_HUODONG_DLSL, Claim(claim.Id, claim.Index)))
        );
        // Step 1 is claimable at this moment, so the refusal comes from the event id 40001.
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_DLSL, Claim(1, 0, huodong: 40001)));
        Assert.Empty(drift.between(before, peer.Stored));

        Assert.Equal(0, peer.Send(CMSG_HUODONG_DLSL, Claim(1, 0)).Status);
        Assert.Equal(ERROR_TASK_FINIED, peer.Status(CMSG_HUODONG_DLSL, Claim(1, 0)));

        // A new day counts at the first request of it.
        for (var day = 2; day <= 5; day++)
        {
            // The peer stays logged in over these four days; an ordinary request on each new day
            // is enough to raise the count from 1 to 5.
            Clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal(0, peer.Send(CMSG_PLAYER_CHECK).Status);
        }
        Assert.Equal(5, Step(peer, 5).arg3);
        // Step 5 has been reached, so these two refusals are about the index: 5 lies past its
        // picks, and a negative one must be refused too. Index 2 then succeeds.
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_HUODONG_DLSL, Claim(5, 5)));
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_HUODONG_DLSL, Claim(5, int.MinValue)));
        var picked = peer.Ask<smsg_huodong_reward>(CMSG_HUODONG_DLSL, Claim(5, 2));
        Assert.Equal([reward_type.item, 10010002, 5], [.. picked.types, .. picked.value1s, .. picked.value2s]);

        // Once the week is over nothing more is claimed.
        Clock.Advance(TimeSpan.FromDays(3));
        // Step 2 was reached and never claimed, which leaves the date as the reason: 14 + 4 + 3
        // days is the eighth day since the week began.
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_DLSL, Claim(2, 0)));
    }

    static cmsg_huodong_reward_view View() => new() { id = Event };

    static cmsg_huodong_reward Claim(int id, int index, int huodong = Event) =>
        new()
        {
            id = id,
            index = index,
            huodong = huodong,
        };

    static huodong_reward_sub Step(Peer peer, int id) =>
        peer.Ask<smsg_huodong_reward_view>(CMSG_HUODONG_DLSL_VIEW, View()).subs.Single(sub => sub.id == id);
}
