namespace Sixfold.Client;

/// <summary>
/// The guild's hall ("juntuan"): its name, level, experience and notice, and the doors to its pages, with their red
/// dots. It makes the guild model that every guild page reads, and fills it from the guild's opening. Without a guild
/// it shows the guild list instead.
/// </summary>
public sealed class juntuan_gui : panel
{
    public const string template = "ui/juntuan_gui";

    /// <summary>The heroine's line that introduces the screen.</summary>
    const int introduction = 13;
    const float kuafu_delay = 0.5f;

    [Bound]
    public Node m_guild_main = null!;

    [Bound]
    Sprite m_icon = null!;

    [Bound]
    Sprite m_kuang = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    ProgressBar m_bar = null!;

    [Bound]
    Label m_barvalue = null!;

    [Bound]
    Label m_leader = null!;

    [Bound]
    Label m_members = null!;

    [Bound]
    Node m_notice_box = null!;

    [Bound]
    Label m_gongao_label = null!;

    [Bound]
    Node m_main_effect = null!;

    [Bound]
    Node m_mobai_effect = null!;

    [Bound]
    Node m_boss_effect = null!;

    [Bound]
    Node m_shop_effect = null!;

    [Bound]
    Node m_skill_effect = null!;

    [Bound]
    Node m_hongbao_effect = null!;

    [Bound]
    Node m_chat_effect = null!;

    [Bound]
    Label m_chat_count = null!;

    [Bound]
    Node m_kuafu_effect = null!;

    /// <summary>The guild list, shown to a player without a guild.</summary>
    public juntuan_panel m_juntuan_open = null!;

    /// <summary>The guild's own pages.</summary>
    public juntuan_main m_juntuan_main = null!;

    public jt_mobai m_guild_mobai = null!;

    public guild_hongbao_gui m_guild_hongbao = null!;
    public guild_skill m_guild_skill = null!;
    public guild_shop_gui m_guild_shop = null!;

    /// <summary>The message board.</summary>
    public guild_chat m_guild_chat = null!;

    /// <summary>The day's worship, the dungeon and the shop at a glance.</summary>
    public juntuan_active_info m_active_info = null!;

    /// <summary>The board of the cross-server legion battle.</summary>
    public juntuan_kuafu_control m_guild_kuafu = null!;

    /// <summary>The hub of this window, if there is one.</summary>
    public static juntuan_gui? _instance => hall_gui._instance.panels.find<juntuan_gui>(template);

    /// <summary>The guild model, which the player model keeps for the other screens.</summary>
    public static guild_model model => self.m_guild ??= new guild_model();

    protected override void OnCreated()
    {
        self.m_guild = new guild_model();
        m_juntuan_open = Node.GetInTree<juntuan_panel>()!;
        m_juntuan_main = Node.GetInTree<juntuan_main>()!;
        m_guild_mobai = Node.GetInTree<jt_mobai>()!;
        m_guild_chat = Node.GetInTree<guild_chat>()!;
        m_active_info = Node.GetInTree<juntuan_active_info>()!;
        m_guild_hongbao = Node.GetInTree<guild_hongbao_gui>()!;
        m_guild_skill = Node.GetInTree<guild_skill>()!;
        m_guild_shop = Node.GetInTree<guild_shop_gui>()!;
        m_guild_kuafu = Node.GetInTree<juntuan_kuafu_control>()!;
    }

    [route("jun_tuan", "show_juntuan_gui")]
    static void open()
    {
        if (reached(unlock_level.guild, hall_gates.general))
            show_hub();
    }

    /// <summary>Shows the hall, made if it is missing, and fetches the guild; the heroine introduces it.</summary>
    public static juntuan_gui show_hub()
    {
        var hub = hall_gui._instance.panels.ensure<juntuan_gui>(template, keep: true);
        hub.show();
        hall_gui.hide_hud();
        hub.reset();
        hall_gui.announce(introduction);
        return hub;
    }

