namespace Sixfold.Server;

/// <summary>What one damaging move did to one target.</summary>
sealed record Blow(Unit Target, attack_kind Kind)
{
    public bool Immune { get; init; }
    public bool Dodged { get; init; }
    public bool Critical { get; init; }
    public bool Blocked { get; init; }
    public bool Pierced { get; init; }
    public bool Doubled { get; init; }
    public bool Executed { get; init; }
    public double Damage { get; init; }

    /// <summary>The part of the damage that the target got back at once.</summary>
    public double Recovered { get; init; }

    /// <summary>-1 when the target lost energy.</summary>
    public int EnergyChange { get; init; }

    public bool Landed => !Immune && !Dodged;
}
