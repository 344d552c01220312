/*
 * Plays one saved player through a fund's sale: buy the silver fund, let the sale run out, then
 * claim its first day. The steps build on each other, because the gold fund is left unbought so
 * that its refusal can be checked once the sale is over.
 */
namespace Sixfold.Journeys;

public class MonthCardFundJourneys
{
    [Journey(Save.Veteran, At = "2027-01-18T12:30+08:00")]
    public void A_silver_fund_bought_in_its_sale_gives_a_reward_a_day_once_the_sale_is_over(Driver game)
    {
        game.Tap("jingcai_huo_dong").Sees("Month-Card Fund").Tap("Month-Card Fund");
        game.Sees("ishave_98/Label", "Not held").Sees("ishave_328/Label", "Not held");
        game.Expect(game.Screen.Says(jc_huodong_gui._instance!.top_lable_front.PlainText, "Month-Card Fund"));
        game.Tap("yulan_button_98").Sees("Silver Fund: a reward a day").Sees("day_20/day", "Day 20").Tap("close");

        game.Tap("button_chongqian").Tap("pack_13").Tap("store_dialog/buy").Until("pack_23").Tap("recharge_gui/close");
        game.Sees("ishave_98/Label", "Held");
        game.Sees("ishave_328/Label", "Not held");

        // On the sixth day the sale is over, though claims open only at its end.
        game.Tap("close").Skip(TimeSpan.FromDays(5));
        game.Tap("jingcai_huo_dong").Tap("Month-Card Fund").Tap("yulan_button_328");
        game.Refused("yueka_jijin_kaiqi_106_59").Misses("Gold Fund: a reward a day");

        game.Tap("close").Skip(TimeSpan.FromDays(1));
        game.Tap("jingcai_huo_dong").Tap("Month-Card Fund").Sees("Silver Fund").Misses("328dang");
        var jewels = game.Player.m_t_player.jewel;
        // Day two is tapped first and must leave the balance as it was, so the 60 jewels that
        // follow can come from day one alone.
        game.Tap("day_2").Expect(jewels, game.Player.m_t_player.jewel);
        game.Tap("day_1").Until("day_1/que").Expect(jewels + 60, game.Player.m_t_player.jewel);
    }
}
