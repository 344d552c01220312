namespace Sixfold.Client;

/// <summary>The equipment picker.</summary>
public sealed class equip_page_gui : gear_page
{
    /// <summary>The mode for smelting: orange pieces that were never raised.</summary>
    public const int smeltable = 2;

    /// <summary>The mode that lists the twins of the first hidden piece: its template, with as many stars.</summary>
    public const int twins = 3;

    protected override string default_message => "click_equip";

    public void equip_reset()
    {
        sys._instance.clear_select_equips();
        var order = Comparer<equip_t>.Create((x, y) => equip.comp(data, x, y));
        List<equip_t> m_equips = [.. self.m_equips.Where(is_listed).Order(order)];
        list<equip_page_item, equip_t>(m_equips, (cell, piece, dir) => cell.set_equip(piece, dir));
    }

    /// <summary>Lists fragments instead: first those that make a piece, and within each half the better first.</summary>
    public void sp_reset()
    {
        var m_sp_ids =
            from held in self.items()
            where self.is_equip_fragment(held.id)
            let row = data.get_item(held.id)!
            where row.def_3 is >= 1 and <= 3
            orderby held.count >= row.def_2 descending, row.def_3 descending, held.id
            select held.id;
        list<equip_page_item, int>([.. m_sp_ids], (cell, id, dir) => cell.set_sp(id, dir));
    }

    bool is_listed(equip_t piece)
    {
        if (
            is_hide(piece.guid, piece.locked)
            || piece.role_guid != 0
            || data.get_t_equip(piece.template_id) is not { } row
        )
            return false;
        return m_show switch
        {
            smeltable => row.font_color == quality.orange && piece is { jilian: 0, enhance: 0 },
            loose => is_wanted(row.type),
            _ => is_wanted(row.type)
                && self.get_equip_guid(m_hide_guids.FirstOrDefault()) is { } model
                && (piece.template_id, piece.star) == (model.template_id, model.star),
        };
    }
}
