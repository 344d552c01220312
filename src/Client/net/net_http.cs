using System.Text;

namespace Sixfold.Client;

/// <summary>
/// Carries requests to the game server, one at a time behind the wait overlay (or beside it, those that
/// <see cref="SideChannel"/> lists), and puts the replies on the bus. A request that will get no reply is told there as
/// "net_failed": its opcode and the server's status (0 for none) in m_ints, itself in m_object[0] and its sending in
/// m_object[1].
/// </summary>
public sealed class net_http : Component, IMessage
{
    public const float usual_wait = 600;

    /// <summary>Seconds before an unanswered request asks the player to try again: less for the recommended guilds.</summary>
    public static float wait_for(opclient_t opcode) =>
        opcode == opclient_t.CMSG_GUILD_LIST_RECOMMEND ? 100 : usual_wait;

    const float side_wait = 15;

    /// <summary>The pause before a lost answer that <see cref="SideChannel.Repeats"/> is asked for again.</summary>
    const float side_repeat_seconds = 1;
    const float poll_seconds = 0.1f;

    public static net_http _instance = null!;

    /// <summary>The game server's base address.</summary>
    public string m_ip = "";
    public string m_pvp_ip = "";

    /// <summary>The first is in flight, or waits to be resent.</summary>
    readonly List<net_pck> m_pcks = [];
    readonly encrypt_des m_cipher = new(platform_config_common.cipher(device.current.settings, device.current.log));

    /// <summary>The side channel's counters, one for each request that it counts: the answers that came to it.</summary>
    readonly Dictionary<opclient_t, int> m_side_ids = [];

    /// <summary>
    /// When a request was first sent under the counter as it stands; 0 before one is. A request asked again under the
    /// same counter, after an answer was lost, is the one that the server booked then.
    /// </summary>
    ulong m_side_sent;

    /// <summary>
    /// Whether a purchase check is out, or its answer was lost: the server may have credited purchases that the client
    /// is yet to hear of, and book when the check is asked again.
    /// </summary>
    public bool awaits_side_answer => m_side_sent != 0;

    /// <summary>When a purchase check asked now counts as sent: as the check whose answer was lost, else now.</summary>
    public ulong check_sent => m_side_sent != 0 ? m_side_sent : self.m_timer.now();

    /// <summary>
    /// How many answers to the purchase check have come. Balances read by the server before the last of them may lack
    /// what it credited, though the client has booked it.
    /// </summary>
    public int checks_answered { get; private set; }

    /// <summary>Seconds until the time-out dialog.</summary>
    float m_wait;
    http_exchange? m_www;
    http_exchange? m_www_ex;
    net_pck? m_pck_ex;

    /// <summary>The side channel is busy.</summary>
    public bool m_exdo => m_pck_ex != null;

    public bool is_busy => m_pcks.Count > 0 || m_exdo;

    /// <summary>A queued request is out and its time-out counting, so the wait overlay stays up.</summary>
    public bool is_awaited => m_wait > 0;

    /// <summary>
    /// When the earliest request was first sent whose answer is yet to be booked: out, lost or on the bus; 0 for none.
    /// A purchase check whose answer was lost counts while the poll goes on: the server credited what it told then, and
    /// tells it again to the next asking.
    /// </summary>
    public ulong earliest_out_sent =>
        earlier(
            earlier(m_pcks.Count > 0 ? m_pcks[0].first_sent : 0, m_pck_ex?.first_sent ?? 0),
            earlier(bus.earliest_reply_sent, platform_recharge._instance.m_need_check ? m_side_sent : 0)
        );

    static ulong earlier(ulong one, ulong other) =>
        one == 0 ? other
        : other == 0 ? one
        : Math.Min(one, other);

    /// <exception cref="InvalidDataException">The body is not such a message.</exception>
    public static T parse_packet<T>(byte[] body)
        where T : IMessageBody => Wire.Read<T>(body);

    /// <summary>The two-button dialog of a server that does not answer: try again, or log in again.</summary>
    public static void ask_to_retry(string retry_message) =>
        windows.show_select_dialog_box(
            text_of("net_notice"),
            text_of("net_timed_out"),
            new s_message(retry_message),
            new s_message("re_login"),
            flag: false,
            m_login: true
        );

