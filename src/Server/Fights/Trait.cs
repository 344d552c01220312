namespace Sixfold.Server;

/// <summary>A skill row's <c>base_ex_type</c>. P is the trait's parameter and A its amount.</summary>
public enum TraitKind
{
    /// <summary>Heals for A % of the damage dealt.</summary>
    LifeSteal = 1,

    /// <summary>A % chance to ignore defence.</summary>
    Pierce = 2,

    /// <summary>A % chance of double damage.</summary>
    DoubleDamage = 3,

    /// <summary>A % chance that the target loses P energy.</summary>
    Drain = 4,

    /// <summary>A % more damage to targets below P % health.</summary>
    Execute = 5,

    /// <summary>Healing lifts harmful buffs.</summary>
    Cleanse = 6,

    /// <summary>A % chance for each other ally to gain P energy.</summary>
    Inspire = 7,

    /// <summary>Returns A % of the damage taken.</summary>
    Reflect = 8,

    /// <summary>Gets up once, with A % health.</summary>
    Revive = 9,

    /// <summary>Gains A % attack whenever an ally falls.</summary>
    Revenge = 10,

    /// <summary>On falling, shares A % of its full health among the allies.</summary>
    Bequest = 11,

    /// <summary>Skills cost P % of current health and deal A % more.</summary>
    Sacrifice = 12,

    /// <summary>Recovers A % health at the end of a round.</summary>
    Regenerate = 13,

    /// <summary>A % chance to gain P energy at the end of a round.</summary>
    Energize = 14,

    /// <summary>A % chance of a second basic attack.</summary>
    DoubleAttack = 15,

    /// <summary>A % more damage to job P.</summary>
    Bane = 16,

    /// <summary>P % chance to recover A % of a blow at once.</summary>
    Resolve = 17,

    /// <summary>Attribute P is A higher for the whole fight.</summary>
    Boost = 18,
}

/// <summary>A special rule: of one move when an active skill carries it, of the fighter when a passive one does.</summary>
/// <param name="ExclusiveSkill">The skill to announce when the trait takes effect, or 0.</param>
public sealed record Trait(TraitKind Kind, int Parameter, double Amount, int ExclusiveSkill = 0)
{
    public double Share => Amount / 100;

    public static Trait? Of(s_t_skill? row, int level) =>
        row is { base_ex_type: > 0 }
            ? new Trait(
                (TraitKind)row.base_ex_type,
                row.base_ex_type_val_0,
                row.base_ex_type_val_1 + row.add_ex_type_val_1 * level
            )
            : null;
}