    /// <summary>The hall's door to the legion battle's rank rewards: the hub, and half a second later its board on the
    /// reward tab.</summary>
    [route("show_juntuan_kuafu")]
    static void open_kuafu()
    {
        if (!reached(unlock_level.guild, hall_gates.general))
            return;
        show_hub();
        hall_gui._instance.After(kuafu_delay, hall_gui.open_kuafu);
    }

    /// <summary>
    /// The hall's door to the guild dungeon, for any level: the hub, and for a member the dungeon as soon as the guild's
    /// record is there.
    /// </summary>
    [route("show_juntuan_map")]
    static void open_map()
    {
        var hub = show_hub();
        if (self.m_t_player.guild != 0)
            hall_gui._instance.Run(wait_guid_t_retur(hub));
    }

    /// <summary>
    /// Waits for a guild record of some level, then goes into the dungeon. The hall outlives the visit here, so a wait
    /// left standing would take the player into the dungeon whenever a record came, long after and from anywhere (a
    /// plainly wrong result): it ends when the hub leaves the screen.
    /// </summary>
    static IEnumerable<Wait> wait_guid_t_retur(juntuan_gui hub)
    {
        yield return Wait.Until(() => self.m_guild_t is { level: not 0 } || !is_on_screen(hub));
        if (is_on_screen(hub))
            hub.juntuan_map();
    }

    static bool is_on_screen(juntuan_gui hub) => hub && hub.Node.ActiveInTree;

    /// <summary>The guild dungeon's door: a guild that has grown goes in, and the hub steps aside.</summary>
    public void juntuan_map()
    {
        if (!allowed(guild_dungeon.check_entry(self.m_guild_t?.level ?? 0)))
            return;
        Node.Active = false;
        sys._instance.enter(guild_boss_gui_ex.state, guild_boss_gui_ex.scene);
    }

    public override void message(s_message message)
    {
        if (message.m_type == "close_guildchat")
            m_guild_chat.Node.Active = false;
        else if (message.m_type == "open_kuafu_reward")
            m_guild_kuafu.open();
    }

    /// <summary>Fetches the guild; its reply shows the main page or the guild list.</summary>
    public void reset() => ask(opclient_t.CMSG_GUILD_OPEN);

