namespace Sixfold.Server;

/// <summary>How a fight went for the attackers.</summary>
/// <param name="Fallen">The number of attackers down at the end.</param>
/// <param name="HealthLeft">The attackers' health at the end, as a share of their full health.</param>
/// <param name="DamageDealt">The health that the defenders lost.</param>
public sealed record FightResult(
    bool Won,
    msg_fight_text Record,
    int Rounds,
    int Fallen,
    double HealthLeft,
    long DamageDealt
)
{
    /// <summary>The health of each defender of the last wave at the end, in the order of its lineup.</summary>
    public IReadOnlyList<double> DefendersLeft { get; init; } = [];

    /// <summary>A reply's <c>result</c>.</summary>
    public int Result => Won ? 1 : 0;

    /// <summary>A reply's <c>text</c>.</summary>
    public byte[] Text => Wire.Write(Record);
}
