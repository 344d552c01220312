/*
 * Draws one entry of the picker's page and posts a message when tapped; under one message type the
 * tap also toggles the entry's mark in the selection shared through sys._instance.
 */
namespace Sixfold.Client;

/// <summary>A slot of the item picker.</summary>
public sealed class item_page_item : picker_cell
{
    const string marks_several = "common_select_item";

    [Bound]
    Label m_zhanli = null!;

    s_t_item? m_item;

    /// <summary>Its entry's place in the whole list.</summary>
    int m_index;

    public void set_item(s_t_item? item, int index, int dir, string out_message)
    {
        (m_item, m_index, m_out_message) = (item, index, out_message);
        remove_icon(dir);
        m_zhanli.Active = item != null;
        if (item is null)
            return;

        show_icon(icon_manager.create_item_icon(item.id), self.get_name(reward_type.item, item.id), dir);
        m_zhanli.Text = text_of("item_page_item_141_43") + item.def_1;
        // Marks go by list index, not item id, so two units of the same item are marked
        // separately.
        m_select.Active = sys._instance.is_select_item(index);
    }

    public void click()
    {
        if (m_item is null)
            return;
        post(new s_message(m_out_message) { m_ints = [m_item.id], m_object = [m_icon, Node] });
        if (m_out_message != marks_several)
            return;

        var selection = sys._instance;
        // A 0 in the list is a free place. Taking a mark off needs none, so only a new mark is
        // refused.
        if (!m_select.Active && !selection.m_select_items.Contains(0))
        {
            refuse("item_page_item_50_47");
            return;
        }
        selection.select_items(m_item.id, remove: m_select.Active);
        selection.select_item_indexs(m_index);
        m_select.Active = !m_select.Active;
    }
}
