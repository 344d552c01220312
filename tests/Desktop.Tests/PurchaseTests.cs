/*
 * Follows purchases from do_buy through the store's dialog, the confirmation sent to the pay
 * service and the poll for credits, to the jewels of the player. A Sitting supplies the game, its
 * server and a network whose Fault can be narrowed by Only to matching addresses. Results are read
 * from the requests in Tried, from Toasts and Posted, from the wait screen and from the static
 * player state. Two tests leave out the store and hand a reply straight to take.
 */
using Sixfold.Client;
using Sixfold.Protocol;
using Sixfold.Rules;
using static protocol.game.opclient_t;

namespace Sixfold.Desktop.Tests;

public sealed class PurchaseTests
{
    const string Failure = "The purchase could not be completed.";

    /// <summary>
    /// Looked up afresh at each use, from a static table, so the tests touch it only once a Sitting
    /// exists.
    /// </summary>
    static s_t_recharge Jewels => data.m_dbc_recharge.rows.First(row => row.type > recharge.month_card);

    [Fact]
    public void Over_real_sockets_a_player_logs_in_hears_chat_and_buys_and_no_secret_is_left_readable()
    {
        using var folder = ScratchFolder.OnFreePorts();
        string[] secrets;
        // The sitting is disposed before the log, so lines written while the game closes still
        // reach the file.
        using (var log = new LogFile(folder.Path, TimeProvider.System))
        using (var sitting = new Sitting(folder.Path, log.Write, Serving.OverSockets))
        {
            net_http._instance.send_msg(CMSG_CHAT, new cmsg_chat_ex { text = "Hello" });
            // Two pushes are awaited, of which exactly one is the chat line, hence the search by
            // opcode.
            sitting.Until(() => sitting.Replies.Count == 2);
            Assert.Equal("Hello", sitting.Replies.Single(push => push.m_opcode == SMSG_CHAT).read<smsg_chat>().text);

            var jewels = self.m_t_player.jewel;
            platform_recharge._instance.do_buy(Jewels.id);
            sitting.Tap("Take it");
            sitting.Until(() => sitting.Posted("refresh_explore_chongzhi").Any());

            Assert.Equal(jewels + Jewels.jewel, self.m_t_player.jewel);
            // The server's save must agree with the client, which shows that the jewels were not
            // merely added on screen.
            Assert.Equal(self.m_t_player.jewel, sitting.Server.Saves.Read(self.m_guid).m_t_player.jewel);
            Assert.False(windows.is_wait_active());
            // Collected while the sitting is alive, but searched for only after it and the log are
            // closed, when everything has been written to the folder.
            secrets = [sitting.Account.Password, sitting.Account.Token, self.m_sig, new CipherSettings().ekey];
        }

        Assert.All(secrets, secret => Assert.DoesNotContain(secret, folder.Everything()));
    }

    [Fact]
    public void Cancelling_or_having_no_store_frees_the_screen_and_sends_nothing()
    {
        using var sitting = new Sitting();
        platform_recharge._instance.do_buy(Jewels.id);
        Assert.True(windows.is_wait_active());
        sitting.Tap("Cancel");
        Assert.False(windows.is_wait_active());

        sitting.Game.Bridge.has_store = false;
        platform_recharge._instance.do_buy(Jewels.id);
        sitting.Wait(5);

        Assert.False(windows.is_wait_active());
        Assert.Equal([Failure], sitting.Toasts);
        // Covers both halves of the test: neither the cancelled purchase nor the one without a
        // store sent a request.
        Assert.Empty(sitting.Tried);
    }

    [Fact]
    public void With_the_pay_service_down_the_wait_ends_and_the_same_token_can_be_confirmed_later_but_only_once()
    {
        using var sitting = new Sitting();
        var jewels = self.m_t_player.jewel;
        sitting.Network.Fault = LinkFault.Refuse;
        platform_recharge._instance.do_buy(Jewels.id);
        sitting.Tap("Take it");
        // Kept so that the same purchase can be confirmed again once the service is back.
        var token = platform_recharge._instance.m_google_token;
        sitting.Wait(10);

        // The first confirmation and three repeats, all refused. No poll follows them, and the
        // failure is told once.
        Assert.Equal(4, sitting.Tried.Count);
        Assert.Equal([Failure], sitting.Toasts);
        Assert.False(windows.is_wait_active());

        sitting.Network.Fault = LinkFault.None;
        platform_recharge_object._instance.recharge_done(token);
        // The second call with the same token must send nothing, or the count of six below would
        // be exceeded.
        platform_recharge_object._instance.recharge_done(token);
        sitting.Wait(10);

        Assert.Equal(6, sitting.Tried.Count); // One more confirmation, and one poll.
        Assert.Equal(jewels + Jewels.jewel, self.m_t_player.jewel);
    }

