/*
 * Draws one memory from the player's present state and hands its button taps to the album panel.
 * reset must run before click, since it sets the album and the memory that click passes on.
 * Nothing here changes the player's data; activating and raising are left to the album.
 */
namespace Sixfold.Client;

/// <summary>A memory of the album's page: what it gives, its pieces, its stars and what can be done with it.</summary>
public sealed class huiyi_sub : Component
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Node m_icon_parent = null!;

    [Bound]
    Button m_button = null!;

    [Bound]
    Button m_button_sx = null!;

    [Bound]
    Button m_sxyulan = null!;

    [Bound]
    Node m_finish = null!;

    [Bound]
    Stars m_starnum = null!;

    huiyilu_gui m_album = null!;
    s_t_huiyi_sub m_memory = null!;

    public void reset(huiyilu_gui album, s_t_huiyi_sub memory)
    {
        (m_album, m_memory) = (album, memory);
        Node.Name = $"memory_{memory.id}";
        var stars = memory_album.stars(self, memory.id);
        m_name.Text = memory.name;
        // Each attribute adds one coloured line with its value at the present stars; the trim
        // drops the line break after the last.
        m_desc.Text = string.Concat(
                memory.attrs.Select(
                    (attr, i) => $"[0AF6FF]{data.get_value_string(attr, memory_album.value_at(memory, i, stars), 1)}\n"
                )
            )
            .TrimEnd();

        var state = self.is_huiyi_finish(memory.id);
        m_icon_parent.fill(
            world.Templates.Require("ui/huiyi_piece"),
            memory.huiyis,
            (slot, piece) =>
            {
                slot.Name = $"piece_{piece}";
                slot.show_material(piece, 1);
                // A piece is dimmed while the player holds none of it, except in a finished
                // memory, where the count held no longer matters.
                slot.Child("mask").Active = state != memory_state.finished && self.get_item_num(piece) < 1;
            }
        );

        // Any state but the two before activation counts as active. So can_activate shows m_button
        // alone, not greyed, while finished shows the stars, the preview and the finished mark,
        // but neither m_button nor m_button_sx.
        var active = state is not (memory_state.can_activate or memory_state.inactive);
        m_button.Active = !active;
        // Greyed while a piece is missing, and a tap says which is wanted.
        m_button.Grey = state != memory_state.can_activate;
        m_starnum.Active = active;
        m_starnum.Count = stars;
        m_button_sx.Active = state is memory_state.can_raise or memory_state.active;
        m_sxyulan.Active = active;
        m_finish.Active = state == memory_state.finished;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "jihuo":
                m_album.activate(m_memory);
                break;
            case "shengxing":
                m_album.star(m_memory);
                break;
            case "yulan":
                m_album.preview(m_memory);
                break;
        }
    }
}
