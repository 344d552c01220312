/*
 * Answers a message carrying an id and a page number with a dialog that turns between a hero and
 * the fragments that make it. The static handler resolves the id, hands the card and the fragment
 * item to the dialog and calls reset, which a tap on any button but "ok" calls again. Both pages
 * write to the same icon, name and profession label, so reset refills them at each turn.
 */
namespace Sixfold.Client;

/// <summary>What a tap on a hero's icon, or on its fragment's, opens: a page for the hero and one for the fragment.</summary>
public sealed class card_dialog_box : panel
{
    /// <summary>
    /// Any other page number opens the hero's page.
    /// </summary>
    const int fragment_page = 0;

    [Bound]
    Label m_title = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>The job; on the fragment's page, the count held.</summary>
    [Bound]
    Label m_profession = null!;

    /// <summary>The name of the hero's quality.</summary>
    [Bound]
    Label m_pinzhi = null!;

    [Bound]
    Widget m_portrait = null!;

    [Bound]
    Widget m_glow = null!;

    [Bound]
    Toggle m_role_toggle = null!;

    [Bound]
    Toggle m_sp_toggle = null!;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Node m_role_panel = null!;

    [Bound]
    Node m_sp_panel = null!;

    [Bound]
    Node m_sp_icon = null!;

    /// <summary>How near the fragments held are to a full set.</summary>
    [Bound]
    ProgressBar m_sp_progress = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    base_attributes m_attributes = null!;

    [Bound]
    Label m_skill_desc = null!;

    /// <summary>The bonds.</summary>
    [Bound]
    Label m_zuhe = null!;

    ccard m_card = null!;

    /// <summary>None for a hero that no fragments make.</summary>
    s_t_item? m_fragment;

    public void click(Node button)
    {
        if (button.Name == "ok")
            close();
        else
            reset(of_hero: button.Name == "role");
    }

    [route("card_dialog_box", ints = 2)]
    static void open(s_message message)
    {
        var (id, page) = (message.m_ints[0], message.m_ints[1]);
        var item = data.get_item(id);
        // The id may be an item's or a hero's. If 5001 is an item whose def_1 is 12, hero 12
        // opens; an id that matches no item is itself read as the hero's. Nothing opens when no
        // hero is found.
        if (data.get_t_class(item?.def_1 ?? id) is not { } hero)
            return;

        var dialog = windows.panels.fresh<card_dialog_box>("ui/card_dialog_box");
        // A card sent along must be of the same hero: the portrait and glow come from the resolved
        // hero, the pages from the card.
        dialog.m_card = message.object_at<ccard>(0) ?? ccard.get_new_card(data, hero.id);
        dialog.m_fragment = item ?? data.get_item(ccard.get_fragment_id(data, hero.id));
        (dialog.m_portrait.Sprite, dialog.m_glow.Color) = (
            sys.get_image_half(hero.show) ?? "",
            quality_tint.of(hero.color)
        );
        // Both fields must be set by now, since reset reads the card or the fragment at once.
        dialog.reset(of_hero: page != fragment_page);
        dialog.show();
    }

    void reset(bool of_hero)
    {
        m_scro.ToStart();
        (of_hero ? m_role_toggle : m_sp_toggle).On = true;
        (m_role_panel.Active, m_pinzhi.Active, m_sp_panel.Active) = (of_hero, of_hero, !of_hero);
        m_title.TextKey = of_hero ? "card_dialog_hero" : "card_dialog_fragment";
        if (of_hero)
            show_hero(m_card.m_t_class);
        else
            show_fragment(m_fragment);
    }

    void show_hero(s_t_class hero)
    {
        m_icon.set_icon(icon_manager.create_card_icon(hero.id), tappable: false);
        m_name.Text = self.get_name(reward_type.hero, hero.id);
        m_profession.Text = hero_text.get_profession(hero);
        m_pinzhi.Text = data.get_t_role_shengpin(ccard.first_pinzhi(hero.pz))?.name ?? "";

        var attributes = hero_text.own_attributes(m_card);
        m_attributes.show(m_card, attr => attributes[attr]);
        m_skill_desc.Text = skill_text.of_dialog(m_card);
        // The preview lights each bond, whatever the player owns.
        m_zuhe.Text = bond_text.preview(m_card);
    }

    /// <summary>
    /// Without an item the shared icon and labels are blanked, so that nothing of the hero's page
    /// stays behind, and a notice replaces the description.
    /// </summary>
    void show_fragment(s_t_item? item)
    {
        m_icon.set_icon(item is null ? null : icon_manager.create_item_icon(item.id), tappable: false);
        m_name.Text = item is null ? "" : self.get_name(reward_type.item, item.id);
        m_profession.Text = item is null ? "" : text_of("card_dialog_box_81_62", $" {self.get_item_num(item.id)}");
        m_desc.Text = item is null ? text_of("card_dialog_no_fragment") : "[fff300]" + item.desc;
        m_sp_icon.Active = m_sp_progress.Active = item != null;
        if (item is null)
            return;
        m_sp_icon.set_icon(icon_manager.create_item_icon(item.id), tappable: false);
        // The count held against def_2, the size of a full set: 20 held with a def_2 of 80 shows a
        // quarter.
        m_sp_progress.Show(self.get_item_num(item.id), item.def_2);
    }
}
