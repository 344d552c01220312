using Sixfold.Desktop;

namespace Sixfold.Journeys;

public class ShopJourneys
{
    [Journey(Save.Veteran)]
    public void A_pack_earns_the_first_gift_and_a_vip_gift(Driver game)
    {
        game.Arrange(player =>
        {
            var record = player.Record;
            (record.vip, record.vip_exp, record.total_recharge, record.jewel, record.first_reward) = (0, 0, 0, 0, 0);
            record.vip_reward_ids.Clear();
        });

        // Without VIP points the bar does not glow; the first pack's points light it.
        game.Tap("shouchong").Tap("Choose a pack").Misses("exp_glow");
        game.Tap("pack_11").Tap("store_dialog/cancel").Wait(1);
        game.Expect(0, game.Player.m_t_player.jewel);
        game.Tap("pack_11")
            .Tap("store_dialog/buy")
            .Until("pack_21")
            .Misses("pack_11")
            .Sees("now_vip", "1")
            .Until("exp_glow");
        game.Expect(120, game.Player.m_t_player.jewel);

        // The gift of VIP 1 costs 90 Jewels.
        game.Arrange(player => player.Record.jewel = 89);
        game.Tap("vip").Sees("VIP 1 perks").Tap("Buy").Refused("baowu_ronglian_gui_141_59").Misses("select_dialog_box");
        game.Arrange(player => player.Record.jewel = 120);
        game.Tap("vip").Tap("Buy").Tap("ok").Sees("Bought").Expect(30, game.Player.m_t_player.jewel);
        game.Tap("left").Sees("page", "15/15").Expect(!game.Node("Buy").Require<Button>().Enabled);
        game.Tap("chongzhi").Tap("pack_2").Tap("store_dialog/buy").Sees("Monthly Card: ").Misses("pack_2");
        game.Tap("recharge_gui/vip_toupiao").Tap("copy").Sees("Copied").Tap("close");

        var gold = game.Player.m_t_player.gold;
        game.Tap("shouchong").Tap("Claim").Until("chong_zhi").Expect(gold + 100_000, game.Player.m_t_player.gold);

        // At the top level the bar is full and names no next level.
        game.Arrange(player => (player.Record.vip, player.Record.vip_exp) = (15, 250_000));
        game.Tap("chong_zhi").Sees("now_vip", "15").Sees("exp_bar", "200000/200000").Misses("more points to VIP");
    }

    [Journey(Save.Veteran)]
    public void A_purchase_is_credited_though_an_answer_is_lost_on_the_way(Driver game)
    {
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("chong_zhi");

        // The pay service's answer comes cut short of its word: that is no refusal, and the service is asked again.
        SpoilFirst(game, "notifygoogle", LinkFault.Cut);
        game.Tap("pack_11").Tap("store_dialog/buy");
        game.Until(() => game.Player.m_t_player.jewel == jewels + 120, "the Jewels of the first pack");
        game.Expect(!game.Has("could not be completed"));

        // The answer to the check is lost, and the next asking brings the same credit.
        SpoilFirst(game, $"/{(int)opclient_t.CMSG_RECHARGE_CHECK_EX}", LinkFault.LoseAnswer);
        game.Tap("pack_21").Tap("store_dialog/buy");
        game.Until(() => game.Player.m_t_player.jewel == jewels + 180, "the Jewels of the second pack");
        game.Relogin().Expect(jewels + 180, game.Player.m_t_player.jewel);
    }

    // The check's answers are lost until the balances have come with the moods: they hold the credit already, which
    // the check, asked again, tells once more.
    [Journey(Save.Veteran)]
    public void A_credit_whose_answer_was_lost_is_booked_once_though_the_balances_came_meanwhile(Driver game)
    {
        var jewels = game.Player.m_t_player.jewel;
        var network = game.Game.Network;
        game.Tap("chong_zhi");
        (network.Fault, network.Only) = (LinkFault.LoseAnswer, $"/{(int)opclient_t.CMSG_RECHARGE_CHECK_EX}");
        game.Tap("pack_11").Tap("store_dialog/buy").Wait(3).Do("the moods", () => sys._instance.xq_check());
        (network.Fault, network.Only) = (LinkFault.None, null);
        game.Until(() => !platform_recharge._instance.m_need_check, "the credit", 60);
        game.Relogin().Expect(jewels + 120, game.Player.m_t_player.jewel);
    }

