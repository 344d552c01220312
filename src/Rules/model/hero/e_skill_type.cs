namespace Sixfold.Rules;

/// <summary>A hero's skill slots, as positions in the skill list of its class.</summary>
public enum e_skill_type
{
    skill_type_attack,
    skill_type_active,

    /// <summary>The exclusive skill.</summary>
    skill_type_zhuanshu,

    // Opened by advancement.
    skill_type_jlevel_1,
    skill_type_jlevel_2,
    skill_type_jlevel_3,
    skill_type_jlevel_4,
    skill_type_jlevel_5,

    // Opened by breakthrough.
    skill_type_glevel_1,
    skill_type_glevel_2,
    skill_type_glevel_3,
    skill_type_glevel_4,
    skill_type_glevel_5,
    skill_type_glevel_6,
    skill_type_glevel_7,
    skill_type_glevel_8,
    skill_type_glevel_9,
    skill_type_glevel_10,
    skill_type_glevel_11,
    skill_type_glevel_12,
    skill_type_glevel_13,
    skill_type_glevel_14,
    skill_type_glevel_15,
    skill_end,
}
