namespace Sixfold.Client;

/// <summary>
/// The lineup ("bu zheng"): the slots and the reserves, and for whoever is selected the attributes, the gear and the ways
/// to grow. It lies over the preview stage, and only steps aside while a picker is open.
/// </summary>
public sealed partial class bu_zheng_panel : panel
{
    /// <summary>The selection code of the battle pet. Lower ones count through the slots and on through the reserves.</summary>
    const int pet_slot = 10000;

    /// <summary>The selection code of the worn aura.</summary>
    const int aura_slot = 999;
    const int promotion_resource_at = 3;

    /// <summary>Set before a return from another panel, so that the same hero is not previewed anew.</summary>
    public bool m_start;

    /// <summary>The lineup's own page.</summary>
    [Bound]
    Node m_bu_zheng_panel = null!;

    /// <summary>The promotion ("sheng pin") page, shown in its place.</summary>
    [Bound]
    shengping_gui m_shenping_panel = null!;

    /// <summary>The auras ("guanghuan"), shown in place of the lineup's own page.</summary>
    [Bound]
    guanghuan_gui m_guanghuan_gui = null!;

    [Bound]
    houyuan_gui m_houyuan_gui = null!;

    [Bound]
    gongzheng_mubiao_gui m_gongzheng_mubiao_gui = null!;

    [Bound]
    top_res m_top_res = null!;

    // The tab of the ways to grow ("peiyang") and the tab of the bonds and the card's text ("xiangxi").
    [Bound]
    Node m_peiyang_panel = null!;

    [Bound]
    Node m_xiangxi_panel = null!;

    [Bound]
    Toggle m_peiyang_button = null!;

    [Bound]
    Toggle m_xiangxi_button = null!;

    /// <summary>The mark below the bonds, that they read on; it shows with their tab.</summary>
    [Bound]
    Node m_down = null!;

    int m_select_card_id;

    /// <summary>The hero shown; while the pet is selected, the one shown before it.</summary>
    ccard? m_card;

    /// <summary>Hides the panel and keeps it as it is, for a picker or a screen that will bring it back.</summary>
    public void step_aside()
    {
        Node.Require<gui_remove>().m_remove = false;
        close();
    }

    /// <summary>Turns to the tab of the growth ("peiyang") buttons.</summary>
    public void show_peiyang() => show_tab(peiyang: true);

    void show_tab(bool peiyang)
    {
        (m_peiyang_panel.Active, m_xiangxi_panel.Active, m_down.Active) = (peiyang, !peiyang, !peiyang);
        (m_peiyang_button.On, m_xiangxi_button.On) = (peiyang, !peiyang);
    }