    [Fact]
    public void A_confirmation_that_always_comes_cut_short_is_still_polled_for_and_credited_without_a_failure()
    {
        using var sitting = new Sitting();
        var jewels = self.m_t_player.jewel;
        (sitting.Network.Fault, sitting.Network.Only) = (LinkFault.Cut, "notifygoogle");
        platform_recharge._instance.do_buy(Jewels.id);
        sitting.Tap("Take it");
        sitting.Until(() => sitting.Posted("refresh_explore_chongzhi").Any());

        // The answer is cut, not the request, so the server credits the purchase although the
        // client cannot read any of the four replies. The poll, which Only spares from the fault,
        // then finds the credit. When the service refuses the link instead, the purchase ends in a
        // failure.
        Assert.Equal(4, sitting.Tried.Count(address => address.EndsWith("notifygoogle")));
        Assert.Equal(jewels + Jewels.jewel, self.m_t_player.jewel);
        Assert.DoesNotContain(Failure, sitting.Toasts);
        Assert.False(windows.is_wait_active());
    }

    [Fact]
    public void A_purchase_begun_while_another_is_still_confirmed_leaves_that_one_to_be_credited()
    {
        using var sitting = new Sitting();
        var jewels = self.m_t_player.jewel;
        // The product has to differ, so that a mix-up between the two purchases would show.
        var other = data.m_dbc_recharge.rows.First(row =>
            row.type > recharge.month_card && row.ios_id != Jewels.ios_id
        );
        (sitting.Network.Fault, sitting.Network.Only) = (LinkFault.Refuse, "notifygoogle");
        platform_recharge._instance.do_buy(Jewels.id);
        sitting.Tap("Take it");
        // Waits for the first confirmation to be refused, which leaves the purchase pending
        // between two attempts.
        sitting.Until(() => sitting.Tried.Exists(address => address.EndsWith("notifygoogle")));

        // Before the confirmation is posted again, the player opens the store for something else and leaves it.
        sitting.Network.Fault = LinkFault.None;
        platform_recharge._instance.do_buy(other.id);
        sitting.Tap("Cancel");
        sitting.Wait(10);

        Assert.Equal(jewels + Jewels.jewel, self.m_t_player.jewel);
        Assert.DoesNotContain(Failure, sitting.Toasts);
    }

    [Fact]
    public void A_refused_token_is_not_polled_and_a_fruitless_poll_gives_up_quietly()
    {
        using var sitting = new Sitting();
        platform_recharge_object._instance.recharge_done("forged");
        sitting.Wait(5);
        // The service did answer, so the client neither repeats the confirmation nor polls.
        Assert.Single(sitting.Tried);

        platform_recharge._instance.do_check();
        sitting.Wait(40);

        // The poll stops after 15 requests, well within the 40 seconds. The one toast is that of
        // the forged token; the fruitless poll adds none.
        Assert.Equal(15, sitting.Tried.Count(address => address.EndsWith("/10125")));
        Assert.Equal([Failure], sitting.Toasts);
    }

    [Fact]
    public void A_reply_that_no_purchase_here_asked_for_is_booked_once_unless_its_lists_are_uneven()
    {
        using var sitting = new Sitting();
        var products = new List<string>();
        // Records each product reported to analytics, so that a double booking shows as a second
        // entry.
        analytics_management.m_chargeRequst = (_, product, _, _) => products.Add(product);
        (platform_config_common.m_test, platform_recharge._instance.m_id) = (0, 0);
        var (gold, jewels) = (self.m_t_player.gold, self.m_t_player.jewel);
        // Four judgements stand against three ids, so the reply is uneven and must change nothing
        // at all. Removing the last judgement leaves three of each.
        var credits = new smsg_recharge_check_ex { type_judge = { 0, 1, 1, 0 }, rdz_ids = { Jewels.id, 0, 0 } };
        reward_list.write([s_t_reward.resource(resource_kind.gold, 500)], credits);

        Arrive();
        Assert.Equal((gold, jewels), (self.m_t_player.gold, self.m_t_player.jewel));

        credits.type_judge.RemoveAt(3);
        Arrive();
        // The first pair, judgement 0 with the id of Jewels, brings the jewels; the 500 gold come
        // from the reward list. The pairs with id 0 add no jewels and report no product.
        Assert.Equal((gold + 500, jewels + Jewels.jewel), (self.m_t_player.gold, self.m_t_player.jewel));
        Assert.Equal([$"1_{Jewels.id}{Jewels.name}"], products);

        void Arrive()
        {
            // The short wait gives the game frames in which to handle the reply before the values
            // are compared.
            platform_recharge_object._instance.take(credits);
            sitting.Wait(0.1f);
        }
    }

    [Fact]
    public void A_pack_is_counted_by_the_row_that_the_reply_names_and_not_by_the_one_tapped_last()
    {
        using var sitting = new Sitting();
        // The two packs differ in vippt, so counting by the wrong row would give a different
        // total.
        var packs = data.m_dbc_recharge.rows.Where(row => row.vippt > 0).DistinctBy(row => row.vippt).Take(2).ToList();
        platform_recharge._instance.m_id = packs[1].id;
        var before = self.m_t_player.total_recharge;
        var credits = new smsg_recharge_check_ex { type_judge = { recharge.judged_pack }, rdz_ids = { packs[0].id } };
        reward_list.write([s_t_reward.resource(resource_kind.gold, 500)], credits);

        platform_recharge_object._instance.take(credits);
        sitting.Wait(0.1f);

        Assert.Equal(before + packs[0].vippt, self.m_t_player.total_recharge);
    }
}
