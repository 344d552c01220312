namespace Sixfold.Client;

/// <summary>The battle's screen: counters, the wave's banner and the buttons. Opening it starts the replay.</summary>
public sealed class battle_gui : panel
{
    const float banner_time = 2;
    const int last_numbered_banner = 3;

    /// <summary>All that is hidden while the rewards are shown.</summary>
    [Bound]
    public Node m_battle_main = null!;

    /// <summary>The wave's banner.</summary>
    [Bound]
    Node m_ui_ficht = null!;

    /// <summary>The wave counter.</summary>
    [Bound]
    Node m_ui_round = null!;

    /// <summary>The turn counter.</summary>
    [Bound]
    Node m_ui_buttle = null!;

    [Bound]
    Node m_skip = null!;

    /// <summary>Leaves the idle mode (guaji).</summary>
    [Bound]
    Node m_exit_guaji = null!;

    public void show_wave(int index, int max) => count(m_ui_round, index, max);

    public void show_turn(int index, int max) => count(m_ui_buttle, index, max);

    public void show_wave_banner(int wave)
    {
        m_ui_ficht.Child<Label>("lv").Text = $"LV{Math.Min(wave, last_numbered_banner)} START";
        m_ui_ficht.Active = false;
        hide_time.show_for(m_ui_ficht, banner_time);
    }

    public void click(Node button)
    {
        if (button == m_skip)
            post("skip_battle");
        else if (button == m_exit_guaji)
            data.m_guaji = 0;
        button.Active = false;
    }

    /// <summary>Back to the hall, leaving the replay where it stands; the fight's mode still books its result.</summary>
    public void click_hall() => sys._instance.enter(game_state.hall, sys._instance.m_hall_name);

    // A cutscene hides the screen and shows it again in the middle of a fight. Opening afresh there would be a plainly
    // wrong result: the counters would read turn 1 of a fight well under way, the skip already used would come back,
    // and a second start would translate a piece of the record out of its turn. So it shows where the fight stands.
    protected override void OnEnabled()
    {
        var replay = battle_logic_ex._instance;
        battle._instance.m_hud = this;
        m_skip.Active = replay.m_msg_fight_text.can_jump && !replay.m_skip;
        m_exit_guaji.Active = data.m_guaji > 0;
        show_wave(Math.Max(1, replay.m_cur_round), Math.Max(1, replay.m_max_round));
        show_turn(Math.Max(1, replay.m_cur_battle_num), battle_logic_ex.m_max_battle_num);
        // The banner shows a second into the wave; its picture is read meanwhile, not in the frame that shows it.
        World.Ui.Sprites.Prepare(m_ui_ficht.Widget.Sprite);
        replay.start_logic();
    }

    protected override void OnDisabled()
    {
        if (battle._instance.m_hud == this)
            battle._instance.m_hud = null;
    }

    static void count(Node counter, int index, int max)
    {
        counter.Child<Label>("Label").Text = $"{index}/{max}";
        counter.Require<Animator>().Play("scale_anim_0");
    }
}
