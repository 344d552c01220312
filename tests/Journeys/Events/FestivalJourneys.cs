/*
 * Walks through a festival's pages at a fixed date: the gift for logging in, the discount sale and
 * the exchange of festival items. The first journey is one running account, in which the items
 * from the gift and the sale pay for the exchange, so its steps can't be reordered. The second
 * reaches the exchange through the hub, with items given to the player beforehand.
 */
namespace Sixfold.Journeys;

public class FestivalJourneys
{
    [Journey(Save.Veteran, At = "2027-01-18T12:30+08:00")]
    public void A_festival_gives_for_the_date_sells_at_a_discount_and_exchanges_its_items(Driver game)
    {
        // The page books the goods of the row that it shows, so a server that lists none in its answer grants the same.
        game.AnswersWithoutTuples<smsg_huodong_reward>(
            opclient_t.CMSG_HUODONG_RQDL,
            opclient_t.CMSG_HUODONG_EXCHANGE,
            opclient_t.CMSG_HUODONG_DJDH
        );
        // Enough for one of offer 11 at 30, but not for two of offer 12 at 60 each.
        game.Arrange(player => player.Record.jewel = 100);
        game.Until("jieri_huodong", 30).Sees("jieri_huodong", "Lanterns").Tap("jieri_huodong");
        game.Sees("1.18: log in on this date");
        game.Expect(!game.Node("date_2/get").Require<Button>().Enabled);
        game.Tap("date_1/get").Until("date_1/ylq");
        game.Expect(5, game.Player.get_item_num(80020001));

        game.Tap("t3").Tap("offer_12/get").Tap("add").Sees("X120").Tap("queding").Refused("explore_gui_118_47");
        // The refusal leaves the chooser open, so it is cancelled before the next offer is tapped.
        game.Tap("cancle").Tap("offer_11/get").Tap("queding").Sees("Left: 9/10");
        // 100 - 30 leaves 70 jewels, and the 10 items bought join the 5 from the log-in gift.
        game.Expect((70, 15), (game.Player.m_t_player.jewel, game.Player.get_item_num(80020001)));

        var potions = game.Player.get_item_num(10010002);
        // The count starts at 1, so two taps make it 3: that takes 15 items at 5 each, gives 6
        // potions and lowers 20 to 17.
        game.Tap("t4").Tap("exchange_1/get").Tap("add").Tap("add").Tap("queding").Sees("Left: 17/20");
        game.Expect((0, potions + 6), (game.Player.get_item_num(80020001), game.Player.get_item_num(10010002)));
        game.Expect(!game.Node("exchange_1/get").Require<Button>().Enabled);
    }

    [Journey(Save.Veteran, At = "2027-01-18T12:30+08:00")]
    public void The_hub_leads_to_the_festival_exchange(Driver game)
    {
        game.AnswersWithoutTuples<smsg_huodong_reward>(opclient_t.CMSG_HUODONG_DJDH);
        game.Arrange(player => player.Player.add_item(80020002, 6));
        game.Tap("jingcai_huo_dong").Tap("Festival Exchange").Sees("Left: 5/5");
        game.Expect(!game.Node("exchange_1/get").Require<Button>().Enabled);
        game.Tap("exchange_3/get").Tap("queding").Sees("Left: 4/5");
        // One exchange uses up the six items given above.
        game.Expect(0, game.Player.get_item_num(80020002));
    }
}
