namespace Sixfold.Client;

/// <summary>
/// The link to the team server. While it is lost the player waits, and after ten seconds is asked what to do.
/// <para>
/// Its requests take the road of every other request, <c>ask</c>, but the client never waits on them: nothing is held
/// back, no overlay rises and nothing gives up on a clock. The team server answers a request with a push, which goes
/// onto the bus marked as the answer to that very sending, so that the asker hears it once; what it refuses it answers
/// with a frame of its own or not at all. A request made while the link is down is not sent: it leaves a line in the
/// log and ends the asking. The push is still heard by every party of the conversation as news of the team, as the
/// other members' pushes are.
/// </para>
/// <para>
/// The server catches the player up as it serves a request of this link, as at one of the game server's, unless it
/// refuses it: a request that is answered, or one of a kind that goes unanswered once it is sent, is noted as that
/// catch-up. Unnoted, the days of a week away would be counted here from an older request than there, and
/// the returning player's event started here on a day on which the server started none, or later than it did, until a
/// new login (corrupted data).
/// </para>
/// </summary>
public sealed class net_tcp_bingyua : net_tcp, IMessage
{
    const float window_seconds = 10;
    const float not_waiting = -0.1f;

    /// <summary>
    /// The pushes that answer each request of the team link; none for a request that the server does not answer, which
    /// counts as done once it is sent.
    /// </summary>
    static readonly Dictionary<opclient_t, opclient_t[]> answers = new()
    {
        [opclient_t.CMSG_ENTER_TEAM_SERVER] = [opclient_t.SMSG_ENTER_TEAM_SERVER],
        [opclient_t.CMSG_CREATE_TEAM] = [opclient_t.SMSG_CREATE_TEAM],
        [opclient_t.CMSG_LEAVE_TEAM] = [opclient_t.SMSG_LEAVE_TEAM],
        [opclient_t.CMSG_KICK_TEAM] = [opclient_t.SMSG_LEAVE_TEAM],
        [opclient_t.CMSG_PREPARE_TEAM] = [opclient_t.SMSG_PREPARE_TEAM],
        // The fight's end comes to every member, after a match that may take long: it answers no one's request.
        [opclient_t.CMSG_FIGHT_TEAM] = [],
        [opclient_t.CMSG_MATCH_TEAM] = [opclient_t.SMSG_MATCH_TEAM],
        [opclient_t.CMSG_END_MATCH_TEAM] = [opclient_t.SMSG_END_MATCH_TEAM],
        [opclient_t.CMSG_OPEN_TEAM] = [opclient_t.SMSG_OPEN_TEAM],
        [opclient_t.CMSG_MOVE_TEAM] = [opclient_t.SMSG_MOVE_TEAM],
        [opclient_t.CMSG_VIEW_TEAM_MEMBER] = [opclient_t.SMSG_VIEW_TEAM_MEMBER],
        [opclient_t.CMSG_SOCIAL_INVITE] = [opclient_t.SMSG_INVITE_REMOVE],
        [opclient_t.CMSG_STOP_FIGHT_TEAM] = [opclient_t.SMSG_STOP_FIGHT_TEAM],
        [opclient_t.CMSG_INVITE_ALL] = [opclient_t.SMSG_INVITE_ALL],
        [opclient_t.CMSG_VIEW_CHENGHAO_RANK] = [opclient_t.SMSG_VIEW_CHENGHAO_RANK],
        [opclient_t.CMSG_TEAM_URGE] = [opclient_t.SMSG_TEAM_URGE],
        [opclient_t.CMSG_LEADER_PREPARE] = [],
        [opclient_t.CMSG_VIEW_DS_RANK] = [opclient_t.SMSG_VIEW_DS_RANK],
        [opclient_t.CMSG_DS_MATCH] = [opclient_t.SMSG_DS_MATCH, opclient_t.SMSG_DS_MATCH_CD],
        [opclient_t.CMSG_DS_MATCH_STOP] = [opclient_t.SMSG_DS_MATCH_STOP],
    };

    /// <summary>A request sent and not yet answered.</summary>
    sealed record awaited(net_pck sending, opclient_t[] answers);

    readonly List<awaited> m_awaited = [];

    /// <summary>Whether a request goes over the team link rather than to the game server.</summary>
    public static bool carries(opclient_t opcode) => answers.ContainsKey(opcode);

    public static net_tcp_bingyua _instance = null!;

    /// <summary>From the server list, for the next link that is made; they go with the central object at a logout.</summary>
    public static string ip
    {
        get => kept<team_address>().ip;
        set => kept<team_address>().ip = value;
    }

    public static int port
    {
        get => kept<team_address>().port;
        set => kept<team_address>().port = value;
    }

    sealed class team_address
    {
        public string ip = "";
        public int port = 8001;
    }

