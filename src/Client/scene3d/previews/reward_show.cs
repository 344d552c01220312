namespace Sixfold.Client;

/// <summary>The stage on which a new hero is presented. A battle's result shows it empty.</summary>
public sealed class reward_show : Component, IMessage
{
    const float shell_speed = 10;

    /// <summary>A figure stands this deep in the stage, and a broader one further back.</summary>
    const float nearest_place = -9;

    [Bound]
    Node m_unit_root = null!;

    [Bound]
    Node m_shell_0 = null!;

    [Bound]
    Node m_shell_1 = null!;

    [Bound]
    Camera m_cam = null!;

    unit? m_unit;

    /// <summary>A cue of the stage's clip: the hero cheers.</summary>
    public void show()
    {
        if (m_unit)
            m_unit.action("win");
    }

    public void message(s_message message)
    {
        if (message is { m_type: "reward_show_unit", m_long: [var guid, ..] })
            present(self.get_card_guid(guid));
    }

    public void net_message(s_net_message reply) { }

    protected override void OnStart() => platform._instance.deal_cam("reward_show", m_cam);

    protected override void OnEnabled()
    {
        m_unit_root.Clear();
        windows.show_mask();
    }

    protected override void OnUpdate()
    {
        var turn = Rotations.About(Vector3.UnitZ, shell_speed * Delta);
        m_shell_0.LocalRotation *= turn;
        m_shell_1.LocalRotation *= Quaternion.Conjugate(turn);
    }

    void present(ccard? card)
    {
        m_unit_root.Clear();
        m_unit = sys._instance.create_class(card, 0, m_unit_root);
        if (m_unit is null)
            return;
        if (m_unit.m_ring is { } ring)
        {
            var scale = m_unit.Node.LocalScale.Y;
            m_unit_root.LocalPosition = m_unit_root.LocalPosition with
            {
                Y = -ring.LocalPosition.Y * scale,
                Z = nearest_place + 2 * ring.LocalScale.Y * scale,
            };
        }
        Node.Require<Animator>().Play("present");
        play_voice("sound/huanhu");
    }
}
