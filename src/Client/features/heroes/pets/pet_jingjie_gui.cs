/*
 * Shows a pet's present realm beside the next one and turns taps into requests to fit an item or
 * to advance. draw takes the realm, the next realm and the step between them from pet_realm, and
 * copes with each being null. A tap on a slot goes to select, which shows the fitted item, offers
 * to fit a held one, or seeks one that is lacking. Fitting and advancing share request, which
 * changes the local pet only once the server has replied with success.
 */
namespace Sixfold.Client;

/// <summary>Fits a pet with the items of its realm ("jingjie"), and advances it to the next.</summary>
public sealed class pet_jingjie_gui : pet_growth_panel
{
    const string template = "ui/pet_jingjie_gui";

    [Bound]
    Label m_cur_level = null!;

    [Bound]
    Label m_next_level = null!;

    [Bound]
    Label m_cur_reward = null!;

    [Bound]
    Label m_next_reward = null!;

    /// <summary>Names the next realm that grants a bonus.</summary>
    [Bound]
    Label m_sx_add = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Node m_icons = null!;

    /// <summary>Stands where the slots were, in the top realm.</summary>
    [Bound]
    Widget m_top_badge = null!;

    [Bound]
    Template m_slot = null!;

    [Bound]
    pet_realm_item m_equip_gui = null!;

    /// <summary>
    /// Accepts null so that callers need no test of their own; a missing pet simply cannot
    /// progress.
    /// </summary>
    public static bool is_jingjie(pet? companion) => companion != null && pet_realm.can_progress(self, companion);

    public void click(Node button)
    {
        // Slot 0 and id 0 fit nothing: the zero id is what marks the request as an advance.
        if (allowed(pet_realm.check_advance(self, m_pet)))
            request(slot: 0, id: 0, () => pet_realm.advance(self, m_pet));
    }

    protected override void draw()
    {
        var (realm, next, step) = (pet_realm.current(m_pet), pet_realm.next(m_pet), pet_realm.step(m_pet));
        draw_realm(m_cur_level, m_cur_reward, realm);
        // In the top realm there is no next one, so the same realm is drawn on both sides.
        draw_realm(m_next_level, m_next_reward, next ?? realm);
        // A null second function leaves the lines without a figure for afterwards.
        m_attrs.show_stats(
            pet_text.attributes(
                m_pet.get_attr,
                next is null ? null : slot => m_pet.get_pet_jingjie_attr(slot, next.level)
            )
        );
        m_sx_add.Text = next is null ? text_of("pet_jingjie_gui_102_19") : coming_bonus();
        m_level.Text = step is null ? no_cost : pet_text.level_needed(m_pet, step.need_level);
        show_gold(step?.gold, red_when_exact: true);
        m_top_badge.Active = next is null;
        m_top_badge.Sprite = realm?.icon ?? "";
        // Index pairs each item id with its place, which becomes the slot number sent to the
        // server; without a step the list is empty and no slots are drawn.
        m_icons.fill(m_slot, step?.cls.Index() ?? [], (cell, slot) => draw_slot(cell, slot.Index, slot.Item));
    }

    [route("show_pet_jj_gui", guids = 1)]
    static void open(s_message message) => open(template, message);

    [route("hide_pet_jj_gui")]
    static void hide() => hall_gui._instance.panels.close(template);

    /// <summary>
    /// esx_add counts from 1: 1 picks element 0, while 0 asks for index -1 and so finds no bonus.
    /// </summary>
    s_t_attr? own_bonus(s_t_pet_jinjie realm) => m_pet.m_t_pet.jinjie_add_sx.ElementAtOrDefault(realm.esx_add - 1);

    void draw_realm(Label title, Label reward, s_t_pet_jinjie? realm)
    {
        (title.Text, title.Icon) = (realm?.chenghao ?? "", realm?.icon ?? "");
        // The arms are tried in order, so a realm with a qsx_add of 5 shows "5%" after its caption
        // even if it also has a bonus of the pet's own. A null realm or one without either gives
        // an empty text, and the label is then hidden.
        reward.Text = realm switch
        {
            { qsx_add: >= 1 } => $"{text_of("pet_jingjie_gui_77_57")}{realm.qsx_add}%",
            not null when own_bonus(realm) is { } bonus => text_of(
                "pet_jingjie_gui_82_71",
                pet_text.name_of(bonus.attr),
                hero_text.amount(bonus.attr, bonus.value)
            ),
            _ => "",
        };
        reward.Active = reward.Text != "";
    }

    string coming_bonus()
    {
        if (pet_realm.next_with_bonus(m_pet) is not { } realm)
            return "";
        // Here the pet's own bonus is tried first, and the qsx_add text is used only when there is
        // none.
        return own_bonus(realm) is { } bonus
            ? text_of(
                "pet_jingjie_gui_189_35",
                realm.chenghao,
                pet_text.name_of(bonus.attr),
                hero_text.amount(bonus.attr, bonus.value)
            )
            : text_of("pet_jingjie_gui_195_35", realm.chenghao, realm.qsx_add);
    }

    void draw_slot(Node cell, int slot, int id)
    {
        var (is_filled, is_held) = (pet_realm.is_filled(m_pet, slot), self.get_item_num(id) > 0);
        var can_make = pet_realm.is_hecheng(self, id);
        // Being held outranks being makeable; the last text is for an item that is neither. A
        // filled slot shows no tip at all.
        var tip =
            is_held ? "pet_jingjie_gui_254_22"
            : can_make ? "pet_jingjie_gui_271_24"
            : "pet_jingjie_gui_262_24";
        var holder = cell.Child<Widget>("icon");
        holder.set_icon(icon_manager.create_item_icon(id), tappable: false);
        (holder.Grey, holder.Alpha) = (!is_filled, is_filled ? 1 : 0.6f);
        cell.Name = $"{slot}";
        // The mark appears only on an empty slot that the player can do something about, by
        // fitting a held item or making one.
        cell.Child("null").Active = !is_filled && (is_held || can_make);
        cell.Child<Label>("tishi").Text = is_filled ? "" : text_of(tip);
        cell.Widget.Tapped = _ => select(slot, id);
    }

    void select(int slot, int id)
    {
        // Tested before the count held, so that a filled slot never offers to fit its item again;
        // with no fit action the pop-up's button only closes it.
        if (pet_realm.is_filled(m_pet, slot))
            m_equip_gui.equip(id, fit: null);
        else if (self.get_item_num(id) > 0)
            m_equip_gui.equip(id, () => request(slot, id, () => pet_realm.fit(self, m_pet, slot, id)));
        else
            seek(id);
    }

    /// <param name="id">The item to fit, or 0 to advance.</param>
    void request(int slot, int id, Action change)
    {
        var is_jj = id == 0;
        // Set on each request, before it is sent: true for a fitting, false for an advance, so one
        // kind does not inherit the setting of the other.
        unit_show.mute(opclient_t.CMSG_PET_JINJIE, !is_jj);
        ask<smsg_success>(
            opclient_t.CMSG_PET_JINJIE,
            new cmsg_pet_jinjie
            {
                guid = m_pet.get_guid(),
                item_id = id,
                index = slot,
            },
            book: reply =>
            {
                // A refused request leaves the local pet as it was, and the redraw below returns
                // early too, which keeps the item pop-up open.
                if (reply.success)
                    change();
            },
            redraw: reply =>
            {
                if (!reply.success)
                    return;
                grown(celebrate: is_jj);
                m_equip_gui.close();
            }
        );
    }
}
