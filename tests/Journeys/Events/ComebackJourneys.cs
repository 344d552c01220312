using Sixfold.Desktop;

namespace Sixfold.Journeys;

public class ComebackJourneys
{
    [Journey(Save.Veteran, At = "2027-01-04T12:30+08:00")]
    public void A_player_back_after_a_week_takes_the_supplies_and_buys_a_bundle_until_the_three_days_are_over(
        Driver game
    )
    {
        game.Misses("huigui").Skip(TimeSpan.FromDays(8)).Relogin();
        game.Arrange(player => player.Record.jewel = 100);
        game.Tap("huigui").Sees("Welcome back: supplies for your first day");
        var gold = game.Player.m_t_player.gold;
        game.Tap("comeback_1/get_fuli").Until("comeback_1/ylq");
        game.Expect(gold + 100_000, game.Player.m_t_player.gold);
        game.Expect(!game.Node("comeback_2/get_fuli").Require<Button>().Enabled);

        game.Tap("fuli")
            .Tap("offer_11/get_fuli")
            .Tap("add")
            .Tap("add")
            .Sees("X90")
            .Tap("queding")
            .Sees("Bundles left: 2/5");
        game.Expect(100 + 100 - 90, game.Player.m_t_player.jewel);
        // The chooser is asked for by the row and its kind.
        game.Post("show_buy_mun_gui", 11, 2).Sees("X30").Tap("queding").Sees("Bundles left: 1/5");
        game.Expect(100 + 100 - 90 - 30, game.Player.m_t_player.jewel);

        game.Skip(TimeSpan.FromDays(1)).Tap("buzhu").Tap("comeback_2/get_fuli").Until("comeback_2/ylq");

        // A recharge since the return opens the gifts as soon as the recharge window closes.
        game.Tap("haoli")
            .Sees($"(0/{client.data.get_czbl(60)})")
            .Tap("comeback_21/recharge")
            .Tap("pack_15")
            .Tap("store_dialog/buy");
        game.Until("pack_25").Tap("recharge_gui/close").Tap("comeback_21/get_fuli").Until("comeback_21/ylq");

        // Once the three days are over, nothing more is given.
        game.Arrange(player => player.Record.jewel = 100);
        game.Tap("huigui").Skip(TimeSpan.FromDays(2)).Tap("fuli").Tap("offer_11/get_fuli").Tap("queding");
        game.Refused("chongzhifali_gui_68_42");
    }

    // The server credits a purchase a minute before the event's last midnight, and counts it to the gifts; the check's
    // answers are lost until after that midnight, and the client, told the credit again, counts it to that day too.
    [Journey(Save.Veteran, At = "2027-01-04T12:30+08:00")]
    public void A_recharge_credited_on_the_last_day_counts_to_the_gifts_though_its_answer_comes_after_midnight(
        Driver game
    ) => CreditedOnTheLastDay(game, answersLostSeconds: 3);

    // The same, with the answers lost for longer than the poll asks: it asks on until one comes, and the timers wait at
    // the midnight for it.
    [Journey(Save.Veteran, At = "2027-01-04T12:30+08:00")]
    public void A_recharge_whose_answers_are_lost_past_the_poll_counts_to_the_gifts_of_the_day_it_was_credited(
        Driver game
    ) => CreditedOnTheLastDay(game, answersLostSeconds: 40);

    /// <summary>
    /// A pack is bought a minute before the event's last midnight with the checks' answers lost for a while, and
    /// whatever else is done meanwhile, past that midnight; once the answers come, the gifts count the one pack.
    /// </summary>
    static void CreditedOnTheLastDay(Driver game, int answersLostSeconds, Action? meanwhile = null)
    {
        game.Skip(TimeSpan.FromDays(8)).Relogin().Skip(new TimeSpan(2, 11, 29, 0));
        var network = game.Game.Network;
        game.Tap("chong_zhi");
        (network.Fault, network.Only) = (LinkFault.LoseAnswer, $"/{(int)opclient_t.CMSG_RECHARGE_CHECK_EX}");
        game.Tap("pack_11").Tap("store_dialog/buy").Wait(answersLostSeconds).Skip(TimeSpan.FromSeconds(60));
        meanwhile?.Invoke();
        (network.Fault, network.Only) = (LinkFault.None, null);
        game.Until(() => !platform_recharge._instance.m_need_check, "the credits", 60);
        var record = game.Player.m_t_player;
        // The midnight's step, which ends the event, is taken once the credit is in, a frame or so after it.
        game.Until(() => record.huodong_yxhg_tap == 0, "the event's end");
        game.Expect(60, record.huodong_yxhg_rmb).Relogin();
    }

