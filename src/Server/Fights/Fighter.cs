namespace Sixfold.Server;

/// <summary>A hero, monster or pet as it enters a fight. Fights never change it.</summary>
/// <param name="Id">The class or the pet.</param>
/// <param name="Attributes">Indexed by <see cref="hero_attr"/>.</param>
public sealed record Fighter(int Id, IReadOnlyList<double> Attributes, Move Attack)
{
    public const int CellsInRow = 6;

    /// <summary>Its slot in the lineup, from 0 to 5.</summary>
    public int Slot { get; init; }

    /// <summary>Where it stands: cells count along the front row, then the rows behind.</summary>
    public int Cell { get; init; }
    public int Job { get; init; }
    public Move? Skill { get; init; }
    public IReadOnlyList<Trait> Traits { get; init; } = [];

    /// <summary>Bosses cannot be stunned.</summary>
    public bool IsBoss { get; init; }

    /// <summary>For an enemy whose wounds last from fight to fight: the share of health that it starts with.</summary>
    public double StartingHealth { get; init; } = 1;
    public Appearance Appearance { get; init; }
}

/// <summary>What the replay needs to dress a unit.</summary>
public readonly record struct Appearance(int Advancement, int Breakthrough, int Quality, int Costume, int Aura);

/// <summary>A pet that may step in at the start of each round. It cannot be hurt.</summary>
/// <param name="SkillChance">From 0 to 1; failing that, it attacks with <paramref name="AttackChance"/>.</param>
public sealed record BattlePet(Fighter Fighter, double SkillChance, double AttackChance);
