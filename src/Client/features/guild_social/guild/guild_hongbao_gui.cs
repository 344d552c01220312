namespace Sixfold.Client;

/// <summary>Red packets: the guild's packets to grab, the three kinds to deliver, and the targets they unlock.</summary>
public sealed class guild_hongbao_gui : panel
{
    /// <summary>Each kind of packet to deliver has its own card, the ground behind its item and the colour of its words.</summary>
    static readonly (string card, string back, string color)[] card_looks =
    [
        ("nnssl_hb_g", "nnssl_hb_gk", "[00ff00]"),
        ("nnssl_hb_b", "nszjm_szblz04", "[009dff]"),
        ("nnssl_hb_r", "nszjm_szblz06", "[ff00ff]"),
    ];

    /// <summary>The last list of the guild's packets, changed in place by grabs and deliveries.</summary>
    public smsg_guild_red_view m_redview_msg = new();

    /// <summary>The item chosen for delivery.</summary>
    public int m_id;

    /// <summary>The page the next list opens on: 0 the packets to grab, 1 the deliver page.</summary>
    public int index;

    /// <summary>The packet being grabbed.</summary>
    public ulong m_rob_guid;

    /// <summary>The target being claimed.</summary>
    public int m_target_id;

    [Bound]
    Node m_qiang_gui = null!;

    [Bound]
    Node m_fa_gui = null!;

    [Bound]
    Node m_caishen_target_gui = null!;

    [Bound]
    Label m_rob_num = null!;

    [Bound]
    Scroll m_rob_view = null!;

    [Bound]
    Template m_rob_row = null!;

    [Bound]
    Label m_qiang_info = null!;

    [Bound]
    Label m_red_num = null!;

    [Bound]
    Node m_hongbao_parent = null!;

    [Bound]
    Template m_item_card = null!;

    [Bound]
    Scroll m_caishen_view = null!;

    [Bound]
    Template m_target_row = null!;

    [Bound]
    Node m_hongbao = null!;

    [Bound]
    TextInput m_input = null!;

    [Bound]
    guild_red_detail m_red_detail = null!;

    /// <summary>The grab page's tab, the one that starts active.</summary>
    [Bound]
    Toggle m_button_fa = null!;

    /// <summary>The deliver page's tab.</summary>
    [Bound]
    Toggle m_buttonfa1 = null!;

    [Bound]
    Node m_rob_effect = null!;

    [Bound]
    Node m_caishen_effect = null!;

    [Bound]
    Node m_shouqi_effect = null!;

    /// <summary>The hub's dot: a packet waits, or a target may be claimed.</summary>
    public static bool hongbao_effect() =>
        juntuan_gui.model.m_msg?.has_hongbao == true
        || red_packets.target_effect(self, red_packets.giving_target)
        || red_packets.target_effect(self, red_packets.grabbing_target);

    /// <summary>
    /// Opens the guild's hall and, for a member, this over it, on the deliver page when the message says 1; one outside a
    /// guild sees the guilds to join.
    /// </summary>
    [route("show_guild_hongbao")]
    static void open_in_hall(s_message message)
    {
        if (!reached(unlock_level.guild, hall_gates.general))
            return;
        var hub = juntuan_gui.show_hub();
        if (self.m_t_player.guild == 0)
            return;
        var packets = hub.m_guild_hongbao;
        var page = message.m_ints.FirstOrDefault();
        packets.show();
        packets.open(page);
        // On the deliver page, its tab is switched on once the window has opened.
        if (page == 1 && packets.Node.Find("frame_big")?.Get<frame>() is { } chrome)
            chrome.handle = () => packets.m_buttonfa1.On = true;
    }

    public void open(int page = 0)
    {
        index = page;
        send_view_red();
    }

    public void send_view_red() =>
        ask<smsg_guild_red_view>(
            opclient_t.CMSG_GUILD_RED_VIEW,
            redraw: reply =>
            {
                m_redview_msg = reply;
                show();
                (index == 1 ? m_buttonfa1 : m_button_fa).On = true;
                show_page(index == 1 ? m_fa_gui : m_qiang_gui);
                index = 0;
            }
        );

    void show_page(Node page)
    {
        new[] { m_qiang_gui, m_fa_gui, m_caishen_target_gui }.show_only(page);
        if (page == m_fa_gui)
            reset_fa_gui();
        else if (page == m_qiang_gui)
            reset_rob_gui();
    }

