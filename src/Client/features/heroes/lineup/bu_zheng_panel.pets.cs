namespace Sixfold.Client;

// The slots of the battle pet and the aura, and the pets that guard single heroes.
public sealed partial class bu_zheng_panel
{
    /// <summary>The aura whose sheet is shown; 0 for the one worn. The aura panels name the one they have raised.</summary>
    int m_guanghuan_id;

    [Bound]
    lineup_slot m_pet_icon = null!;

    [Bound]
    lineup_slot m_guanghuan_icon = null!;

    /// <summary>The battle pet's sheet, shown in place of the hero's.</summary>
    [Bound]
    Node m_pet_panel = null!;

    [Bound]
    Label m_pet_name = null!;

    /// <summary>The badge of the pet's realm.</summary>
    [Bound]
    Widget m_pet_jj = null!;

    [Bound]
    Label m_fight = null!;

    // The battle pet's health, attack, and physical ("wf") and magical ("mf") defence.
    [Bound]
    Label m_pet_hp = null!;

    [Bound]
    Label m_pet_attack = null!;

    [Bound]
    Label m_pet_wf = null!;

    [Bound]
    Label m_pet_mf = null!;

    // The tabs of the pet's ways to grow ("peiyang") and of its skills ("xiangxi").
    [Bound]
    Node m_pet_peiyang_panel = null!;

    [Bound]
    Node m_pet_xiangxi_panel = null!;

    [Bound]
    Toggle m_pet_peiyang_button = null!;

    [Bound]
    Toggle m_pet_xiangxi_button = null!;

    /// <summary>The mark below the pet's skills, that they read on; it shows with their tab.</summary>
    [Bound]
    Node m_pet_down = null!;

    /// <summary>Named "huwei" for a hero's guard, "pet_tihuan" or "guanghuan" to change the pet or the aura; its caption is "tihuan".</summary>
    [Bound]
    Button m_pet_tihuan = null!;

    [Bound]
    Label m_extra = null!;

    [Bound]
    Label m_pet_skill = null!;

    [Bound]
    Label m_pet_desc = null!;

    [Bound]
    Node m_pet_guard_gui = null!;

    [Bound]
    Scroll m_pet_guard_scro = null!;

    [Bound]
    Node m_pet_guard_detail = null!;

    [Bound]
    Node m_guard_icon = null!;

    [Bound]
    Label m_guard_name = null!;

    [Bound]
    Label m_guard_hp = null!;

    [Bound]
    Label m_guard_attack = null!;

    [Bound]
    Label m_guard_wf = null!;

    [Bound]
    Label m_guard_mf = null!;

    /// <summary>Whether the preview shows the battle pet.</summary>
    bool is_pet;

    /// <summary>The pet chosen for the battle slot; 0 calls back the one there.</summary>
    ulong change_pet_id;

    /// <summary>The pet of the guard request that is out.</summary>
    ulong m_pet_guard_id;

    /// <summary>The battle-pet slot tapped: the pet in it, or the pets to choose from.</summary>
    public void select_pet()
    {
        if (!reached(unlock_level.battle_pet, "bu_zheng_panel_2819_16"))
            return;
        if (pet_duty.battle_pet(self) != null)
            click_pet_icon();
        else
            pick_pet(show_remove: false, quality.white);
    }

    void click_pet_icon()
    {
        is_pet = true;
        select_info(pet_slot, pz: false);
    }

    void click_guanghuan_icon()
    {
        m_tihuan.Active = false;
        select_info(aura_slot, pz: false);
    }

    void show_pet_tab(bool peiyang)
    {
        (m_pet_peiyang_panel.Active, m_pet_xiangxi_panel.Active, m_pet_down.Active) = (peiyang, !peiyang, !peiyang);
        (m_pet_peiyang_button.On, m_pet_xiangxi_button.On) = (peiyang, !peiyang);
    }

    /// <summary>The worn aura's sheet, shown in place of the hero's.</summary>
    [Bound]
    Node m_guanghuan_panel = null!;

    [Bound]
    Label m_guanghuan_name = null!;

    [Bound]
    Label m_guanghuan_type = null!;

    [Bound]
    Label m_guanghuan_sx = null!;

    [Bound]
    Label m_guanghuan_jn = null!;

