/*
 * Plays the rescue mode through its look, refresh and fight requests against a veteran save whose
 * jewels and finished rescues are set by Rescuer. The look settles which three classes are on
 * offer, refreshes replace them for a rising price, and a fight uses up a rescue and resets that
 * price count.
 */
namespace Sixfold.Server.Tests;

public class RescueTests : ServerTest
{
    [Fact]
    public void Draws_get_dearer_until_a_rescue_which_frees_three_and_draws_three_more()
    {
        var peer = Rescuer(jewels: 100);
        var first = peer.Ask<smsg_hbb_look>(CMSG_HBB_LOOK).class_ids;
        Assert.Equal(3, first.Distinct().Count());
        Assert.Equal(first, peer.Ask<smsg_hbb_look>(CMSG_HBB_LOOK).class_ids);

        peer.Ask<smsg_hbb_look>(CMSG_HBB_REFRESH);
        peer.Ask<smsg_hbb_look>(CMSG_HBB_REFRESH);
        peer.Ask<smsg_hbb_look>(CMSG_HBB_REFRESH);
        // Three refreshes cost 10, 10 and 20, so 60 of the 100 jewels remain.
        Assert.Equal((100 - 10 - 10 - 20, 3), (peer.Stored.m_t_player.jewel, peer.Stored.m_t_player.hbb_refresh_num));

        var fight = peer.Ask<smsg_hbb_fight_end>(CMSG_HBB_FIGHT_END);
        Assert.Equal(3, fight.class_ids.Count);
        Assert.Equal((1, 0), (peer.Stored.m_t_player.hbb_finish_num, peer.Stored.m_t_player.hbb_refresh_num));
        // The outcome of the fight is not fixed here, so the four rewards are expected only after
        // a win.
        if (fight.result == 1)
            Assert.Equal(4, fight.types.Count);
    }

    [Theory]
    [InlineData(CMSG_HBB_FIGHT_END, 5, 100)] // No rescues left.
    [InlineData(CMSG_HBB_REFRESH, 0, 9)] // One jewel short.
    public void A_rescue_without_a_fight_left_or_a_draw_without_the_jewels_is_refused(
        opclient_t opcode,
        int done,
        int jewels
    )
    {
        var peer = Rescuer(jewels, done);
        // Looking before the snapshot keeps anything the look stores from being taken for a change
        // made by the refused request.
        peer.Ask<smsg_hbb_look>(CMSG_HBB_LOOK);
        var before = peer.Stored;

        Assert.NotEqual(0, (int)peer.Status(opcode));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    Peer Rescuer(int jewels, int done = 0)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, player => (player.Record.jewel, player.Record.hbb_finish_num) = (jewels, done));
        return LogIn(account);
    }
}
