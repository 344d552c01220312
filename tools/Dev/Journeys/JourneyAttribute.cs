using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>
/// Marks a method that takes a <see cref="Driver"/> and plays the game as a player would. It starts in the hall with
/// the given save, or, without one, at the first launch. It ends with a fresh login and the drift check.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class JourneyAttribute : Attribute
{
    public JourneyAttribute() { }

    public JourneyAttribute(Save save) => Save = save;

    public Save? Save { get; }

    /// <summary>When it starts, like "2027-01-04T23:58+08:00".</summary>
    public string At { get; init; } = DriveSetup.UsualStart;
    public int Seed { get; init; } = 1;

    /// <summary>A journey that holds what only one language shows plays in it, "zh-hans" or "zh-hant", whatever the
    /// run's language.</summary>
    public string? Language { get; init; }
}
