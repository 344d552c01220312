/*
 * Animates the campaign button: whenever the node is enabled its three parts fly in from their
 * offsets, and hide sends them out again. Both flights start from fixed positions, not from where
 * a part stands, so calling one during the other makes the parts jump.
 */
namespace Sixfold.Client;

/// <summary>The campaign button: its parts fly together, a light pulses and a hand sweeps round.</summary>
public sealed class ui_radar_button : Component
{
    const float fly_seconds = 0.6f;
    const float degrees_a_second = -180;

    static readonly Vector3 part_1_out = new(0, 59, 0);
    static readonly Vector3 part_2_out = new(61, 0, 0);
    static readonly Vector3 part_3_out = new(150, 150, 0);
    /// <summary>
    /// Pairs of time and progress: after 0.42 of 0.6 seconds a part is a tenth past its goal, so
    /// part 1, coming from 59, stands at -5.9 before it settles.
    /// </summary>
    static readonly Easing bounce = Ease.Through((0, 0), (0.7f, 1.1f), (0.8f, 0.95f), (1, 1));
    /// <summary>
    /// Holds still for the first half, so the third part sets off 0.3 seconds after the others.
    /// </summary>
    static readonly Easing late_bounce = Ease.Through((0, 0), (0.5f, 0), (0.7f, 1.05f), (0.8f, 0.98f), (1, 1));
    static readonly Easing late_big_bounce = Ease.Through((0, 0), (0.5f, 0), (0.7f, 1.1f), (0.8f, 0.95f), (1, 1));
    static readonly Easing quick_bounce = Ease.Through((0, 0), (0.7f, 1.05f), (0.8f, 0.98f), (1, 1));

    [Bound]
    Node m_part_1 = null!;

    [Bound]
    Node m_part_2 = null!;

    [Bound]
    Node m_part_3 = null!;

    [Bound]
    Node m_light = null!;

    /// <summary>The hand.</summary>
    [Bound]
    Node m_cur = null!;

    public void show()
    {
        m_part_1.TweenPosition(part_1_out, Vector3.Zero, fly_seconds).Eased(bounce);
        m_part_2.TweenPosition(part_2_out, Vector3.Zero, fly_seconds).Eased(bounce);
        m_part_3.TweenPosition(part_3_out, Vector3.Zero, fly_seconds).Eased(late_bounce);
    }

    /// <summary>The parts fly apart again.</summary>
    public void hide()
    {
        m_part_1.TweenPosition(Vector3.Zero, part_1_out, fly_seconds).Eased(late_big_bounce);
        m_part_2.TweenPosition(Vector3.Zero, part_2_out, fly_seconds).Eased(late_big_bounce);
        // Leaves at once, while the other two wait 0.3 seconds: the reverse of the order in show.
        m_part_3.TweenPosition(Vector3.Zero, part_3_out, 0.35f).Eased(quick_bounce);
    }

    protected override void OnEnabled() => show();

    /// <summary>
    /// Started once and not at each enabling, where a half-faded alpha could be taken as the
    /// pulse's upper end.
    /// </summary>
    protected override void OnStart() => m_light.TweenAlpha(m_light.Widget.Alpha, 0, 0.5f).Repeating(Repeat.PingPong);

    /// <summary>
    /// Scaled by the frame's time, so a turn takes two seconds at any frame rate.
    /// </summary>
    protected override void OnUpdate() => m_cur.LocalAngles += new Vector3(0, 0, degrees_a_second * Delta);
}
