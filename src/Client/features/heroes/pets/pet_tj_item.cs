/*
 * Draws a set's name, bonuses and member pets, marking which the player lacks. The collection
 * panel calls reset for each row it fills.
 */
namespace Sixfold.Client;

/// <summary>One set of the pet collection.</summary>
public sealed class pet_tj_item : Component
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_progress = null!;

    [Bound]
    Node m_finished = null!;

    [Bound]
    Node m_icon_parent = null!;

    [Bound]
    Template m_target = null!;

    public void reset(s_t_pet_target set)
    {
        var is_complete = self.is_pet_finish(set.id);
        // Counts the set's pets that the player has: two out of three gives "2/3". The finished
        // mark does not rest on this count but on is_pet_finish.
        var owned = set.target_ids.Count(self.has_pet);
        (Node.Name, m_name.Text) = ($"set_{set.id}", set.name);
        m_desc.Text = string.Join("\n", set.attrs.Select(bonus => data.get_value_string(bonus.attr, bonus.value, 1)));
        m_progress.Text = $"{text_of("guanghuan_taozhuang_item_49_44")}: {owned}/{set.target_ids.Count}";
        (m_progress.Active, m_finished.Active) = (!is_complete, is_complete);
        m_icon_parent.fill(m_target, set.target_ids, draw_target);
    }

    static void draw_target(Node slot, int id)
    {
        slot.set_icon(icon_manager.create_pet_icon(id, level: 1));
        // The mask covers a pet that is not owned.
        slot.Child("mask").Active = !self.has_pet(id);
    }
}
