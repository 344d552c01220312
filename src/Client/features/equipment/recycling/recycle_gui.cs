namespace Sixfold.Client;

/// <summary>Lists what can be reborn or taken apart. A pick opens the preview, whose confirmation comes back here.</summary>
public sealed partial class recycle_gui : panel
{
    const string template = "ui/recycle_gui";

    /// <summary>Whether the recycling panel, if it stands, has chosen these genes or fragments.</summary>
    public static bool chosen_jiyin(int id) =>
        hall_gui._instance.panels.find<recycle_gui>(template) is { } shown && shown.is_injiyins(id);

    const int introduction = 4;

    /// <summary>Each tab's button, and the message that a pick on it posts.</summary>
    static readonly Dictionary<recycle_kind, (string button, string pick)> tabs = new()
    {
        [recycle_kind.equip_fenjie] = ("equip_fenjie", "show_equip_fenjie"),
        [recycle_kind.equip_chongsheng] = ("equip_chongsheng", "show_equip_cs"),
        [recycle_kind.chongsheng] = ("role_chongsheng", "show_cs_gui"),
        [recycle_kind.treasure_chongsheng] = ("baowu_chongsheng", "show_treasure_cs"),
        [recycle_kind.jiegu] = ("role_jiegu", "show_jiegu_gui"),
        [recycle_kind.pet_chongsheng] = ("pet_chongsheng", "show_pet_cs_gui"),
        [recycle_kind.pet_fenjie] = ("pet_fenjie", "show_pet_fenjie_gui"),
    };

    [Bound]
    equip_page_gui m_equip_page_gui = null!;

    [Bound]
    treasure_page_gui m_treasure_page_gui = null!;

    [Bound]
    card_page_gui m_card_page_gui = null!;

    [Bound]
    pet_page_gui m_pet_page_gui = null!;

    [Bound]
    Label m_info = null!;

    /// <summary>The button that melts all cheap gear.</summary>
    [Bound]
    Node m_equip_all = null!;

    /// <summary>The button that dismisses all lesser heroes.</summary>
    [Bound]
    Node m_jiegu_all = null!;

    /// <summary>The melting tab's bar, where several pieces are picked and sold at once.</summary>
    [Bound]
    Node m_shop_panel = null!;

    [Bound]
    Toggle m_pick_gear = null!;

    /// <summary>What the chosen pieces fetch, and the button that sells them.</summary>
    [Bound]
    Node m_sale = null!;

    [Bound]
    Label m_gold = null!;

    /// <summary>The alloy that the chosen pieces fetch.</summary>
    [Bound]
    Label m_mw = null!;

    /// <summary>The dismissal tab's bar: heroes or their fragments, picked several at a time.</summary>
    [Bound]
    Node m_jiegu = null!;

    /// <summary>Lists the hero fragments in the grid, to be broken down, in place of the heroes.</summary>
    [Bound]
    Toggle m_jiyin_view = null!;

    /// <summary>Shows the points panel where the tab has hidden it.</summary>
    [Bound]
    Node m_shui_pian = null!;

    [Bound]
    Toggle m_pick_heroes = null!;

    /// <summary>The arena points that the chosen heroes or fragments give.</summary>
    [Bound]
    Node m_zhanhun_panel = null!;

    [Bound]
    Label m_zhanhun = null!;

    [Bound]
    Node m_jiegu_huoban = null!;

    /// <summary>Dismisses every lesser hero at once, on a yes, without the preview.</summary>
    [Bound]
    Node m_yijian_jiegu = null!;

    [Bound]
    Node m_fenjie = null!;

    [Bound]
    Node m_yijian_fenjie = null!;

    recycle_kind m_tab;