    /// <summary>Leads straight on to the shown hero's level-up, on the growth tab.</summary>
    public void show_upgrade()
    {
        windows.m_default_active = "";
        show_peiyang();
        if (m_card != null)
            post_about("show_cn_gui", m_card.get_guid());
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "sm":
                post("show_bz_help_gui");
                break;
            case "duixing":
                post(new s_message("show_duixing_gui") { m_bools = [false] });
                break;
            case "houyuan":
                m_houyuan_gui.open(this);
                break;
            case "pei_yang" or "xiang_xi":
                show_tab(peiyang: button.Name == "pei_yang");
                break;
            case "pet_pei_yang" or "pet_xiang_xi":
                show_pet_tab(peiyang: button.Name == "pet_pei_yang");
                break;
            case "pet_tihuan":
                m_preselect_card_id = pet_slot;
                pick_pet(show_remove: true, quality.green);
                break;
            case "guanghuan" when reached(unlock_level.auras, "bu_zheng_panel_728_17"):
                show_auras(m_card);
                break;
            default:
                if (m_card != null)
                    act_on(m_card, button.Name);
                break;
        }
    }

    public override void message(s_message message)
    {
        var guid = message.m_long.FirstOrDefault();
        switch (message.m_type)
        {
            case "common_select_card":
                request_placement(m_preselect_card_id, guid);
                break;
            case "update_bu_zheng":
                refresh(guid, with_changes: message.m_bools is [true, ..]);
                break;
            case "show_tp_label" or "show_cn_label" or "show_skill_label" or "show_jj_label":
                announce_growth(message.m_type);
                break;
            case "show_gongzheng_skill_gui" when m_card != null:
                m_gongzheng_mubiao_gui.m_card = m_card;
                m_gongzheng_mubiao_gui.skill();
                m_gongzheng_mubiao_gui.show();
                break;
            case "update_duixing_effect":
                m_duixing_effect.Active = duixing_gui.up_duixing();
                break;
            default:
                hear_of_gear(message);
                hear_of_pets(message.m_type, guid, message.m_ints.FirstOrDefault());
                break;
        }
    }

    protected override void OnEnabled()
    {
        set_select_id();
        show_tab(m_peiyang_button.On);
        m_show_Label.Active = false;
        update_ui();
        select_info(m_select_card_id, pz: !m_start);
        tx.ForEach(flash => flash.Active = false);
        m_start = false;
    }

    protected override void OnUpdate() => hide_flashes();

    void act_on(ccard card, string button)
    {
        switch (button)
        {
            case "tihuan":
                pick_hero(m_select_card_id, show_remove: true);
                break;
            case "shangzhen" when fielding.first_free_slot(self) is { } slot:
                m_preselect_card_id = slot;
                request_placement(m_preselect_card_id, card.get_guid());
                break;
            case "xiangqing":
                post_about("py_show_zl", card.get_guid());
                break;
            case "chong_neng":
                post_about("show_cn_gui", card.get_guid());
                break;
            case "jinjie":
                post_about("show_jj_gui", card.get_guid());
                break;
            case "tu_po" when reached(unlock_level.breakthrough, "bu_zheng_panel_325_17"):
                post_about("show_tu_po_gui", card.get_guid());
                break;
            case "ji_neng" when reached(unlock_level.skills, "bu_zheng_panel_375_17"):
                post_about("show_jn_gui", card.get_guid());
                break;
            case "shenping" when reached(unlock_level.promotion, "bu_zheng_panel_269_73"):
                if (card.get_color() < quality.orange)
                    refuse("bu_zheng_panel_274_59");
                else
                    show_promotion(card);
                break;
            case "chong_sheng" when is_slot_selected:
                post(new s_message("show_cs_gui") { m_long = [card.get_guid()] });
                break;
            // The slot's hero as the record has it: a hero the record has lost cannot be presented, and closing for it
            // would leave the player on a stuck screen, with nothing to tap. The showcase brings the lineup back, so it
            // waits hidden as it was, on the slot chosen.
            case "look" when is_slot_selected && fielding.hero_at(self, m_select_card_id) is { } fielded:
                step_aside();
                post_about("show_unit", fielded.get_guid(), "show_buzheng2");
                break;
            case "shi_zhuang" when !not_yet.answers("show_hb_dress_gui"):
                step_aside();
                post_about("show_hb_dress_gui", card.get_guid(), "show_bu_zheng");
                break;
            case "gongzheng":
                show_resonance(card);
                break;
            default:
                act_on_gear(card, button);
                act_on_guard(card, button);
                break;
        }
    }

    /// <param name="way_back">The message that the opened panel posts when it closes.</param>
    static void post_about(string type, ulong guid, params List<string> way_back) =>
        post(new s_message(type) { m_long = [guid], m_string = way_back });

    void show_resonance(ccard card)
    {
        if (wearing.equips_of(self, card).Count < new_record.equip_slots)
        {
            refuse("bu_zheng_wear_all_four");
            return;
        }
        m_gongzheng_mubiao_gui.m_card = card;
        m_gongzheng_mubiao_gui.show();
    }

    /// <summary>Shows the promotion page for a hero, or the lineup's own page for none.</summary>
    void show_promotion(ccard? card)
    {
        m_shenping_panel.m_card = card;
        (m_bu_zheng_panel.Active, m_shenping_panel.Node.Active) = (card is null, card != null);
        m_top_res.types[promotion_resource_at] = card is null ? resource_kind.yuanli : resource_kind.arena_point;
    }

    /// <summary>Shows the auras in place of the lineup's own page, on the hero shown.</summary>
    void show_auras(ccard? card)
    {
        (m_bu_zheng_panel.Active, m_shenping_panel.Node.Active) = (false, false);
        m_guanghuan_gui.m_card = card;
        m_guanghuan_gui.Node.Active = true;
    }

    /// <summary>The back button, and the auras' own close: a page shown in place of the lineup's gives way to it first.</summary>
    public void leave()
    {
        if (m_shenping_panel.Node.Active || m_guanghuan_gui.Node.Active)
        {
            show_promotion(null);
            m_guanghuan_gui.Node.Active = false;
            update_ui();
            select_info(m_select_card_id, pz: false);
            return;
        }
        Node.Require<gui_remove>().m_remove = true;
        close();
        (m_card, m_start) = (null, false);
        post("hide_show_unit");
        post("show_main_gui");
        post("hide_unit_show");
    }
}
