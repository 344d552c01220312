/*
 * Fills one row of the formation list and names its node by the formation's id, which duixing_gui
 * relies on to find, mark and select the row.
 */
namespace Sixfold.Client;

/// <summary>A formation in the list, with a miniature of its grid.</summary>
public sealed class duixing_item : Component
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Node m_use = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Widget m_items = null!;

    [Bound]
    Template m_dot = null!;

    public void reset(s_t_duixng t_duixing)
    {
        (Node.Name, m_name.Text) = ($"{t_duixing.id}", t_duixing.name);
        m_use.Active = t_duixing.id == self.m_t_player.duixing_id;
        // The required level shows while the player is below it, and disappears once it is
        // reached.
        m_level.Active = self.m_t_player.level < t_duixing.level;
        m_level.Text = text_of("bu_zheng_level", t_duixing.level);
        m_items.Columns = duixing_gui.lanes;
        // Numbers run rank by rank, with as many as there are columns, so each rank fills one
        // line.
        var cells =
            from rank in Enumerable.Range(0, formations.ranks)
            from cell in Enumerable.Range(rank * formations.cells_in_a_rank, m_items.Columns)
            select cell;
        m_items.fill(m_dot, cells, (dot, cell) => dot.Widget.Alpha = t_duixing.zhenwei.Contains(cell) ? 1 : 0.12f);
    }
}
