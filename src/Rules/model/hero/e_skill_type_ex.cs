namespace Sixfold.Rules;

/// <summary>The skills that can be levelled, as positions in a hero record's <c>jskill_level</c>.</summary>
public enum e_skill_type_ex
{
    skill_type_active,
    skill_type_jlevel_1,
    skill_type_jlevel_2,
    skill_type_jlevel_3,
    skill_type_jlevel_4,
    skill_type_jlevel_5,
    skill_end,
}
