namespace Sixfold.Client;

/// <summary>The leader's sharing out of a reward among the members, each share from 1 to 100 percent.</summary>
public sealed class guild_alloc_gui : panel
{
    [Bound]
    Scroll m_scrollow = null!;

    [Bound]
    Template m_row = null!;

    public List<alloc_item> m_items = [];

    /// <summary>One row for each member, every share at 0.</summary>
    public void reset(IEnumerable<guild_member_t> members)
    {
        m_items = [.. members.Select(member => new alloc_item { name = member.player_name, attack = member.bf })];
        m_scrollow.fill<guild_alloc_item, alloc_item>(m_row, m_items, (row, item) => row.show(item));
        show();
    }

    public void click(Node button)
    {
        if (button.Name == "close_alloc")
            close();
    }
}
