namespace Sixfold.Client;

/// <summary>The realm's three stands: on each, the monster of a floor of the group under way, and the stars won there.</summary>
public sealed class mj_show : Component, IMessage
{
    /// <summary>The stands, one for each place in the group.</summary>
    [Bound]
    List<Node> m_roots = [];

    /// <summary>The units at the screen's right that the realm's panel covers, beside which the stands are framed.</summary>
    public float m_panel_width;

    // The battle camera outlives the realm's scene, and frames the realm's fights on the whole screen.
    protected override void OnEnabled() => frame_beside_panel(m_panel_width);

    protected override void OnDisabled() => frame_beside_panel(0);

    static void frame_beside_panel(float width)
    {
        if (sys._instance?.m_buttle_cam?.Find("battle_camera")?.Get<Camera>() is { } camera)
            camera.PanelWidth = width;
    }

    public void message(s_message message)
    {
        if (message.m_type != "mj_show_unit")
            return;
        foreach (var root in m_roots)
        {
            root.Clear();
            draw_marks(root, stars: 0, place: 0);
        }
        var triples = message.m_ints.Chunk(3).Where(triple => triple.Length == 3).Take(m_roots.Count);
        foreach (var (stand, triple) in triples.Index())
        {
            var (class_id, stars, place) = (triple[0], triple[1], triple[2]);
            var figure = sys._instance.create_class(class_id, parent: m_roots[stand]);
            figure.Node.ResetTransform();
            if (stars > 0)
                figure.set_bh(2);
            draw_marks(m_roots[stand], stars, place);
        }
    }

    public void net_message(s_net_message reply) { }

    /// <summary>Empties the stands and no more, so that a reset shows its monsters again.</summary>
    static void draw_marks(Node root, int stars, int place)
    {
        if (root.Parent?.Find("xhmj_starg") is not { } marks)
            return;
        for (var mark = 1; mark <= tower.most_stars; mark++)
        {
            if (marks.Find($"{mark}")?.Find("star") is { } star)
                star.Active = stars >= mark;
            if (marks.Find($"xhmj_stardb00{mark}") is { } base_mark)
                base_mark.Active = place == mark;
        }
    }
}
