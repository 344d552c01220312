namespace Sixfold.Client;

/// <summary>The treasure picker. In any mode but those named it lists every treasure.</summary>
public sealed class treasure_page_gui : gear_page
{
    /// <summary>The mode for feeding one treasure to another: those without refinement or stars.</summary>
    public const int fodder = 2;

    /// <summary>The mode for melting: orange treasures that were never raised.</summary>
    public const int meltable = 3;

    /// <summary>How many treasures may be marked as fodder.</summary>
    public int m_count;

    /// <summary>The treasures of the last fill, in their order.</summary>
    public List<treasure_t> m_treasures { get; private set; } = [];

    protected override string default_message => "click_treasure";

    public void treasure_reset()
    {
        sys._instance.clear_select_treasures(m_count);
        var order = Comparer<treasure_t>.Create((x, y) => treasure.comp(data, x, y));
        m_treasures = [.. self.m_treasures.Where(is_listed).Order(order)];
        list<treasure_page_item, treasure_t>(
            m_treasures,
            (cell, piece, dir) => cell.set_treasure(piece, dir, as_fodder: m_show == fodder)
        );
    }

    /// <summary>Lists fragments instead, the better colour first.</summary>
    public void sp_reset()
    {
        var m_sp_ids =
            from held in self.items()
            where self.is_treasure_fragment(held.id)
            orderby data.get_item(held.id)!.font_color descending, held.id
            select held.id;
        list<treasure_page_item, int>([.. m_sp_ids], (cell, id, dir) => cell.set_sp(id, dir));
    }

    bool is_listed(treasure_t piece)
    {
        if (data.get_t_baowu(piece.template_id) is not { } row)
            return false;
        var is_free = !is_hide(piece.guid, piece.locked) && piece.role_guid == 0;
        var is_plain = piece is { jilian: 0, star: 0, star_exp: 0 };
        return m_show switch
        {
            meltable => is_free && is_plain && piece.enhance == 0 && row.font_color == quality.orange,
            fodder => is_free && is_plain && is_wanted(row.type),
            loose => is_free && is_wanted(row.type),
            _ => true,
        };
    }
}
