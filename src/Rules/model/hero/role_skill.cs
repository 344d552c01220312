using static Sixfold.Rules.e_skill_type;

namespace Sixfold.Rules;

/// <summary>One skill of a hero card: the row in effect, its level, and its description with the numbers filled in.</summary>
public sealed class role_skill(game_data data, int index, s_t_skill skill, role_t? role, s_t_monster? monster)
{
    /// <summary>The row <c>type</c> of a skill that only adds attributes.</summary>
    public const int passive = 2;

    // Whom a passive skill helps.
    public const int helps_self = 1;
    public const int helps_team = 2;

    const string text_color = "[0aabff]";
    const string number_color = "[0aff16]";

    /// <summary>The <see cref="e_skill_type"/> slot.</summary>
    public readonly int m_index = index;
    public readonly role_t? m_role = role;
    public readonly s_t_monster? m_t_monster = monster;

    /// <summary>The row in effect: promotion moves the active skill on to later rows, where the table has them.</summary>
    // Where it has none, the stored row stays in effect: no row at all would crash whatever reads the active skill.
    public s_t_skill m_t_skill
    {
        get =>
            m_index == (int)skill_type_active && quality_step() is { } step
                ? data.get_t_skill(field.id + step.zdjnjc) ?? field
                : field;
        set;
    } = skill;

    public int level() => Math.Max(1, m_role == null ? m_t_monster?.level ?? 1 : recorded_level(m_role));

    public float get_attack_pe(int level) => m_t_skill.attack_pe + m_t_skill.attack_pe_add * level;

    public float get_buffer_attack_pe(int level, int buff) =>
        m_t_skill.buffer_attack_pes[buff] + m_t_skill.buffer_attack_pe_adds[buff] * level;

    public float get_buffer_modify_att_val(int level, int buff) =>
        m_t_skill.buffer_modify_att_vals[buff] + m_t_skill.buffer_modify_att_val_adds[buff] * level;

    public float ex_type_val_0(int level) => m_t_skill.base_ex_type_val_0;

    public float ex_type_val_1(int level) => m_t_skill.base_ex_type_val_1 + m_t_skill.add_ex_type_val_1 * level;

    public float ex_type_val_2(int level) => m_t_skill.base_ex_type_val_2 + m_t_skill.add_ex_type_val_2 * level;

    /// <summary>What a passive skill adds at a quality step.</summary>
    public static float passive_value(s_t_skill row, s_t_role_shengpin? step) =>
        row.passive_modify_att_val + row.passive_modify_att_val_add * (step?.bdjnjc ?? 0);

    public string get_des() => get_des(level());

    /// <summary>The description, its numbers picked out in colour.</summary>
    public string get_des(int level) => text_color + describe(level, number => picked_out(number, number_color));

    public string get_des_ex() => get_des_ex(level());

    /// <summary>The description without colours.</summary>
    public string get_des_ex(int level) => describe(level, number => number);

    /// <summary>A passive ("beidong") skill's description at a quality step; type 1 leaves the number plain.</summary>
    public string get_bd_des(int pinzhi, int type) =>
        text_color
        + describe_passive(
            data.get_t_role_shengpin(pinzhi),
            number => picked_out(number, type == 1 ? text_color : number_color)
        );

    string describe(int level, Func<string, string> dress)
    {
        if (m_t_skill.passive_modify_att_val > 0)
            return describe_passive(quality_step(), dress);

        (string placeholder, string number)[] numbers =
        [
            ("{{n1}}", display_text.general(get_attack_pe(level) * 100)),
            ("{{n2}}", display_text.general(get_buffer_attack_pe(level, 0) * 100)),
            ("{{n3}}", $"{Math.Abs(get_buffer_modify_att_val(level, 0)):f2}"),
            ("{{n7}}", display_text.general(get_buffer_attack_pe(level, 1) * 100)),
            ("{{n8}}", $"{Math.Abs(get_buffer_modify_att_val(level, 1)):f2}"),
            ("{{n4}}", display_text.general(Math.Abs(ex_type_val_0(level)))),
            ("{{n5}}", display_text.general(Math.Abs(ex_type_val_1(level)))),
            ("{{n6}}", display_text.general(Math.Abs(ex_type_val_2(level)))),
        ];
        return numbers.Aggregate(m_t_skill.des, (text, fill) => text.Replace(fill.placeholder, dress(fill.number)));
    }

    string describe_passive(s_t_role_shengpin? step, Func<string, string> dress) =>
        m_t_skill.des.Replace("{{n1}}", dress(display_text.general(passive_value(m_t_skill, step))));

    static string picked_out(string number, string color) => $"[-]{color}{number}[-]{text_color}";

    s_t_role_shengpin? quality_step() => m_role == null ? null : data.get_t_role_shengpin(m_role.pinzhi);

    int recorded_level(role_t record) =>
        (e_skill_type)m_index switch
        {
            skill_type_active => record.jskill_level.FirstOrDefault(),
            skill_type_zhuanshu => record.bskill_level,
            >= skill_type_jlevel_1 and <= skill_type_jlevel_5 => record.jskill_level.ElementAtOrDefault(
                m_index - (int)skill_type_zhuanshu
            ),
            _ => 1,
        };
}