    /// <summary>What the rows and the count-downs ask of the panel.</summary>
    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "guild_red_detail" when message.object_at<guild_red_t>(0) is { } red:
                m_red_detail.reset(red);
                break;
            case "refresh_red_qiang":
                send_view_red();
                break;
            case "red_rob" when message.m_long is [var guid, ..]:
                rob(guid);
                break;
            case "guild_red_lingqu" when message.m_ints is [var id, ..]:
                claim(id);
                break;
        }
    }

    public bool is_rob() => m_redview_msg.guild_reds.Exists(red => !red_packets.is_closed(self, red));

    void badges()
    {
        m_caishen_effect.Active = red_packets.target_effect(self, red_packets.giving_target);
        m_shouqi_effect.Active = red_packets.target_effect(self, red_packets.grabbing_target);
        m_rob_effect.Active = is_rob() && self.m_t_player.guild_red_num1 < red_packets.grabs;
    }

    void reset_fa_gui()
    {
        m_hongbao.Active = false;
        m_hongbao_parent.fill(
            m_item_card,
            red_packets.items.Index(),
            (card, entry) =>
            {
                card.Name = entry.Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var (sprite, back, color) = card_looks[entry.Index];
                (card.Widget.Sprite, card.Child<Sprite>("back").Sprite) = (sprite, back);
                card.Child("icon").set_icon(icon_manager.create_item_icon(entry.Item), tappable: false);
                card.Child<Label>("jewel").Text =
                    $"{color}{red_packets.worth(data, entry.Item)} {text_of("resource_2")}";
                card.Child<Label>("num").Text = color + text_of("hongbao_owned", self.get_item_num(entry.Item));
            }
        );
        m_red_num.Text = text_of("hongbao_deliveries_count", self.m_t_player.guild_red_num);
        badges();
    }

    void reset_rob_gui()
    {
        m_rob_num.Text = text_of("hongbao_grabs_count", self.m_t_player.guild_red_num1);
        var reds = m_redview_msg.guild_reds;
        reds.Sort((x, y) => red_packets.compare_2(self, x, y));
        m_qiang_info.Active = reds.Count == 0;
        m_rob_view.ToStart();
        m_rob_view.fill<guild_redrob_sub, guild_red_t>(m_rob_row, reds, (row, red) => row.reset(red));
        badges();
    }

    void reset_caishen_gui(int type)
    {
        show_page(m_caishen_target_gui);
        var targets = red_packets
            .targets(data, type)
            .OrderByDescending(target => self.get_hongbao_target_state(target.id))
            .ThenBy(target => target.id);
        m_caishen_view.ToStart();
        m_caishen_view.fill<guild_red_target, s_t_hongbao_target>(
            m_target_row,
            targets,
            (row, target) => row.reset(target)
        );
        badges();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "toggleqiang":
                send_view_red();
                break;
            case "togglefa":
                show_page(m_fa_gui);
                break;
            case "togglecaishen":
                reset_caishen_gui(red_packets.giving_target);
                break;
            case "toggleshouqi":
                reset_caishen_gui(red_packets.grabbing_target);
                break;
            case "fa":
                send_red();
                break;
            case "close" when m_hongbao.Active:
                panel_slots.close(m_hongbao);
                break;
            case "close":
                juntuan_gui._instance?.reset();
                close_window();
                break;
            case "0" or "1" or "2":
                click_hongbao(red_packets.items[button.Name[0] - '0']);
                break;
        }
    }

    void click_hongbao(int item)
    {
        if (!allowed(red_packets.check_choice(self, item)))
            return;
        m_id = item;
        m_hongbao.Child("icon").set_icon(icon_manager.create_item_icon(item), tappable: false);
        m_hongbao.Child<Label>("name").Text = data.get_item(item)?.name ?? "";
        m_input.Text = text_of("hongbao_blessing_default");
        m_hongbao.Active = true;
    }

    void send_red()
    {
        var item = m_id;
        if (!allowed(red_packets.check_second_delivery(self)))
            return;
        var reds = m_redview_msg.guild_reds;
        ask<smsg_guild_red_deliver>(
            opclient_t.CMSG_GUILD_RED_DELIVER,
            new cmsg_guild_red_deliver { id = item, text = red_packets.blessing(data, m_input.Text) },
            book: reply =>
            {
                red_packets.delivered(self, item);
                if (reply.guild_red is { } red)
                    reds.Add(red);
            },
            redraw: reply =>
            {
                if (reply.guild_red is { } red)
                    post(new s_message("guild_red_detail") { m_object = [red] });
                reset_fa_gui();
            }
        );
    }

    void rob(ulong guid)
    {
        if (!allowed(red_packets.check_grabs(self)))
            return;
        m_rob_guid = guid;
        ask<smsg_guild_red_rob>(
            opclient_t.CMSG_GUILD_RED_ROB,
            new cmsg_guild_red_rob { guid = guid },
            // The packet of this request, not the one grabbed last: a plainly wrong result otherwise, a second grab
            // tapped before the first reply would put the player on the second packet's list for the first's share.
            book: reply =>
                red_packets.robbed(self, m_redview_msg.guild_reds.Find(red => red.guid == guid), reply.jewel),
            redraw: _ => reset_rob_gui()
        );
    }

    void claim(int id)
    {
        m_target_id = id;
        ask(
            opclient_t.CMSG_GUILD_RED_TARGET,
            new cmsg_guild_red_target { id = id },
            book: () =>
            {
                if (data.get_t_hongbao_target(id) is { } target)
                    red_packets.claim_target(self, target);
            },
            redraw: () =>
            {
                if (data.get_t_hongbao_target(id) is { } target)
                    reset_caishen_gui(target.type);
            }
        );
    }

    /// <summary>Closes the red packets on their default tab.</summary>
    public void close_window()
    {
        m_button_fa.On = true;
        close();
    }
}
