namespace Sixfold.Client;

/// <summary>The hall filmed by one camera, which glides between its views, follows the close-up rig, and shakes.</summary>
public sealed class hall_scene : hall_stage
{
    const float opening_rate = 0.5f;
    const float usual_rate = 1;
    const float close_up_rate = 2;
    const float shake_decay = 3;
    const float spin_speed = -30;

    /// <summary>Where the camera looks once the delay at the scene's start is over.</summary>
    public Vector3 m_old_position;

    [Bound]
    Camera m_cam = null!;

    /// <summary>What the camera looks at.</summary>
    [Bound]
    Node m_lookat = null!;

    /// <summary>The hall view's camera and look-at points, then the summon view's.</summary>
    [Bound]
    List<Node> m_pos_lists = [];

    readonly pointer_drag m_drag = new();

    // A camera move only sets these two goals, so that one move blends into the next.
    Vector3 m_cam_pos;
    Vector3 m_look_pos;
    Vector3 m_cur_cam_pos;
    Vector3 m_cur_look_pos;

    /// <summary>The share of the way to the goals that is covered in a second.</summary>
    float m_cam_speed;
    float m_shake;

    protected override bool has_heroine => platform_config_common.m_shenhe != 1;

    bool is_close_up => m_mm is { m_cam.Active: true };

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "shake_ui" when message.m_floats is [var amplitude, ..]:
                m_shake = amplitude;
                break;
        }
        base.message(message);
    }

    protected override void show_hall_view() => glide_to(m_pos_lists[0], m_pos_lists[1]);

    protected override void show_summon_view() => glide_to(m_pos_lists[2], m_pos_lists[3]);

    protected override void open_summon_view()
    {
        show_summon_view();
        post("mm_action", "zhao_huan");
    }

    protected override void end_opening_delay()
    {
        m_look_pos = m_old_position;
        base.end_opening_delay();
    }

    protected override void reveal()
    {
        base.reveal();
        if (m_show_unit)
            m_cam_pos.Y = m_look_pos.Y = MathF.Max(1, 0.6f * m_show_unit.m_name_height + 0.6f);
    }

    protected override void OnStart()
    {
        base.OnStart();
        platform._instance.deal_cam("qv_game_hall", m_cam);
        (m_cur_cam_pos, m_cur_look_pos) = (m_cam.Node.Position, m_lookat.Position);
        show_hall_view();
        m_cam_speed = opening_rate;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        move_camera();
        if (m_drag.leftwards() is { } turn)
            m_call_unit.add_yaw(turn);
        else if (m_show_time <= 0 && m_show_unit?.m_action_name != "win")
            m_call_unit.add_yaw(spin_speed * Delta);
    }

    void glide_to(Node camera, Node look_at)
    {
        (m_cam_pos, m_look_pos, m_cam_speed) = (camera.Position, look_at.Position, usual_rate);
    }

    void move_camera()
    {
        if (is_close_up)
            (m_look_pos, m_cam_pos) = (m_mm!.m_cam.Position, m_mm.m_cam.Children[0].Position);
        var share = MathF.Min(1, (is_close_up ? close_up_rate : m_cam_speed) * Delta);
        m_cur_cam_pos = Vector3.Lerp(m_cur_cam_pos, m_cam_pos, share);
        m_cur_look_pos = Vector3.Lerp(m_cur_look_pos, m_look_pos, share);

        var jolt = m_shake > 0 ? new Vector3(jitter(), jitter(), jitter()) : Vector3.Zero;
        m_shake = MathF.Max(0, m_shake - shake_decay * Delta);
        (m_cam.Node.Position, m_lookat.Position) = (m_cur_cam_pos + jolt, m_cur_look_pos + jolt);
        m_cam.Node.LookAt(m_lookat.Position);
    }

    float jitter() => float.Lerp(-m_shake, m_shake, World.Cosmetic.NextSingle());
}
