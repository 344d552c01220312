namespace Sixfold.Rules;

/// <summary>What a level of an exclusive skill can ask for. The first five count wins with the hero in the lineup.</summary>
public enum unlock_task
{
    missions = 1,
    elite_missions,
    arena,
    robbing,
    tower,
    hero_level,
    advancement,
    breakthrough,
    promotion,
    skill_level,
    memories,
    costume,
}