    // A pack bought a minute before the event's last midnight is credited and counted to the gifts, and the check's
    // answer is lost. Another is bought after that midnight, before the check is asked again: the server credits it
    // after its step over the midnight, with the event over, and so counts it nowhere; the client does the same.
    [Journey(Save.Veteran, At = "2027-01-04T12:30+08:00")]
    public void A_recharge_bought_after_the_last_midnight_counts_to_no_gifts_though_a_check_from_before_it_is_out(
        Driver game
    ) =>
        CreditedOnTheLastDay(
            game,
            answersLostSeconds: 3,
            meanwhile: () =>
                game.Do(
                        "buy another pack after midnight",
                        () =>
                        {
                            platform_recharge._instance.do_buy(12);
                            game.Node("store_dialog").Require<store_dialog>().click(game.Node("store_dialog/buy"));
                        }
                    )
                    .Wait(1)
        );

    // A touch of gold a minute before midnight loses its answer, and the timers wait at that midnight for it. A week
    // later a pack is bought: the server takes the week away first, which welcomes the player back, and then counts
    // the pack to the gifts. The check waits for the timers' step, so that the pack counts here too.
    [Journey(Save.Veteran, At = "2027-01-04T23:59+08:00")]
    public void A_pack_bought_while_the_timers_wait_at_a_midnight_counts_to_the_gifts_of_the_welcome_it_brings(
        Driver game
    )
    {
        var network = game.Game.Network;
        game.Tap("lian_jing");
        (network.Fault, network.Only) = (LinkFault.LoseAnswer, $"/{(int)opclient_t.CMSG_DJ}");
        game.Tap("dj").Skip(TimeSpan.FromDays(7));
        (network.Fault, network.Only) = (LinkFault.None, null);
        game.Do(
            "buy a pack while the touch is out",
            () =>
            {
                platform_recharge._instance.do_buy(11);
                game.Node("store_dialog").Require<store_dialog>().click(game.Node("store_dialog/buy"));
            }
        );
        game.Until("Try again", net_http.usual_wait + 60).Tap("Try again");
        game.Until(() => !net_http._instance.is_busy && !platform_recharge._instance.m_need_check, "the credit", 60);
        var record = game.Player.m_t_player;
        game.Expect(1, record.huodong_yxhg_tap).Expect(60, record.huodong_yxhg_rmb).Relogin();
    }

    // A count bought in the team lobby an hour before midnight loses its answer, and the timers wait at that midnight
    // for it. A week later the team's ranking is asked for over the team link, which goes on: the server takes the
    // week away then, and welcomes the player back on that day. The answer comes the next day, and the event counts
    // from the day of the welcome here too.
    [Journey(Save.Veteran, At = "2027-01-04T23:00+08:00")]
    public void A_welcome_taken_by_the_team_link_while_the_timers_wait_at_a_midnight_starts_on_its_own_day(Driver game)
    {
        var network = game.Game.Network;
        game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui");
        (network.Fault, network.Only) = (LinkFault.LoseAnswer, $"/{(int)opclient_t.CMSG_BINGYUAN_BUY_REWARD}");
        TeamJourneys.BuyRewardCount(game);
        game.Skip(TimeSpan.FromDays(7));
        (network.Fault, network.Only) = (LinkFault.None, null);
        game.Do("the team's ranking asked", () => client.ask(opclient_t.CMSG_VIEW_CHENGHAO_RANK)).Wait(1);
        game.Skip(TimeSpan.FromHours(2)).Until("Try again", net_http.usual_wait + 60).Tap("Try again");
        game.Until(() => !net_http._instance.is_busy, "the count's answer", 60);
        var record = game.Player.m_t_player;
        var welcomed = timer.server_time_of(new DateTime(2027, 1, 11));
        game.Expect(welcomed, record.huodong_yxhg_time).Expect(2, record.huodong_yxhg_buzhu_day).Relogin();
    }
}
