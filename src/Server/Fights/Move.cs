/*
 * Turns rows of the skill tables into moves that a fight can use without looking at the tables
 * again. Hero and monster skills grow with their level and may carry a trait, while pet skills use
 * the row's values as they are. Both ways share BuffsOf, which reads parallel lists, one entry per
 * buff slot.
 */
namespace Sixfold.Server;

/// <summary>An attack or an active skill, at its level.</summary>
/// <param name="Share">Of the caster's attack, dealt to or healed on each target.</param>
public sealed record Move(int SkillId, attack_kind Effect, Aim Aim, Reach Reach, double Share)
{
    public IReadOnlyList<Buff> Buffs { get; init; } = [];
    public Trait? Trait { get; init; }

    /// <summary>
    /// Growth starts from level 0: a base of 1.0 and a step of 0.05 give a share of 1.5 at level
    /// 10. Buff shares and changes follow the same sum.
    /// </summary>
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
                .. BuffsOf(
                    row.id,
                    row.buffer_types,
                    row.buffer_target_types,
                    row.buffer_rounds,
                    row.buffer_attack_types,
                    slot => row.buffer_attack_pes[slot] + row.buffer_attack_pe_adds[slot] * level,
                    row.buffer_modify_att_types,
                    slot => row.buffer_modify_att_vals[slot] + row.buffer_modify_att_val_adds[slot] * level
                ),
            ],
        };

    /// <summary>
    /// The pattern covers both kinds, and the test of the receiver applies to either, so an
    /// attribute buff on the pet itself is dropped.
    /// </summary>
    public static Move Of(s_t_pet_skill row) =>
        new(row.id, (attack_kind)row.attack_type, (Aim)row.target_type, (Reach)row.range, row.attack_pe)
        {
            Buffs =
            [
                .. BuffsOf(
                        row.id,
                        row.buffer_types,
                        row.buffer_target_types,
                        row.buffer_rounds,
                        row.buffer_attack_types,
                        slot => row.buffer_attack_pes[slot],
                        row.buffer_modify_att_types,
                        slot => row.buffer_modify_att_vals[slot]
                    )
                    // A pet's skill has no ticks for shields, and a pet is never a target.
                    .Where(buff =>
                        buff.Kind is buff_kind.over_time or buff_kind.attribute && buff.Receiver != BuffReceiver.Self
                    ),
            ],
        };

    /// <summary>The buffs of a skill's filled slots; a share and a change may grow with the skill's level.</summary>
    static IEnumerable<Buff> BuffsOf(
        int skill,
        List<int> kinds,
        List<int> receivers,
        List<int> rounds,
        List<int> effects,
        Func<int, double> share,
        List<int> attributes,
        Func<int, double> change
    ) =>
        FilledSlots(kinds)
            .Select(slot => new Buff(
                skill,
                slot,
                (buff_kind)kinds[slot],
                (BuffReceiver)receivers[slot],
                rounds[slot],
                (attack_kind)effects[slot],
                share(slot),
                attributes[slot],
                change(slot)
            ));

    /// <summary>
    /// Yields the original indexes: kinds 3, 0, 1 give slots 0 and 2. The numbers are kept because
    /// they pick from the other lists and name the buff in the record. Those lists must reach as
    /// far as the last filled slot.
    /// </summary>
    static IEnumerable<int> FilledSlots(List<int> kinds) =>
        Enumerable.Range(0, kinds.Count).Where(slot => kinds[slot] > 0);
}
