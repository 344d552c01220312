namespace Sixfold.Client;

/// <summary>
/// Announces a goal that has been reached, and goes away after three seconds. It stands near the top of the screen, and
/// lower where a window's title, a bar of amounts, what was just tapped or a window is in the way; over a window that
/// leaves no room, where it covers the least of what the window shows.
/// </summary>
public sealed class target_finish : panel
{
    /// <summary>From the top of the screen to the banner, when nothing is in its way.</summary>
    const float top_gap = 64;

    const float replace_every = 0.2f;

    [Bound]
    Widget m_plate = null!;

    /// <summary>The rays behind the icon, which stand out above and below the plate.</summary>
    [Bound]
    Widget m_rays = null!;

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_text = null!;

    [Bound]
    Label m_reward = null!;

    /// <summary>Before the Goals screen opens, where and from when the prize can be claimed.</summary>
    [Bound]
    Label m_where = null!;

    /// <summary>Where the banner's middle stands, in units from the centre of the screen.</summary>
    float m_place;

    [route("show_target_finish", ints = 2)]
    static void open(s_message message)
    {
        if (message.m_ints[1] == 0 && data.get_t_target(message.m_ints[0]) is { } goal)
            windows.panels.fresh<target_finish>("ui/target_finish").reset(goal);
    }

    void reset(s_t_target goal)
    {
        (m_icon.Sprite, m_text.Text) = (goal.icon, goal.desc);
        var reward = goal.reward;
        m_reward.Icon = reward.type == reward_type.resource ? data.get_res_samall_icon(reward.value1) : "";
        m_reward.Text =
            m_reward.Icon != ""
                ? $"{data.get_res_color(reward.value1)}x{reward.value2}"
                : data.get_res_info(reward.type, reward.value1, reward.value2, reward.value3);
        m_where.Active = self.m_t_player.level < unlock_level.goals;
        if (m_where.Active)
            m_where.Text = text_of("goal_claim_from", unlock_level.goals);
        show();
        play_sound("sound/cj");
        make_way(glide: false);
        After(3, close);
    }

    protected override void OnEnabled() => Every(replace_every, glide_clear, replace_every);

    protected override void OnDisabled() => Cancel(glide_clear);

    // A window may open or close under the banner while it is up.
    void glide_clear() => make_way(glide: true);

    void make_way(bool glide)
    {
        var half_screen = World.Ui.Size.Y / 2;
        var highest = half_screen - m_plate.Size.Y / 2;
        var home = highest - top_gap;
        var place = prompt_dialog_box.place_for(
            Node,
            new Vector2(m_plate.Size.X, MathF.Max(m_plate.Size.Y, m_rays.Size.Y)),
            home,
            glide ? m_place : null
        );
        if (glide && place == m_place)
            return;
        m_place = place;
        var offset = new Vector3(0, place - highest, 0);
        if (glide)
            m_plate.Node.SpringTo(offset, toast_lane.glide_strength);
        else
            m_plate.Node.LocalPosition = offset;
    }
}
