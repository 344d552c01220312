namespace Sixfold.Client;

/// <summary>The window around a picker. The panel that opened it steps aside meanwhile, and is brought back.</summary>
public abstract class selection_window : panel
{
    [Bound]
    public Node m_ok = null!;

    /// <summary>The panel to bring back afterwards.</summary>
    public Node? m_next;

    public void open(bool see_ok, Node? next)
    {
        (m_ok.Active, m_next) = (see_ok, next);
        show();
    }

    /// <summary>Closes the window, posts the answer if there is one, and brings the opener back.</summary>
    protected void finish(s_message? answer = null)
    {
        close();
        post(answer);
        if (m_next)
            m_next.Active = true;
    }
}
