namespace Sixfold.Client;

/// <summary>The chat window: the world, guild and private channels, a line to type in, a colour, and bullet comments.</summary>
public sealed class chat_gui : panel
{
    public const string template = "ui/chat_gui";

    const float slide_seconds = 0.3f;
    static readonly Vector3 off_screen = new(-800, 0, 0);

    /// <summary>The window made last. It keeps the lines that it had when it is closed.</summary>
    public static chat_gui? _instance;

    sealed class memory
    {
        public bool show_effect;
    }

    /// <summary>A private line has come that the player has not looked at yet.</summary>
    public static bool m_show_effect
    {
        get => kept<memory>().show_effect;
        set => kept<memory>().show_effect = value;
    }

    /// <summary>The newest lines of each channel, by channel.</summary>
    public List<smsg_chat>[] m_chat_list =
    [
        [],
        [],
        [],
    ];

    /// <summary>The channel shown.</summary>
    public int m_type;

    public bool m_bdanmu;

    /// <summary>The colour tags to choose from; the first is the one used until another is chosen.</summary>
    public List<string> m_colors = ["[ffffff]", "[ffe15a]", "[5ae8ff]", "[7dff8a]", "[ff9ad5]", "[ffa64d]"];

    /// <summary>How each of <see cref="m_colors"/> looks on its swatch, in the same order.</summary>
    public List<string> m_colors1 = ["ffffff", "ffe15a", "5ae8ff", "7dff8a", "ff9ad5", "ffa64d"];

    public int m_index;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    TextInput m_text = null!;

    /// <summary>The receiver's name, for a private line.</summary>
    [Bound]
    TextInput m_tname = null!;

    /// <summary>The receiver's part of the line, shown on the private channel.</summary>
    [Bound]
    Node m_htname = null!;

    [Bound]
    Toggle m_shijie = null!;

    [Bound]
    Toggle m_siliao = null!;

    /// <summary>The red dot of the private tab.</summary>
    [Bound]
    Node m_effect = null!;

    /// <summary>The bullet-comment switch, with its children "open" and "close".</summary>
    [Bound]
    Node m_danmu = null!;

    [Bound]
    Node m_chcolor = null!;

    /// <summary>
    /// What can be done with a line: see the sender's card, whisper to them, or befriend them. Every redraw hides it, and
    /// a tap on a line asks for the sender's card at once, so it is never shown.
    /// </summary>
    [Bound]
    Node m_oppanel = null!;

    /// <summary>The line tapped last. The line itself is kept, since a redraw gives the rows other lines.</summary>
    smsg_chat? m_select;

    /// <summary>The swatch of the chosen colour.</summary>
    [Bound]
    Widget m_color = null!;

    /// <summary>A line of the channel shown has come. However many come in a frame, the list is drawn once.</summary>
    bool m_need_reset;

    [route("clickliaotian")]
    static void open() => slide_in(channel: chatting.world).m_shijie.On = true;

    /// <summary>Opens a private chat with a player.</summary>
    [route("siliao", strings = 1)]
    static void whisper(s_message message)
    {
        var window = slide_in(chatting.whisper);
        window.m_oppanel.Active = false;
        window.m_tname.Text = message.m_string[0];
        (window.m_shijie.On, window.m_siliao.On) = (false, true);
        window.reset();
    }

    static chat_gui slide_in(int channel)
    {
        var fresh = windows.panels.find(template) is null;
        var window = windows.panels.ensure<chat_gui>(template);
        if (fresh)
        {
            window.init();
            window.Node.LocalPosition = off_screen;
        }
        window.m_type = channel;
        window.show();
        window.reset();
        window.Node.TweenPosition(window.Node.LocalPosition, Vector3.Zero, slide_seconds);
        return window;
    }

    public void init()
    {
        _instance = this;
        bus.add_handle(this);
        m_chat_list = chatting.channels(sys._instance.m_chat_msgs, sys._instance.m_chat_msgs1);
    }

    public void hide() => (m_shijie.On, m_type) = (true, chatting.world);

