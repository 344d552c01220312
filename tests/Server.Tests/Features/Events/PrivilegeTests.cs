/*
 * Checks the privilege week, in which players reaching certain vip levels open tiers for the whole
 * server, and others claim rewards from those tiers according to their own vip. The account starts
 * at vip 7, claims from an opened tier, and is later raised to vip 12 to open a tier itself.
 */
namespace Sixfold.Server.Tests;

public class PrivilegeTests : ServerTest
{
    /// <summary>The test's clock starts on the Monday a fortnight before the privilege week.</summary>
    static readonly TimeSpan ToItsWeek = TimeSpan.FromDays(14);

    [Fact]
    public void The_first_achievers_open_tiers_whose_rewards_each_player_of_the_level_claims_once()
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, player => (player.Record.vip, player.Record.name) = (7, "Pioneer"));
        var peer = LogIn(account);
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG4_VIEW));

        Clock.Advance(ToItsWeek);
        Assert.Equal(1, peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK).pttq);
        var world = peer.Ask<smsg_huodong_pttq_view>(CMSG_HUODONG4_VIEW).data;
        // Tier 1 is open and tier 4 is not, the state that the claims below and the last step
        // need.
        Assert.Contains(1, world.pttq_vip_id);
        Assert.DoesNotContain(4, world.pttq_vip_id);

        var jewels = peer.Stored.m_t_player.jewel;
        Assert.Equal(0, peer.Send(CMSG_HUODONG4_PTTQ, Claim(1, 2)).Status);
        Assert.Equal(jewels + 30, peer.Stored.m_t_player.jewel);
        // The claim is remembered as 102 for tier 1 and vip 2, so rewards for other vip levels of
        // the tier stay separate.
        Assert.Equal([102], peer.Stored.m_t_player.huodong_pttq_reward);

        var before = peer.Stored;
        (int Tier, int Vip, opclient_t Status)[] refused =
        [
            (1, 2, ERROR_TASK_FINIED),
            (2, 9, ERROR_LEVEL),
            (4, 0, ERROR_LEVEL),
            (1, 5, ERROR_NO_TEMPLATE),
            (99, 0, ERROR_NO_TEMPLATE),
            (-1, 0, ERROR_NO_TEMPLATE),
        ];
        // Vip 9 is above the player's 7 and tier 4 is not open yet, so both give ERROR_LEVEL;
        // pairs without a row give ERROR_NO_TEMPLATE.
        Assert.All(
            refused,
            claim => Assert.Equal(claim.Status, peer.Status(CMSG_HUODONG4_PTTQ, Claim(claim.Tier, claim.Vip)))
        );
        Assert.Empty(drift.between(before, peer.Stored));

        // Reaching a level nobody has reached names the player.
        Server.Saves.Edit(account.Guid, player => player.Record.vip = 12);
        var named = LogIn(account).Ask<smsg_huodong_pttq_view>(CMSG_HUODONG4_VIEW).data;
        // The names and tier ids run in parallel, so the name is looked up at the place of tier 4.
        Assert.Equal("Pioneer", named.pttq_player_name[named.pttq_vip_id.IndexOf(4)]);
    }

    static cmsg_huodong_pttq Claim(int tier, int vip) => new() { id = tier, vip = vip };
}
