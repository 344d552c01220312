namespace Sixfold.Client;

/// <summary>A pet and its fragment ("suipian") on two tabs. Whoever shows it sets the public fields first.</summary>
public sealed class pet_dialog_box : panel
{
    public const int fragment_tab = 0;
    public const int pet_tab = 1;

    /// <summary>The id of the pet, or of its fragment.</summary>
    public int item_id;

    /// <summary>The tab.</summary>
    public int type;

    /// <summary>None shows a new pet of the kind.</summary>
    public pet? m_pet;

    [Bound]
    Label m_title = null!;

    [Bound]
    Toggle m_pet_toggle = null!;

    [Bound]
    Toggle m_sp_toggle = null!;

    [Bound]
    pet_sheet m_sheet = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>How many fragments are held.</summary>
    [Bound]
    Label m_profession = null!;

    [Bound]
    Label m_desc = null!;

    public void reset(int tab)
    {
        type = tab;
        (tab == pet_tab ? m_pet_toggle : m_sp_toggle).On = true;
        m_title.Text = text_of(tab == pet_tab ? "bu_zheng_panel_3132_76" : "equip_dialog_box_71_42");
        if (tab != pet_tab)
            draw_fragment(pet.get_fragment_id(data, item_id) is not 0 and var fragment ? fragment : item_id);
        else if ((m_pet ?? pet_sheet.specimen(item_id)) is { } companion)
            m_sheet.show(companion);
    }

    public void click(Node button)
    {
        if (button.Name == "ok")
            close();
        else
            reset(button.Name == "pet" ? pet_tab : fragment_tab);
    }

    protected override void OnEnabled() => reset(type);

    void draw_fragment(int id)
    {
        if (data.m_dbc_item.find(id) is not { } item)
            return;
        m_icon.set_icon(icon_manager.create_item_icon(id), tappable: false);
        (m_name.Text, m_desc.Text) = (self.get_name(reward_type.item, id), "[fff300]" + item.desc);
        m_profession.Text = text_of("card_dialog_box_81_62", $" {self.get_item_num(id)}");
    }
}
