namespace Sixfold.Client;

/// <summary>A line between two points of the world, with a marker that runs along it again and again.</summary>
public sealed class attack_line : Component
{
    const float marker_speed = 20;

    public Vector3 m_start_pos;
    public Vector3 m_end_pos;

    [Bound]
    Template m_bar_res = null!;

    Node? m_bar;

    protected override void OnEnabled() => bar();

    protected override void OnUpdate()
    {
        var way = m_end_pos - m_bar!.Position;
        if (way.Length() > marker_speed * Delta)
            m_bar.Position += Vector3.Normalize(way) * marker_speed * Delta;
        else
            bar();

        var line = Node.Require<Line>();
        (line.InWorld, line.Points[0], line.Points[1]) = (true, m_start_pos, m_end_pos);
    }

    /// <summary>Starts a new marker, so that no trail is drawn back along the line.</summary>
    void bar()
    {
        m_bar?.Destroy();
        m_bar = m_bar_res.Instantiate(Node, prepare: marker => marker.Position = m_start_pos);
    }
}
