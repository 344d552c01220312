/*
 * Checks the offer of heroes to date and the answer a player gives to it. A look returns the
 * offered heroes, a select answers one of them, and after that the offer stays empty until the
 * clock reaches the next slot.
 */
namespace Sixfold.Server.Tests;

public class DateTests : ServerTest
{
    [Fact]
    public void One_date_a_slot_with_a_hero_offered_and_the_offer_stays_the_same_until_then()
    {
        var peer = LogIn(Save.Veteran);
        var offer = peer.Ask<smsg_role_xq_look>(CMSG_ROLE_YH_LOOK);
        Assert.Equal(5, offer.guid.Count);
        Assert.Equal(offer.guid, peer.Ask<smsg_role_xq_look>(CMSG_ROLE_YH_LOOK).guid);

        var date = peer.Ask<smsg_role_yh_select>(CMSG_ROLE_YH_SELECT, Answer(offer.guid[0]));
        Assert.Equal(date.xq, peer.Stored.get_card_guid(offer.guid[0])!.m_role.xq);
        // The second hero was in the same offer, so this refusal shows that one answer uses up the
        // whole slot.
        Assert.NotEqual(0, (int)peer.Status(CMSG_ROLE_YH_SELECT, Answer(offer.guid[1])));
        Assert.Empty(peer.Ask<smsg_role_xq_look>(CMSG_ROLE_YH_LOOK).guid);

        // The next slot offers heroes again.
        Clock.Advance(TimeSpan.FromHours(6));
        Assert.NotEmpty(peer.Ask<smsg_role_xq_look>(CMSG_ROLE_YH_LOOK).guid);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void An_answer_out_of_range_a_hero_not_offered_or_not_held_is_refused(int index)
    {
        var peer = LogIn(Save.Veteran);
        var offer = peer.Ask<smsg_role_xq_look>(CMSG_ROLE_YH_LOOK);
        var waiting = offer.guid.ToHashSet();
        // This hero is held but was not offered, while ulong.MaxValue below stands for a hero that
        // is not held at all.
        var other = peer.Stored.m_cards.First(card => !waiting.Contains(card.get_guid())).get_guid();

        Assert.NotEqual(0, (int)peer.Status(CMSG_ROLE_YH_SELECT, Answer(offer.guid[0], index)));
        Assert.NotEqual(0, (int)peer.Status(CMSG_ROLE_YH_SELECT, Answer(other)));
        Assert.NotEqual(0, (int)peer.Status(CMSG_ROLE_YH_SELECT, Answer(ulong.MaxValue)));
        // The hour still being 0 shows that refused answers do not use up the slot.
        Assert.Equal(0, peer.Stored.m_t_player.yh_hour);
    }

    /// <summary>
    /// Index 0 is an accepted answer, so a request that leaves it out can be refused for its hero
    /// alone.
    /// </summary>
    static cmsg_role_yh_select Answer(ulong guid, int index = 0) => new() { guid = guid, index = index };
}
