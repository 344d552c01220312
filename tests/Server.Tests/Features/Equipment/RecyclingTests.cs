/*
 * Checks the requests that destroy things for a return: selling gear, dismissing or resetting
 * heroes, and dismantling fragments. Each refusal test sends a series of bad batches to one
 * veteran and compares the record once at the end, so a loss in any of them shows up as drift. The
 * last test sells two pieces properly and then repeats the sale.
 */
namespace Sixfold.Server.Tests;

public class RecyclingTests : ServerTest
{
    const int GearFragment = 70010201;

    [Fact]
    public void What_is_in_use_named_twice_or_anothers_cannot_be_recycled()
    {
        var stranger = LogIn(Save.Veteran).Stored;
        var peer = LogIn(Save.Veteran);
        var before = peer.Stored;
        var spare = before.m_equips.First(piece => piece.role_guid == 0).guid;
        // Where a good piece is listed with a bad one, the whole batch has to fail: a sale that
        // worked through the list one by one would lose the spare before it met the worn piece or
        // the repeat.
        ulong[][] batches =
        [
            [],
            [spare, spare],
            [.. Enumerable.Repeat(spare, 100_000)],
            [spare, before.m_equips.First(piece => piece.role_guid != 0).guid],
            [stranger.m_equips.First(piece => piece.role_guid == 0).guid],
        ];

        foreach (var batch in batches)
        {
            var request = new cmsg_equip_sell();
            request.equip_guids.AddRange(batch);
            Assert.Equal(opclient_t.ERROR_ITEM_NULL, peer.Status(opclient_t.CMSG_EQUIP_SELL, request));
        }
        // A hero in the lineup cannot be reset either, the same rule as for gear that is worn.
        var fielded = new cmsg_role_init { role_guid = before.lineup().First().get_guid() };
        Assert.Equal(opclient_t.ERROR_ITEM_NULL, peer.Status(opclient_t.CMSG_ROLE_CHONGSHENG, fielded));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void Heroes_and_fragments_that_cannot_go_are_kept()
    {
        var stranger = LogIn(Save.Veteran).Stored;
        var peer = LogIn(Save.Veteran);
        var before = peer.Stored;
        // A hero neither fielded nor in support could be dismissed, so in the batches below the
        // repeat or the fielded companion is what is wrong.
        var resting = before.m_cards.First(hero =>
            !before.is_zheng(hero.get_guid()) && !before.is_houyuan(hero.get_guid())
        );
        ulong[][] dismissals =
        [
            [],
            [resting.get_guid(), resting.get_guid()],
            [resting.get_guid(), before.lineup().First().get_guid()],
            [stranger.m_cards.First(hero => !stranger.is_zheng(hero.get_guid())).get_guid()],
        ];
        // The last entry names a hero fragment the veteran does hold, twice, so it fails for the
        // repetition alone.
        uint[][] dismantlings =
        [
            [],
            [99_999_999],
            [GearFragment],
            [.. Enumerable.Repeat((uint)before.items().First(held => before.is_card_fragment(held.id)).id, 2)],
        ];

        foreach (var guids in dismissals)
        {
            var request = new cmsg_role_fj();
            request.role_guid.AddRange(guids);
            Assert.Equal(opclient_t.ERROR_ITEM_NULL, peer.Status(opclient_t.CMSG_ROLE_FENJIE, request));
        }
        foreach (var ids in dismantlings)
        {
            var request = new cmsg_item_fenjie();
            request.item_id.AddRange(ids);
            Assert.Equal(opclient_t.ERROR_ITEM_NULL, peer.Status(opclient_t.CMSG_ITEM_FENJIE, request));
        }
        // Compared after both series, so a hero or fragment taken by any refused batch is caught
        // here.
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void Pieces_sold_together_go_once()
    {
        var peer = LogIn(Save.Veteran);
        // Unworn and unlocked pieces, so nothing but the sale itself is under test.
        var spares = peer.Stored.m_equips.Where(piece => piece.role_guid == 0 && piece.locked == 0).Take(2).ToList();
        var sale = new cmsg_equip_sell();
        sale.equip_guids.AddRange(spares.Select(piece => piece.guid));

        Assert.Equal(0, (int)peer.Status(opclient_t.CMSG_EQUIP_SELL, sale));
        var after = peer.Stored;
        Assert.All(spares, piece => Assert.Null(after.get_equip_guid(piece.guid)));

        // The same message is sent as a new request, with no counter stepped back; its pieces are
        // gone, so it is refused and pays nothing more.
        Assert.Equal(opclient_t.ERROR_ITEM_NULL, peer.Status(opclient_t.CMSG_EQUIP_SELL, sale));
        Assert.Empty(drift.between(after, peer.Stored));
    }
}
