/*
 * Buys gift packs for real-money credit through the store dialog and checks what the player
 * receives. The credit arrives some time after the buy button is tapped, so the journeys wait for
 * the jewels to rise before they compare anything.
 */
namespace Sixfold.Journeys;

public class GiftPackJourneys
{
    [Journey(Save.Veteran, At = "2027-01-25T12:30+08:00")]
    public void A_gift_pack_bought_in_the_store_brings_its_contents_and_its_count_drops(Driver game)
    {
        game.Tap("jingcai_huo_dong").Tap("Gift Packs").Sees("pack_1/num", "3");
        var (jewels, potions) = (game.Player.m_t_player.jewel, game.Player.get_item_num(10010002));
        game.Tap("pack_1/get").Tap("store_dialog/buy").Until(() => game.Player.m_t_player.jewel > jewels, "the pack");
        game.Sees("pack_1/num", "2")
            .Expect((jewels + 120, potions + 3), (game.Player.m_t_player.jewel, game.Player.get_item_num(10010002)));

        // Taken afresh, since the first pack has already raised the jewels and the old figure
        // would end the wait at once.
        var grand = game.Player.m_t_player.jewel;
        game.Tap("pack_3/get").Tap("store_dialog/buy").Until(() => game.Player.m_t_player.jewel > grand, "the pack");
        game.Until(() => !game.Node("pack_3/get").Require<Button>().Enabled, "the pack to be sold out");
    }

    [Journey(Save.Veteran, At = "2027-01-25T12:30+08:00")]
    public void A_pack_credited_while_another_is_looked_at_counts_its_own_recharge(Driver game)
    {
        game.Tap("jingcai_huo_dong").Tap("Gift Packs").Sees("pack_1/num", "3");
        // The record is kept by reference and read again after the credit, while jewels and total
        // are copies from before it.
        var (record, jewels) = (game.Player.m_t_player, game.Player.m_t_player.jewel);
        var total = record.total_recharge;
        game.Tap("pack_2/get");
        // Read while pack 2 is the one chosen, before the tap on pack 1 can change the shared id.
        var bought = game.Player.m_data.get_t_recharge(platform_recharge._instance.m_id)!;
        // Before the credit comes, the player opens the store for another pack, and thinks better of it.
        game.Tap("store_dialog/buy").Tap("pack_1/get").Tap("store_dialog/cancel");
        // The total must grow by the points of pack 2, which was paid for, and not by those of
        // pack 1, which was only looked at.
        game.Until(() => record.jewel > jewels, "the pack").Expect(total + bought.vippt, record.total_recharge);
    }
}
