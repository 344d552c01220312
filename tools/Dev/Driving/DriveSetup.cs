using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>How a driven game begins. The same setup and the same steps give the same run.</summary>
public sealed record DriveSetup
{
    /// <summary>A Monday noon, far from every reset.</summary>
    public const string UsualStart = "2027-01-04T12:30+08:00";

    /// <summary>About one answer in so many is lost, late or cut short, by the seed's chance.</summary>
    public const int FaultyLinkSpoilsOneIn = 20;

    /// <summary>The account that is logged in to the hall. None leaves the game at its very first launch.</summary>
    public Save? Save { get; init; }
    public DateTimeOffset Start { get; init; } = DateTimeOffset.Parse(UsualStart);
    public int Seed { get; init; } = 1;
    public ScreenSize Size { get; init; } = ScreenSize.Usual;

    /// <summary>
    /// Of the texts. In another language than English, a journey's English words are seen in their translation where
    /// they are a text of the pack; English that the game puts together itself cannot be seen, and is waited for a
    /// moment only, so that the journey still takes the pictures of a translation and holds every fault against it.
    /// </summary>
    public e_language Language { get; init; } = e_language.English;

    /// <summary>Whether answers are spoiled now and then, to see that the game recovers.</summary>
    public bool FaultyLink { get; init; }

    /// <summary>A template file to show alone, in place of the game.</summary>
    public string? Template { get; init; }

    /// <summary>
    /// Keeps the settings, the account, the log and the saves here, with the local server on loopback as a player has
    /// it. An account that the folder keeps signs in at the first step.
    /// </summary>
    public string? DataFolder { get; init; }
}
