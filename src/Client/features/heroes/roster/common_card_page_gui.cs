namespace Sixfold.Client;

/// <summary>The window around the roster, in which another panel has a hero or a fragment chosen.</summary>
public sealed class common_card_page_gui : selection_window
{
    [Bound]
    public card_page_gui m_card_page_gui = null!;

    [Bound]
    public Node m_remove = null!;

    /// <summary>Whether the resource bar tells the arena points; the hero opener sets it to false.</summary>
    public bool is_zhanhun;

    /// <summary>Takes the arena points off the resource bar where it lists them, and adds them where it does not,
    /// as the choice asks.</summary>
    public void reset()
    {
        var bar = Node.Child<top_res>("resources");
        var at = Array.IndexOf(bar.types, resource_kind.arena_point);
        if (!is_zhanhun && at >= 0)
            bar.types = [.. bar.types[..at], .. bar.types[(at + 1)..]];
        else if (at < 0)
            bar.types = [.. bar.types, resource_kind.arena_point];
    }

    /// <summary>
    /// Every button closes the window, says so with "common_select_card_end" and brings the caller back, "remove" first
    /// emptying its slot.
    /// </summary>
    public void click(Node button)
    {
        close();
        if (button.Name == "remove")
            post(new s_message(m_card_page_gui.m_out_message) { m_long = [0] });
        post("common_select_card_end");
        if (m_next)
            m_next.Active = true;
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
            finish();
    }
}
