namespace Sixfold.Client;

/// <summary>The quick fights against the world boss, one row every half second; it closes once the last has come.</summary>
public sealed class boss_saodang : panel
{
    const float row_gap = 0.5f;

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

    float m_time;

    /// <summary>The last row shown; -1 before the first.</summary>
    int m_index;

    int num;

    public void init(List<int> medals, List<long> damage, List<int> boss_levels, int invitations)
    {
        (xunzhnags, hits, levels, num) = (medals, damage, boss_levels, Math.Max(invitations, 0));
        show();
        m_view.Clear();
        (m_time, m_index) = (row_gap, -1);
        m_desc.TextKey = "boss_saodang_51_22";
        m_desc.Active = m_num.Node.Parent!.Active = false;
        // With nothing to show, there is nothing to wait for.
        if (runs == 0)
            end();
        else
            set_closable(false);
    }

    public void click(Node button)
    {
        if (button.Name is "close" or "hide")
            close();
    }

    protected override void OnUpdate()
    {
        if (m_index >= runs - 1 || (m_time -= Delta) > 0)
            return;
        m_index++;
        var row = m_sub.Instantiate(m_view.Node);
        row.Require<boss_saodang_sub>().init(xunzhnags[m_index], hits[m_index], levels[m_index], m_index + 1);
        m_view.Reveal(row);
        m_time = row_gap;
        if (m_index == runs - 1)
            end();
    }

    void end()
    {
        set_closable(true);
        m_desc.Active = true;
        m_num.Node.Parent!.Active = num >= 1;
        m_num.Text = $"x{num}";
    }

    void set_closable(bool closable) => closing.set_closable(closable, m_close, m_close1);
}
