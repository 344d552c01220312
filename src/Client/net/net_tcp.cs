namespace Sixfold.Client;

/// <summary>A lasting link to a server. Its frames go onto the bus like replies, one in each frame of the game.</summary>
public abstract class net_tcp : Component
{
    const float connect_limit_seconds = 10;
    const float after_loss_seconds = 1;

    public string m_ip = "";
    public int m_port;

    readonly FrameReader m_frames = new(device.current.log);
    ILink? m_client;
    double m_attempted_at = double.NegativeInfinity;
    double? m_next_attempt;

    /// <summary>The link is wanted: from a connect until a disconnect.</summary>
    public bool m_start { get; private set; }

    /// <summary>The link is wanted but not open yet.</summary>
    public bool m_connect { get; private set; }

    double real_time => World.Clock.RealTime;

    /// <inheritdoc cref="net_http.parse_packet"/>
    public static T parse_packet<T>(byte[] body)
        where T : IMessageBody => Wire.Read<T>(body);

    public void connect()
    {
        close();
        m_start = m_connect = true;
        m_attempted_at = real_time;
        m_client = device.current.network.connect(m_ip, m_port);
    }

    public void disconnect()
    {
        close();
        lost();
        m_start = m_connect = false;
    }

    public bool is_online() => m_client?.state == link_state.open;

    public void send_msg(opclient_t opcode, IMessageBody msg)
    {
        if (is_online())
            write(opcode, Wire.Write(msg));
        else
            device.current.log(text_of("net_not_connected"));
    }

    /// <summary>Sends a frame that is only a header.</summary>
    public void send_msg_null(opclient_t opcode)
    {
        if (is_online())
            write(opcode, []);
    }

    /// <summary>An attempt to connect has ended.</summary>
    /// <param name="error">None if the link is open.</param>
    protected abstract void connect_callback(string? error);

    /// <summary>A frame that the link deals with itself, which goes no further.</summary>
    protected virtual bool taken(Protocol.Frame frame) => false;

    /// <summary>A frame is about to go onto the bus, where the link may mark it as the answer to a request.</summary>
    protected virtual void arriving(s_net_message message) { }

    /// <summary>The link has closed, and nothing sent on it will be answered.</summary>
    protected virtual void lost() { }

    /// <summary>Connects again at once, at the end of this frame's turn.</summary>
    protected void connect_again() => m_next_attempt = real_time;

    protected override void OnUpdate()
    {
        if (m_client != null && m_connect)
            watch_attempt(m_client);
        else if (m_client != null)
            read(m_client);

        if (real_time >= m_next_attempt)
            connect();
    }

    protected override void OnDestroyed() => disconnect();

    void watch_attempt(ILink link)
    {
        if (link.state == link_state.open)
        {
            m_connect = false;
            connect_callback(null);
        }
        else if (link.state == link_state.closed || real_time - m_attempted_at > connect_limit_seconds)
        {
            var error = link.state == link_state.closed ? link.error : http_exchange.timed_out;
            close();
            connect_callback(error);
        }
    }

    void read(ILink link)
    {
        try
        {
            if (next_frame(link) is { } frame && !taken(frame))
            {
                var message = new s_net_message { m_opcode = frame.Opcode, m_byte = frame.Body };
                arriving(message);
                bus.add_net_message(message);
            }
            else if (link.state == link_state.closed)
                recover();
        }
        catch (InvalidDataException problem)
        {
            device.current.log(problem.Message);
            recover();
        }
    }

    /// <summary>Takes in only so much at a time, so that a peer that floods the link cannot hold up the game.</summary>
    Protocol.Frame? next_frame(ILink link)
    {
        if (m_frames.TryRead(out var frame))
            return frame;
        Span<byte> arrived = stackalloc byte[32 << 10];
        m_frames.Append(arrived[..link.read(arrived)]);
        return m_frames.TryRead(out frame) ? frame : null;
    }

    void recover()
    {
        device.current.log("socket disconnect");
        close();
        lost();
        m_connect = true;
        // Never sooner than a second after the last attempt, which mends a plainly wrong result: at once, a link that
        // a new login of its player has just hung up is let in again on the earlier login, which never hears of it.
        post(new s_message("tcp_reconnet") { m_object = { this } });
        m_next_attempt = m_attempted_at + after_loss_seconds;
    }

    void write(opclient_t opcode, byte[] body) =>
        m_client!.write(new Protocol.Frame(opcode, self.m_guid, body).ToBytes());

    void close()
    {
        m_client?.Dispose();
        m_client = null;
        m_next_attempt = null;
        m_frames.Reset();
    }
}
