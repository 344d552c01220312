namespace Sixfold.Client;

// A mission's stars drop in one at a time, and each shakes the window as it lands.
public sealed partial class buttle_result
{
    const float first_star = 0.6f;
    const float star_gap = 0.2f;
    const float drop_time = 0.1f;
    const float drop_scale = 7;
    const float star_shake = 6;
    const float shell_time = 1.2f;
    const float shell_grows = 0.2f;
    const float full_marks_time = 1.4f;
    const float full_marks_shake = 10;
    const float shake_decay = 10;
    const float least_shake = 0.1f;

    /// <summary>All that shakes.</summary>
    [Bound]
    Node m_body = null!;

    /// <summary>The stars' frames.</summary>
    [Bound]
    Node m_stra = null!;

    [Bound]
    List<Node> m_star = [];

    /// <summary>The full-marks stamp.</summary>
    [Bound]
    Node m_cs = null!;

    /// <summary>The glow that the stars sit in.</summary>
    [Bound]
    Node m_shell = null!;

    float m_shake;

    /// <summary>A random offset of at most that much each way.</summary>
    public static Vector3 jolt(float strength) =>
        new Vector3(world.Cosmetic.NextSingle() * 2 - 1, world.Cosmetic.NextSingle() * 2 - 1, 0) * strength;

    public void set_star(int stars)
    {
        m_stra.Active = true;
        foreach (var (index, star) in m_star.Take(stars).Index())
            drop(star, first_star + star_gap * index, star_shake);
        m_shell.Active = true;
        m_shell.LocalScale = Vector3.Zero;
        m_shell.TweenScale(0, 1, shell_grows).Delayed(shell_time);
        m_cs.Widget.Alpha = 0;
        if (stars >= mission_run.full_stars)
            drop(m_cs, full_marks_time, full_marks_shake);
    }

    void drop(Node mark, float delay, float strength)
    {
        mark.Active = true;
        mark.TweenAlpha(0, 1, drop_time).Delayed(delay);
        mark.TweenScale(drop_scale, 1, drop_time).Delayed(delay).Then(land);

        void land()
        {
            m_shake = strength;
            play_sound("sound/mcx20070511");
        }
    }

    void shake()
    {
        m_body.LocalPosition = m_shake > least_shake ? jolt(m_shake) : Vector3.Zero;
        m_shake -= m_shake * shake_decay * Delta;
    }
}
