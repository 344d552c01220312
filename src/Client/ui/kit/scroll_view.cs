namespace Sixfold.Client;

/// <summary>Fills a sideways list with a fixed number of empty pages.</summary>
public sealed class scroll_view : Component
{
    public readonly List<Node> m_pages = [];

    /// <summary>The row that holds the pages; its own node unless another is named.</summary>
    public Node? m_grid;
    public int m_max_page;

    protected override void OnStart()
    {
        if (self is not { is_filled: true })
            return;
        var grid = m_grid ?? Node;
        grid.Clear();
        for (var i = 0; i < m_max_page; i++)
            m_pages.Add(World.Templates.Require("ui/page").Instantiate(grid, $"page_{i}"));
    }
}
