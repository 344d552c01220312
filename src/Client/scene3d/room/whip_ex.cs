namespace Sixfold.Client;

/// <summary>
/// Draws its node's line as a smooth curve through a chain of nodes: its own node and, depth first, every child whose
/// name holds "Point". A child without it ends the chain on that side, with all that hangs below it.
/// </summary>
public sealed class whip_ex : Component
{
    const string link = "Point";
    const int slices = 9;

    /// <summary>The chain, in order, filled at the start.</summary>
    public Node[] m_points = [];

    public Line? m_line;

    /// <summary>How many positions the line has.</summary>
    public int m_sub_num = 10;

    /// <summary>Where the next link of the chain goes.</summary>
    public int m_index;

    readonly List<Node> m_found = [];

    protected override void OnStart()
    {
        m_found.Clear();
        m_index = 0;
        add_child(Node);
        m_points = [.. m_found];
        m_line = Node.Get<Line>();
        if (m_line != null)
            m_line.InWorld = true;
    }

    /// <summary>Takes a link and everything below it that is a link too.</summary>
    public void add_child(Node node)
    {
        if (!node.Name.Contains(link, StringComparison.Ordinal))
            return;
        m_found.Add(node);
        m_index++;
        foreach (var child in node.Children)
            add_child(child);
    }

    protected override void OnLateUpdate()
    {
        if (m_line is null)
            return;
        var positions = m_line.Points;
        positions.Clear();
        if (m_points.Length > 0)
            positions.Add(m_points[0].Position);
        for (var i = 0; i + 1 < m_points.Length; i++)
        {
            var (p1, p2) = (m_points[i].Position, m_points[i + 1].Position);
            var p0 = i > 0 ? m_points[i - 1].Position : p1;
            var p3 = i + 2 < m_points.Length ? m_points[i + 2].Position : p2;
            for (var k = 1; k <= slices; k++)
                positions.Add(curve(p0, p1, p2, p3, (float)k / slices));
        }
        m_sub_num = positions.Count;
    }

    /// <summary>The point of a uniform Catmull-Rom segment from p1 (at 0) to p2 (at 1).</summary>
    public static Vector3 curve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return p0 * (-0.5f * t3 + t2 - 0.5f * t)
            + p1 * (1.5f * t3 - 2.5f * t2 + 1)
            + p2 * (-1.5f * t3 + 2 * t2 + 0.5f * t)
            + p3 * (0.5f * t3 - 0.5f * t2);
    }
}
