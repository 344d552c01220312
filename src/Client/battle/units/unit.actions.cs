namespace Sixfold.Client;

// Loading the figure's action sets, and running one at a time.
public sealed partial class unit
{
    public const string basic_attack = "attack";
    const float least_name_height = 2.3f;
    const string usual_accept_bone = "Bip01 Spine1";
    const float clip_fade = 0.12f;

    /// <summary>The name of its file in unit_config/; the node's name if left empty.</summary>
    public string m_config = "";

    /// <summary>How far above the figure's feet its bar, name and marks sit.</summary>
    public float m_name_height = 1;

    /// <summary>Multiplies the name height and the size of the effects that the figure makes.</summary>
    public float m_scale = 1;

    /// <summary>The bone at which hits and numbers land.</summary>
    public Node? m_accept;

    /// <summary>The set that was last asked for.</summary>
    public string m_action_name = "ready";

    /// <summary>The targets of the present skill.</summary>
    public readonly List<unit> m_target_unit = [];

    /// <summary>Those whom a set that visits its targets in turn has yet to visit.</summary>
    readonly Queue<unit> m_targets_to_visit = new();

    unit_config? m_t_unit;
    bool m_is_loaded;

    /// <summary>None when no script runs.</summary>
    s_action_set? m_action_set;
    float m_action_time;

    /// <summary>The index of the next step to fire.</summary>
    int m_action_pos;

    List<s_action_set> m_actions => m_t_unit?.actions ?? [];

    /// <summary>Takes on the parts, sets and sizes of its configuration, once.</summary>
    public void load_xml()
    {
        if (m_is_loaded || m_config == "")
            return;
        m_is_loaded = true;
        if ((m_t_unit = unit_config.find(World, m_config)) is not { } config)
            return;

        foreach (var part in config.default_parts.Concat(m_default_parts))
            put_on(part);
        m_default_parts.Clear();
        if (config.name_height is { } height)
            m_name_height = MathF.Max(least_name_height, height == 0 ? m_name_height : height * m_scale);
        m_accept = config.accept is null ? get_bone(usual_accept_bone) ?? Node : Node.Search(config.accept) ?? m_accept;
        m_move_speed = config.speed ?? m_move_speed;
        if (config.is_whole && m_model.Shadow <= 0 && !Node.Find("shadow"))
            m_model.Shadow = get_bound().X / 4;
    }

    public bool has_atcion(string name) => m_actions.Exists(set => set.m_name == name);

    /// <summary>Starts a set, unless it is the one that was last asked for.</summary>
    /// <returns>The time of its last step; 0 if nothing was started.</returns>
    public float action(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == m_action_name)
            return 0;
        m_action_name = name;
        quiet_effect_objects();
        face_across_if_idle();
        if (choose_set(name) is not { } set)
            return 0;

        (m_action_set, m_action_time, m_action_pos) = (set, 0, 0);
        // The targets to visit are the figure's own, and start afresh with each set: the sets are shared by every copy
        // of a model, and an interrupted visit's leftovers carried into the next skill would have the figure turn to
        // and strike a foe of an earlier skill, a plainly wrong result.
        m_targets_to_visit.Clear();
        if (set.m_step == 1)
        {
            m_target_unit.ForEach(m_targets_to_visit.Enqueue);
            m_target_unit.Clear();
            step_target();
        }
        return set.m_actions is [.., var last] ? last.m_time : 0;
    }

    s_action_set? choose_set(string name)
    {
        List<s_action_set> lots =
        [
            .. m_actions
                .Where(set => set.m_name == name)
                .SelectMany(set => Enumerable.Repeat(set, Math.Max(0, set.m_num))),
        ];
        return lots is [] ? null : lots[World.Cosmetic.Next(lots.Count)];
    }

    void action_update()
    {
        if (m_action_set is null)
            return;
        m_action_time += Delta * m_action_set.m_speed;

        // A step may start another set, so the running one is looked at afresh each time.
        while (m_action_pos < m_action_set.m_actions.Count)
        {
            var step = m_action_set.m_actions[m_action_pos];
            if (m_action_time <= step.m_time)
                return;
            m_action_pos++;
            if (!carry_out(step))
                return;
        }
        m_action_set = null;
    }

    /// <summary>Moves on to the next target. With none left, skips whatever lies before the last "skill_end".</summary>
    bool step_target()
    {
        if (m_targets_to_visit.TryDequeue(out var next))
        {
            m_target_unit.Clear();
            m_target_unit.Add(next);
            lookat(next.Node.Position);
            return true;
        }
        var last_end = last_skill_end();
        if (m_action_pos < last_end)
            (m_action_time, m_action_pos) = (m_action_set!.m_actions[last_end].m_time, last_end + 1);
        return false;
    }

    int last_skill_end() => m_action_set?.m_actions.FindLastIndex(step => step.m_type == "skill_end") ?? -1;

    /// <returns>Whether the script may go on in this frame.</returns>
    bool carry_out(s_action step)
    {
        switch (step.m_type)
        {
            case "anim":
                m_model.Node.Get<Animator>()?.CrossFade(step.m_string[0], clip_fade);
                break;
            case "action":
                action(step.m_string[0]);
                break;
            case "target_action":
                make_targets_act(step.m_string[0]);
                break;
            case "goto_target":
                m_move_end_time = 1;
                break;
            case "goto_home":
                go_home();
                break;
            case "mm_talk" when step.m_string is [] or ["", ..]:
                return false;
            case "mm_talk":
                post("mm_talk", text_of(step.m_string[0]));
                break;
            case "mm_face":
                post("face_ex_name", step.m_string[0]);
                break;
            case "skill_export":
                land_hit(share: step.m_floats[0]);
                break;
            case "skill_end":
                return reach_skill_end();
            case "sound":
                sound(step);
                break;
            case "game_speed":
                sys._instance.m_game_speed = step.m_floats[0];
                break;
            case "shake_cam" or "shake_ui":
                post(new s_message(step.m_type) { m_floats = [step.m_floats[0]] });
                break;
            default:
                carry_out_effect(step);
                break;
        }
        return true;
    }

    // A target that is busy with a skill of its own is not interrupted.
    void make_targets_act(string name)
    {
        foreach (var target in m_target_unit.ToArray())
            if (target && (m_skill is null || (target != this && target.m_battle_end_delay <= 0)))
                target.action(name);
    }

    void go_home()
    {
        m_move_end_time = 0;
        if (is_pet)
            (m_move_cur_time, m_wait, Node.LocalPosition) = (0, 0, m_start_pos);
    }

    void sound(s_action step)
    {
        if (step.m_floats is [var seconds])
            sys._instance.play_sound_loop(step.m_string[0], seconds);
        else if (m_config == heroine)
            play_voice(step.m_string[0]);
        else
            play_sound(step.m_string[0]);
    }
}