    // The link to the check is down past the poll's thirty seconds. The checks of those seconds tell the player that
    // the network failed, as they did; those asked again after them, for the answer still owed, tell nothing.
    [Journey(Save.Veteran)]
    public void A_check_asked_again_past_the_poll_shows_no_network_error(Driver game)
    {
        var jewels = game.Player.m_t_player.jewel;
        var network = game.Game.Network;
        var error = client.text_of("net_error");
        var toasts = new HashSet<Node>();
        game.Framed += () =>
            toasts.UnionWith(
                game.World.Ui.Root.GetAllInTree<prompt_dialog_box_tile>()
                    .Where(tile => tile.Node.Child<Label>("label1").Text.Contains(error))
                    .Select(tile => tile.Node)
            );
        game.Tap("chong_zhi");
        (network.Fault, network.Only) = (LinkFault.Refuse, $"/{(int)opclient_t.CMSG_RECHARGE_CHECK_EX}");
        game.Tap("pack_11").Tap("store_dialog/buy");
        game.Until(() => platform_recharge._instance.is_past_budget, "the poll's thirty seconds", 40).Wait(3);
        game.Expect(toasts.Count > 0, "the poll's own checks tell of the failure");

        toasts.Clear();
        game.Wait(20).Expect(0, toasts.Count);
        game.Expect(platform_recharge._instance.m_need_check, "the poll asks on");

        (network.Fault, network.Only) = (LinkFault.None, null);
        game.Until(() => !platform_recharge._instance.m_need_check, "the credit", 60);
        game.Relogin().Expect(jewels + 120, game.Player.m_t_player.jewel);
    }

    [Journey(Save.Veteran)]
    public void A_purchase_confirmed_while_a_check_is_out_is_credited_too(Driver game)
    {
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("chong_zhi");
        var checkIsOut = DelayFirst(game, $"/{(int)opclient_t.CMSG_RECHARGE_CHECK_EX}");

        // Tapped, the next pack would wait for the check's answer before the store took it.
        game.Do("buy the next pack once the check is out", () => root_gui._instance.Run(BuyOnceOut(game, checkIsOut)));
        game.Tap("pack_11").Tap("store_dialog/buy");
        game.Until(() => game.Player.m_t_player.jewel == jewels + 180, "the Jewels of both packs");
        game.Relogin().Expect(jewels + 180, game.Player.m_t_player.jewel);
    }

    // The balances that come with the moods are read before the check credits the pack, and come after the check's
    // answer: they lack the credit that the client has booked by then.
    [Journey(Save.Veteran)]
    public void A_credit_is_kept_though_the_balances_read_before_it_come_after_it(Driver game)
    {
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("chong_zhi").Tap("pack_11");
        var buy = game.Screen.Reach("store_dialog/buy")!.Value;
        DelayFirst(game, $"/{(int)opclient_t.CMSG_ROLE_XQ_LOOK}");
        game.Do(
            "buy while the moods are out",
            () =>
            {
                sys._instance.xq_check();
                game.World.Input.PointerDown(buy);
                game.World.Input.PointerUp(buy);
            }
        );
        game.Until(() => !net_http._instance.is_busy && !platform_recharge._instance.m_need_check, "the credit", 60);
        game.Expect(jewels + 120, game.Player.m_t_player.jewel);
        game.Relogin().Expect(jewels + 120, game.Player.m_t_player.jewel);
    }

    static IEnumerable<Wait> BuyOnceOut(Driver game, Func<bool> checkIsOut)
    {
        yield return Wait.Until(checkIsOut);
        platform_recharge._instance.do_buy(21);
        game.Node("store_dialog").Require<store_dialog>().click(game.Node("store_dialog/buy"));
    }

    /// <summary>
    /// Holds back the answer to the first request to an address for as long as a slow link may, and tells whether that
    /// request has gone.
    /// </summary>
    internal static Func<bool> DelayFirst(Driver game, string address)
    {
        var network = game.Game.Network;
        var (spoilOneIn, chance) = (network.SpoilOneIn, network.Chance);
        var delayed = false;
        network.Chance = new Slowest();
        network.Tried += Delay;
        return () => delayed;

        void Delay(string tried)
        {
            if (delayed)
            {
                (network.SpoilOneIn, network.Chance) = (spoilOneIn, chance);
                network.Tried -= Delay;
                return;
            }
            delayed = tried.Contains(address);
            network.SpoilOneIn = delayed ? 1 : 0;
        }
    }

    /// <summary>Spoils every request that it is asked about, by the longest delay.</summary>
    sealed class Slowest : Random
    {
        public override int Next(int maxValue) => maxValue - 1;

        public override double NextDouble() => 1;
    }

    /// <summary>Spoils the first request to an address, and lets the next ones through.</summary>
    static void SpoilFirst(Driver game, string address, LinkFault fault)
    {
        var network = game.Game.Network;
        var tries = 0;
        (network.Fault, network.Only) = (fault, address);
        network.Tried += Heal;

        void Heal(string tried)
        {
            if (!tried.Contains(address) || ++tries < 2)
                return;
            (network.Fault, network.Only) = (LinkFault.None, null);
            network.Tried -= Heal;
        }
    }

