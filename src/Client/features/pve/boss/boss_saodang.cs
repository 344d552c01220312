namespace Sixfold.Client;

/// <summary>The quick fights against the world boss, one row every half second; it closes once the last has come.</summary>
public sealed class boss_saodang : paced_rows
{
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_sub = null!;

    [Bound]
    Button m_close = null!;

    /// <summary>The title bar's close button.</summary>
    Button m_close1 => Node.Child<Button>("hide");

    [Bound]
    Label m_desc = null!;

    /// <summary>The invitations spent.</summary>
    [Bound]
    Label m_num = null!;

    List<int> xunzhnags = [];
    List<long> hits = [];
    List<int> levels = [];

    /// <summary>The runs of the reply that are whole: its lists may differ in length.</summary>
    int runs => Math.Min(xunzhnags.Count, Math.Min(hits.Count, levels.Count));

    int num;

    public void init(List<int> medals, List<long> damage, List<int> boss_levels, int invitations)
    {
        (xunzhnags, hits, levels, num) = (medals, damage, boss_levels, Math.Max(invitations, 0));
        show();
        m_view.Clear();
        m_desc.TextKey = "boss_saodang_51_22";
        m_desc.Active = m_num.Node.Parent!.Active = false;
        begin(runs);
    }

    public void click(Node button)
    {
        if (button.Name is "close" or "hide")
            close();
    }

    protected override Button[] closers => [m_close, m_close1];

    protected override void add_row(int index)
    {
        var row = m_sub.Instantiate(m_view.Node);
        row.Require<boss_saodang_sub>().init(xunzhnags[index], hits[index], levels[index], index + 1);
        m_view.Reveal(row);
    }

    protected override void ended()
    {
        m_desc.Active = true;
        m_num.Node.Parent!.Active = num >= 1;
        m_num.Text = $"x{num}";
    }
}
