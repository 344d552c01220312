namespace Sixfold.Server;

/// <summary>Everything that a <see cref="GameServer"/> takes from outside, the tables apart.</summary>
public sealed record ServerSettings
{
    /// <summary>Where the database lives. With none it lives in memory and ends with the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The server's time, which no default guesses: the game's, a test's or a tool's.</summary>
    public required TimeProvider Clock { get; init; }

    /// <summary>Seeds the dice of a new database. Tokens, salts and signatures never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>The cost of hashing a new password (PBKDF2 with SHA-512). Tools lower it to log in at once.</summary>
    public int PasswordIterations { get; init; } = 220_000;

    /// <summary>How many passwords of an account are checked at once before each further one waits its turn.</summary>
    public int FreeWrongPasswords { get; init; } = 3;

    /// <summary>How many chat and team links may be open at once.</summary>
    public int MostLinks { get; init; } = LinkLimits.MostGreeted;

    /// <summary>How many accounts the server keeps at most; a registration beyond them is refused.</summary>
    public int MostAccounts { get; init; } = 10_000;

    /// <summary>How many passwords are hashed at once; by default a quarter of the processors.</summary>
    public int? HashingThreads { get; init; }

    /// <summary>
    /// Hears each password hash as it begins, in its place and on the thread that does it; a test holds hashes there
    /// to see what goes on meanwhile.
    /// </summary>
    public Action? HashBegins { get; init; }

    public CipherSettings Cipher { get; init; } = new();

    public ServerAddress Address { get; init; } = new();

    /// <summary>How many connections all the ports may hold together; by default a share of the process's descriptors.</summary>
    public int? MostConnections { get; init; }

    /// <summary>Hears of refusals and bad input: what is worth knowing, but no fault of the server.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>Hears of requests that nothing serves and of handlers that throw. With none, they are logged.</summary>
    public Action<string>? Fault { get; init; }

    /// <summary>Classes outside this assembly whose handlers and hooks count as well.</summary>
    public IReadOnlyList<Type> ExtraFeatures { get; init; } = [];
}
