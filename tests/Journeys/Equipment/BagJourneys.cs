namespace Sixfold.Journeys;

public class BagJourneys
{
    const int GoldPouch = 10010011;

    [Journey(Save.Veteran)]
    public void Items_are_used_and_sold_from_the_bag(Driver game)
    {
        var pouches = game.Player.get_item_num(GoldPouch);
        game.Tap("bei_bao_last").Tap($"item_{GoldPouch}").Sees("Gold Pouch").Tap("tuse");
        game.Expect(pouches - 10, game.Player.get_item_num(GoldPouch));
        game.Tap("use").Expect(pouches - 11, game.Player.get_item_num(GoldPouch));

        var gold = game.Player.m_t_player.gold;
        game.Tap("item_50010001").Tap("sell").Tap("add").Tap("add").Tap("bag_buy_gui/queding");
        game.Expect(gold + 3 * client.data.get_item(50010001)!.gold, game.Player.m_t_player.gold);
        game.Tap("close").Until("main_gui");
    }
}
