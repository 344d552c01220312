namespace Sixfold.Client;

/// <summary>A buff on a fighter: one slot of a skill's row, and how it is shown.</summary>
public readonly record struct worn_buff(s_t_skill row, int col)
{
    const int stun = 13;

    /// <summary>The word and the icon of each attribute that a buff can change.</summary>
    static readonly Dictionary<int, (string? word, string icon)> looks = new()
    {
        [7] = ("gj_word", "zdbftb_attach"),
        [8] = ("wf_word", "zdbftb_fangs"),
        [9] = ("mf_word", "zdbftb_fangs"),
        [10] = ("sd_word", "zdbftb_speed"),
        [11] = ("bj_word", "zdbftb_crit"),
        [12] = ("gd_word", "zdbftb_parry"),
        [stun] = (null, "zdbftb_dizzy"),
        [14] = ("wm_word", "zdbftb_immunity"),
        [15] = ("mm_word", "zdbftb_immunity"),
        [16] = ("minz_word", "zdbftb_hp"),
        [17] = ("shbi_word", "zdbftb_dodge"),
        [18] = ("kab_word", "zdbftb_resistance"),
        [19] = ("chut_word", "zdbftb_renetration"),
        [20] = ("sh_word", "zdbftb_attach"),
        [21] = ("ms_word", "zdbftb_immunity"),
    };

    public bool is_stun => attribute == stun;
    public bool is_gain => row.buffer_modify_att_vals[col] > 0;

    /// <summary>The text key of the attribute's rise.</summary>
    public string? word => looks.GetValueOrDefault(attribute).word;

    public string? attribute_icon =>
        looks.TryGetValue(attribute, out var look) ? look.icon + (is_gain && !is_stun ? "" : "_b") : null;

    /// <summary>For a buff that heals or hurts each round.</summary>
    public string? over_time_icon =>
        (buff_kind)row.buffer_types[col] != buff_kind.over_time ? null
        : (attack_kind)row.buffer_attack_types[col] == attack_kind.heal ? "zdbftb_heal"
        : "zdbftb_heal_b";

    public int attribute => row.buffer_modify_att_types[col];
}
