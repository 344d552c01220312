namespace Sixfold.Server.Tests;

public class WardrobeTests : ServerTest
{
    // The first row of the unlock table: the beret, for ten drawings.
    const int Beret = 7;
    const int Ponytail = 5;

    [Fact]
    public void Drawings_buy_the_next_costume_once()
    {
        var peer = Holding(drawings: 12);

        Assert.True(peer.Ask<smsg_success>(CMSG_DRESS_UNLOCK, Unlock(Beret)).success);
        peer.Refused(ERROR_CAILIAO, CMSG_DRESS_UNLOCK, Unlock(Beret));

        Assert.Equal(2, peer.Stored.m_t_player.dress_tuzhi);
        Assert.Single(peer.Stored.m_t_player.dress_ids, Beret);
    }

    [Theory]
    [InlineData(9, Beret)]
    [InlineData(50, Ponytail)]
    [InlineData(50, 0)]
    [InlineData(50, -1)]
    public void Too_few_drawings_or_another_costume_than_the_next_is_refused(int drawings, int costume)
    {
        var peer = Holding(drawings);

        peer.Refused(ERROR_CAILIAO, CMSG_DRESS_UNLOCK, Unlock(costume));

        Assert.Equal(drawings, peer.Stored.m_t_player.dress_tuzhi);
        Assert.DoesNotContain(costume, peer.Stored.m_t_player.dress_ids);
    }

    static cmsg_dress_unlock Unlock(int costume) => new() { dress_id = costume };

    Peer Holding(int drawings)
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(account.Guid, saved => saved.Record.dress_tuzhi = drawings);
        return LogIn(account);
    }
}
