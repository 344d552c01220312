namespace Sixfold.Client;

/// <summary>The stage behind the lineup and pet panels: a hero with its guard pet, or a pet alone, turned by dragging.</summary>
public sealed class unit_show : Component, IMessage
{
    /// <summary>The follow-up of a "show_unit" that wants the model only, and no reveal.</summary>
    public const string plain_preview = "select_show";

    const int alone = 0;
    const int beside_hero = 1;
    const float effect_seconds = 5;

    /// <summary>The share of the spot, across and up, that the figure's box may fill.</summary>
    const float spot_fill = 0.92f;

    /// <summary>
    /// The box a figure is framed by, in shares of its height: what it holds overhead (a sword, a crown) reaches above
    /// the head, a shield and a guard pet stand out beside it, and the rim of the floor shows under the feet.
    /// </summary>
    const float box_top = 1.3f;

    const float box_bottom = -0.08f;
    const float box_width = 1.15f;

    /// <summary>How quickly the camera follows a spot that moves, as a share of the way each second.</summary>
    const float glide_rate = 6;

    /// <summary>A pet alone is shown at half its size, and framed as a figure of this share of its height.</summary>
    const float pet_framing = 0.7f;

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

    /// <summary>The figure that is framed, and the share of its height that counts.</summary>
    (unit? figure, float share) m_framed;

    /// <summary>A figure's height is known once its configuration has loaded, which may be a frame after it is made.</summary>
    float m_glided_height;
    preview_spot? m_glided_spot;

    float framed_height => m_framed.figure is { } figure ? figure.m_name_height * m_framed.share : 1;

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
            case "show_pet" when message.m_ints is [not alone, ..]:
                show_guard(force);
                break;
            case "show_pet":
                m_unit_root.Clear();
                (m_show_unit, is_pet) = (null, true);
                show_pet(message.object_at<pet>(0), alone, force);
                break;
            case "show_dress" when m_show_unit && message.object_at<role_t>(0) == m_show_unit.m_card?.m_role:
                show_hero(force: true);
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
        glide(MathF.Min(1, Delta * glide_rate));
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
        {
            glide(1);
            return;
        }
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
        frame(m_show_unit, 1);
        show_guard(force);
    }

    void show_guard(bool force)
    {
        is_pet = false;
        if (self.get_pet_guid(m_show_card?.m_role?.pet ?? 0) is { } guard)
            show_pet(guard, beside_hero, force);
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
        if (is_pet)
            frame(m_show_pet, pet_framing);
    }

    void remove_pet()
    {
        m_pet_root.Clear();
        m_show_pet = null;
    }

    // A new figure, one whose height has just become known, or one that has moved to another panel's spot is framed
    // at once: a glide from the last framing would show it cut off for a moment. A spot that moves is followed.
    void frame(unit figure, float share)
    {
        m_framed = (figure, share);
        if (m_view.Active)
            glide(1);
    }

    // The camera stands level with the middle of the figure's box, backs off until the box fits the panel's spot
    // both ways, whatever the shape of the window, and shifts its lens to put the figure there.
    void glide(float share)
    {
        var screen = World.Ui.Size;
        var spot = preview_spot.area ?? Rect.Around(Vector2.Zero, screen);
        if (preview_spot.stretches)
            spot = floor_of(spot, screen);
        var height = framed_height;
        if (height != m_glided_height || preview_spot.latest != m_glided_spot)
            (share, m_glided_height, m_glided_spot) = (1, height, preview_spot.latest);
        var box = new Vector2(box_width, box_top - box_bottom) * height;
        var room = Vector2.Max(spot.Size * spot_fill, Vector2.One);
        var seen_per_unit = MathF.Max(box.X / room.X, box.Y / room.Y);
        var distance = seen_per_unit * screen.Y / 2 / m_cam.HalfHeightAt(1);
        var goal = m_cam.Node.LocalPosition with { Y = (box_top + box_bottom) / 2 * height, Z = distance };
        m_cam.Node.LocalPosition = Vector3.Lerp(m_cam.Node.LocalPosition, goal, share);
        m_cam.Shift = Vector2.Lerp(m_cam.Shift, spot.Center / screen, MathF.Min(1, share * 10));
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
