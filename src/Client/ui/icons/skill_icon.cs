namespace Sixfold.Client;

/// <summary>A skill. If it is a hero's, pressing it describes it at that hero's level.</summary>
public sealed class skill_icon : icon_widget
{
    /// <summary>Skills of this type count their levels from 0.</summary>
    const int exclusive_type = 4;

    public s_t_skill m_skill = null!;
    public role_skill? m_role_skill;

    public override void reset() => (Node.Name, m_art.Sprite) = ($"skill_{m_skill.id}", m_skill.icon);

    void press()
    {
        if (m_role_skill is not { } skill)
            return;
        var description = m_skill.type == exclusive_type ? skill.get_des(skill.level() - 1) : skill.get_des();
        post(item_dialog.message(item_dialog.skill, m_skill.id, description));
    }

    protected override void OnCreated()
    {
        Node.Widget.Pressed = _ => press();
        Node.Widget.Released = _ => post("hide_min_dialog_box");
    }
}
