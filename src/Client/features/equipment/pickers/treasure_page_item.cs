/*
 * Draws a treasure, a treasure fragment or nothing in a cell, clearing it first so that nothing of
 * the last entry stays. The inherited click posts the pick and then calls mark, which acts only
 * for the devouring message.
 */
namespace Sixfold.Client;

/// <summary>A cell of the treasure picker.</summary>
public sealed class treasure_page_item : gear_page_item
{
    const string marks_several = "common_devour_treasure";

    /// <summary>The experience ("jingyan") that the treasure gives as fodder.</summary>
    [Bound]
    Label m_jinyan = null!;

    public void set_treasure(treasure_t? piece, int dir, bool as_fodder)
    {
        clear(dir);
        if (piece is null)
            return;
        var id = piece.template_id;
        (m_guid, m_pro.Sprite) = (piece.guid, treasure.get_treasure_type_e(data, id));
        show_icon(icon_manager.create_treasure_icon(piece), treasure.get_treasure_real_name(data, id), dir);
        // Each refinement level adds the row's exp: level 2 at 500 adds 1000. Widening to long
        // first keeps the product from overflowing an int.
        var exp = treasure.fodder_exp(data, piece) + (long)piece.jilian * (data.get_t_baowu(id)?.exp ?? 0);
        (m_jinyan.Text, m_jinyan.Active) = ($"{text_of("player_1606_16")}+{exp}", as_fodder);
        m_select.Active = sys._instance.is_select_treasure(m_guid);
    }

    public void set_sp(int id, int dir)
    {
        clear(dir);
        if (data.get_item(id) is { } row)
            show_fragment(row, 0, "zsdtb_002", dir);
    }

    protected override void clear(int dir)
    {
        base.clear(dir);
        m_jinyan.Active = false;
    }

    protected override void mark()
    {
        if (m_out_message != marks_several)
            return;
        // A 0 in the shared list is a free place; with none left a new mark is refused, but
        // unmarking still works.
        if (!m_select.Active && !sys._instance.m_select_treasures.Contains(0))
        {
            toast(text_of("treasure_page_item_52_47"));
            return;
        }
        m_select.Active = !m_select.Active;
        sys._instance.select_treasures(m_guid);
    }
}
