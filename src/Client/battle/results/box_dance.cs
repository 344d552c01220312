namespace Sixfold.Client;

/// <summary>A reward chest that takes one tap, rattles and bursts open.</summary>
public sealed class box_dance : Component
{
    const float calming = 10;

    float m_shake;

    public void open()
    {
        Node.Widget.Tappable = false;
        Node.Require<Animator>().Play("box_open");
    }

    /// <summary>A cue of the opening clip.</summary>
    public void shake(float strength) => m_shake = strength;

    /// <summary>The opening clip's last cue.</summary>
    public void end() => post("box_end");

    protected override void OnEnabled() => Node.Widget.Tappable = true;

    protected override void OnUpdate()
    {
        m_shake = MathF.Max(0, m_shake - calming * Delta);
        Node.LocalPosition = buttle_result.jolt(m_shake);
    }
}
