/*
 * Draws a costume by its id; an id without a row gets an empty sprite, yet its messages still
 * carry the id.
 */
namespace Sixfold.Client;

/// <summary>One of the heroine's costumes.</summary>
public sealed class dress_icon : icon_widget
{
    public int m_id;

    public override void reset() => (Node.Name, m_art.Sprite) = ($"costume_{m_id}", data.get_t_dress(m_id)?.icon ?? "");

    protected override s_message details() => item_dialog.message(item_dialog.costume, m_id);

    protected override s_message report() => new(m_out_message) { m_ints = [m_id] };
}
