/*
 * Drives the aura requests of a logged-in player: wearing, levelling up and rebirth. Holding
 * prepares a save that has the Tide aura at a chosen level with chosen funds, and the tests then
 * send requests and compare the stored player. A status other than 0 counts as a refusal, after
 * which the funds are checked to be untouched.
 */
namespace Sixfold.Server.Tests;

public class AuraTests : ServerTest
{
    // The Tide Ring, of rarity 3; the Solar Crown is not held.
    const int Tide = 102;
    const int Solar = 104;

    [Fact]
    public void A_level_up_pays_the_step_and_a_rebirth_gives_back_what_its_preview_listed()
    {
        var peer = Holding(level: 0, gold: 1_000_000, prisms: 100, jewels: 500);

        peer.Send(CMSG_GUANGHUAN_LEVEL, new cmsg_guanghuan_level { id = Tide });
        peer.Send(CMSG_GUANGHUAN_LEVEL, new cmsg_guanghuan_level { id = Tide });
        var stored = peer.Stored;
        Assert.Equal(2, aura.guanghuan_level(stored, Data.get_t_guanghuan(Tide)!));
        // The preview has to be taken while the aura is still at level 2, since the rebirth brings
        // the level back to 0 and there would be nothing left to compare the reply with.
        var preview = aura.get_guanghuan_chongsheng(stored, Data.get_t_guanghuan(Tide)!);
        // Gold and prisms are noted after the two level-ups, so the later comparison measures the
        // refund alone.
        var (gold, prisms) = (stored.m_t_player.gold, stored.get_item_num(item_id.aura_stone));

        var reply = peer.Ask<smsg_equip_init>(CMSG_GUANGHUAN_INIT, new cmsg_guanghuan_init { id = Tide });

        Assert.Equal(
            preview.Select(reward => (reward.type, reward.value1, reward.value2)),
            reply.types.Zip(reply.value1s, reply.value2s)
        );
        stored = peer.Stored;
        Assert.Equal(0, aura.guanghuan_level(stored, Data.get_t_guanghuan(Tide)!));
        // Of the 500 jewels 300 are left, so the whole run costs 200. The sums read preview[0] as
        // the gold and preview[1] as the prisms, so they depend on the order of the preview.
        Assert.Equal(
            (300, gold + preview[0].value2, prisms + preview[1].value2),
            (stored.m_t_player.jewel, stored.m_t_player.gold, stored.get_item_num(item_id.aura_stone))
        );
    }

    [Theory]
    [InlineData(Solar)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void An_aura_not_held_is_neither_worn_nor_raised_nor_reborn(int id)
    {
        // Tide is held at level 3 with ample funds, so a refusal can be due to the requested id
        // alone.
        var peer = Holding(level: 3, gold: 1_000_000, prisms: 100, jewels: 500);

        Assert.NotEqual(0, (int)peer.Status(CMSG_GUANGHUAN_ON, new cmsg_guanghuan_on { id = id }));
        Assert.NotEqual(0, (int)peer.Status(CMSG_GUANGHUAN_LEVEL, new cmsg_guanghuan_level { id = id }));
        Assert.NotEqual(0, (int)peer.Status(CMSG_GUANGHUAN_INIT, new cmsg_guanghuan_init { id = id }));
        Assert.Equal(
            (0, 1_000_000, 500),
            (peer.Stored.m_t_player.guanghuan_id, peer.Stored.m_t_player.gold, peer.Stored.m_t_player.jewel)
        );
    }

    [Fact]
    public void The_worn_aura_is_not_reborn_nor_one_at_level_0_and_short_prisms_stop_a_level_up()
    {
        // Level 3 rules out the level as the reason for the refusal: what blocks this rebirth is
        // that the aura is worn.
        var worn = Holding(level: 3, gold: 1_000_000, prisms: 100, jewels: 500);
        worn.Send(CMSG_GUANGHUAN_ON, new cmsg_guanghuan_on { id = Tide });
        Assert.NotEqual(0, (int)worn.Status(CMSG_GUANGHUAN_INIT, new cmsg_guanghuan_init { id = Tide }));

        // At level 0 there is nothing to give back, and 5 prisms do not pay for the first step.
        // Both refusals must leave the 500 jewels and 5 prisms as they were.
        var fresh = Holding(level: 0, gold: 1_000_000, prisms: 5, jewels: 500);
        Assert.NotEqual(0, (int)fresh.Status(CMSG_GUANGHUAN_INIT, new cmsg_guanghuan_init { id = Tide }));
        Assert.NotEqual(0, (int)fresh.Status(CMSG_GUANGHUAN_LEVEL, new cmsg_guanghuan_level { id = Tide }));
        Assert.Equal((500, 5), (fresh.Stored.m_t_player.jewel, fresh.Stored.get_item_num(item_id.aura_stone)));
    }

    Peer Holding(int level, int gold, int prisms, int jewels)
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(
            account.Guid,
            saved =>
            {
                var record = saved.Record;
                (record.level, record.gold, record.jewel) = (80, gold, jewels);
                saved.Player.add_guanghuan(Tide, notify: false);
                // Levels are kept in a list beside the auras, and index 0 is taken to be Tide's.
                // The aura is added first so that its entry exists.
                record.guanghuan_level[0] = level;
                saved.Player.add_item(item_id.aura_stone, prisms, notify: false);
            }
        );
        return LogIn(account);
    }
}
