namespace Sixfold.Rules;

/// <summary>What a buff slot of a skill holds.</summary>
public enum buff_kind
{
    none = 0,

    /// <summary>Hurts or heals at the start of each of its bearer's turns.</summary>
    over_time = 1,

    /// <summary>Changes an attribute. For the stun attribute, the amount is the chance.</summary>
    attribute = 2,
    shield = 3,

    /// <summary>The caster takes no damage until its next move.</summary>
    invulnerable = 4,
}
