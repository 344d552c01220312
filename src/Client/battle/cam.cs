namespace Sixfold.Client;

/// <summary>
/// Steers the battle camera: an orbit about the middle of the field that frames the lineup and follows drags, close-ups
/// and shakes. The camera glides to its goals and never jumps unless it is told to.
/// </summary>
public sealed class cam : Component, IMessage
{
    const float degrees_per_drag = 0.1f;
    const float height_per_drag = 0.1f;
    const float shake_decay = 3;
    const float tallest_framed = 8;

    /// <summary>A degree in radians, with pi taken as 3.14.</summary>
    const float degree = 3.14f / 180;

    /// <summary>How far round the orbit a wave is framed from, on either side in turn.</summary>
    public const float framing_yaw = 10;

    public static cam _instance = null!;

    /// <summary>The share of the way to its goals that it closes in a second.</summary>
    public float m_speed = 3;

    /// <summary>The orbit's radius.</summary>
    public float m_dis = 11;

    /// <summary>X is the camera's height, Y its angle on the orbit in degrees.</summary>
    public Vector2 m_rot = new(0, 20);

    /// <summary>The height of the point that it looks at.</summary>
    public float m_height = 1;
    public float m_max_rot = 30;

    shot m_goal;
    shot m_current;
    shot? m_close_up;
    shot m_opening;
    float m_shake;

    /// <summary>The side of the last framing: 1 or -1, and 0 before the first.</summary>
    int m_cam_type;

    public void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "loaded" } when sys._instance.get_cam() is { } camera:
                camera.Background = Color.Black;
                break;
            case { m_type: "end_layout", m_ints: [var depth, ..] }:
                frame_lineup(depth);
                break;
            case {
                m_type: "cam_src",
                m_floats: [var x, var y, var z, var tx, var ty, var tz, ..],
                m_ints: [var jump, ..]
            }:
                m_goal = new shot(new(x, y, z), new(tx, ty, tz));
                if (jump == 1)
                    m_current = m_goal;
                break;
            case { m_type: "cam_pos2", m_floats: [var yaw, var height, .. var more] }:
                (m_rot, m_dis) = (new(height, yaw), more is [var distance, ..] ? distance : m_dis);
                set_cam();
                break;
            case { m_type: "shake_cam", m_floats: [var strength, ..] }:
                m_shake = strength;
                break;
            case { m_type: "battle_close_up", m_object: [var subject, ..] }:
                if ((subject as unit ?? (subject as Node)?.Get<unit>()) is { } figure)
                    m_close_up = close_up_of(figure);
                break;
            case { m_type: "end_battle_close_up" }:
                m_close_up = null;
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    /// <summary>Works out the goals on the orbit.</summary>
    public void set_cam()
    {
        m_rot = new(Math.Clamp(m_rot.X, 1, m_height + 5), Math.Clamp(m_rot.Y, -m_max_rot, m_max_rot));
        var (eye, aim) = on_orbit(m_dis, m_rot.X, m_rot.Y, m_height);
        m_goal = new shot(eye, aim);
    }

    /// <summary>Where the camera stands on its orbit, and the point that it looks at.</summary>
    /// <param name="yaw">In degrees round the orbit.</param>
    /// <param name="aim">The height of the point that it looks at.</param>
    public static (Vector3 eye, Vector3 aim) on_orbit(float distance, float height, float yaw, float aim)
    {
        var (sin, cos) = float.SinCos(yaw * degree);
        return (new(-distance * sin, Math.Clamp(height, 1, aim + 5), -distance * cos), Vector3.UnitY * aim);
    }

    protected override void OnCreated()
    {
        _instance = this;
        m_opening = new shot(Node.Children[0].Position, Vector3.UnitY * m_height);
    }

    protected override void OnEnabled()
    {
        (m_current, m_close_up) = (m_opening, null);
        if (m_goal == default)
            m_goal = m_opening;
        World.Ui.SceneDragged += turn;
    }

    protected override void OnDisabled() => World.Ui.SceneDragged -= turn;

    /// <summary>Stands at the scene's opening shot, as on first coming in, wherever the last fight left the camera.</summary>
    public void frame_opening() => (m_current, m_goal, m_close_up) = (m_opening, m_opening, null);

    protected override void OnUpdate()
    {
        // At most the whole way in a frame: at a fast speed a long frame would carry the camera past its goal and
        // back, swinging wider each time, a plainly wrong result.
        var (goal, share) = (m_close_up ?? m_goal, MathF.Min(1, Delta * m_speed));
        // The camera stands where it was before this frame's step; only a shake takes it to the new point.
        var was = m_current.eye;
        m_current = new shot(
            Vector3.Lerp(m_current.eye, goal.eye, share),
            Vector3.Lerp(m_current.aim, goal.aim, share)
        );
        var (eye, aim) = (was, m_current.aim);
        if (m_shake > 0)
        {
            var jolt = World.Cosmetic.within(m_shake);
            (eye, aim) = (m_current.eye + jolt, m_current.aim + jolt);
            m_shake -= shake_decay * Delta;
        }
        if (sys._instance.get_cam() is not { } camera)
            return;
        camera.Node.Position = eye;
        camera.Node.LookAt(aim);
    }

    /// <summary>How large the largest fighter is, pets aside.</summary>
    static float get_height() =>
        battle
            ._instance.m_units.Where(fighter => !fighter.is_pet)
            .Select(fighter => fighter.m_ring?.LocalScale.Y ?? 1)
            .Append(1)
            .Max();

    static shot close_up_of(unit figure)
    {
        var (feet, height) = (figure.Node.Position with { Y = 0 }, figure.m_name_height);
        return new shot(feet + new Vector3(0, 0.6f, -1.5f) * height, feet + Vector3.UnitY * height / 2);
    }

    void frame_lineup(int depth)
    {
        m_cam_type = m_cam_type < 1 ? 1 : -1;
        (m_dis, m_height, var height) = framing(depth, get_height());
        m_rot = new(height, framing_yaw * m_cam_type);
        set_cam();
    }

    /// <summary>The orbit's radius, the height of the point that it looks at, and the camera's own height.</summary>
    /// <param name="depth">How many rows the deeper side has behind its first.</param>
    /// <param name="size">How large the largest fighter is.</param>
    public static (float distance, float aim, float height) framing(int depth, float size)
    {
        var (nearest, room) = (10 + 1.5f * depth, 0.7f * size);
        var aim = 0.4f * size;
        return (nearest + (room < 1 ? 0 : MathF.Min(room, 3)), aim, size > tallest_framed ? 3 : aim + 4.2f);
    }

    void turn(Vector2 drag)
    {
        m_rot += new Vector2(-drag.Y * height_per_drag, drag.X * degrees_per_drag);
        set_cam();
    }

    readonly record struct shot(Vector3 eye, Vector3 aim);
}
