namespace Sixfold.Rules;

/// <summary>What a skill or a lasting effect does to its target; also the kind of a target's result in a record.</summary>
public enum attack_kind
{
    none = 0,

    /// <summary>As a lasting effect, bleeding.</summary>
    physical = 1,

    /// <summary>As a lasting effect, a curse.</summary>
    magic = 2,
    heal = 3,

    /// <summary>A result that leaves health alone.</summary>
    energy = 4,
}
