/*
 * Fills a scroll with one pet_tj_item per set in the tables, anew at each opening, so the progress
 * shown is current.
 */
namespace Sixfold.Client;

/// <summary>The pet collection ("tujian"): every set and its bonus, the unfinished ones first.</summary>
public sealed class pet_tj_gui : panel
{
    [Bound]
    Scroll m_tj_scro = null!;

    [Bound]
    Template m_row = null!;

    public void reset_tj()
    {
        // False sorts before true, which puts unfinished sets first; the id orders the sets within
        // each group.
        var sets = data.m_dbc_chongwu_target.rows.OrderBy(set => (self.is_pet_finish(set.id), set.id));
        m_tj_scro.fill(m_row, sets, (pet_tj_item row, s_t_pet_target set) => row.reset(set));
    }

    public void click() => close();

    [route("show_pet_tj_gui")]
    static void open()
    {
        var collection = hall_gui._instance.panels.ensure<pet_tj_gui>("ui/pet_tj_gui");
        collection.reset_tj();
        collection.show();
    }
}
