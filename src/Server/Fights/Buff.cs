namespace Sixfold.Server;

/// <summary>A skill row's <c>buffer_target_types</c>.</summary>
public enum BuffReceiver
{
    Targets = 1,
    Self = 2,
    Allies = 3,
}

/// <summary>One of a skill's two buff slots, at the skill's level.</summary>
/// <param name="Share">Of the caster's attack: the size of a shield, or of each round's damage or healing.</param>
/// <param name="Change">Percentage points added to <paramref name="Attribute"/>.</param>
public sealed record Buff(
    int SkillId,
    int Slot,
    buff_kind Kind,
    BuffReceiver Receiver,
    int Rounds,
    attack_kind Effect,
    double Share,
    int Attribute,
    double Change
)
{
    public const int StunAttribute = 13;

    public bool Stuns => Kind == buff_kind.attribute && Attribute == StunAttribute;

    public bool IsHarmful => Kind == buff_kind.over_time ? Effect != attack_kind.heal : Stuns || Change < 0;
}
