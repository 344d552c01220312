namespace Sixfold.Client;

/// <summary>A cell of the equipment or the treasure picker: a piece, a fragment, or nothing.</summary>
public abstract class gear_page_item : picker_cell
{
    /// <summary>The sprite of the piece's type.</summary>
    [Bound]
    protected Widget m_pro = null!;

    protected ulong m_guid;

    /// <summary>The fragment shown.</summary>
    protected s_t_item? m_t_item;

    public virtual void click(Node button)
    {
        if (m_t_item != null)
            post("show_cl_gui", m_t_item.id);
        if (m_guid == 0)
            return;
        post(new s_message(m_out_message) { m_long = [m_guid], m_object = [m_icon, Node] });
        mark();
    }

    /// <summary>Marks or unmarks the piece, where the pick is of several.</summary>
    protected abstract void mark();

    protected virtual void clear(int dir)
    {
        (m_guid, m_t_item, m_pro.Sprite) = (0, null, "");
        remove_icon(dir);
    }

    protected void show_fragment(s_t_item row, int needed, string type_sprite, int dir)
    {
        (m_t_item, m_pro.Sprite) = (row, type_sprite);
        var icon = icon_manager.create_item_icon(row.id, self.get_item_num(row.id), needed);
        show_icon(icon, ccard.get_color_name(row.name, row.font_color), dir);
    }
}
