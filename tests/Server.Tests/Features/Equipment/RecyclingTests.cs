namespace Sixfold.Server.Tests;

public class RecyclingTests : ServerTest
{
    [Fact]
    public void What_is_in_use_named_twice_or_anothers_cannot_be_recycled()
    {
        var stranger = LogIn(Save.Veteran).Stored;
        var peer = LogIn(Save.Veteran);
        var before = peer.Stored;
        var spare = before.m_equips.First(piece => piece.role_guid == 0).guid;
        ulong[][] batches =
        [
            [],
            [spare, spare],
            [spare, before.m_equips.First(piece => piece.role_guid != 0).guid],
            [stranger.m_equips.First(piece => piece.role_guid == 0).guid],
        ];

        foreach (var batch in batches)
        {
            var request = new cmsg_equip_sell();
            request.equip_guids.AddRange(batch);
            Assert.Equal(opclient_t.ERROR_ITEM_NULL, peer.Status(opclient_t.CMSG_EQUIP_SELL, request));
        }
        var fielded = new cmsg_role_init { role_guid = before.lineup().First().get_guid() };
        Assert.Equal(opclient_t.ERROR_ITEM_NULL, peer.Status(opclient_t.CMSG_ROLE_CHONGSHENG, fielded));
        Assert.Empty(drift.between(before, peer.Stored));
    }
}
