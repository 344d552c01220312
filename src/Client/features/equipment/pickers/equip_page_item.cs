/*
 * Draws a picker cell as a piece, a fragment or nothing, and turns taps into messages. Each set
 * call clears the cell first, so a reused cell keeps nothing of its last entry and stays blank for
 * a null piece or an unknown id.
 */
namespace Sixfold.Client;

/// <summary>A cell of the equipment picker.</summary>
public sealed class equip_page_item : gear_page_item
{
    const string marks_several = "select_equip";

    /// <summary>The button that makes a piece of its fragments ("duihuan").</summary>
    [Bound]
    Node m_dh = null!;

    public void set_equip(equip_t? piece, int dir)
    {
        clear(dir);
        if (piece is null)
            return;
        (m_guid, m_pro.Sprite) = (piece.guid, equip.get_equip_type(data, piece.template_id));
        show_icon(icon_manager.create_equip_icon(piece), equip.get_equip_real_name(data, piece.template_id), dir);
        m_select.Active = sys._instance.is_select_equip(m_guid);
    }

    public void set_sp(int id, int dir)
    {
        clear(dir);
        if (data.get_item(id) is not { } row)
            return;
        show_fragment(row, row.def_2, "szzjsj_001", dir);
        // With def_2 at 30, the button is hidden at 29 held and shown at 30.
        m_dh.Active = self.get_item_num(id) >= row.def_2;
    }

    public override void click(Node button)
    {
        if (button != m_dh || m_t_item is null)
            base.click(button);
        else if (self.get_item_num(m_t_item.id) < m_t_item.def_2)
            refuse("card_page_item_48_59");
        else
            post("equipsp_he_cheng", m_t_item.id);
    }

    protected override void clear(int dir)
    {
        base.clear(dir);
        m_dh.Active = false;
    }

    protected override void mark()
    {
        // A pick of a single piece leaves no mark; for several, the guid also goes to the shared
        // selection that set_equip reads on a redraw.
        if (m_out_message != marks_several)
            return;
        m_select.Active = !m_select.Active;
        sys._instance.select_equips(m_guid);
    }
}