    /// <returns>The sending, which its reply or failure names. A request asked again is sent again, and answered again.</returns>
    public net_pck send_msg(opclient_t opcode, IMessageBody obj, bool pvp = false, float wait = usual_wait)
    {
        if (SideChannel.Carries(opcode))
            return send_beside(opcode, obj);
        var pck = new net_pck(opcode, obj, wait, pvp || PvpServer.Serves(opcode));
        m_pcks.Add(pck);
        if (m_pcks.Count == 1)
            start_head();
        return pck;
    }

    /// <summary>Sends at once, with no queue, overlay or counter. While another is out, the request is dropped.</summary>
    net_pck send_beside(opclient_t opcode, IMessageBody obj)
    {
        var now = self.m_timer.now();
        var pck = new net_pck(opcode, obj, side_wait, is_pvp: false)
        {
            first_sent = now,
            last_sent = now,
            quiet = opcode == opclient_t.CMSG_RECHARGE_CHECK_EX && platform_recharge._instance.is_past_budget,
        };
        if (m_exdo)
        {
            tell_failure(pck, status: 0);
            return pck;
        }
        if (opcode == opclient_t.CMSG_RECHARGE_CHECK_EX)
        {
            if (m_side_sent == 0)
                m_side_sent = pck.first_sent;
            pck.first_sent = m_side_sent;
        }

        var counter = m_side_ids.GetValueOrDefault(opcode, SideChannel.FirstCounter);
        if (obj is ISideRequest side)
            side.comm = new msg_common_ex
            {
                guid = self.m_guid,
                sig = self.m_sig,
                side_id = counter,
            };
        // A queued request's class sent beside the queue carries the side counter where the packet counter would be,
        // the same field as in the side channel's own header.
        else if (obj is IQueuedRequest queued)
            queued.comm = new msg_common
            {
                guid = self.m_guid,
                sig = self.m_sig,
                pck_id = counter,
            };
        m_pck_ex = pck;
        m_www_ex = begin(pck);
        Run(side_exchange(pck, m_www_ex));
        return pck;
    }

    /// <summary>Gives up every request, as at a logout.</summary>
    public void clear()
    {
        stop_exchanges();
        m_pcks.ForEach(pck => tell_failure(pck, status: 0));
        m_pcks.Clear();
        m_wait = 0;
        m_side_sent = 0;
    }

    public void message(s_message message)
    {
        if (message.m_type == "net_restart" && m_pcks.Count > 0 && m_wait <= 0)
            start_head();
        else if (message.m_type == "do_set_storage")
            Run(set_storage());
    }

    public void net_message(s_net_message reply) { }

    protected override void OnCreated() => _instance = this;

    protected override void OnUpdate()
    {
        if (m_wait <= 0)
            return;
        // In real seconds: a battle's quickened or a paused game clock must not move the time-out.
        m_wait -= World.Clock.RealDelta;
        if (m_wait > 0)
            return;
        stop_exchanges();
        windows.wait(false);
        ask_to_retry("net_restart");
    }

    protected override void OnDestroyed()
    {
        m_www?.abort();
        m_www_ex?.abort();
    }

    /// <summary>A resend carries the same counter, by which the server knows it.</summary>
    void start_head()
    {
        var head = m_pcks[0];
        head.last_sent = self.m_timer.now();
        if (head.first_sent == 0)
            head.first_sent = head.last_sent;
        m_wait = head.wait;
        windows.wait(true);
        if (head.obj is IQueuedRequest request)
            request.comm = new msg_common
            {
                guid = self.m_guid,
                sig = self.m_sig,
                pck_id = self.m_pck_id,
                pck_gold = self.m_t_player.gold,
                pck_jewel = self.m_t_player.jewel,
            };
        m_www = begin(head);
        Run(queued_exchange(head, m_www));
    }

    http_exchange begin(net_pck pck)
    {
        var url = (pck.is_pvp ? m_pvp_ip : m_ip) + (int)pck.opcode;
        return device.current.network.send(new http_request(url, m_cipher.encode(Wire.Write(pck.obj))));
    }

    IEnumerable<Wait> queued_exchange(net_pck pck, http_exchange exchange)
    {
        do yield return Wait.Seconds(poll_seconds);
        while (!exchange.is_done);

        // After a transport error the request stays, and the time-out goes on counting.
        if (read_reply(exchange, pck) is not { } reply)
            yield break;

        m_wait = 0;
        windows.wait(false);
        m_pcks.RemoveAt(0);
        if (reply.Status == 0)
            self.m_pck_id++;
        deliver(pck, reply);
        if (m_pcks.Count > 0)
            start_head();
    }

