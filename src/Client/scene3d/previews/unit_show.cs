namespace Sixfold.Client;

/// <summary>The stage behind the lineup and pet panels: a hero with its guard pet, or a pet alone, turned by dragging.</summary>
public sealed class unit_show : Component, IMessage
{
    /// <summary>The follow-up of a "show_unit" that wants the model only, and no reveal.</summary>
    public const string plain_preview = "select_show";

    const int alone = 0;
    const int beside_hero = 1;
    const float effect_seconds = 5;

    /// <summary>The camera's goal, in shares of the figure's height: up, and back.</summary>
    const float camera_height = 0.4f;
    const float camera_distance = 1.8f;

    static readonly Vector3 guard_place = new(0.8f, 0, 0.24f);
    static readonly HashSet<opclient_t> muted = [];

    /// <summary>The camera and the scenery. The models are kept outside it, ready before it shows.</summary>
    [Bound]
    Node m_view = null!;

    [Bound]
    Camera m_cam = null!;

    [Bound]
    Node m_unit_root = null!;

    [Bound]
    Node m_pet_root = null!;

    /// <summary>The growth effect at a figure's middle.</summary>
    [Bound]
    Template m_effect_0 = null!;

    /// <summary>The growth effect on the floor.</summary>
    [Bound]
    Template m_effect_1 = null!;

    readonly pointer_drag m_drag = new();
    ccard? m_show_card;
    unit? m_show_unit;
    unit? m_show_pet;

    /// <summary>The size mode of the pet that is shown.</summary>
    int m_big;
    bool is_pet;

    /// <summary>The camera's goal: its x as the scene has it.</summary>
    Vector3 m_cam_target;

    /// <summary>Panels ask for their preview a moment after they draw, so the model follows the selection.</summary>
    public const float preview_delay = 0.1f;

    /// <summary>Shows a hero and its guard pet.</summary>
    /// <param name="force">Makes the model again even if it is the one shown.</param>
    public static void preview(ccard card, bool force = false) =>
        post(
            new s_message("show_unit")
            {
                m_object = [card],
                m_ints = [beside_hero],
                m_string = [plain_preview],
                m_bools = force ? [true] : [],
                time = preview_delay,
            }
        );

    /// <summary>Shows a pet alone, or the guard pet beside the hero shown.</summary>
    /// <param name="force">Makes the model again even if it is the one shown.</param>
    public static void preview(pet? companion, bool force = false, bool beside = false) =>
        post(
            new s_message("show_pet")
            {
                m_object = [companion],
                m_ints = [beside ? beside_hero : alone],
                m_string = [plain_preview],
                m_bools = force ? [true] : [],
                time = preview_delay,
            }
        );

    /// <summary>Has the replies of an opcode play no growth effect, or play it again.</summary>
    public static void mute(opclient_t opcode, bool is_muted) =>
        _ = is_muted ? muted.Add(opcode) : muted.Remove(opcode);

    /// <summary>The hero that a "show_unit" names, by guid or in person.</summary>
    public static ccard? card_in(s_message message) =>
        message.m_long is [var guid, ..] ? self.get_card_guid(guid) : message.object_at<ccard>(0);

    public void message(s_message message)
    {
        var force = message.m_bools is [true, ..];
        switch (message.m_type)
        {
            case "show_unit_show" or "hide_unit_show":
                show_stage(message.m_type == "show_unit_show");
                break;
            case "show_unit":
                if (message.m_long.Count + message.m_object.Count > 0)
                    m_show_card = card_in(message);
                show_hero(force);
                break;
            case "show_pet" when message.m_ints is [not alone and var size, ..]:
                m_big = beside_hero;
                show_guard(size, force);
                break;
            case "show_pet":
                m_unit_root.Clear();
                (m_show_unit, is_pet) = (null, true);
                show_pet(message.object_at<pet>(0), alone, force);
                break;
            case "show_dress" when m_show_unit && message.object_at<role_t>(0) == m_show_unit.m_card?.m_role:
                redress_hero();
                break;
            case "hide_show_unit":
                m_unit_root.Clear();
                m_show_unit = m_show_pet = null;
                break;
            case "hide_show_pet":
                remove_pet();
                break;
        }
    }

