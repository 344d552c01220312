namespace Sixfold.Client;

// The numbers that a fighter shows, its floating texts, buffs and marks.
public sealed partial class unit
{
    const float text_interval = 0.2f;
    const string stun_mark = "effect_xuanyun";

    public double m_max_hp;
    public double m_cur_hp;

    /// <summary>The size of the shield (hudun), and what is left of it.</summary>
    public double m_max_hd;
    public double m_cur_hd;

    /// <summary>Energy.</summary>
    public int m_cur_mp;

    /// <summary>The star level.</summary>
    public int m_glevel;

    /// <summary>The advancement level.</summary>
    public int m_jlevel;

    /// <summary>The quality grade.</summary>
    public int m_pinzhi;

    public readonly List<worn_buff> m_buffers = [];

    /// <summary>Floating texts that wait their turn, so that those of one burst rise one after another.</summary>
    readonly Queue<s_message> m_attack_num = new();
    readonly Dictionary<string, Node?> m_add_effects = [];
    float m_attack_num_time;

    public Vector3 get_accept_pos() => (m_accept ?? Node).Position;

    /// <summary>Floats a loss or a gain of hit points over the figure, and counts it.</summary>
    /// <param name="value_type">The caption before the number.</param>
    /// <param name="buffer">Whether a buff is the cause.</param>
    public void show_attack_num(attack_kind type, double value, string value_type = "", bool buffer = false)
    {
        if (!(value >= 1))
            value = 1;
        if (type is attack_kind.physical or attack_kind.magic)
        {
            show_attack_num((long)value, type == attack_kind.physical ? "red" : "blue", value_type, buffer);
            m_while = 1;
            m_cur_hp -= value;
        }
        else
        {
            show_attack_num((long)value, "green", value_type);
            m_cur_hp += value;
        }
    }

    /// <summary>Floats a number in "red", "blue" or "green" without counting it.</summary>
    public void show_attack_num(long num, string type, string value_type = "", bool buffer = false)
    {
        var at = get_accept_pos();
        m_attack_num.Enqueue(
            new s_message("attack_num")
            {
                m_string = [type, value_type],
                m_floats = [at.X, at.Y, at.Z],
                m_long = [(ulong)Math.Max(0, num)],
                m_bools = [buffer],
            }
        );
    }

    /// <summary>Floats a word, by its text key, that rises for 1 and sinks for -1.</summary>
    /// <param name="ex">Its look, or "null" for that of its direction.</param>
    public void show_att_modify_effect(string type, float add, string ex = "null")
    {
        var at = get_accept_pos();
        m_attack_num.Enqueue(
            new s_message("modify_effect") { m_string = [type, ex], m_floats = [at.X, at.Y, at.Z, add] }
        );
    }

    /// <summary>Puts on or takes off the buff in one slot of a skill's row.</summary>
    public void buffer(int id, int col, bool add)
    {
        if (data.get_t_skill(id) is not { } row || col < 0 || col >= row.buffer_types.Count)
        {
            World.Faults.Report($"skill {id} has no buff {col}");
            return;
        }
        var buff = new worn_buff(row, col);
        m_buffers.Remove(buff);
        if (add)
            m_buffers.Add(buff);
        m_mini_hp_pro?.set_buffer(m_buffers);

        if (buff.is_stun && !add)
            remove_effect(stun_mark);
        else if (buff.is_stun && buff.is_gain)
            show_stun();
        else if (add && buff.word is { } word)
            show_change(word, buff.is_gain);
    }

    /// <summary>Shows that the figure's job has the better of its attacker's.</summary>
    public void show_trigger_restrainskill_effect()
    {
        var name = m_t_class?.job switch
        {
            1 => "buff01_fy01",
            2 => "buff01_zj01",
            3 => "buff01_mx01",
            _ => null,
        };
        if (name != null)
            show_overhead($"effect/{name}", name)?.Destroy(2);
        device.current.log($"restraint: {m_t_class?.name}");
    }

    /// <summary>Adds a lasting effect under a key, unless there is one.</summary>
    public void add_addeffect(string name, string path)
    {
        if (!m_add_effects.ContainsKey(name))
            m_add_effects[name] = spawn(path, m_model.Node);
    }

    public void remove_addeffect(string name)
    {
        if (m_add_effects.Remove(name, out var effect))
            effect?.Destroy();
    }

    /// <summary>Takes away a mark over the figure's head.</summary>
    public void remove_effect(string name) => m_model.Node.Find(name)?.Remove();

    /// <summary>Takes off every buff and mark, for a fight that goes on without the ticks that would have.</summary>
    public void clear_buffs()
    {
        m_buffers.Clear();
        m_mini_hp_pro?.set_buffer(m_buffers);
        remove_effect(stun_mark);
        remove_addeffect(invulnerability);
    }

    /// <summary>A stun renewed while the mark shows leaves it, and its sound, as they are.</summary>
    void show_stun()
    {
        if (m_model.Node.Find(stun_mark) != null)
            return;
        show_overhead("effect/npc/pt_ef_xy01", stun_mark);
        play_sound("sound/stun");
    }

    Node? show_overhead(string path, string name) =>
        spawn(
            path,
            m_model.Node,
            mark => (mark.Name, mark.LocalPosition) = (name, Vector3.UnitY * m_name_height / Node.LocalScale.Y)
        );

    void show_energy_change(int change) => show_change("nl_word", is_gain: change == 1);

    void show_change(string word, bool is_gain)
    {
        show_att_modify_effect(is_gain ? word : word + "_01", is_gain ? 1 : -1);
        play_sound(is_gain ? "sound/attr_up" : "sound/attr_down");
    }

    void post_next_text()
    {
        if (m_attack_num_time > 0)
            m_attack_num_time -= Delta;
        else if (m_attack_num.TryDequeue(out var text))
        {
            m_attack_num_time = text_interval;
            post(text);
        }
    }
}
