/*
 * Drives the player's own wardrobe: buying costumes with drawings, putting them on and off, and
 * claiming achievements for owning them. Holding sets the drawings and, if asked, replaces the
 * owned and worn costumes of a new save. After the requests the tests compare the drawings left
 * and the costume lists, whose order counts.
 */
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
        // The beret took 10 of the 12 drawings. It is no longer the next costume in the table, and
        // the 2 left would not pay for it either.
        peer.Refused(ERROR_CAILIAO, CMSG_DRESS_UNLOCK, Unlock(Beret));

        Assert.Equal(2, peer.Stored.m_t_player.dress_tuzhi);
        // With an expected value, Single counts the entries equal to it, so other costumes may be
        // in the list but the beret must be there exactly once.
        Assert.Single(peer.Stored.m_t_player.dress_ids, Beret);
    }

    /// <summary>
    /// Nine drawings are one short of the beret's price. The rows with 50 can pay, so they are
    /// refused for asking out of turn.
    /// </summary>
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

    [Fact]
    public void A_costume_she_owns_replaces_the_one_of_its_part_and_only_a_hat_comes_off()
    {
        // The navigator's coat and long hair are worn; the gala gown is a coat too.
        var peer = Holding(drawings: 0, owned: [1, 2, 4, Beret], worn: [1, 4]);

        Assert.True(peer.Ask<smsg_success>(CMSG_DRESS_ON, new cmsg_dress_on { dress_id = 2 }).success);
        Assert.True(peer.Ask<smsg_success>(CMSG_DRESS_ON, new cmsg_dress_on { dress_id = Beret }).success);
        Assert.NotEqual(0, (int)peer.Status(CMSG_DRESS_OFF, new cmsg_dress_off { dress_id = 2 }));
        Assert.True(peer.Ask<smsg_success>(CMSG_DRESS_OFF, new cmsg_dress_off { dress_id = Beret }).success);
        // The worn list goes from [1, 4] to [4, 2], as the new coat drops the old one and joins at
        // the end. The beret is then added and taken off again, and the refused removal of the
        // coat changes nothing.
        Assert.Equal([4, 2], peer.Stored.m_t_player.dress_on_ids);
    }

    [Theory]
    [InlineData(Ponytail)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_costume_she_lacks_is_not_put_on_nor_taken_off(int costume)
    {
        // One costume is owned and worn, so a refused request that still changed the worn list
        // would show up.
        var peer = Holding(drawings: 0, owned: [1], worn: [1]);

        Assert.NotEqual(0, (int)peer.Status(CMSG_DRESS_ON, new cmsg_dress_on { dress_id = costume }));
        Assert.NotEqual(0, (int)peer.Status(CMSG_DRESS_OFF, new cmsg_dress_off { dress_id = costume }));
        Assert.Equal([1], peer.Stored.m_t_player.dress_on_ids);
    }

    [Fact]
    public void Achievements_are_claimed_once_in_their_order_for_their_drawings()
    {
        // The first achievement asks for three costumes and five drawings.
        var peer = Holding(drawings: 30, owned: [1, 4, Beret], worn: []);

        // The second achievement is refused while the first is unclaimed.
        Assert.NotEqual(0, (int)peer.Status(CMSG_DRESS_UNLOCK_ACHIEVE, Claim(2)));
        Assert.True(peer.Ask<smsg_success>(CMSG_DRESS_UNLOCK_ACHIEVE, Claim(1)).success);
        Assert.NotEqual(0, (int)peer.Status(CMSG_DRESS_UNLOCK_ACHIEVE, Claim(1)));
        // The second is now next in order but is still refused with three costumes owned.
        Assert.NotEqual(0, (int)peer.Status(CMSG_DRESS_UNLOCK_ACHIEVE, Claim(2)));
        // Claiming spends drawings: the first achievement takes 5 of the 30, and the three refused
        // claims take none.
        Assert.Equal((25, 1), (peer.Stored.m_t_player.dress_tuzhi, peer.Stored.m_t_player.dress_achieves.Count));
    }

    static cmsg_dress_unlock_achieve Claim(int achievement) => new() { achieve_id = achievement };

    static cmsg_dress_unlock Unlock(int costume) => new() { dress_id = costume };

    Peer Holding(int drawings, int[]? owned = null, int[]? worn = null)
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(
            account.Guid,
            saved =>
            {
                saved.Record.dress_tuzhi = drawings;
                // Without an owned list the costumes of the new save stay as they are, and worn is
                // ignored.
                if (owned is null)
                    return;
                // Both lists are emptied first, so that the player has exactly the costumes the
                // test names. Leaving out worn means nothing is worn.
                saved.Record.dress_ids.Clear();
                saved.Record.dress_on_ids.Clear();
                saved.Record.dress_ids.AddRange(owned);
                saved.Record.dress_on_ids.AddRange(worn ?? []);
            }
        );
        return LogIn(account);
    }
}
