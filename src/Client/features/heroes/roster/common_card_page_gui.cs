namespace Sixfold.Client;

/// <summary>The window around the roster, in which another panel has a hero or a fragment chosen.</summary>
public sealed class common_card_page_gui : panel
{
    [Bound]
    public card_page_gui m_card_page_gui = null!;

    [Bound]
    public Node m_ok = null!;

    [Bound]
    public Node m_remove = null!;

    /// <summary>The panel to bring back afterwards.</summary>
    public Node? m_next;

    /// <summary>Takes the arena points off the resource bar: only a choice of fragments has to do with them.</summary>
    public void reset()
    {
        var bar = Node.Child<top_res>("resources");
        bar.types = Array.FindAll(bar.types, kind => kind != resource_kind.arena_point);
    }

    public void click(Node button)
    {
        if (button.Name == "remove")
            post(new s_message(m_card_page_gui.m_out_message) { m_long = [0] });
        post("common_select_card_end");
        hand_back();
    }

    public override void message(s_message message)
    {
        if (
            message.m_type
            is "common_select_card"
                or "common_select_houyuan"
                or "common_select_jiyin"
                or "common_hc_jiyin"
        )
            hand_back();
    }

    void hand_back()
    {
        close();
        if (m_next)
            m_next.Active = true;
    }
}
