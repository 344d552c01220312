/*
 * Looks the hero costume up in its own table on each reset; a missing row empties the sprite,
 * while name and messages keep the id.
 */
namespace Sixfold.Client;

/// <summary>A hero in a costume.</summary>
public sealed class dressrole_icon : icon_widget
{
    public int m_id;

    public override void reset() =>
        (Node.Name, m_art.Sprite) = ($"hero_costume_{m_id}", data.get_t_role_dress(m_id)?.icon ?? "");

    protected override s_message details() => item_dialog.message(item_dialog.hero_costume, m_id);

    protected override s_message report() => new(m_out_message) { m_ints = [m_id] };
}
