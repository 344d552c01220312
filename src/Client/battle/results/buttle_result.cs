namespace Sixfold.Client;

/// <summary>
/// The window that closes every fight. A mode routes its own result message: it calls <see cref="begin"/>, books the
/// reply, adds its rewards, and calls <see cref="present"/>.
/// </summary>
public sealed partial class buttle_result : panel
{
    const string template = "ui/buttle_result";
    const float show_time = 2.2f;
    const float mask_overlap = 0.2f;

    /// <summary>Posted when the window is closed. Without one, the player goes back to the hall.</summary>
    public s_message? m_message;

    [Bound]
    Node m_win_show = null!;

    [Bound]
    Node m_rays = null!;

    [Bound]
    Node m_fail_show = null!;

    /// <summary>The shortcuts offered after a loss.</summary>
    [Bound]
    Node m_advice = null!;

    [Bound]
    Button m_continue = null!;

    /// <summary>The reason for a defeat.</summary>
    [Bound]
    Label m_des = null!;

    [Bound]
    Label m_tip_d = null!;

    public bool m_win;

    /// <summary>The player has left the replay, so the result is booked and the window never shown.</summary>
    bool m_unseen;

    /// <summary>
    /// Reads a result message, sets the mode's game state if it has one, and makes a window that stays hidden while
    /// it is filled.
    /// </summary>
    public static (TReply reply, buttle_result window) begin<TReply>(s_message result, string? state = null)
        where TReply : class
    {
        var unseen = result.m_bools is [_, true, ..];
        // A fight left early finds the player already elsewhere, in a state of its own that the result must not
        // overwrite: a mode's state over the hall would leave the player in the wrong screen, a plainly wrong result.
        if (state != null && !unseen)
            sys._instance.m_game_state = state;
        var window = create(win: result.m_bools is [true, ..]);
        window.m_unseen = unseen;
        return ((TReply)result.m_object[0]!, window);
    }

    /// <summary>The closing message that switches to a mode's scene.</summary>
    public static s_message to_scene(string scene, string type = "load_scene") => new(type) { m_string = [scene] };

    public static buttle_result create(bool win)
    {
        world.Clock.Scale = 1;
        var window = windows.battle_panels.create<buttle_result>(template);
        window.set_win(win);
        return window;
    }

    /// <summary>Holds a pop-up that a fight has earned, and all taps, until the stars have landed. Elsewhere it opens at once.</summary>
    // By the battle's screen, not the game state, which a mode's result sets while the fight is still on screen.
    public static void after_show(Action open)
    {
        if (battle._instance.m_hud is null)
        {
            open();
            return;
        }
        var opening = callback.message(open);
        opening.time = show_time;
        post(opening);
        windows.do_mask(show_time + mask_overlap);
    }

    public void set_win(bool won)
    {
        m_win = m_win_show.Active = m_rays.Active = m_continue.Node.Parent!.Active = won;
        m_fail_show.Active = m_advice.Active = !won;
        if (!won)
            data.m_guaji = 0;
    }

    public void set_tip(string text) => (m_des.Text, m_des.Active) = (text, true);

    /// <summary>For a mode where a fight that is not won is no failure of the crew's: no advice, and a way on.</summary>
    public void hide_advice() => (m_advice.Active, m_continue.Node.Parent!.Active) = (false, true);

    public void set_tip(int fail_type, int fail_param)
    {
        var key = fail_type switch
        {
            0 => "result_defeated",
            1 or 4 => "result_too_slow",
            2 => "result_too_many_fallen",
            3 => "result_too_hurt",
            _ => null,
        };
        if (key != null)
            set_tip(text_of(key, fail_param));
    }

    public void add_tip(string text) => (m_tip_d.Text, m_tip_d.Active) = (text, true);

    /// <summary>Shows the filled window, after a loss with the reason that the fight's record gives.</summary>
    /// <returns>Whether the player is there to see it.</returns>
    public bool present()
    {
        var fight = battle_logic_ex._instance.m_msg_fight_text;
        if (!m_win)
            set_tip(fight.fail_type, fight.fail_param);
        if (m_unseen)
            Node.Destroy();
        else
            show();
        return !m_unseen;
    }

    /// <summary>Takes the player on from the fight.</summary>
    public void leave()
    {
        if (m_message is null)
            sys._instance.m_game_state = game_state.hall;
        var next = m_message ?? new s_message("load_scene") { m_string = [sys._instance.m_hall_name] };
        next.m_next ??= new s_message();
        post(next);
        m_message = null;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "defupgradehero":
                go_to_hall("upgrade");
                break;
            case "defsummonhero":
                go_to_hall("summon");
                break;
            case "defforg":
                go_to_hall("forg");
                break;
            case "defeat":
            case var _ when is_revealed:
                leave();
                break;
        }
    }

    protected override void OnEnabled()
    {
        m_shell.Active = true;
        lay_out_rows();
        m_continue.Active = false;
    }

    protected override void OnUpdate()
    {
        m_continue.Active = is_revealed;
        shake();
    }

    static void go_to_hall(string view)
    {
        if (sys._instance.m_game_state != game_state.hall)
        {
            windows.m_default_active = view;
            sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
        }
        post("return_to_main");
    }
}
