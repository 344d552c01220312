using Sixfold.Rules;

namespace Sixfold.Desktop;

/// <summary>Where a game finds its server.</summary>
public enum Serving
{
    /// <summary>One of its own, reached without sockets.</summary>
    InMemory,

    /// <summary>The local server on loopback, started if it is not running; or the one that "server_url.txt" names.</summary>
    OverSockets,
}

/// <summary>What a game is made from. Left alone, it keeps nothing on disk and opens no port.</summary>
public sealed record GameSetup(ContentPack Content, TimeProvider Clock)
{
    /// <summary>Of the client's dice and the server's.</summary>
    public int Seed { get; init; } = 1;
    public e_language Language { get; init; } = e_language.English;
    public Serving Serving { get; init; }

    /// <summary>For the settings, screenshots and the server's saves.</summary>
    public string? DataFolder { get; init; }
    public Action<string> Log { get; init; } = _ => { };
}
