namespace Sixfold.Client;

/// <summary>
/// The viewing room's stage: builds the model looked at, turns the normal camera as the player drags, and swaps it
/// for the head-mounted rig.
/// </summary>
public sealed class vr_show : Component, IMessage
{
    public const string show_model = "vr_show_unit";

    /// <summary>A costume has been gained since the wardrobe last looked.</summary>
    public static bool m_new
    {
        get => kept<costume_news>().is_new;
        set => kept<costume_news>().is_new = value;
    }

    sealed class costume_news
    {
        public bool is_new;
    }

    /// <summary>Degrees that the camera turns for each unit that the pointer moves.</summary>
    const float turn_per_unit = 0.2f;

    static readonly Vector3 heroine_place = new(0, 0.05f, 0);

    /// <summary>The head-mounted rig.</summary>
    [Bound]
    Node m_vr = null!;

    /// <summary>The normal camera.</summary>
    [Bound]
    Node m_cam = null!;

    [Bound]
    Node m_unit_root = null!;

    Node? m_unit;

    /// <summary>What is shown: a hero's guid, or the heroine's id.</summary>
    ulong m_guid;

    Vector2 m_mouse_pos;
    bool m_press;

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case show_model when message.m_long is [var id, ..]:
                show(id);
                break;
            case "show_vr":
                (m_cam.Active, m_vr.Active) = (false, true);
                break;
            case "hide_vr":
                (m_cam.Active, m_vr.Active) = (true, false);
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    protected override void OnEnabled()
    {
        if (m_unit != null)
            post(new s_message(show_model) { m_long = [m_guid] });
    }

    protected override void OnDisabled()
    {
        if (m_unit != null)
            m_unit.Active = false;
    }

    protected override void OnDestroyed() => m_unit?.Destroy();

    protected override void OnUpdate()
    {
        var pointer = world.Input.Pointer;
        if (!pointer.IsDown || pointer.IsOverWidget)
        {
            m_press = false;
            return;
        }
        var at = pointer.Position;
        if (m_press)
        {
            var turn = (at - m_mouse_pos) * turn_per_unit;
            m_cam.Angles += new Vector3(turn.Y, turn.X, 0);
        }
        (m_press, m_mouse_pos) = (true, at);
    }

    void show(ulong id)
    {
        m_unit?.Destroy();
        m_unit = null;
        m_guid = id;
        if (id == vr_gui.heroine)
        {
            var heroine = sys._instance.create_mm(m_unit_root);
            heroine.Node.LocalPosition = heroine_place;
            heroine.Node.LocalAngles = new(0, 180, 0);
            if (heroine.Node.Get<face>() is { } face)
                (face.m_target_rot, face.m_free) = (180, true);
            m_unit = heroine.Node;
            post("show_wd");
            return;
        }
        if (self.get_card_guid(id) is not { } card || sys._instance.create_class(card, 0, m_unit_root) is not { } hero)
            return;
        hero.Node.LocalAngles = new(0, 180, 0);
        m_unit = hero.Node;
        post("hide_wd");
    }
}
