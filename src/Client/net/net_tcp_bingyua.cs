namespace Sixfold.Client;

/// <summary>The link to the team server. While it is lost the player waits, and after ten seconds is asked what to do.</summary>
public sealed class net_tcp_bingyua : net_tcp, IMessage
{
    const float window_seconds = 10;
    const float not_waiting = -0.1f;

    public static net_tcp_bingyua _instance = null!;

    /// <summary>From the server list, for the next link that is made.</summary>
    public static string ip = "";
    public static int port = 8001;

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

    public void net_message(s_net_message reply) { }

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
        else if (m_tcp_reconnet)
            connect_later();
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
