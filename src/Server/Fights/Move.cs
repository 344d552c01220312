namespace Sixfold.Server;

/// <summary>An attack or an active skill, at its level.</summary>
/// <param name="Share">Of the caster's attack, dealt to or healed on each target.</param>
public sealed record Move(int SkillId, attack_kind Effect, Aim Aim, Reach Reach, double Share)
{
    public IReadOnlyList<Buff> Buffs { get; init; } = [];
    public Trait? Trait { get; init; }

    public static Move Of(s_t_skill row, int level) =>
        new(
            row.id,
            (attack_kind)row.attack_type,
            (Aim)row.target_type,
            (Reach)row.range,
            row.attack_pe + row.attack_pe_add * level
        )
        {
            Trait = Trait.Of(row, level),
            Buffs =
            [
                .. FilledSlots(row.buffer_types)
                    .Select(slot => new Buff(
                        row.id,
                        slot,
                        (buff_kind)row.buffer_types[slot],
                        (BuffReceiver)row.buffer_target_types[slot],
                        row.buffer_rounds[slot],
                        (attack_kind)row.buffer_attack_types[slot],
                        row.buffer_attack_pes[slot] + row.buffer_attack_pe_adds[slot] * level,
                        row.buffer_modify_att_types[slot],
                        row.buffer_modify_att_vals[slot] + row.buffer_modify_att_val_adds[slot] * level
                    )),
            ],
        };

    public static Move Of(s_t_pet_skill row) =>
        new(row.id, (attack_kind)row.attack_type, (Aim)row.target_type, (Reach)row.range, row.attack_pe)
        {
            Buffs =
            [
                .. FilledSlots(row.buffer_types)
                    .Select(slot => new Buff(
                        row.id,
                        slot,
                        (buff_kind)row.buffer_types[slot],
                        (BuffReceiver)row.buffer_target_types[slot],
                        row.buffer_rounds[slot],
                        (attack_kind)row.buffer_attack_types[slot],
                        row.buffer_attack_pes[slot],
                        row.buffer_modify_att_types[slot],
                        row.buffer_modify_att_vals[slot]
                    ))
                    // A pet's skill has no ticks for shields, and a pet is never a target.
                    .Where(buff =>
                        buff.Kind is buff_kind.over_time or buff_kind.attribute && buff.Receiver != BuffReceiver.Self
                    ),
            ],
        };

    static IEnumerable<int> FilledSlots(List<int> kinds) =>
        Enumerable.Range(0, kinds.Count).Where(slot => kinds[slot] > 0);
}
