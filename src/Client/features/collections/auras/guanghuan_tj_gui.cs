namespace Sixfold.Client;

/// <summary>The aura sets: those still to complete first, each with its bonuses and the auras it asks for.</summary>
public sealed class guanghuan_tj_gui : panel
{
    [Bound]
    Scroll m_tj_scro = null!;

    [Bound]
    Template m_set_row = null!;

    public void reset_tj()
    {
        var sets = data
            .m_dbc_guanghuan_target.rows.OrderBy(set => self.is_guanghuan_finish(set.id))
            .ThenBy(set => set.id)
            .ToList();
        m_tj_scro.fill(m_set_row, sets, (row, set) => row.GetInTree<guanghuan_taozhuang_item>()!.reset(set));
        m_tj_scro.ToStart();
    }

    public void click(Node button)
    {
        if (button.Name == "tj_close")
            close();
    }
}
