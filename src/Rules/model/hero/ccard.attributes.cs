using static Sixfold.Rules.hero_attr;

namespace Sixfold.Rules;

// The attribute vector and the fighting power. Where a step is in single precision, that is part of the result:
// client and server must arrive at the same last digit.
public sealed partial class ccard
{
    public const int m_attr_num = hero_attr.count;

    /// <summary>Normal attacks up to this skill id are physical, the later ones magical.</summary>
    const int last_physical_attack = 9;
    const int job_bonus = 10;

    // What one point of a slot adds to the power's multiplier.
    const double rating_weight = 0.003f;
    const double energy_weight = 0.05f;
    const double job_matchup_weight = 0.0003f;
    const float skill_level_weight = 0.002f;

    public readonly attribute_vector m_attrs = new();

    /// <summary>The worn equipment by slot, null where empty, as of the last recomputation.</summary>
    public List<equip_t?> m_equip = [];

    /// <summary>The worn treasures by slot, null where empty, as of the last recomputation.</summary>
    public List<treasure_t?> m_treasure = [];

    public bool m_need_update_attr = true;

    public double get_attr(int slot)
    {
        if (m_need_update_attr)
            update_role_attr_ex();
        return m_attrs[slot];
    }

    /// <summary>Marks the attributes stale, and the owner's power; the next read works them out again.</summary>
    public void update_role_attr()
    {
        m_need_update_attr = true;
        if (m_player != null)
            m_player.m_power_stale = true;
    }

    /// <summary>Works the attributes out now. A card without an owner has only what its own record gives.</summary>
    public void update_role_attr_ex()
    {
        m_need_update_attr = false;
        update_equip();
        update_treasure();
        m_attrs.clear();
        if (m_role == null)
            return;

        if (m_player != null)
        {
            get_player_dress_attrs(m_player);
            get_role_dress_target_attr(m_player);
        }
        add_growth(m_attrs, m_data, m_t_class, m_role.level, m_role.jlevel, m_role.glevel, get_pinzhi());
        get_role_jinjie_attr();
        get_role_equip_attr();
        get_role_equip_tz_attr();
        get_role_treasure_attr();
        get_role_skill_attr();
        if (m_player != null)
            add_owner_contributions(m_player);

        fold_composites();
        for (var slot = hp; slot <= speed; slot++)
            m_attrs[slot] *= m_attrs[percent_of(slot)] * 0.01f + 1.0;
    }

    public void update_equip() =>
        m_equip =
            m_player is { } owner && m_role != null
                ? m_role.zhuangbeis.ConvertAll(guid =>
                    owner.get_equip_guid(guid) is { template_id: not 0 } piece ? piece : null
                )
                : [];

    public void update_treasure() =>
        m_treasure =
            m_player is { } owner && m_role != null
                ? m_role.treasures.ConvertAll(guid =>
                    owner.get_treasure_guid(guid) is { template_id: not 0 } piece ? piece : null
                )
                : [];

    public double get_fighting()
    {
        var basis =
            0.25 * get_attr(hp)
            + 2 * get_attr(attack)
            + 5 * get_attr(physical_defence)
            + 5 * get_attr(magic_defence)
            + 5 * get_attr(speed);

        var multiplier = m_attrs[critical] * rating_weight + 1.0 + m_attrs[block] * rating_weight;
        for (var slot = physical_immunity; slot <= damage_reduction; slot++)
            multiplier += m_attrs[slot] * rating_weight;
        multiplier += m_attrs[starting_energy] * energy_weight;
        for (var slot = against_guards; slot <= resist_mages; slot++)
            multiplier += m_attrs[slot] * job_matchup_weight;

        // Summed wide, since a damaged record may hold any levels.
        var skills = (float)((m_role?.jskill_level.Sum(level => (long)level) ?? 0) * skill_level_weight + 1);
        return basis * multiplier * skills;
    }

    /// <summary>What growth alone gives a class at the given levels, for the previews of the growth panels.</summary>
    public static List<double> get_role_org_attr(game_data data, int id, int level, int jlevel, int glevel, int pinzhi)
    {
        var attrs = new attribute_vector();
        if (data.get_t_class(id) is { } row)
            add_growth(attrs, data, row, level, jlevel, glevel, pinzhi);
        return [.. attrs];
    }

    /// <summary>The attribute factor of all advancement ("jinjie") steps up to the given one.</summary>
    public double get_jj_sxper(int jlevel)
    {
        float sum = 0;
        for (var step = 0; step <= jlevel; step++)
            sum += m_data.get_jinjie(step)?.sxper ?? 0;
        return sum;
    }

    static void add_growth(
        attribute_vector attrs,
        game_data data,
        s_t_class row,
        int level,
        int jlevel,
        int glevel,
        int pinzhi
    )
    {
        if (data.get_t_role_shengpin(pinzhi) is not { } step)
            return;

        double advancement = 0;
        for (var passed = 0; passed <= jlevel; passed++)
            advancement += data.get_jinjie(passed)?.sxper ?? 0;

        for (var i = 0; i < row.cs.Count; i++)
        {
            float growth = row.cz[i] * step.cz[i] + row.czcz[i] * step.cz[i] * glevel;
            float basis = step.cs[i] * row.cs[i];
            float share = row.cscz[i] * step.cs[i];
            attrs.add(hp + i, advancement * share + basis + (double)growth * (level - 1));
        }

        if (row.job == hero_job.guard)
            attrs.add(block, job_bonus);
        else if (row.job == hero_job.fighter)
            attrs.add(critical, job_bonus);
        else if (row.job == hero_job.mage)
            attrs.add(dodge, job_bonus);
    }

    void get_role_jinjie_attr()
    {
        var points = m_data.get_jinjie_point(m_role.jlevel);
        for (var slot = hp_percent; slot <= speed_percent; slot++)
            m_attrs.add(slot, points);
    }

    void get_role_skill_attr() => add_passives(this, role_skill.helps_self);

    /// <summary>Adds the passive skills that a hero's breakthroughs have opened.</summary>
    void add_passives(ccard source, int reach)
    {
        if (m_data.get_t_role_shengpin(source.get_pinzhi()) is not { } step)
            return;

        for (var slot = e_skill_type.skill_type_glevel_1; source.is_skill(slot); slot++)
        {
            var row = source.m_skills.ElementAtOrDefault((int)slot)?.m_t_skill;
            if (row?.type == role_skill.passive && row.passive_type == reach)
                m_attrs.add(row.passive_modify_att_type, role_skill.passive_value(row, step));
        }
    }

    void fold_composites()
    {
        m_attrs.spread(both_defences, physical_defence, magic_defence);
        m_attrs.spread(all_base, hp, speed);
        m_attrs.spread(both_defences_percent, physical_defence_percent, magic_defence_percent);
        m_attrs.spread(all_base_percent, hp_percent, speed_percent);

        var is_magical = m_t_class.skills.FirstOrDefault() > last_physical_attack;
        m_attrs.add(attack, m_attrs[is_magical ? magic_attack : physical_attack]);
        m_attrs.add(attack_percent, m_attrs[is_magical ? magic_attack_percent : physical_attack_percent]);
    }
}
