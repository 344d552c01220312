namespace Sixfold.Client;

/// <summary>
/// A page of the friends window that lists what the server tells it: asked for once an opening, kept in
/// <see cref="m_msg"/>, and drawn from it again after each change.
/// </summary>
public abstract class friend_list_page<TReply> : panel, friend_page
    where TReply : class, IMessageBody, new()
{
    /// <summary>Whether the list was asked for in this opening.</summary>
    public bool m_flag;

    public TReply m_msg = new();

    [Bound]
    protected Scroll m_view = null!;

    [Bound]
    protected Template m_row = null!;

    protected friend_gui window => Node.GetAbove<friend_gui>()!;

    protected abstract opclient_t look_request { get; }

    public void reset()
    {
        if (m_flag)
            return;
        m_flag = true;
        m_view.Clear();
        cleared();
        ask<TReply>(look_request, redraw: looked);
    }

    /// <summary>What the page shows while the list is on its way.</summary>
    protected virtual void cleared() { }

    protected virtual void looked(TReply reply)
    {
        m_msg = reply;
        draw();
    }

    public abstract void draw();
}
