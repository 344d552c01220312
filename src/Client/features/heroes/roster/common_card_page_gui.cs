namespace Sixfold.Client;

/// <summary>The window around the roster, in which another panel has a hero or a fragment chosen.</summary>
public sealed class common_card_page_gui : selection_window
{
    [Bound]
    public card_page_gui m_card_page_gui = null!;

    [Bound]
    public Node m_remove = null!;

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
        // No panel waits for word that the window has closed: the opener comes back through finish instead.
        finish();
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
