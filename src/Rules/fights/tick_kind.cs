namespace Sixfold.Rules;

/// <summary>The events of a fight record. docs/fights.md lists the operands of each.</summary>
public enum tick_kind
{
    buff_heal = 1,
    buff_damage = 2,
    buff_expired = 3,
    next_round = 4,
    revival = 5,
    death = 6,
    revenge = 7,
    shared_heal = 8,
    shared_heal_entry = 9,
    sacrifice = 10,
    sacrifice_entry = 11,
    recovery = 12,
    recovery_entry = 13,
    skill_closed = 14,
    skill_target = 15,
    buff_added = 16,
    double_attack = 17,
    buff_lifted = 18,
    energy = 19,
    energy_entry = 20,
    exclusive_skill = 21,
    invulnerability = 22,
    skill_opened = 23,
    pet_skill_opened = 24,
    restraint = 25,
    shield = 26,
    idle = 99,
}
