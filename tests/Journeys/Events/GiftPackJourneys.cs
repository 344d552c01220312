namespace Sixfold.Journeys;

public class GiftPackJourneys
{
    [Journey(Save.Veteran, At = "2027-01-25T12:30+08:00")]
    public void A_gift_pack_bought_in_the_store_brings_its_contents_and_its_count_drops(Driver game)
    {
        game.Tap("jingcai_huo_dong").Tap("Gift Packs").Sees("Left: 3");
        var (jewels, potions) = (game.Player.m_t_player.jewel, game.Player.get_item_num(10010002));
        game.Tap("pack_1/get").Tap("store_dialog/buy").Until(() => game.Player.m_t_player.jewel > jewels, "the pack");
        game.Sees("Left: 2")
            .Expect((jewels + 120, potions + 3), (game.Player.m_t_player.jewel, game.Player.get_item_num(10010002)));

        var grand = game.Player.m_t_player.jewel;
        game.Tap("pack_3/get").Tap("store_dialog/buy").Until(() => game.Player.m_t_player.jewel > grand, "the pack");
        game.Until(() => !game.Node("pack_3/get").Require<Button>().Enabled, "the pack to be sold out");
    }
}