    /// <summary>A worn aura is shown on its sheet; without one, the slot selects the aura and leads to the auras to choose
    /// from, so that one worn there is shown on the way back.</summary>
    public void select_guanghuan()
    {
        if (!reached(unlock_level.auras, "bu_zheng_panel_728_17"))
            return;
        if (aura.worn(self) != null)
            click_guanghuan_icon();
        else
        {
            m_select_card_id = aura_slot;
            show_auras(m_card);
        }
    }

    /// <summary>The worn aura's level-up page, over the lineup's own.</summary>
    [Bound]
    guanghuan_up_gui m_up_gui = null!;

    /// <summary>The aura sets, over the lineup's own page.</summary>
    [Bound]
    guanghuan_tj_gui m_tj_gui = null!;

    /// <summary>The buttons of the worn aura's sheet: raise it, or see the sets, on pages over the lineup's. A worn aura
    /// has no rebirth.</summary>
    public void aura_click(Node button)
    {
        switch (button.Name)
        {
            case "cs":
                refuse(refusal.plain("bu_zheng_panel_745_58"));
                break;
            // The sheet stands only while an aura is worn, but a tap on it just as the aura is taken off finds none:
            // the page would draw no aura (a crash), so it stays shut.
            case "qh" when data.get_t_guanghuan(self.m_t_player.guanghuan_id) is { } worn:
                m_up_gui.open(worn);
                break;
            case "tujian":
                m_tj_gui.reset_tj();
                m_tj_gui.show();
                break;
        }
    }

    void update_guanghuan()
    {
        var id = m_guanghuan_id != 0 ? m_guanghuan_id : self.m_t_player.guanghuan_id;
        if (data.get_t_guanghuan(id) is not { } row)
            return;
        (m_guanghuan_name.Text, m_guanghuan_type.Text, m_guanghuan_sx.Text, m_guanghuan_jn.Text) = guanghuan_gui.sheet(
            row
        );
    }

    /// <summary>The buttons of the battle pet's sheet.</summary>
    public void pet_click(Node button)
    {
        var pet_on = self.m_t_player.pet_on;
        if (pet_growth_panel.page_of(button.Name) is { } page)
        {
            grow(page);
            return;
        }
        if (button.Name == "tj")
            post_about("show_pet_tj_gui", pet_on);

        void grow(string opener)
        {
            post_about(opener, pet_on, "show_bu_zheng");
            step_aside();
        }
    }

    void set_pet()
    {
        var companion = pet_duty.check_battle_slot(self) is null ? pet_duty.battle_pet(self) : null;
        m_pet_icon.show(companion is null ? null : icon_manager.create_pet_icon(companion), unlock_level.battle_pet);
    }

    void set_guanghuan() =>
        m_guanghuan_icon.show(
            aura.worn(self) is { } row
                ? icon_manager.create_guanghuan_icon(row.id, aura.guanghuan_level(self, row))
                : null,
            unlock_level.auras,
            invites: aura.worn(self) is null && self.m_t_player.guanghuan.Count > 0
        );

    void update_pet(pet companion)
    {
        m_xq.Active = false;
        m_pet_down.Active = m_pet_xiangxi_panel.Active;
        var row = companion.m_t_pet;
        (m_pet_name.Text, m_pet_desc.Text) = (companion.get_color_name(), row.desc);
        m_pet_jj.Sprite = data.get_t_pet_jinjie(companion.get_jlevel())?.icon ?? "";
        m_fight.Text = pet_text.power("bu_zheng_panel_3104_54", companion);
        m_extra.Text = text_of("bu_zheng_pet_share", display_text.general(row.sz_sx_add * 100));
        show_figures([m_pet_hp, m_pet_attack, m_pet_wf, m_pet_mf], companion.get_attr);
        m_pet_skill.Text = pet_text.skills(companion, companion.get_star(), kind_lead: " ");
        is_pet = true;
        unit_show.preview(companion);
    }

    void pick_pet(bool show_remove, int min_color)
    {
        var on_duty = self.lineup().Select(card => card.m_role.pet).Append(self.m_t_player.pet_on);
        windows.show_common_pet_panel(
            text_of("bu_zheng_panel_814_45"),
            show_remove,
            min_color,
            [.. on_duty.Where(guid => guid != 0)],
            "common_select_pet",
            see_ok: false,
            Node,
            show: 1
        );
        step_aside();
    }