    IEnumerable<Wait> side_exchange(net_pck pck, http_exchange exchange)
    {
        var deadline = World.Clock.RealTime + pck.wait;
        do yield return Wait.Seconds(poll_seconds);
        while (!exchange.is_done && World.Clock.RealTime < deadline);
        exchange.abort(http_exchange.timed_out);

        var reply = read_reply(exchange, pck);
        if (reply is null && SideChannel.Repeats(pck.opcode))
        {
            // The channel stays taken, so that nothing else goes first, and the request keeps its counter.
            yield return Wait.Seconds(side_repeat_seconds);
            pck.last_sent = self.m_timer.now();
            m_www_ex = begin(pck);
            Run(side_exchange(pck, m_www_ex));
            yield break;
        }

        m_pck_ex = null;
        if (reply is { } answer)
        {
            if (SideChannel.Counts(pck.opcode))
                m_side_ids[pck.opcode] = m_side_ids.GetValueOrDefault(pck.opcode, SideChannel.FirstCounter) + 1;
            if (pck.opcode == opclient_t.CMSG_RECHARGE_CHECK_EX)
            {
                m_side_sent = 0;
                checks_answered++;
            }
            deliver(pck, answer);
        }
        else
            tell_failure(pck, status: 0);
    }

    /// <summary>Tells the storage service the role's level. Its answer is of no interest.</summary>
    static IEnumerable<Wait> set_storage()
    {
        yield return web.post_form(
            platform_config_common.get_storage_url() + "set",
            out _,
            ("token", data.m_player_data.m_token),
            ("serverid", self.m_t_player.serverid),
            ("level", self.m_t_player.level.ToString())
        );
    }

    void stop_exchanges()
    {
        StopRoutines();
        m_www?.abort();
        m_www_ex?.abort();
        if (m_pck_ex != null)
            tell_failure(m_pck_ex, status: 0);
        m_pck_ex = null;
    }

    /// <summary>None after a transport error, which the player is shown unless the request is quiet.</summary>
    static Reply? read_reply(http_exchange exchange, net_pck pck)
    {
        if (exchange.error is null && Reply.TryParse(exchange.bytes, out var reply))
            return reply;
        var error = exchange.error ?? text_of("net_cut_short");
        device.current.log($"http error  :{error}{(exchange.detail is { } detail ? $" ({detail})" : "")}");
        if (!pck.quiet)
            warn(text_of("net_error") + error);
        return null;
    }

    static void deliver(net_pck pck, Reply reply)
    {
        if (reply.Status == 0)
        {
            // The server caught the player up as the request came, and counts a week away from then. The login's own
            // reply brings the record.
            self?.note_catch_up(pck.first_sent);
            bus.add_net_message(
                new s_net_message
                {
                    m_opcode = pck.opcode,
                    m_byte = reply.Payload,
                    m_request = pck.obj,
                    m_pck = pck,
                    m_sent = pck.first_sent,
                    m_last_sent = pck.last_sent,
                }
            );
            return;
        }

        tell_failure(pck, reply.Status);
        if (reply.Status > 0)
            show_refusal(reply.Status, pck.quiet);
        else if (pck.opcode != opclient_t.CMSG_RECHARGE_CHECK_EX) // There it only means "nothing yet".
            show_server_text(Encoding.UTF8.GetString(reply.Payload));
    }

    /// <summary>A refusal after which the player is asked to log in again.</summary>
    public static bool ends_session(int status) =>
        (opclient_t)status is opclient_t.ERROR_PCK or opclient_t.ERROR_SIG or opclient_t.ERROR_BEKILL;

    static void show_refusal(int status, bool quiet)
    {
        var text = data.m_dbc_error.find(status)?.message ?? text_of("0");
        device.current.log($"www err: {text}");
        // An ended session is told even by a quiet request: the player must log in again before anything else.
        if (ends_session(status))
            windows.show_single_dialog_box(text_of("net_notice"), text, new s_message("re_login"));
        if (!quiet)
            warn(text);
    }

    /// <summary>The server's own words, such as why nothing could be saved, after the network-error text.</summary>
    static void show_server_text(string text)
    {
        device.current.log($"unknow err: {text}");
        warn(text_of("net_error") + text);
    }

    static void warn(string text) => toast(refusal_color + text);

    static void tell_failure(net_pck pck, int status) =>
        post(new s_message("net_failed") { m_ints = { (int)pck.opcode, status }, m_object = { pck.obj, pck } });
}
