namespace Sixfold.Client;

/// <summary>A list of results that gains one row every half second, and can be closed once the last has come.</summary>
public abstract class paced_rows : Component
{
    const float row_gap = 0.5f;

    float m_time;

    /// <summary>The last row shown; -1 before the first.</summary>
    int m_index;

    int m_count;

    /// <summary>The buttons that close the list, inert until its last row.</summary>
    protected abstract IEnumerable<Button> closers { get; }

    protected abstract void add_row(int index);

    protected void begin(int count)
    {
        (m_time, m_index, m_count) = (row_gap, -1, count);
        // With nothing to show, there is nothing to wait for.
        set_closable(count == 0);
    }

    protected override void OnUpdate()
    {
        if (m_index >= m_count - 1)
            return;
        if ((m_time -= Delta) > 0)
            return;
        m_index++;
        add_row(m_index);
        m_time = row_gap;
        if (m_index == m_count - 1)
            set_closable(true);
    }

    void set_closable(bool closable)
    {
        foreach (var button in closers)
        {
            button.Tappable = closable;
            button.Alpha = closable ? 1 : 0.5f;
        }
    }
}
