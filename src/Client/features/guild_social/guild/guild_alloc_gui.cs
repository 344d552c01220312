namespace Sixfold.Client;

/// <summary>The sharing out of a reward in percent: a list of rows whose shares the player raises and lowers.</summary>
public sealed class guild_alloc_gui : panel
{
    [Bound]
    Scroll m_scrollow = null!;

    [Bound]
    Template m_row = null!;

    public List<alloc_item> m_items = [];

    /// <summary>Starts the list again with one new, empty row.</summary>
    public void reset()
    {
        m_items = [new alloc_item()];
        m_scrollow.fill<guild_alloc_item, alloc_item>(m_row, m_items, (row, item) => row.m_item = item);
        show();
    }

    public void click(Node button)
    {
        if (button.Name == "close_alloc")
            close();
    }
}
