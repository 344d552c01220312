namespace Sixfold.Client;

/// <summary>The world boss's nest: it raises the boss, shakes the camera when asked, and stirs the boss now and then.</summary>
public sealed class boss_cam : Component, IMessage
{
    const int boss_class = 705;
    const float shake_fade = 3;
    const float least_pause = 5;
    const float most_pause = 9;

    /// <summary>The camera, which shakes about where it stood at the start.</summary>
    [Bound]
    Node m_cam = null!;

    /// <summary>Where the boss stands.</summary>
    [Bound]
    Node m_boss = null!;

    /// <summary>The action sets that the boss plays when it stirs.</summary>
    public List<string> m_actions = ["attack", "skill_all"];

    Vector3 m_rest;
    float m_shake;
    float m_rand_time = 1;
    unit? m_unit;

    public void message(s_message message)
    {
        if (message is { m_type: "shake_cam", m_floats: [var amplitude, ..] })
            m_shake = amplitude;
    }

    public void net_message(s_net_message reply) { }

    protected override void OnStart()
    {
        m_rest = m_cam.Position;
        m_unit = sys._instance.create_class(boss_class, parent: m_boss);
        m_unit.Node.ResetTransform();
    }

    protected override void OnUpdate()
    {
        var rest = m_rest;
        if (m_shake > 0)
        {
            m_cam.Position = rest + new Vector3(jitter(), jitter(), jitter());
            m_shake -= shake_fade * Delta;
        }
        else
            m_cam.Position = rest;

        if (m_rand_time <= 0 || (m_rand_time -= Delta) > 0)
            return;
        if (m_unit != null && m_actions.Count > 0)
        {
            // A name with no moves, so that the drawn move plays even when it was the last one too.
            m_unit.action("aa");
            m_unit.action(m_actions[World.Cosmetic.Next(m_actions.Count)]);
        }
        m_rand_time = least_pause + World.Cosmetic.NextSingle() * (most_pause - least_pause);
    }

    float jitter() => m_shake * (2 * World.Cosmetic.NextSingle() - 1);
}
