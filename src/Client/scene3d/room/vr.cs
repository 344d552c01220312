namespace Sixfold.Client;

/// <summary>
/// The head-mounted rig of the viewing room. Its eye casts a gaze every frame, and a target that is looked at acts
/// for as long as the gaze rests on it: up and down, nearer and further, a turn left or right, or her dance.
/// </summary>
public sealed class vr : Component, IMessage
{
    public const string target_tag = "vr";

    /// <summary>How long a new target waits before it acts, once the gaze has moved.</summary>
    const float pause = 0.2f;

    const float turn_speed = 30;
    const float highest = 2;
    const float lowest = 0.2f;
    const float nearest = -0.2f;
    const float furthest = -2;

    /// <summary>The origin of the gaze.</summary>
    [Bound]
    Node m_cam = null!;

    /// <summary>Where the gaze aims.</summary>
    [Bound]
    Node m_look_at = null!;

    /// <summary>What the height and distance targets move.</summary>
    [Bound]
    Node m_base = null!;

    /// <summary>The dance target.</summary>
    [Bound]
    Node m_wu = null!;

    /// <summary>Units a second of the height and distance targets.</summary>
    public float m_speed = 0.25f;

    public Color m_color_0 = Color.White;
    public Color m_color_1 = new(0, 1, 0);

    Node? m_mm;
    Node? m_select;
    float m_time;
    Ray m_ray;
    List<RayHit> m_rayhit = [];

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case "show_wd":
                m_wu.Active = true;
                break;
            case "hide_wd":
                m_wu.Active = false;
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    /// <summary>She may be dancing already, when the rig is switched on again.</summary>
    protected override void OnEnabled()
    {
        if (!m_mm)
            m_mm = World.Find(unit.heroine);
        if (m_mm && m_mm.GetInTree<Animator>() is { } moves && !moves.IsPlaying("wd1"))
            m_wu.Active = true;
    }

    protected override void OnUpdate()
    {
        var origin = m_cam.Position;
        var towards = m_look_at.Position - origin;
        m_ray = new Ray(origin, towards.Length() > 1e-5f ? Vector3.Normalize(towards) : Vector3.Zero);
        m_rayhit = World.Colliders.All(m_ray);

        if (m_rayhit.Count == 0)
        {
            if (m_select is { } left)
            {
                paint(left, m_color_0);
                m_time = pause;
            }
            return;
        }
        if (m_time > 0)
        {
            m_time -= Delta;
            return;
        }
        foreach (var hit in m_rayhit.Where(hit => hit.Node.Tag == target_tag))
            gaze_at(hit.Node);
    }

    void gaze_at(Node target)
    {
        var step = Delta * m_speed;
        var place = m_base.LocalPosition;
        switch (target.Name)
        {
            case "up" when place.Y < highest:
                m_base.LocalPosition = place with { Y = place.Y + step };
                break;
            case "down" when place.Y > lowest:
                m_base.LocalPosition = place with { Y = place.Y - step };
                break;
            case "+" when place.Z > furthest:
                m_base.LocalPosition = place with { Z = place.Z - step };
                break;
            case "-" when place.Z < nearest:
                m_base.LocalPosition = place with { Z = place.Z + step };
                break;
            case "l":
                Node.LocalAngles += new Vector3(0, turn_speed * Delta, 0);
                break;
            case "r":
                Node.LocalAngles -= new Vector3(0, turn_speed * Delta, 0);
                break;
            case "wd":
                post("mm_action", "wu");
                m_wu.Active = false;
                break;
        }

        if (m_select is { } before && before != target)
        {
            paint(before, m_color_0);
            m_time = pause;
        }
        m_select = target;
        paint(target, m_color_1);
    }

    /// <summary>Tints a target's glyphs.</summary>
    static void paint(Node target, Color color)
    {
        foreach (var glyph in target.GetAllInTree<Effect>(includeInactive: true))
            glyph.Color = color;
    }
}
