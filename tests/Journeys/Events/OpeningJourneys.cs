/*
 * Follows one role through its opening events, from a goal and an offer in the first week to
 * bundles in the second. The jewels are one running sum, so the later checks rest on the earlier
 * purchases.
 */
namespace Sixfold.Journeys;

public class OpeningJourneys
{
    [Journey(Save.Veteran, At = "2027-01-04T12:30+08:00")]
    public void A_new_role_claims_a_goal_buys_the_half_price_offer_and_in_its_second_week_buys_bundles(Driver game)
    {
        game.Arrange(player =>
        {
            player.Record.birth_time = player.Now;
            player.Record.huodong_kaifu_finish_ids.Clear();
            // The fixed purse makes the sums exact: 500 less 98 for the offer leaves 402, from
            // which the bundles are paid.
            player.Record.jewel = 500;
        });
        game.Tap("kai_fu_huodong").Sees("Reach level 10");
        var gold = game.Player.m_t_player.gold;
        game.Expect(Rows(game, "goal_111").StartsWith("goal_111 "), "the goal to claim comes first");
        game.Tap("goal_111/get").Until("goal_111/ylq");
        game.Expect(gold + 20_000, game.Player.m_t_player.gold);
        // The list sorts itself afresh after the claim: the claimed goal goes after those under way.
        game.Expect(Rows(game, "goal_111").EndsWith(" goal_111"), "the claimed goal comes last");

        // Day 3 has not come.
        game.Tap("3").Refused("kaifu_gui_440_20");

        var caskets = game.Player.get_item_num(10010022);
        game.Tap("t4").Tap("buy").Tap("ok");
        game.Until(() => !game.Node("buy").Require<Button>().Enabled, "the offer is bought");
        game.Expect((500 - 98, caskets + 1), (game.Player.m_t_player.jewel, game.Player.get_item_num(10010022)));
        game.Tap("close");

        game.Skip(TimeSpan.FromDays(7)).Relogin();
        game.Until("kai_fu_huodong_ex", 30).Tap("kai_fu_huodong_ex").Tap("t3").Sees("Bundles left: 5/5");
        var potions = game.Player.get_item_num(10010002);
        game.Tap("offer_831/get").Tap("add").Tap("add").Sees("X120").Tap("queding").Sees("Bundles left: 2/5");
        // Two taps on add raise the count from one to three: 120 jewels, nine potions, and two of
        // five bundles left.
        game.Expect((402 - 120, potions + 9), (game.Player.m_t_player.jewel, game.Player.get_item_num(10010002)));
    }

    /// <summary>
    /// Joins the names of the row and its siblings in their order. The space in the callers'
    /// patterns keeps goal_111 from matching part of a longer name.
    /// </summary>
    static string Rows(Driver game, string row) =>
        string.Join(" ", game.Node(row).Parent!.Children.Select(node => node.Name));
}
