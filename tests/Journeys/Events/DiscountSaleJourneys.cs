namespace Sixfold.Journeys;

public class DiscountSaleJourneys
{
    [Journey(Save.Veteran, At = "2027-01-11T12:30+08:00")]
    public void Bundles_are_bought_several_at_once_and_a_pick_gives_only_what_was_picked(Driver game)
    {
        // The page books the goods of the row that it shows, so a server that lists none in its answer grants the same.
        game.AnswersWithoutTuples<smsg_huodong_reward>(opclient_t.CMSG_HUODONG_EXCHANGE);
        game.Arrange(player => player.Record.jewel = 400);
        game.Tap("jingcai_huo_dong").Tap("Discount Sale").Sees("50% off").Sees("Left: 5/5");
        game.Expect(!game.Node("offer_4/get").Require<Button>().Enabled);

        var potions = game.Player.get_item_num(10010002);
        game.Tap("offer_1/get").Tap("add").Tap("queding").Sees("Left: 3/5");
        game.Expect((320, potions + 4), (game.Player.m_t_player.jewel, game.Player.get_item_num(10010002)));

        // More than the jewels pay for is refused, and the chooser stays.
        game.Tap("offer_2/get").Tap("add10").Sees("X600").Tap("queding");
        game.Sees("Not enough Jewels").Tap("cancle");
        game.Expect(320, game.Player.m_t_player.jewel);

        var pouches = game.Player.get_item_num(10010011);
        game.Tap("offer_3/get").Tap("choice_2").Tap("select_item_gui/queding");
        game.Expect((290, pouches + 2), (game.Player.m_t_player.jewel, game.Player.get_item_num(10010011)));
    }
}
