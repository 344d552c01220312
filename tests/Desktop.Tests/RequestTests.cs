/*
 * Exercises the client's request queue, its side channel, plain web fetches and logout against an
 * in-memory server, judging by what the player would see and what the server saved. Sitting logs
 * in and then clears its records of addresses, posts and replies, so the counts in a test begin at
 * zero. A test picks a network fault, sends through Http, ask or report, and moves game time on
 * with Wait, Until or Tap before it looks at those records. Time is simulated, so a wait of many
 * seconds costs only the frames stepped.
 */
using Sixfold.Client;
using Sixfold.Server;
using static protocol.game.opclient_t;

namespace Sixfold.Desktop.Tests;

public sealed class RequestTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own
    /// server, account and counter.
    /// </summary>
    readonly Sitting sitting = new();

    static net_http Http => net_http._instance;

    [Fact]
    public void Requests_go_out_in_turn_each_to_its_own_address_with_the_counter_of_its_start()
    {
        // The counter is read before anything is sent. It moves on only with an accepted request,
        // so stamping at the start gives first, first + 1 and first + 2, while stamping all three
        // on queueing would give the same number three times.
        var first = self.m_pck_id;
        cmsg_common[] requests = [new(), new(), new()];
        foreach (var (index, request) in requests.Index())
            Http.send_msg(CMSG_PLAYER_CHECK, request, pvp: index == 1);
        Assert.True(windows.is_wait_active());
        // No frame has run yet: the first request goes out inside send_msg, and the other two wait
        // for their turn.
        Assert.Single(sitting.Tried);

        sitting.Wait(1);

        Assert.Equal([first, first + 1, first + 2], requests.Select(request => request.comm!.pck_id));
        Assert.Equal(requests, sitting.Replies.Select(reply => reply.m_request));
        Assert.Equal([10006, 10007, 10006], sitting.Tried.Select(address => new Uri(address).Port));
        Assert.False(windows.is_wait_active());
    }

    [Fact]
    public void A_refusal_is_told_to_player_and_panel_and_the_queue_goes_on()
    {
        var (signature, counter) = (self.m_sig, self.m_pck_id);
        // The queue is empty, so this first ask starts at once and carries the forged signature.
        // Restoring the real one before the second ask leaves only the first to be refused.
        self.m_sig = "forged";
        ask(CMSG_PLAYER_CHECK);
        self.m_sig = signature;
        ask(CMSG_PLAYER_CHECK);

        sitting.Wait(1);

        var why = data.m_dbc_error.find((int)ERROR_SIG)!.message;
        var dialog = Assert.Single(sitting.Posted("single_dialog_box"));
        Assert.Equal((why, "re_login"), (dialog.m_string[1], dialog.object_at<s_message>(0)!.m_type));
        Assert.Equal(["[ffc882]" + why], sitting.Toasts);
        Assert.Equal([CMSG_PLAYER_CHECK], sitting.Failed);
        // Two requests went out but the counter rises by one, as a refused request does not use up
        // its number.
        Assert.Equal(counter + 1, self.m_pck_id);
    }

    [Fact]
    public void An_ask_hears_why_it_failed_and_a_refused_report_asks_the_player_to_log_in_again()
    {
        // Renaming the player to the name already held is a request that the server refuses with
        // ERROR_NAME_HAS.
        var unchanged = new cmsg_player_name { name = self.m_t_player.name };
        failure? why = null;
        ask(CMSG_CHANGE_NAME, unchanged, book: () => Assert.Fail("booked a refusal"), failed: failure => why = failure);
        report(CMSG_CHANGE_NAME, new cmsg_player_name { name = self.m_t_player.name });

        sitting.Wait(1);

        Assert.Equal(new failure(CMSG_CHANGE_NAME, (int)ERROR_NAME_HAS), why);
        // Exactly one dialog for two refusals: the ask passed its failure to its own handler, and
        // only the report, which has none, led to the dialog.
        var dialog = Assert.Single(sitting.Posted("single_dialog_box"));
        Assert.Equal((text_of("error_pck"), "re_login"), (dialog.m_string[1], dialog.object_at<s_message>(0)!.m_type));
    }

    // A button tapped again while its request waits in the queue sends the same request object twice.
    [Fact]
    public void A_request_asked_twice_is_booked_once_and_its_second_asking_hears_its_own_refusal()
    {
        // Both askings share this object, so the queue must keep their handlers apart. The first
        // renames the player to Orla; the second then asks for a name already held and is refused.
        var rename = new cmsg_player_name { name = "Orla" };
        var (booked, failures) = (0, new List<failure>());
        for (var asking = 0; asking < 2; asking++)
            ask(CMSG_CHANGE_NAME, rename, book: () => booked++, failed: failures.Add);

        sitting.Wait(1);

        Assert.Equal(1, booked);
        Assert.Equal([new failure(CMSG_CHANGE_NAME, (int)ERROR_NAME_HAS)], failures);
    }

    /// <summary>
    /// Stall has no toast because nothing comes back to report; the other faults are told at once,
    /// yet still leave the wait running to its end.
    /// </summary>
    [Theory]
    [InlineData(LinkFault.Refuse, "[ffc882]Network error: the server turned the connection away")]
    [InlineData(LinkFault.Stall, null)]
    [InlineData(LinkFault.LoseAnswer, "[ffc882]Network error: the connection was broken off")]
    [InlineData(LinkFault.Cut, "[ffc882]Network error: the answer was cut short")]
    public void An_unanswered_request_ends_in_the_dialog_and_its_resend_counts_once(LinkFault fault, string? toast)
    {
        var (counter, renames) = (self.m_pck_id, self.m_t_player.change_name_num);
        sitting.Network.Fault = fault;
        Http.send_msg(CMSG_CHANGE_NAME, new cmsg_player_name { name = "Orla" }, wait: 5);

        // The request may wait 5 seconds, so the checks stand on either side of that: still
        // waiting after about 4.9, given up after about 5.1.
        sitting.Wait(4.9f);
        Assert.True(windows.is_wait_active());
        // SingleOrDefault yields null for no toast and throws for more than one, so this also
        // rules out repeated toasts.
        Assert.Equal(toast, sitting.Toasts.SingleOrDefault());
        sitting.Wait(0.2f);
        Assert.False(windows.is_wait_active());

        sitting.Network.Fault = LinkFault.None;
        sitting.Tap("Try again");
        sitting.Wait(1);
        Assert.Single(sitting.Replies);
        Assert.Equal(counter + 1, self.m_pck_id);
        // The count is read from the server's saves, not from the client. Whether or not the first
        // sending got through before its answer was lost, the rename must be booked once.
        Assert.Equal(renames + 1, sitting.Server.Saves.Read(self.m_guid).m_t_player.change_name_num);
        Assert.Empty(sitting.Failed);
    }

    [Fact]
    public void The_dialog_of_an_unanswered_request_can_send_the_player_back_to_log_in()
    {
        sitting.Network.Fault = LinkFault.LoseAnswer;
        Http.send_msg(CMSG_CHANGE_NAME, new cmsg_player_name { name = "Orla" }, wait: 5);
        sitting.Wait(5.2f);
        // The fault is lifted before the tap, so that only the choice in the dialog decides what
        // follows.
        sitting.Network.Fault = LinkFault.None;

        sitting.Tap("Log in again");
        sitting.Wait(0.5f);

        // The central object, which would log out, is not listening here.
        Assert.Single(sitting.Posted("re_login"));
    }

    [Fact]
    public void The_list_of_recommended_guilds_is_given_up_on_sooner_than_other_requests()
    {
        sitting.Network.Fault = LinkFault.Stall;
        ask(CMSG_GUILD_LIST_RECOMMEND);

        // Together the two waits place the limit for this request between about 99.5 and 100.5
        // seconds.
        sitting.Wait(99.5f);
        Assert.True(windows.is_wait_active());
        sitting.Wait(1);
        Assert.False(windows.is_wait_active());

        sitting.Network.Fault = LinkFault.None;
        sitting.Tap("Try again");
        sitting.Wait(1);
        Assert.Equal([CMSG_GUILD_LIST_RECOMMEND], sitting.Replies.Select(reply => reply.m_opcode));
    }

    [Fact]
    public void Garbage_is_a_refusal_and_never_a_reply()
    {
        sitting.Network.Fault = LinkFault.Garbage;
        ask(CMSG_PLAYER_CHECK);
        sitting.Wait(1);

        Assert.Contains("does not know", Assert.Single(sitting.Toasts));
        Assert.Equal([CMSG_PLAYER_CHECK], sitting.Failed);
        Assert.Empty(sitting.Replies);
        Assert.False(windows.is_wait_active());
    }

    [Fact]
    public void The_side_channel_drops_a_second_request_and_frees_itself_from_a_hung_one()
    {
        var counter = self.m_pck_id;
        sitting.Network.Fault = LinkFault.Stall;
        // The stalled chat request occupies the side channel, so the recharge check sent next is
        // dropped immediately. That is why Failed lists the recharge check first, although it was
        // sent second.
        Http.send_msg(CMSG_CHAT, new cmsg_chat_ex { text = "Anyone?" });
        Http.send_msg(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex());
        Assert.False(windows.is_wait_active());
        // Sixteen seconds are enough for the hung chat request to time out and free the channel
        // for the requests below.
        sitting.Wait(16);
        Assert.Equal([CMSG_RECHARGE_CHECK_EX, CMSG_CHAT], sitting.Failed);

        sitting.Network.Fault = LinkFault.None;
        Http.send_msg(CMSG_CHAT, new cmsg_chat_ex { text = "Hello" });
        sitting.Wait(1);
        Http.send_msg(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex());
        sitting.Wait(1);

        Assert.Equal([SMSG_CHAT, CMSG_CHAT], sitting.Replies.Select(reply => reply.m_opcode));
        // Two requests failed but there is one toast, for the timeout; the dropped request only
        // posts its failure.
        Assert.Equal(["[ffc882]Network error: no answer came in time"], sitting.Toasts);
        // Requests on the side channel leave the queue's counter as it was.
        Assert.Equal(counter, self.m_pck_id);
    }

    [Fact]
    public void A_fetch_that_stalls_ends_in_an_error()
    {
        var url = platform_config.m_common_url + platform_config_common.m_gonggao_file;
        // This fetch must start before the stall is set, so that the fault catches only the second
        // one.
        var answered = web.get(url, out var notice);
        sitting.Network.Fault = LinkFault.Stall;
        var stalled = web.get(url, out var nothing);

        // Until gives up after 2000 frames, about 67 simulated seconds, so the stalled fetch has
        // to end by itself within that time.
        sitting.Until(() => answered.Condition!() && stalled.Condition!());

        Assert.Contains("no money", notice.text);
        Assert.Equal(http_exchange.timed_out, nothing.error);
    }

    [Fact]
    public void A_logout_empties_the_queue_and_closes_both_links()
    {
        (net_tcp_bingyua.ip, net_tcp_bingyua.port) = ("127.0.0.1", sitting.Port(ServiceKind.Team));
        var team = windows.Node.AddChild("lobby").Add<net_tcp_bingyua>();
        var chat = net_tcp_chat._instance;
        team.connect();
        // The stall keeps a request in flight at the moment of logout, which is the case where a
        // resend could still follow.
        sitting.Network.Fault = LinkFault.Stall;
        ask(CMSG_PLAYER_CHECK);
        sitting.Wait(1);
        // Cleared here so that the list shows only addresses tried after the logout.
        sitting.Tried.Clear();

        sys._instance.game_logout();
        // Half a minute gives any leftover resend time to show itself in Tried.
        sitting.Wait(30);

        Assert.False(Http.is_busy || chat.is_online() || team.is_online());
        Assert.Empty(sitting.Tried);
    }

    /// <summary>
    /// Disposing the sitting also asserts that the game's world collected no faults, so each test
    /// checks that too.
    /// </summary>
    public void Dispose() => sitting.Dispose();
}
