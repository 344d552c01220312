namespace Sixfold.Client;

/// <summary>What a move did to one target.</summary>
public sealed class skill_target_ex
{
    public const int heal = (int)attack_kind.heal;
    public const int energy = (int)attack_kind.energy;
    public const int restraint = (int)tick_kind.restraint;
    public const int shield = (int)tick_kind.shield;

    public int m_site;

    /// <summary>One of the kinds above, or else the <see cref="attack_kind"/> of a blow.</summary>
    public int m_type;

    /// <summary>Immune (mianyi): 1 to physical damage, 2 to magic.</summary>
    public int m_mian_y;

    /// <summary>Dodged (shanbi).</summary>
    public int m_san_b;

    /// <summary>Critical (baoji).</summary>
    public int m_bao_j;

    /// <summary>Blocked (gedang).</summary>
    public int m_ge_d;

    /// <summary>Doubled (shuangbei).</summary>
    public int m_shuang_b;

    /// <summary>Armour was pierced.</summary>
    public int m_wshj;

    /// <summary>The blow has an effect of its own on top.</summary>
    public int m_jght;

    /// <summary>The amount dealt or healed.</summary>
    public double m_value;

    /// <summary>The target's health and energy afterwards.</summary>
    public double m_hp;
    public int m_mp;

    /// <summary>1 if its energy rose; any other but 0, if it fell.</summary>
    public int m_mp_bh;

    /// <summary>Above 0 if the target recovered, and how much. For a shield: 1 if it is raised, and its size.</summary>
    public int m_yl;
    public double m_yl_value;

    /// <summary>How much of its shield is used up; none if the move did not touch it.</summary>
    public double? m_hd;

    public bool is_blow => m_type is not (heal or energy or restraint or shield);

    /// <summary>The text keys of what floats over the target of a blow.</summary>
    public List<string> words()
    {
        if (m_mian_y is 1 or 2)
            return [m_mian_y == 2 ? "mfmy_word" : "wlmy_word"];
        if (m_san_b >= 1)
            return ["shanbi_zdword"];
        (int flag, string word)[] all =
        [
            (m_bao_j, "bj_zdword"),
            (m_shuang_b, "shubei_word"),
            (m_ge_d, "gd_zdword"),
            (m_wshj, "pojia_word"),
        ];
        return [.. all.Where(one => one.flag > 0).Select(one => one.word)];
    }
}