    /// <summary>A line from the chat link, kept for the chat panel, which shows it if it is there.</summary>
    [route(opclient_t.SMSG_CHAT)]
    static void heard(s_net_message push)
    {
        var line = push.read<smsg_chat>();
        if (windows.panels.find<chat_gui>(template) is { } shown)
            shown.hear(line);
        else
            sys._instance.keep_chat(line);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close" or "close1":
                hide();
                Node.TweenPosition(Vector3.Zero, off_screen, slide_seconds)
                    .Then(() => windows.panels.destroy(template));
                break;
            case "danmu":
                switch_danmu();
                break;
            case "send":
                send_line();
                break;
            case "shijie" or "juntuan":
                m_type = button.Name == "shijie" ? chatting.world : chatting.guild;
                m_tname.Text = "";
                reset();
                break;
            case "siliao":
                (m_type, m_show_effect) = (chatting.whisper, false);
                reset();
                break;
            case "chat(Clone)" when button.Get<chat>() is { } row && !chatting.is_own(self, row.m_scs):
                m_select = row.m_scs;
                root_gui.look_at(m_select.player_guid);
                break;
            case "oppanel":
                m_oppanel.Active = false;
                break;
            case "look" when m_select is { } line:
                m_oppanel.Active = false;
                root_gui.look_at(line.player_guid);
                break;
            case "sl" when m_select is { } line:
                m_oppanel.Active = false;
                m_tname.Text = line.player_name;
                (m_siliao.On, m_type, m_show_effect) = (true, chatting.whisper, false);
                reset();
                break;
            case "yq" when m_select is not null:
                m_oppanel.Active = false;
                friend_requests.ask_friend(m_select.player_guid);
                break;
            case "color":
                m_chcolor.Active = true;
                break;
            case "chclose":
                panel_slots.close(m_chcolor);
                break;
            case var name when name.StartsWith("ccolor", StringComparison.Ordinal):
                choose_color(name["ccolor".Length] - '1');
                break;
        }
    }

    /// <summary>Draws the channel shown, newest line first.</summary>
    public void reset()
    {
        m_oppanel.Active = false;
        draw();
    }

    /// <summary>Draws the lines again. What the player is choosing for a line stays open while others come in.</summary>
    void draw()
    {
        m_need_reset = false;
        m_htname.Active = m_type == chatting.whisper;
        m_view.fill<chat, smsg_chat>(m_row, Enumerable.Reverse(m_chat_list[m_type]), (row, line) => row.init(line));
        m_view.ToStart();
        post("fresh_chat");
        m_effect.Active = m_show_effect;
    }

    protected override void OnStart()
    {
        m_bdanmu = data.m_player_data.m_danmu > 0;
        show_danmu_switch();
        choose_color(m_index);
    }

    protected override void OnEnabled() => reset();

    protected override void OnUpdate()
    {
        if (m_need_reset)
            draw();
    }

    protected override void OnDestroyed() => bus.remove_handle(this);

    void hear(smsg_chat line)
    {
        sys._instance.cache_chat(line);
        chatting.add(m_chat_list, line);
        var channel = chatting.channel_of(line);
        if (channel == m_type)
            m_need_reset = true;
        else if (m_type != chatting.whisper && channel == chatting.whisper)
            m_effect.Active = m_show_effect = true;
        if (channel == chatting.guild)
            post("juntuan_chat");
    }

    public void send_line()
    {
        var text = chatting.prepare(data, m_text.Text);
        m_text.Text = "";
        var why = chatting.check(self, m_type, text, m_tname.Text, platform_config_common.game_model);
        if (why == chatting.silence || !allowed(why))
            return;

        var line = new cmsg_chat_ex
        {
            type = m_type,
            text = text,
            color = m_colors[m_index],
            target_name = m_tname.Text,
        };
        // The line is heard back over the chat link, like everyone else's, so the reply says nothing. While the side
        // channel is busy with the one before, it drops this one.
        ask(opclient_t.CMSG_CHAT, line);
    }

    void switch_danmu()
    {
        m_bdanmu = !m_bdanmu;
        show_danmu_switch();
        data.m_player_data.m_danmu = m_bdanmu ? 1 : 0;
        if (!m_bdanmu)
            danmu_panel._instance?.remove_all();
        data.save();
        post("change_danmu");
    }

    void show_danmu_switch()
    {
        m_danmu.Find("open")!.Active = m_bdanmu;
        m_danmu.Find("close")!.Active = !m_bdanmu;
    }

    void choose_color(int index)
    {
        m_chcolor.Active = false;
        m_index = Math.Clamp(index, 0, m_colors.Count - 1);
        m_color.Color = Color.Parse(m_colors1[Math.Min(m_index, m_colors1.Count - 1)]);
    }
}