    void hear_of_pets(string type, ulong guid, int aura_id)
    {
        switch (type)
        {
            case "common_select_pet":
                change_pet_id = guid;
                request_battle_pet();
                break;
            case "select_pet_guard" when m_card != null:
                m_pet_guard_id = guid;
                request_guard(m_card);
                break;
            case "pet_guard_tihuan":
                pet_guard();
                break;
            case "updte_bz_guanghuan_gui":
                set_guanghuan();
                update_guanghuan();
                break;
            case "updte_guanghuan_gui":
                m_guanghuan_id = aura_id;
                update_guanghuan();
                break;
        }
    }

    void act_on_guard(ccard card, string button)
    {
        switch (button)
        {
            case "huwei"
                when reached(unlock_level.guard_pets, "bu_zheng_panel_757_17")
                    && allowed(pet_duty.check_guard_slot(self, card)):
                if (pet_duty.guard_of(self, card) is { } current)
                    pet_guard_detail(current);
                else
                    pet_guard();
                break;
            case "guard_xiexia" when card.m_role.pet != 0:
                m_pet_guard_id = card.m_role.pet;
                request_guard(card);
                break;
            case "guard_tihuan":
                pet_guard();
                break;
            case "guard_close":
                panel_slots.close(m_pet_guard_detail);
                break;
            case "close_guard":
                panel_slots.close(m_pet_guard_gui);
                break;
        }
    }

    /// <summary>Lists the pets that could guard the hero.</summary>
    void pet_guard()
    {
        m_pet_guard_detail.Active = false;
        m_pet_guard_scro.fill(
            World.Templates.Require("ui/pet_guard_item"),
            pet_duty.idle_pets(self),
            (pet_guard_item row, pet companion) =>
            {
                row.m_pet = companion;
                row.update_ui();
            }
        );
        m_pet_guard_scro.ToStart();
        m_pet_guard_gui.Active = true;
    }

    void pet_guard_detail(pet guard)
    {
        m_guard_name.Text = guard.get_color_name();
        m_guard_icon.set_icon(icon_manager.create_pet_icon(guard));
        show_figures(
            [m_guard_hp, m_guard_attack, m_guard_wf, m_guard_mf],
            attr => Math.Round(guard.get_guard_attr(attr), MidpointRounding.AwayFromZero)
        );
        m_pet_guard_detail.Active = true;
    }

    /// <summary>Sends the chosen pet into battle; with none chosen, the one there is named, and so called back.</summary>
    void request_battle_pet()
    {
        if (self.get_pet_guid(change_pet_id != 0 ? change_pet_id : self.m_t_player.pet_on) is not { } companion)
            return;
        toggle(
            opclient_t.CMSG_PET_ON,
            new cmsg_pet_on { guid = companion.get_guid() },
            () => pet_duty.toggle_battle(self, companion),
            () =>
            {
                is_pet = true;
                set_pet();
                select_info(pet_slot, pz: false);
            }
        );
    }

    /// <summary>The same request guards the hero with the pet, or releases the pet that guards it.</summary>
    void request_guard(ccard card)
    {
        if (self.get_pet_guid(m_pet_guard_id) is not { } companion)
            return;
        toggle(
            opclient_t.CMSG_PET_GUARD,
            new cmsg_pet_guard { role_guid = card.get_guid(), pet_guid = companion.get_guid() },
            () => pet_duty.toggle_guard(self, card, companion),
            () =>
            {
                unit_show.preview(pet_duty.guard_of(self, card), beside: true);
                select_info(m_select_card_id, pz: false);
                panel_slots.close(m_pet_guard_gui);
                panel_slots.close(m_pet_guard_detail);
                post("check_bf");
            }
        );
    }

    void toggle(opclient_t opcode, IMessageBody request, Action book, Action redraw) =>
        ask<smsg_success>(
            opcode,
            request,
            book: reply =>
            {
                if (!reply.success)
                    return;
                book();
            },
            redraw: reply =>
            {
                if (reply.success)
                    redraw();
            }
        );
}
