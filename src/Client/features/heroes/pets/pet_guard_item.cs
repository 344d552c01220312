namespace Sixfold.Client;

/// <summary>A row of the lineup's list of guards: a pet, and what it would lend its hero.</summary>
public sealed class pet_guard_item : Component
{
    public pet m_pet = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Node m_attrs = null!;

    [Bound]
    Node m_defences = null!;

    public void update_ui()
    {
        Node.Name = $"guard_{m_pet.get_template_id()}";
        m_name.Text = m_pet.get_color_name();
        var lent = pet_text.attributes(m_pet.get_guard_attr).ToList();
        m_attrs.show_stats(lent[..2]);
        m_defences.show_stats(lent[2..]);
        m_icon.set_icon(icon_manager.create_pet_icon(m_pet));
    }

    public void click() => post(new s_message("select_pet_guard") { m_long = [m_pet.get_guid()] });
}