    [Journey(Save.Veteran)]
    public void Gold_touch_gets_dearer_and_runs_out(Driver game)
    {
        game.Arrange(player => (player.Record.vip, player.Record.jewel) = (4, 40));
        var gold = game.Player.m_t_player.gold;

        game.Tap("lian_jing").Sees("gold", "78400");
        // One touch on the left, ten on the right.
        var (one, ten) = (game.Node("dj").Widget.ScreenRect, game.Node("djten").Widget.ScreenRect);
        game.Expect(one.Center.X < ten.Center.X, "one touch left of ten");
        game.Tap("dj").Expect(30, game.Player.m_t_player.jewel);
        game.Expect((game.Player.m_t_player.gold - gold) / 78_400 is 1 or 2 or 5 or 10);
        game.Tap("djten").Tap("ok").Until("recharge_dialog_box");

        game.Arrange(player => player.Record.jewel = 5000);
        game.Tap("lian_jing").Tap("djten").Tap("ok").Tap("djten").Tap("ok").Sees("renum", "0/15");
        game.Expect(!game.Node("dj").Require<Button>().Enabled);

        // Below VIP 4 there is only the single touch.
        game.Arrange(player => (player.Record.vip, player.Record.dj_num) = (3, 0));
        game.Tap("lian_jing").Sees("renum", "12/12").Misses("djten").Tap("dj").Sees("renum", "11/12");
    }

    // The answer to ten touches is lost, and asked again after midnight: the server counted them, at their price, into
    // the day on which they were sent, and its reset took them off since.
    [Journey(Save.Veteran, At = "2027-01-04T23:58+08:00")]
    public void Touches_answered_after_midnight_count_into_the_day_they_were_asked_on(Driver game)
    {
        game.Arrange(player => (player.Record.vip, player.Record.jewel, player.Record.dj_num) = (4, 5000, 3));
        var network = game.Game.Network;
        game.Tap("lian_jing");
        (network.Fault, network.Only) = (LinkFault.LoseAnswer, $"/{(int)opclient_t.CMSG_DJTEN}");
        game.Tap("djten").Tap("ok").Skip(TimeSpan.FromMinutes(5));
        (network.Fault, network.Only) = (LinkFault.None, null);
        game.Wait(600).Tap("Try again").Wait(2).Expect(0, game.Player.m_t_player.dj_num).Relogin();
    }

    // The touch reaches the server just before midnight and its answer is lost: the answer that comes after the midnight
    // counts into the day that the server booked it in, whose reset then clears it here as there.
    [Journey(Save.Veteran)]
    public void A_touch_answered_after_midnight_counts_into_the_day_it_was_made(Driver game)
    {
        game.Tap("lian_jing").Sees("Touches left today");
        var server = game.Now.ToOffset(TimeSpan.FromHours(8));
        game.Skip(new DateTimeOffset(server.Date.AddDays(1), server.Offset) - server - TimeSpan.FromSeconds(10));
        SpoilFirst(game, $"/{(int)opclient_t.CMSG_DJ}", LinkFault.LoseAnswer);
        game.Tap("dj").Until("Try again", net_http.usual_wait + 60).Tap("Try again");
        game.Until(() => !net_http._instance.is_busy, "the touch's answer");
        game.Expect(0, game.Player.m_t_player.dj_num).Relogin();
    }

    /// <summary>The shape of a test of one panel: a prepared player, the panel opened by its route, and what it reads.</summary>
    [Journey(Save.Veteran)]
    public void Gold_touch_opens_alone_on_a_prepared_player_and_reads_its_numbers_whole(Driver game)
    {
        game.Arrange(player => (player.Record.vip, player.Record.dj_num, player.Record.level) = (3, 11, 60));

        game.Opens("show_jd_gui").Sees("renum", "1/12").Sees("gold", "59200").Misses("djten");
        game.Expect(FailsToSee(game, "renum", "1/1") && FailsToSee(game, "gold", "59"));
        game.Tap("dj").Sees("renum", "0/12").Expect(!game.Node("dj").Require<Button>().Enabled);
    }

    static bool FailsToSee(Driver game, string thing, string text)
    {
        try
        {
            game.Sees(thing, text, seconds: 0.2f);
            return false;
        }
        catch (DriveFailure)
        {
            return true;
        }
    }

