namespace Sixfold.Client;

/// <summary>
/// A list of results that gains one row every half second, and can be closed once the last has come, as the sweeps'
/// lists are.
/// </summary>
public abstract class paced_rows : panel
{
    const float row_gap = 0.5f;
    const float held_alpha = 0.5f;

    float m_time;

    /// <summary>The last row shown; -1 before the first.</summary>
    int m_index;

    int m_count;

    /// <summary>The buttons that close the list, inert until its last row.</summary>
    protected abstract Button[] closers { get; }

    protected abstract void add_row(int index);

    /// <summary>Once the last row has come, or at the start when there is none.</summary>
    protected virtual void ended() { }

    protected void begin(int count)
    {
        (m_time, m_index, m_count) = (row_gap, -1, count);
        // With nothing to show no row would ever free the close buttons, and the player could never leave the window.
        set_closable(count == 0);
        if (count == 0)
            ended();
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
        if (m_index < m_count - 1)
            return;
        set_closable(true);
        ended();
    }

    /// <summary>Lets the close buttons be tapped, or holds them greyed out.</summary>
    protected void set_closable(bool closable)
    {
        foreach (var button in closers)
        {
            button.Tappable = closable;
            button.Alpha = closable ? 1 : held_alpha;
        }
    }
}