    bool shows_fragments => m_tab == recycle_kind.jiegu && m_jiyin_view.On;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide_equip":
                close_to_hall();
                break;
            case "equip_yijian_fenjie":
                // The cheap pieces go to the preview alone; kept as the chosen ones, a sale after a cancelled preview
                // would sell them in place of the pieces marked (lost data).
                pick_all(button.Name, "recycle_gui_1017_59", cheap_pieces());
                break;
            case "role_yijian_jiegu":
                var lesser = lesser_heroes();
                m_cards = [.. lesser.Select(hero => hero.get_template_id())];
                pick_all(button.Name, "recycle_gui_1109_59", lesser.Select(hero => hero.get_guid()));
                break;
            case "yijian_sell":
                confirm(text_of("recycle_sell_cheap_question") + "？", new s_message("yijian_shell"));
                break;
            case "yijian_jiegu":
                confirm(text_of("recycle_dismiss_lesser_question"), new s_message("yijian_jiegu"));
                break;
            case "pick_gear" or "pick_heroes" or "jiyin_view" or "jiegu_heroes":
                show_tab(m_tab);
                break;
            case "shui_pian":
                m_zhanhun_panel.Active = true;
                m_shui_pian.Active = false;
                break;
            case "sell" when m_shells.Count == 0:
                refuse("recycle_sell_none");
                break;
            case "sell":
                confirm(text_of("recycle_sell_question") + "？", new s_message("shell_equip"));
                break;
            case "jiegu_huoban" when m_cards.Count == 0:
                refuse("recycle_dismiss_none");
                break;
            case "jiegu_huoban":
                confirm(text_of("recycle_dismiss_question"), new s_message("jiegu_huoban"));
                break;
            case "fenjie" when item_sale.check_dismantle(self, m_jiyins) != null:
                refuse("recycle_dismantle_none");
                break;
            case "fenjie":
                confirm(text_of("recycle_dismantle_question"), new s_message("shell_jiyin"));
                break;
            case "yijian_fenjie":
                // The question comes first; the common fragments are gathered once the player agrees.
                confirm(text_of("recycle_dismantle_common_question") + "？", new s_message("yijian_fenjie"));
                break;
            default:
                show_tab(tabs.Single(tab => tab.Value.button == button.Name).Key);
                break;
        }
    }

    protected override void OnCreated()
    {
        m_equip_page_gui.init();
        m_treasure_page_gui.init();
    }

    protected override void OnEnabled() => show_tab(recycle_kind.equip_fenjie);

    [route("recycle_last")]
    static void open()
    {
        // The alloy's plus on this very panel asks for it while closing it. Shown as it closes, it would still go, and
        // leave the hall with neither its buttons nor a panel, with nothing to tap (a crash, in effect); the closing one
        // goes at once and a fresh one opens.
        var hall = hall_gui._instance.panels;
        if (hall.find<frame>(template) is { is_closing: true })
            hall.hide(template);
        hall_gui.show_over_hud(template);
    }

    /// <summary>From a panel that runs short: 0 opens on the melting of gear, 1 with the heroine's line; any other kind
    /// only readies the panel.</summary>
    [route("bag_recycle", ints = 1)]
    static void open_from_panel(s_message message)
    {
        switch (message.m_ints[0])
        {
            case 0:
                open();
                break;
            case 1:
                open();
                hall_gui.announce(introduction);
                break;
            default:
                hall_gui._instance.panels.ensure(template);
                break;
        }
    }

    /// <summary>The gear bag is full: whatever is open makes way, so that the player can melt some down.</summary>
    [route("show_bagfull_gui")]
    static void open_to_make_room()
    {
        var hall = hall_gui._instance.panels;
        hall.hide("ui/huo_dong_gui");
        hall_gui._instance.m_main_gui.Node.Active = false;
        hall.hide(catch_card_gui.template);
        post("hall_anim", "0");
        if (hall.find("ui/map_gui") is { } map)
        {
            // The map takes the world down with it as it hides; whether the world stood is read first.
            var game = sys._instance;
            var world_shown = game.m_map.Active;
            map.Active = false;
            if (world_shown)
            {
                windows.show_mask();
                if (game.m_hall_root is { IsDestroyed: false } view)
                    view.Active = true;
                game.m_map.Active = false;
            }
        }
        bag_gui.put_away();
        open();
        hall_gui.announce(introduction);
    }

    [route("hide_recycle_gui")]
    static void dismiss() => hall_gui._instance.panels.hide(template);

    [route(
        "equip_fenjie",
        "equip_chongsheng",
        "chongsheng",
        "treasure_chongsheng",
        "jiegu",
        "pet_chongsheng",
        "pet_fenjie"
    )]
    static void recycle(s_message confirmed)
    {
        if (recycling.of(self, Enum.Parse<recycle_kind>(confirmed.m_type), confirmed.m_long) is not { } work)
            return;
        var first = work.guids[0];
        switch (work.kind)
        {
            case recycle_kind.equip_fenjie:
                var melting = new cmsg_equip_sell();
                melting.equip_guids.AddRange(work.guids);
                request<smsg_equip_init>(opclient_t.CMSG_EQUIP_SELL, melting, work);
                break;
            case recycle_kind.equip_chongsheng:
                request<smsg_equip_init>(opclient_t.CMSG_EQUIP_INIT, new cmsg_equip_init { equip_guids = first }, work);
                break;
            case recycle_kind.treasure_chongsheng:
                request<smsg_treasure_init>(
                    opclient_t.CMSG_TREASURE_INIT,
                    new cmsg_treasure_init { treasure_guids = first },
                    work
                );
                break;
            case recycle_kind.chongsheng:
                request<smsg_role_init>(
                    opclient_t.CMSG_ROLE_CHONGSHENG,
                    new cmsg_role_init { role_guid = first },
                    work
                );
                break;
            case recycle_kind.jiegu:
                var dismissal = new cmsg_role_fj();
                dismissal.role_guid.AddRange(work.guids);
                request<smsg_role_init>(opclient_t.CMSG_ROLE_FENJIE, dismissal, work);
                break;
            default:
                var opcode =
                    work.kind == recycle_kind.pet_fenjie ? opclient_t.CMSG_PET_FENJIE : opclient_t.CMSG_PET_INIT;
                request<smsg_pet_init>(opcode, new cmsg_pet_init { guid = { first } }, work);
                break;
        }
    }

    /// <summary>
    /// The confirmation comes from the preview, over this panel, which redraws if it is still there: the rebirths of
    /// heroes and pets and the release of pets by the message that their tab hears, the others at once.
    /// </summary>
    static void request<TReply>(opclient_t opcode, IMessageBody body, recycling work)
        where TReply : class, IRewardReply, new()
    {
        if (hall_gui._instance.panels.find<recycle_gui>(template) is { } shown)
            shown.ask<TReply>(
                opcode,
                body,
                book: reply => booked(work, reply),
                redraw: _ =>
                {
                    if (refresh_message(work.kind) is { } message)
                        post(message);
                    else
                        shown.show_tab(shown.m_tab);
                }
            );
        else
            client.ask<TReply>(opcode, body, book: reply => booked(work, reply));
    }

    static string? refresh_message(recycle_kind kind) =>
        kind switch
        {
            recycle_kind.chongsheng => "update_recycle",
            recycle_kind.pet_chongsheng => "update_pet_chongsheng",
            recycle_kind.pet_fenjie => "update_pet_fenjie",
            _ => null,
        };

    static void booked(recycling work, IRewardReply reply)
    {
        var reason = text_of(
            work.kind switch
            {
                recycle_kind.equip_fenjie => "recycle_equip_fenjie_reason",
                recycle_kind.equip_chongsheng => "recycle_equip_chongsheng_reason",
                recycle_kind.chongsheng => "recycle_chongsheng_reason",
                recycle_kind.treasure_chongsheng => "recycle_treasure_chongsheng_reason",
                recycle_kind.jiegu => "recycle_jiegu_reason",
                recycle_kind.pet_chongsheng => "recycle_pet_chongsheng_reason",
                _ => "recycle_pet_fenjie_reason",
            }
        );
        work.apply(reason);
        take(reply, info: reason);
    }

    static void pick_all(string message, string none_key, IEnumerable<ulong> guids)
    {
        if (guids.ToList() is [_, ..] chosen)
            post(new s_message(message) { m_long = chosen });
        else
            refuse(none_key);
    }

    void show_tab(recycle_kind kind)
    {
        m_tab = kind;
        var (button, pick) = tabs[kind];
        Node.Child<Toggle>(button).On = true;
        m_info.TextKey = $"recycle_{button}_info";
        (m_equip_all.Active, m_shop_panel.Active) = (
            kind == recycle_kind.equip_fenjie,
            kind == recycle_kind.equip_fenjie
        );
        // The dismissal and release tabs show their group of controls, and no tab hides it again.
        if (kind is recycle_kind.jiegu or recycle_kind.pet_fenjie)
            m_jiegu.Active = true;
        m_jiegu_all.Active = m_jiegu.Active && !shows_fragments && !m_pick_heroes.On;
        (m_shells, m_cards, m_jiyins) = ([], [], []);
        (m_add_gold, m_add_mw, m_add_zhanhun) = (0, 0, 0);
        m_pick_heroes.Node.Active = !shows_fragments;
        m_jiegu_huoban.Active = !shows_fragments && m_pick_heroes.On;
        // The one-key dismissal stays on its own tab; its row of picks leaves the head no room for the tab's info.
        m_yijian_jiegu.Active = m_jiegu_huoban.Active && kind == recycle_kind.jiegu;
        m_info.Node.Active = !m_yijian_jiegu.Active;
        m_fenjie.Active = m_yijian_fenjie.Active = shows_fragments;
        show_sale();
        show_points();
        if (kind == recycle_kind.equip_fenjie && m_pick_gear.On)
            pick = "select_equip";
        else if (kind == recycle_kind.jiegu && m_pick_heroes.On)
            pick = "select_jiegu";
        m_equip_page_gui.Node.Active = kind is recycle_kind.equip_fenjie or recycle_kind.equip_chongsheng;
        m_treasure_page_gui.Node.Active = kind is recycle_kind.treasure_chongsheng;
        m_card_page_gui.Node.Active = kind is recycle_kind.chongsheng or recycle_kind.jiegu;
        m_pet_page_gui.Node.Active = kind is recycle_kind.pet_chongsheng or recycle_kind.pet_fenjie;

        if (m_equip_page_gui.Node.Active)
        {
            (m_equip_page_gui.m_hide_guids, m_equip_page_gui.m_out_message) = (
                unfit(self.m_equips.Select(piece => piece.guid)),
                pick
            );
            m_equip_page_gui.equip_reset();
        }
        else if (m_treasure_page_gui.Node.Active)
        {
            (m_treasure_page_gui.m_hide_guids, m_treasure_page_gui.m_out_message) = (
                unfit(self.m_treasures.Select(piece => piece.guid)),
                pick
            );
            m_treasure_page_gui.treasure_reset();
        }
        else if (m_pet_page_gui.Node.Active)
        {
            (m_pet_page_gui.m_hide_guids, m_pet_page_gui.m_out_message) = (
                unfit(self.m_pets.Select(companion => companion.get_guid())),
                pick
            );
            m_pet_page_gui.pet_reset();
        }
        else if (shows_fragments)
        {
            m_card_page_gui.init();
            (m_card_page_gui.m_out_message, m_card_page_gui.m_is_chosen) = ("select_jiyin", is_injiyins);
            m_card_page_gui.sp_reset();
        }
        else
        {
            m_card_page_gui.init();
            (m_card_page_gui.m_hide_guids, m_card_page_gui.m_out_message) = (
                unfit(self.m_cards.Select(hero => hero.get_guid())),
                pick
            );
            m_card_page_gui.m_is_chosen = is_jiegus;
            if (kind == recycle_kind.jiegu)
                m_card_page_gui.jiegu_reset();
            else
                m_card_page_gui.card_reset();
        }
    }

    List<ulong> unfit(IEnumerable<ulong> guids) => [.. guids.Where(guid => !recycling.is_candidate(self, m_tab, guid))];
}
