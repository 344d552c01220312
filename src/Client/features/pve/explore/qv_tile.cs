namespace Sixfold.Client;

/// <summary>
/// A stepping stone of the exploration board: it fades in turned a random quarter, holds the marker of the place it
/// has, dips under the hero's step, and when left behind sinks and fades away.
/// </summary>
public sealed class qv_tile : Component
{
    const string marker = "effect/ef_cj_wh01";
    const float fade_in_rate = 5;
    const float sink_rate = 8;
    const float fade_out_rate = 1;
    const float step_reach = 1.2f;

    public float m_alpha;

    /// <summary>1 to show, below 0 to vanish.</summary>
    public float m_target_alpha = 1;

    /// <summary>Seconds before a vanishing stone starts to sink.</summary>
    public float m_time;

    public Node? m_effect;

    bool m_stepped_on;
    bool m_going;

    protected override void OnEnabled()
    {
        m_alpha = 0;
        m_target_alpha = 1;
        write_alpha();
        var quarter = World.Cosmetic.Next(4) * 90;
        Node.LocalAngles = Node.LocalAngles with { Y = quarter };
        // Stones of a few kinds, so that the road does not repeat itself.
        if (get_child().Find("stone") is { Children.Count: > 0 } looks)
        {
            var shown = World.Cosmetic.Next(looks.Children.Count);
            foreach (var (at, look) in looks.Children.Index())
                look.Active = at == shown;
        }
    }

    protected override void OnUpdate()
    {
        var dt = World.Clock.Delta;
        if (m_alpha < m_target_alpha)
        {
            m_alpha = Math.Min(m_target_alpha, m_alpha + fade_in_rate * dt);
            write_alpha();
        }
        if (m_time > 0)
            m_time -= dt;
        else if (m_alpha > m_target_alpha)
        {
            Node.LocalPosition -= new Vector3(0, sink_rate * dt, 0);
            m_alpha -= fade_out_rate * dt;
            write_alpha();
            if (m_alpha <= 0 && !m_going)
            {
                m_going = true;
                Node.Destroy(1);
            }
        }
        step();
    }

    /// <summary>Gives the stone its marker, or renames the one it has after the place it now has.</summary>
    public void reward(string position)
    {
        if (m_effect == null || !m_effect)
        {
            m_effect = spawn(marker, get_child());
            m_effect?.ResetTransform();
        }
        if (m_effect == null)
            return;
        m_effect.Name = position;
        m_effect.Active = true;
    }

    public void hide_marker()
    {
        if (m_effect != null && m_effect)
            m_effect.Active = false;
    }

    public void vanish(float delay)
    {
        m_time = delay;
        m_target_alpha = -0.1f;
        hide_marker();
    }

    /// <summary>The node that holds the visible stone; its name is the stone's step number.</summary>
    public Node get_child() => Node.Children[0];

    /// <summary>The stone dips while the hero stands on it and rises when the hero steps off.</summary>
    void step()
    {
        if (Node.Parent?.Parent?.Get<explore_show>() is not { m_unit: { } hero } || !hero)
            return;
        var offset = hero.Node.Position - Node.Position;
        var on = new Vector2(offset.X, offset.Z).Length() < step_reach;
        if (on == m_stepped_on)
            return;
        m_stepped_on = on;
        get_child().Get<Animator>()?.Play(on ? "floor" : "floor_end");
    }

    void write_alpha()
    {
        foreach (var model in Node.GetAllInTree<Model>(includeInactive: true))
            model.Alpha = Math.Clamp(m_alpha, 0, 1);
    }
}