    /// <summary>Seconds until the player is asked.</summary>
    float m_wait = not_waiting;

    /// <summary>A reconnection is under way and watched.</summary>
    public bool m_tcp_reconnet { get; private set; }

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case "net_restart_bingyuan":
                m_tcp_reconnet = true;
                open_window();
                connect();
                break;
            // Only its own loss, which mends a plainly wrong result: for the chat link's, this link, still open, would
            // never close the window, and would tell the player after ten seconds that the team server is lost.
            case "tcp_reconnet" when message.object_at<net_tcp>(0) == this && m_start:
                m_tcp_reconnet = true;
                if (Node.ActiveInTree)
                    open_window();
                break;
            case "socket_success":
                close_window();
                break;
        }
    }

    public void net_message(s_net_message reply)
    {
        if (reply.m_opcode == opclient_t.SMSG_CHANGE_REWARD_NUM)
            bingyuan_gui.book_counts(net_tcp.parse_packet<protocol.team.smsg_team_player_reward_change>(reply.m_byte));
    }

    /// <summary>
    /// Sends a request and returns its sending, whose answer or failure comes onto the bus as a game server's would.
    /// </summary>
    /// <param name="request">None for a request that is only its header.</param>
    public net_pck ask(opclient_t opcode, IMessageBody? request)
    {
        var sent = now;
        var sending = new net_pck(opcode, request ?? new cmsg_common(), 0, is_pvp: false)
        {
            first_sent = sent,
            last_sent = sent,
        };
        if (!is_online())
        {
            device.current.log($"team link down: {opcode} not sent");
            fail(sending);
            return sending;
        }
        if (request is null)
            send_msg_null(opcode);
        else
            send_msg(opcode, request);
        if (answers[opcode] is [])
        {
            self.note_catch_up(sent);
            bus.add_net_message(
                new s_net_message
                {
                    m_opcode = opcode,
                    m_pck = sending,
                    m_request = request,
                    m_sent = sent,
                    m_last_sent = sent,
                }
            );
        }
        else
            m_awaited.Add(new awaited(sending, answers[opcode]));
        return sending;
    }

    /// <summary>The first push that answers an awaited request is that request's answer.</summary>
    protected override void arriving(s_net_message message)
    {
        var at = m_awaited.FindIndex(entry => entry.answers.Contains(message.m_opcode));
        if (at < 0)
            return;
        var sending = m_awaited[at].sending;
        m_awaited.RemoveAt(at);
        self.note_catch_up(sending.first_sent);
        (message.m_pck, message.m_request) = (sending, sending.obj);
        (message.m_sent, message.m_last_sent) = (sending.first_sent, sending.last_sent);
    }

    /// <summary>Nothing sent will be answered now: those askings end, without a word to the player.</summary>
    protected override void lost()
    {
        foreach (var entry in m_awaited.ToList())
        {
            m_awaited.Remove(entry);
            fail(entry.sending);
        }
    }

    static void fail(net_pck sending) =>
        post(new s_message("net_failed") { m_ints = { (int)sending.opcode, 0 }, m_object = { sending.obj, sending } });

    /// <summary>The team link, made on its first use beside the game's other links.</summary>
    public static net_tcp_bingyua ensure() =>
        _instance is { } link && link ? link : net_tcp_chat._instance.Node.Add<net_tcp_bingyua>();

    /// <summary>Connects to the team server that the server list names now, which it may not have named at the start.</summary>
    public void open()
    {
        (m_ip, m_port) = (ip, port);
        connect();
    }

    protected override void OnCreated()
    {
        _instance = this;
        (m_ip, m_port) = (ip, port);
        bus.add_handle(this);
    }

    protected override void OnUpdate()
    {
        if (m_tcp_reconnet && m_wait > 0)
            watch_reconnection();
        base.OnUpdate();
    }

    protected override void OnDestroyed()
    {
        if (m_wait > 0 && root_gui._instance)
            close_window();
        base.OnDestroyed();
    }

    protected override void connect_callback(string? error)
    {
        device.current.log(error ?? "socket connect success");
        if (error is null)
        {
            post("bingyuan_login_check");
            post("socket_success");
        }
        else if (!m_start)
            disconnect();
        else if (m_tcp_reconnet)
            connect_again();
    }

    void watch_reconnection()
    {
        m_wait -= World.Clock.RealDelta;
        if (m_start && m_wait > 0)
            return;
        close_window();
        if (m_start)
            net_http.ask_to_retry("net_restart_bingyuan");
    }

    void open_window()
    {
        m_wait = window_seconds;
        windows.wait(true);
    }

    void close_window()
    {
        windows.wait(false);
        m_tcp_reconnet = false;
        m_wait = not_waiting;
    }
}
