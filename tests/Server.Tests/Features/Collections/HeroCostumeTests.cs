/*
 * Checks that a hero puts on a costume it owns, returns to its own look, and is refused any other
 * costume. WithKessa creates the save, adds the hero with or without the gala costume, and hands
 * back the logged-in peer with the hero's guid for the requests.
 */
namespace Sixfold.Server.Tests;

public class HeroCostumeTests : ServerTest
{
    // Kessa's gala uniform, Ember's winter coat.
    const int Kessa = 302;
    const int Gala = 1;
    const int WinterTerm = 2;

    [Fact]
    public void A_hero_wears_a_costume_it_owns_and_goes_back_to_its_own_look()
    {
        var (peer, guid) = WithKessa(owns: true);

        Assert.True(peer.Ask<smsg_success>(CMSG_ROLE_DRESS_ON, Wear(guid, Gala)).success);
        Assert.Equal(Gala, peer.Stored.get_card_guid(guid)!.m_role.dress_on_id);
        // Costume 0 stands for the hero's own look and needs no ownership.
        Assert.True(peer.Ask<smsg_success>(CMSG_ROLE_DRESS_ON, Wear(guid, 0)).success);
        Assert.Equal(0, peer.Stored.get_card_guid(guid)!.m_role.dress_on_id);
    }

    /// <summary>
    /// The first row names Kessa's own costume without owning it. The others own Gala, so they fail
    /// on the costume asked for.
    /// </summary>
    [Theory]
    [InlineData(Gala, false)]
    [InlineData(WinterTerm, true)]
    [InlineData(-1, true)]
    [InlineData(int.MaxValue, true)]
    public void A_costume_not_owned_or_of_another_hero_is_refused(int dress, bool owns)
    {
        var (peer, guid) = WithKessa(owns);

        Assert.NotEqual(0, (int)peer.Status(CMSG_ROLE_DRESS_ON, Wear(guid, dress)));
        // Costume 0 is fine for a hero that exists, so here the unknown guid is what gets refused.
        Assert.NotEqual(0, (int)peer.Status(CMSG_ROLE_DRESS_ON, Wear(guid + 999_999, 0)));
        Assert.Equal(0, peer.Stored.get_card_guid(guid)!.m_role.dress_on_id);
    }

    static cmsg_role_dress_on Wear(ulong guid, int dress) => new() { role_guid = guid, dress_id = dress };

    (Peer, ulong) WithKessa(bool owns)
    {
        var account = Server.Saves.Create(Save.New);
        ulong guid = 0;
        Server.Saves.Edit(
            account.Guid,
            saved =>
            {
                var hero = saved.AddHero(Kessa);
                guid = hero.guid;
                // Removing Gala first gives the same start whatever costumes a new hero comes
                // with, and keeps the id from being listed twice.
                hero.dress_ids.Remove(Gala);
                if (owns)
                    hero.dress_ids.Add(Gala);
            }
        );
        return (LogIn(account), guid);
    }
}
