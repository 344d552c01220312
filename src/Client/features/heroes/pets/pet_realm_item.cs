namespace Sixfold.Client;

/// <summary>What a realm item adds to a pet, with a button to fit it.</summary>
public sealed class pet_realm_item : panel
{
    [Bound]
    Node m_equip_icon = null!;

    [Bound]
    Label m_equip_name = null!;

    [Bound]
    Label m_equip_num = null!;

    [Bound]
    Node m_values = null!;

    [Bound]
    Button m_button = null!;

    /// <param name="fit">None for an item that is in its slot already.</param>
    public void equip(int id, Action? fit)
    {
        m_equip_icon.set_icon(icon_manager.create_item_icon(id), tappable: false);
        m_equip_name.Text = self.get_name(reward_type.item, id);
        m_equip_num.Text = $"{text_of("pet_jingjie_gui_401_21")} {self.get_item_num(id)}";
        var gains = data.get_t_pet_jinjieitem(id)?.attrs ?? [];
        m_values.show_stats(gains.Select(gain => new stat_line(pet_text.name_of(gain.attr), $"+{gain.value}")));
        m_button.Node.Name = fit is null ? "guanbi" : "equip";
        m_button.Text = text_of(fit is null ? "jt_mobai_217_99" : "bu_zheng_panel_2956_35");
        m_button.Tapped = _ => (fit ?? close)();
        show();
    }

    public void click() => close();
}
