namespace Sixfold.Client;

/// <summary>
/// A widget that shows a hero or a pet, which turns under the mouse. The figure stands on a rig of its own, far from
/// every scene, and a camera there films it into the widget.
/// </summary>
public sealed partial class ui_unit_cam : Component
{
    const int model_layer = 11;
    const float degrees_per_unit = 0.2f;
    const float rig_spacing = 100;

    /// <summary>A new figure takes the camera's layer, and its size, this long after it is made.</summary>
    const float settle_time = 0.3f;

    // The room that is left around a figure for its weapon, wings and leaps.
    const float frame_height = 1.2f;
    const float frame_width = 1.05f;

    static readonly Vector3 hero_beside_pet = new(-0.3f, 0, 0);
    static readonly Vector3 pet_beside_hero = new(-0.4f, 0, 0.24f);
    static readonly List<ui_unit_cam> rigged = [];

    /// <summary>A taller figure is scaled down to this.</summary>
    public float m_tallest = 2.5f;

    [Bound]
    CameraPicture m_picture = null!;

    readonly pointer_drag m_drag = new();
    Node? m_rig;
    Camera m_cam = null!;

    /// <summary>The parent of the figure that is shown.</summary>
    Node m_obj = null!;

    /// <summary>The parent of the pet beside a hero.</summary>
    Node m_pet_obj = null!;
    unit? m_unit;
    unit? m_pet_unit;

    /// <summary>A pet is shown alone, at its own size.</summary>
    bool m_pet_view;

    /// <summary>The figure's yaw.</summary>
    float m_rot;
    bool m_can_rot;

    /// <summary>Whether the camera fits the figure to the widget, and was not put somewhere by a message.</summary>
    bool m_frames_itself;

    /// <param name="guanghuan">The aura whose effect the figure wears.</param>
    public void show(ccard card, pet? guard = null, int guanghuan = 0)
    {
        begin_view();
        m_pet_view = false;
        m_unit = sys._instance.create_class(card, guanghuan, m_obj)!;
        if (guard is not null)
        {
            m_pet_unit = sys._instance.create_pet(guard, 1, m_pet_obj)!;
            m_unit.place(hero_beside_pet);
            m_pet_unit.place(pet_beside_hero);
        }
        post(new s_message("update_ui_unit_cam") { time = settle_time });
    }

    public void show(pet companion)
    {
        begin_view();
        m_pet_view = true;
        m_unit = sys._instance.create_pet(companion, 0, m_obj)!;
        post(new s_message("update_ui_pet_cam") { time = settle_time });
    }

    /// <summary>Puts the hero, and a pet beside it, on the camera's layer, a tall one scaled down.</summary>
    public void update_ui_unit_cam()
    {
        if (!m_unit || m_pet_view)
            return;
        stand(m_unit);
        if (m_pet_unit)
        {
            m_pet_unit.set_layer(model_layer);
            m_pet_unit.Node.LocalScale = m_unit.Node.LocalScale;
        }
    }

    /// <summary>Puts a pet shown alone on the camera's layer, at its own size.</summary>
    public void update_ui_pet_cam()
    {
        if (m_unit && m_pet_view)
            m_unit.set_layer(model_layer);
    }

    public void attack()
    {
        if (!m_unit)
            return;
        m_unit.m_target_pos = Vector3.Zero;
        m_unit.action("attack");
        m_pet_unit?.action("win");
    }

    public void cheer()
    {
        m_unit?.action("win");
        m_pet_unit?.action("win");
    }

    /// <summary>Switches the camera off. The figure stays until the next one is shown.</summary>
    public void hide() => m_cam?.Node.Active = false;

    protected override void OnEnabled()
    {
        m_rig?.Active = true;
        listen();
    }

    protected override void OnDisabled() => m_rig?.Active = false;

    protected override void OnDestroyed()
    {
        m_rig?.Destroy();
        rigged.Remove(this);
        views.Remove(this);
        // A view that is gone is addressed no more: a later message would reach a destroyed widget.
        if (addressed == this)
            addressed = null;
    }

    protected override void OnUpdate()
    {
        if (!m_unit)
            return;
        if (m_frames_itself)
            frame(m_unit);
        if (!m_can_rot || m_drag.leftwards(over_widgets: true) is not { } distance)
            return;
        m_rot += distance * degrees_per_unit;
        m_unit.Node.set_yaw(m_rot);
        m_pet_unit?.Node.set_yaw(m_rot);
    }

    void begin_view()
    {
        switch_on();
        m_obj.Clear();
        m_can_rot = m_frames_itself = true;
    }

    void switch_on()
    {
        m_rig ??= build_rig();
        m_cam.Node.Active = true;
        m_pet_obj.Clear();
        (m_rot, m_pet_unit) = (0, null);
    }

    Node build_rig()
    {
        var rig = World.Templates.Require("ui/ui_unit_cam").Instantiate(name: "ui_unit_cam");
        rig.Persist();
        while (rigged.Exists(other => other.m_rig!.Position == rig.Position))
            rig.Position += Vector3.UnitX * rig_spacing;
        rigged.Add(this);
        (m_cam, m_obj, m_pet_obj) = (rig.Child<Camera>("cam"), rig.Child("obj"), rig.Child("pet_obj"));
        m_picture.Camera = m_cam;
        return rig;
    }

    unit stand(unit? figure)
    {
        figure!.set_layer(model_layer);
        figure.Node.LocalScale = new Vector3(MathF.Min(1, m_tallest / figure.m_name_height));
        return figure;
    }

    void frame(unit figure)
    {
        var height = figure.m_name_height * figure.Node.LocalScale.Y;
        var shape = m_picture.Size.X / MathF.Max(1, m_picture.Size.Y);
        var seen = height * MathF.Max(frame_height, frame_width / MathF.Max(0.2f, shape));
        var middle = Vector3.UnitY * height * 0.5f;
        var distance = seen / 2 / float.TanPi(m_cam.FieldOfView / 360);
        m_cam.Node.LocalPosition = middle + new Vector3(0, 0.12f, 1) * distance;
        m_cam.Aim = middle;
    }
}