    [Journey(Save.Veteran)]
    public void The_market_caps_a_good_by_vip_level_and_asks_more_for_each_one(Driver game)
    {
        game.Arrange(player =>
        {
            (player.Record.vip, player.Record.jewel) = (2, 1000);
            player.Record.shop_xg_ids.Clear();
            player.Record.shop_xg_nums.Clear();
        });

        // Five stamina potions at VIP 2, for 25, 25, 50, 50 and 75 Jewels. The count and its price are the one question.
        game.Tap("shop_last").Tap("hei_shi").Tap("scro/0/buy").Tap("add10").Sees("zprice", "225").Shot("count");
        game.Tap("queding").Misses("select_dialog_box").Misses("buy_num_gui");
        game.Sees("Sold out").Expect(775, game.Player.m_t_player.jewel).Tap("close");

        // VIP 3 allows a sixth, at 75 again, which 70 Jewels do not pay for.
        game.Arrange(player => (player.Record.vip, player.Record.jewel) = (3, 70));
        game.Tap("shop_last").Tap("hei_shi").Misses("Sold out").Tap("scro/0/buy").Until("recharge_dialog_box");
        game.Expect(!game.Has("buy_num_gui"));

        // A count that comes to more than the player holds is refused, and the dialog stays for a smaller one.
        game.Arrange(player => (player.Record.vip, player.Record.jewel) = (4, 100));
        game.Tap("shop_last").Tap("hei_shi").Tap("scro/0/buy").Tap("add").Sees("zprice", "175");
        game.Tap("queding").Refused("baowu_ronglian_gui_141_59").Misses("select_dialog_box");
        game.Expect(100, game.Player.m_t_player.jewel).Tap("cancle").Misses("buy_num_gui").Tap("close");

        game.Arrange(player => (player.Record.vip, player.Record.jewel) = (3, 75));
        game.Tap("shop_last").Tap("hei_shi").Tap("scro/0/buy").Tap("queding").Sees("Sold out");
        game.Expect(0, game.Player.m_t_player.jewel);
    }

    [Journey(Save.Veteran)]
    public void A_source_row_in_the_secret_realm_leads_back_to_the_hall_and_its_market(Driver game)
    {
        game.Tap("huo_dong_last").Tap("5").Sees("Secret Realm");
        // As a source row does: it names the market, then puts the realm's panel away.
        game.Post("show_baoshi_shop").Post("hide_mijing_gui");
        game.Sees("Market").Sees("Stamina Potion").Tap("close").Sees("Campaign");
    }

    [Journey(Save.Veteran)]
    public void The_hero_shop_sells_out_and_a_free_refresh_a_token_or_points_restock_it(Driver game)
    {
        game.Arrange(player =>
        {
            (player.Record.shop2_refresh_num, player.Record.shop_last_time) = (1, player.Now);
            player.Player.remove_item(item_id.shop_refresh_token, int.MaxValue);
        });
        int points() => game.Player.get_att(e_player_attr.player_jjc_point);
        int paid_left() => hero_shop.paid_refreshes_left(game.Player);

        game.Tap("shop_last").Tap("hb_shop");
        var asked = false;
        for (var slot = 0; slot < hero_shop.slots; slot++)
        {
            game.Tap($"root/{slot}/buy");
            if (!game.Has("select_dialog_box"))
                continue;

            // A good for Jewels is bought only on a yes.
            if (!asked)
            {
                var jewels = game.Player.m_t_player.jewel;
                game.Sees("Spend").Shot("asks").Tap("cancel").Wait(1).Expect(jewels, game.Player.m_t_player.jewel);
                game.Expect(0, game.Player.m_t_player.shop2_sell[slot]).Tap($"root/{slot}/buy");
                asked = true;
            }
            game.Tap("ok");
        }
        game.Expect(asked);
        var (before_points, before_paid) = (points(), paid_left());
        game.Misses("root/buy").Tap("Refresh").Misses("Sold out").Sees("free_num", "0/10");
        game.Expect(before_paid, paid_left()).Expect(before_points, points());

        game.Arrange(player => player.Player.add_item(item_id.shop_refresh_token, 1, notify: false));
        game.Tap("shop_last").Tap("hb_shop").Tap("Refresh");
        game.Expect(0, game.Player.get_item_num(item_id.shop_refresh_token)).Expect(before_points, points());
        game.Expect(before_paid - 1, paid_left());
        game.Tap("Refresh").Expect(before_points - 20, points()).Expect(before_paid - 2, paid_left());

        game.Arrange(player => player.Record.jjc_point = 19);
        game.Tap("shop_last").Tap("hb_shop").Tap("Refresh").Refused("partner_shop_gui_246_47");
        game.Arrange(player => (player.Record.jjc_point, player.Record.shop4_refresh_num) = (1000, 1000));
        game.Tap("shop_last").Tap("hb_shop").Tap("Refresh").Refused("master_shop_gui_212_58");
        game.Expect(1000, points());
    }
}