    // The reply has two shapes, with a guild and without, so the model reads its bytes itself.
    [route(opclient_t.CMSG_GUILD_OPEN)]
    static void opened(s_net_message reply)
    {
        var in_guild = model.open(self, reply.m_byte);
        if (_instance is not { } hub)
            return;
        hub.m_guild_main.Active = in_guild;
        if (in_guild)
        {
            hub.m_juntuan_open.close();
            hub.updategui();
        }
        else
        {
            hub.m_juntuan_main.Node.Active = false;
            hub.m_guild_mobai.Node.Active = false;
            hub.m_guild_chat.Node.Active = false;
            hub.m_guild_hongbao.Node.Active = false;
            hub.m_guild_skill.Node.Active = false;
            hub.m_guild_shop.Node.Active = false;
            hub.m_active_info.Node.Active = false;
            hub.m_guild_kuafu.Node.Active = false;
            hub.m_juntuan_open.show_list(model.m_guild_list_t);
        }
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close_top();
                break;
            case "guild_main":
                m_juntuan_main.refresh("juntuan");
                break;
            case "guild_mobai":
                m_guild_mobai.open();
                break;
            case "guild_chat":
                m_guild_chat.open();
                break;
            case "guild_hongbao":
                m_guild_hongbao.open();
                break;
            case "guild_skill":
                m_guild_skill.open();
                break;
            case "guild_shop":
                m_guild_shop.open();
                break;
            case "guild_active":
                m_active_info.show();
                break;
            case "guild_talk":
                Node.GetInTree<juntuan_chat>()!.show();
                break;
            case "notice":
                m_notice_box.Active = !m_notice_box.Active;
                m_gongao_label.Text = set_juntuan_notice();
                break;
            case "guild_boss":
                juntuan_map();
                break;
            case "guild_rank":
                post("show_guild_rank");
                break;
            case "guild_main_kuafu":
                m_guild_kuafu.open();
                break;
        }
    }

    /// <summary>
    /// Fetches the guild again and closes the first open page, in a fixed order; on the bare main page or the guild
    /// list, leaves for the hall and lets the hub go.
    /// </summary>
    void close_top()
    {
        reset();
        var rank = hall_gui._instance.panels.find<juntuan_paiming_info>(juntuan_paiming_info.template);
        if (m_guild_shop.Node.Active)
            m_guild_shop.close_window();
        else if (m_guild_hongbao.Node.Active)
            m_guild_hongbao.close_window();
        else if (m_guild_mobai.Node.Active)
            m_guild_mobai.Node.Active = false;
        else if (m_guild_kuafu.Node.Active)
            m_guild_kuafu.Node.Active = false;
        else if (m_juntuan_main.Node.Active)
            m_juntuan_main.close_top();
        else if (m_guild_skill.Node.Active)
            m_guild_skill.close_window();
        else if (rank is { Node.Active: true })
            rank.close_window();
        else if (m_guild_chat.Node.Active)
            m_guild_chat.Node.Active = false;
        else if (m_guild_main.Active || m_juntuan_open.Node.Active)
        {
            post("show_main_gui");
            m_juntuan_main.m_juntuan_button.On = true;
            m_juntuan_open.show_list_tab();
            m_juntuan_main.Node.Active = m_juntuan_open.Node.Active = false;
            Node.Destroy();
        }
        else
            m_juntuan_main.close();
    }

    /// <summary>The bulletin, or a word of welcome while there is none.</summary>
    public static string set_juntuan_notice() =>
        platform_config_common.game_model == 2 ? text_of("guild_fixed_notice")
        : model.m_guild_t.gonggao is { Length: > 0 } bulletin ? bulletin
        : text_of("guild_notice_default");

    /// <summary>Draws the hall's page and its red dots.</summary>
    public void updategui()
    {
        var guild = model.m_guild_t;
        m_juntuan_main.m_info.refresh();
        m_gongao_label.Text = platform_config_common.game_model == 2 ? text_of("guild_fixed_notice") : guild.gonggao;
        // Names are the players' own writing, shown as written (unsafe input otherwise), as the main panel's title.
        m_name.Text = Markup.Escape(guild.name);
        m_level.Text = "Lv" + guild.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_icon.Sprite = data.get_guild_icon(guild.icon)?.icon ?? "";
        m_kuang.Sprite = guild_model.setKuang(guild.level);
        m_leader.Text = Markup.Escape(guild.leader_name);
        m_members.Text = $"{guild.member_guids.Count}/{guild_model.member_cap(data, guild.level)}";
        if (data.get_guild(guild.level + 1) is { } next && guild.level < guild_model.highest_level)
        {
            m_bar.Value = Math.Clamp(guild.exp / (float)Math.Max(1, next.exp), 0, 1);
            m_barvalue.Text = $"{guild.exp}/{next.exp}";
        }
        else
            (m_bar.Value, m_barvalue.Text) = (1, "--/--");

        var flags = model.m_msg;
        m_skill_effect.Active = false;
        m_boss_effect.Active = flags?.can_fight == true && guild.level > 1 && !not_yet.lists("show_juntuan_map");
        m_mobai_effect.Active = flags?.can_mobai == true;
        m_main_effect.Active = flags?.has_apply == true;
        m_shop_effect.Active = guild_shop.can_shop(self, guild.level);
        m_hongbao_effect.Active = guild_hongbao_gui.hongbao_effect();
        m_kuafu_effect.Active = flags?.guildpvp == true;
        var messages = flags?.msg_count ?? 0;
        m_chat_effect.Active = messages >= 1;
        m_chat_count.Active = m_chat_effect.Active;
        m_chat_count.Text = Math.Min(messages, 99).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
