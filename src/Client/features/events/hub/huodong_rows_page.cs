namespace Sixfold.Client;

/// <summary>
/// A page of the hub whose event is a list of rows: it keeps the last view, draws it in the page's order, and a
/// claim marks its row in the kept view and books the row's goods, without asking for the view again.
/// </summary>
public abstract class huodong_rows_page : huodong_page
{
    [Bound]
    protected Scroll m_view = null!;

    [Bound]
    protected Template m_row = null!;

    /// <summary>The last view.</summary>
    protected smsg_huodong_reward_view? msg;

    protected abstract opclient_t view_opcode { get; }

    /// <summary>The rows in the page's order.</summary>
    protected abstract IEnumerable<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> rows);

    protected abstract void draw(Node row, huodong_reward_sub sub);

    protected override void ask_view() =>
        ask<smsg_huodong_reward_view>(
            view_opcode,
            new cmsg_huodong_reward_view { id = m_huodong_id },
            book: view => msg = view,
            redraw: view =>
            {
                show_title(view.name);
                reset();
            }
        );

    /// <summary>A hidden page lets its rows go: the view that it asks for when shown again may be another event's.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_view.Clear();
    }

    /// <summary>The reason of an event's rewards: its name, followed by the shared words of a gain.</summary>
    protected string event_reason(string words = "bingyuan_gui_776_19") => (msg?.name ?? "") + text_of(words);

    /// <summary>The kept view's row of an id, if the view has it.</summary>
    protected huodong_reward_sub? row_of(int id) => msg?.subs.Find(sub => sub.id == id);

    /// <summary>
    /// Claims a row: the row is marked and its goods booked, with the records that the reply brings, then the list is
    /// drawn again. Nothing is tested before sending: the server refuses what is not to be claimed.
    /// </summary>
    protected void claim(
        opclient_t opcode,
        cmsg_huodong_reward request,
        huodong_reward_sub sub,
        Action<huodong_reward_sub> mark,
        List<s_t_reward> goods,
        string info
    )
    {
        request.huodong = m_huodong_id;
        ask<smsg_huodong_reward>(
            opcode,
            request,
            book: reply =>
            {
                mark(sub);
                event_rewards.book(reply, goods, info);
            },
            redraw: _ => reset()
        );
    }

    /// <summary>The rows sorted afresh, sliding in, after the view and after every claim.</summary>
    protected void reset()
    {
        if (msg is null)
            return;
        m_view.fill<huodong_reward_sub>(m_row, ordered(msg.subs), draw);
        m_view.ToStart();
        m_view.slide_in_rows();
    }
}