    public void net_message(s_net_message reply)
    {
        var grown = reply.m_opcode switch
        {
            opclient_t.CMSG_ROLE_UPGRADE
            or opclient_t.CMSG_ROLE_TUPO
            or opclient_t.CMSG_ROLE_JINJIE
            or opclient_t.CMSG_ROLE_SHENGPIN => m_show_unit,
            opclient_t.CMSG_PET_LEVEL or opclient_t.CMSG_PET_JINJIE or opclient_t.CMSG_PET_STAR => m_show_pet,
            _ => null,
        };
        if (!grown || muted.Contains(reply.m_opcode))
            return;
        m_effect_1.Instantiate(m_view).Destroy(effect_seconds);
        var burst = m_effect_0.Instantiate(m_view);
        burst.Position = grown.Node.ToWorld(Vector3.UnitY * grown.m_name_height / 2);
        burst.Destroy(effect_seconds);
    }

    protected override void OnUpdate()
    {
        if (!m_view.Active)
            return;
        if (m_show_unit || m_show_pet)
            m_cam.Node.LocalPosition += (m_cam_target - m_cam.Node.LocalPosition) * Delta;
        aim_at_spot();
        if (m_drag.leftwards() is not { } turn)
            return;
        if (is_pet)
            m_pet_root.add_yaw(turn);
        else
        {
            m_unit_root.add_yaw(turn);
            m_pet_root.LocalRotation = m_unit_root.LocalRotation;
        }
    }

    void show_stage(bool shown)
    {
        if (m_view.Active == shown)
            return;
        m_view.Active = shown;
        windows.show_mask();
        if (shown)
            return;
        m_unit_root.Clear();
        m_show_unit = null;
        remove_pet();
    }

    void show_hero(bool force)
    {
        if (m_show_card is null || (!force && m_show_unit?.m_card?.get_guid() == m_show_card.get_guid()))
            return;
        m_unit_root.Clear();
        m_show_unit = sys._instance.create_class(m_show_card, self.m_t_player.guanghuan_id, m_unit_root)!;
        m_unit_root.set_yaw(0);
        m_show_unit.m_alpha = 0;
        frame(m_show_unit);
        show_guard(beside_hero, force);
    }

    /// <summary>Makes the hero shown again, in the costume it wears now.</summary>
    void redress_hero()
    {
        m_unit_root.Clear();
        m_show_unit = sys._instance.create_class(m_show_card!, self.m_t_player.guanghuan_id, m_unit_root)!;
        m_unit_root.set_yaw(0);
        m_show_unit.m_alpha = 0;
        frame(m_show_unit);
    }

    void show_guard(int size, bool force)
    {
        is_pet = false;
        if (self.get_pet_guid(m_show_card?.m_role?.pet ?? 0) is { } guard)
            show_pet(guard, size, force);
        else
            remove_pet();
    }

    void show_pet(pet? companion, int size, bool force)
    {
        if (companion is null)
            return;
        m_pet_root.LocalScale = new Vector3(size == alone ? 0.5f : 1);
        m_pet_root.LocalPosition = size == alone ? Vector3.Zero : guard_place;
        m_pet_root.set_yaw(0);
        if (!force && size == m_big && m_show_pet?.m_pet?.get_guid() == companion.get_guid())
            return;
        remove_pet();
        (m_show_pet, m_big) = (sys._instance.create_pet(companion, size, m_pet_root)!, size);
        m_pet_root.set_yaw(0);
        m_show_pet.m_alpha = 0;
        if (is_pet)
            frame(m_show_pet);
    }

    void remove_pet()
    {
        m_pet_root.Clear();
        m_show_pet = null;
    }

    void frame(unit figure) =>
        m_cam_target = m_cam.Node.LocalPosition with
        {
            Y = camera_height * figure.m_name_height,
            Z = camera_distance * figure.m_name_height,
        };

    /// <summary>The lens is shifted to put the figure in the spot that the panel leaves for it.</summary>
    void aim_at_spot()
    {
        var screen = World.Ui.Size;
        var spot = preview_spot.area ?? Rect.Around(Vector2.Zero, screen);
        if (preview_spot.stretches)
            spot = floor_of(spot, screen);
        m_cam.Shift = spot.Center / screen;
    }

    /// <summary>
    /// The part of a stretching spot that the figure is framed in. A narrow window is more units high than usual, and a
    /// spot that fills its panel's height takes all of that extra; the figure keeps the size it has beside the panel's
    /// widgets on a window of the usual height, and stands at the foot of the spot.
    /// </summary>
    static Rect floor_of(Rect spot, Vector2 screen)
    {
        var extra = MathF.Max(0, screen.Y - Ui.UsualHeight);
        return spot with { Max = spot.Max with { Y = MathF.Max(spot.Min.Y + 1, spot.Max.Y - extra) } };
    }
}
