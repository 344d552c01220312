/*
 * Tests that the game survives being killed. Run copies the built program and content pack aside,
 * then a Killer starts the game as a child process, the `kill-round` command, once per round on
 * one data folder. Each child writes a journal to its standard output, which a Life collects on
 * another thread while the Killer polls it for the moment to kill. After each round the Killer
 * inspects the folder, opens a GameServer on the saved database and compares it with the journal.
 * The first life makes the account and gives the player that later rounds are checked against.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Sixfold.Desktop;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>
/// Kills the game outright, again and again, at random moments of play, and looks after each kill whether every change
/// that the server had answered is saved once, whether its files are whole, and whether the account still signs in.
/// </summary>
sealed class KillCommand : Command
{
    /// <summary>
    /// The longest that a life may run before it is killed, whatever its moment. A life without a
    /// login that has lasted more than half of this, 45 s, counts as a failed sign-in.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    /// <summary>
    /// Bounds the wait for requests: a life that does not send as many as were drawn is killed
    /// after this long.
    /// </summary>
    static readonly TimeSpan UsualLife = TimeSpan.FromSeconds(20);
    static readonly string LoginPath = $"/{(int)protocol.game.opclient_t.CMSG_CLIENT_LOGIN}";

    /// <summary>
    /// The features whose requests a kill may fall among: the route that opens each, and words of its requests' names,
    /// over the web or its link.
    /// </summary>
    static readonly (string Name, string Route, string[] Words)[] Features =
    [
        ("team", "show_bingyuan", ["TEAM", "BINGYUAN"]),
        ("guild", "show_juntuan_gui", ["GUILD"]),
        ("guild war", "show_guild_fight_gui", ["GUILD"]),
        ("event", "show_jc_huodong", ["HUODONG"]),
    ];

    readonly Option<int> rounds = new("--rounds") { Description = "How many kills.", DefaultValueFactory = _ => 20 };
    readonly Option<int> seed = new("--seed")
    {
        Description = "Of the moments and the play.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<string?> keep = new("--keep") { Description = "Keep the data folder here, to look into later." };

    public KillCommand()
        : base("kill", "Kill the game at random moments of play, and check what it saved each time.")
    {
        Add(rounds);
        Add(seed);
        Add(keep);
        SetAction(Run);
    }

    int Run(ParseResult line)
    {
        var folder = line.GetValue(keep) ?? Directory.CreateTempSubdirectory("sixfold-kill-").FullName;
        using var build = Build.CopyAside();
        try
        {
            var killer = new Killer(folder, line.GetValue(seed), build);
            return killer.Play(line.GetValue(rounds)) ? 0 : 1;
        }
        finally
        {
            if (line.GetValue(keep) is null)
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The program and the content pack as they stand when the kills begin, copied aside, so that a build in the
    /// checkout meanwhile, of the code or of the content, changes no life of the round.
    /// </summary>
    sealed class Build : IDisposable
    {
        /// <summary>The native libraries of the packages, which no build of the checkout changes, are not copied.</summary>
        const string Natives = "runtimes";

        readonly string folder;

        Build(string folder) => this.folder = folder;

        public string Program => Path.Combine(folder, "program", "Sixfold.Dev.dll");
        public string Pack => Path.Combine(folder, "content");

        public static Build CopyAside()
        {
            var build = new Build(Directory.CreateTempSubdirectory("sixfold-kill-build-").FullName);
            var program = Path.GetDirectoryName(build.Program)!;
            Copy(AppContext.BaseDirectory, program, leaving: Natives);
            Directory.CreateSymbolicLink(
                Path.Combine(program, Natives),
                Path.Combine(AppContext.BaseDirectory, Natives)
            );
            Copy(Repository.Pack, build.Pack);
            return build;
        }

        static void Copy(string from, string to, string? leaving = null)
        {
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(from))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
            foreach (var inner in Directory.GetDirectories(from))
                if (Path.GetFileName(inner) != leaving)
                    Copy(inner, Path.Combine(to, Path.GetFileName(inner)));
        }

        /// <summary>
        /// A recursive delete removes a symbolic link itself without entering it, so the native
        /// libraries it points to stay.
        /// </summary>
        public void Dispose() => Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Carries the player, the game's time and the dice from life to life. Each life has ended
    /// before it is judged or the next begins, so no two games share the folder.
    /// </summary>
    sealed class Killer
    {
        readonly string folder;
        readonly int seed;
        readonly Random dice;
        readonly Build build;
        readonly game_data data;
        /// <summary>
        /// The game's time, not the real one: the latest time in the journal of the last life that
        /// had entries. Each life starts a minute past it.
        /// </summary>
        DateTimeOffset lastSeen = DateTimeOffset.Parse(DriveSetup.UsualStart);
        ulong guid;
        int passed;
        int failed;
        int lives;

        public Killer(string folder, int seed, Build build)
        {
            this.folder = Directory.CreateDirectory(folder).FullName;
            this.seed = seed;
            this.build = build;
            data = game_data.load_from(build.Pack, Console.Error.WriteLine);
            // Draws the kinds of kill and their delays, so the same seed picks the same ones in
            // the same order.
            dice = new Random(seed);
            var settings = Path.Combine(folder, "settings.txt");
            if (!File.Exists(settings))
                File.WriteAllText(settings, $"m_first_port={FreePorts.First()}\n");
        }

        public bool Play(int rounds)
        {
            // Round 0 makes the account, signs in and ends by itself. Its condition stays false,
            // so Patience alone can cut it short.
            var first = Life(0, ["--save", nameof(Save.Veteran)], _ => false);
            if (
                first.Exit != 0
                || first.Entries.LastOrDefault(entry => entry.Kind == KillJournal.Login) is not { } login
            )
            {
                Console.Error.WriteLine($"The game did not begin:\n{first.Errors}");
                return false;
            }
            guid = login.Guid;

            for (var round = 1; round <= rounds; round++)
            {
                var (why, arguments, until) = Moment();
                var life = Life(round, arguments, until);
                Judge($"round {round}: killed {why}", life);
            }

            Judge("after the last kill: signed in and stopped", Life(rounds + 1, ["--once"], _ => false));
            Console.WriteLine($"kill: {passed} passed, {failed} failed");
            return failed == 0;
        }

        /// <summary>
        /// When to kill: while the game starts, a while into play, or just as a request leaves, if that many leave in a
        /// life's usual length.
        /// </summary>
        (string Why, string[] Arguments, Func<Life, bool> Until) Moment()
        {
            // Four equal chances. The upper bound of Next is left out, so case 0 gives 100 to 2999
            // ms, and case 2 gives request 1 to 24 with a delay of 0 to 24 ms.
            switch (dice.Next(4))
            {
                case 0:
                    var early = TimeSpan.FromMilliseconds(dice.Next(100, 3000));
                    return ($"{early.TotalSeconds:0.0} s after the start", [], life => life.Age > early);
                case 1:
                    var later = TimeSpan.FromMilliseconds(dice.Next(3000, 12000));
                    return ($"{later.TotalSeconds:0.0} s after the start", [], life => life.Age > later);
                case 2:
                    var requests = dice.Next(1, 25);
                    var after = TimeSpan.FromMilliseconds(dice.Next(0, 25));
                    // With request 3 and 10 ms, the kill comes once the third request since the
                    // latest login left more than 10 ms ago. Without a login there is nothing to
                    // count, and UsualLife ends the wait.
                    return (
                        $"{after.TotalMilliseconds:0} ms after request {requests} of play left",
                        [],
                        life => life.Age > UsualLife || LeftFor(life, requests, after, _ => true)
                    );
                default:
                    var (name, route, words) = Features[dice.Next(Features.Length)];
                    var among = dice.Next(1, 6);
                    var wait = TimeSpan.FromMilliseconds(dice.Next(0, 25));
                    // The route is followed first, to bring the play to the feature. A request
                    // counts when one of the words is a whole part of its opcode's name:
                    // CMSG_GUILD_SIGN_IN has the part GUILD. An address that does not end in a
                    // number has no parts and is not counted.
                    return (
                        $"{wait.TotalMilliseconds:0} ms after {name} request {among} left",
                        ["--opening", route],
                        life =>
                            life.Age > UsualLife
                            || LeftFor(life, among, wait, address => Names(address).Any(words.Contains))
                    );
            }
        }

        /// <summary>Whether so many requests of a kind have left since the login, the last of them that long ago.</summary>
        static bool LeftFor(Life life, int count, TimeSpan after, Func<string, bool> ofKind) =>
            life.SentSince(KillJournal.Login, ofKind) is { } sent
            && sent.Count >= count
            && life.Watch.Elapsed - sent[count - 1] > after;

        /// <summary>The words of the name of the opcode that ends an address, as in CMSG_GUILD_SIGN_IN.</summary>
        static string[] Names(string address) =>
            int.TryParse(address.AsSpan(address.LastIndexOf('/') + 1), out var opcode)
                ? ((protocol.game.opclient_t)opcode).ToString().Split('_')
                : [];

        Life Life(int round, string[] arguments, Func<Life, bool> until)
        {
            var start = lastSeen + TimeSpan.FromMinutes(1);
            // Each round plays with a seed of its own: seed 2 in round 3 gives 2003. The
            // environment points the game at the copied pack, the same that the Killer loaded its
            // data from.
            var program = new ProcessStartInfo(
                "dotnet",
                [
                    build.Program,
                    "kill-round",
                    "--data",
                    folder,
                    "--at",
                    start.ToString("O"),
                    "--seed",
                    $"{seed * 1000 + round}",
                    .. arguments,
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["SDL_AUDIO_DRIVER"] = "dummy", [Repository.PackVariable] = build.Pack },
            };
            var life = new Life(Process.Start(program)!);
            // Polled about every millisecond, because the delays to hit are only milliseconds
            // long.
            while (!life.Process.HasExited && !until(life) && life.Age < Patience)
                Thread.Sleep(1);
            if (!life.Process.HasExited)
            {
                life.Killed = true;
                life.Process.Kill();
            }
            life.Process.WaitForExit();
            // Lines may still wait in the pipe after the exit. Without this the journal could lack
            // answers that the game had heard, and Saved would check too little.
            life.Drain();
            // A life killed before its first entry leaves the time as it was; Max would throw on
            // an empty list.
            if (life.Entries.Count > 0)
                lastSeen = life.Entries.Max(entry => entry.Time);
            return life;
        }

        void Judge(string what, Life life)
        {
            List<string> faults = [];
            faults.AddRange(WholeFiles());
            // A stop is looked for first, as kill-round also exits with 2 after it, and the same
            // failure would be told twice.
            if (life.Entries.FirstOrDefault(entry => entry.Kind == KillJournal.Stopped) is { } stop)
                faults.Add($"the game stopped by itself: {stop.Detail}");
            else if (!life.Killed && life.Exit != 0)
                faults.Add($"the game ended with {life.Exit}:\n{life.Errors}");
            faults.AddRange(Saved(life, out var summary));

            if (faults.Count == 0)
                passed++;
            else
            {
                failed++;
                // Beside the data folder, not in it, so that the journal outlives a temporary
                // folder and the file checks do not search it.
                var journal = Path.Combine(Directory.CreateDirectory(folder + ".journals").FullName, $"{++lives}.txt");
                File.WriteAllLines(journal, life.Lines);
                faults.Add($"its journal is {journal}");
            }
            Console.WriteLine($"{what}: {summary}{string.Concat(faults.Select(fault => $"\n  FAULT {fault}"))}");
        }

        /// <summary>The settings and the account can be read, no file was set aside as damaged, and the database is sound.</summary>
        IEnumerable<string> WholeFiles()
        {
            List<string> complaints = [];
            using var settings = new SettingsFile(folder, complaints.Add);
            foreach (var complaint in complaints)
                yield return complaint;
            // Unset or empty secrets are passed over, since an empty text would be found in any
            // file.
            foreach (var secret in new[] { "m_pass", "m_token" })
                if (settings.GetSecret(secret) is { Length: > 0 } value && InTheClear(value) is { } file)
                    yield return $"{secret} is in {file} in the clear";
            foreach (var damaged in Directory.GetFiles(folder, "*.damaged", SearchOption.AllDirectories))
                yield return $"set aside as damaged: {Path.GetRelativePath(folder, damaged)}";

            // The game that was just killed may have left one; each start sweeps away those of the games before.
            if (Directory.GetFiles(folder, "*.draft", SearchOption.AllDirectories) is [_, _, ..] drafts)
                yield return $"drafts are left behind: {string.Join(", ", drafts.Select(Path.GetFileName))}";

            var database = Path.Combine(folder, "server", "server.db");
            // Without pooling, disposing the connection closes the file, so this check does not
            // hold the database open afterwards.
            using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            if (check.ExecuteScalar() is not "ok" and var verdict)
                yield return $"the database is not sound: {verdict}";
        }

        /// <summary>The first file outside the encrypted account that holds this text.</summary>
        string? InTheClear(string secret)
        {
            // Files are searched as raw bytes, so binary ones count too. Paths are compared by
            // their start, which leaves out account.dat.draft, say, along with account.dat.
            var text = System.Text.Encoding.UTF8.GetBytes(secret);
            return Directory
                .GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(folder, file))
                .Where(file => !file.StartsWith("account.dat", StringComparison.Ordinal))
                .FirstOrDefault(file => File.ReadAllBytes(Path.Combine(folder, file)).AsSpan().IndexOf(text) >= 0);
        }

        /// <summary>Compares the saved player with what the game had been told before it was killed.</summary>
        IEnumerable<string> Saved(Life life, out string summary)
        {
            var entries = life.Entries;
            var login = entries.FindLastIndex(entry => entry.Kind == KillJournal.Login);
            if (login < 0)
            {
                summary = "before any login";
                // A kill soon after the start may well come before the login, so that alone is no
                // fault.
                return life.Age > Patience / 2 ? ["the account did not sign in"] : [];
            }
            if (entries[login].Guid != guid)
            {
                summary = "as another player";
                return [$"player {entries[login].Guid} signed in, not {guid}"];
            }

            // Counters are the ones that the next request would carry, so the login's is where this login's count begins.
            var played = entries[login..];
            // If the login's entry carries 7 and the highest answered entry 10, then 10 - 7 = 3
            // requests were answered.
            var first = played[0].Counter;
            var heard = played
                .Where(entry => entry.Kind == KillJournal.Answered)
                .Select(entry => entry.Counter - first);
            var answered = heard.DefaultIfEmpty(0).Max();
            var calm = played.FindLastIndex(entry => entry.Kind == KillJournal.Calm);
            // Another login request has left, so the count in the database may belong to a login
            // whose first counter the journal does not have.
            if (played.Any(entry => entry.Kind == KillJournal.Sent && entry.Detail.EndsWith(LoginPath)))
            {
                summary = $"{answered} answered, then logging in again";
                return [];
            }

            // Reads the saves through the server's own code. Its clock stands still, at the calm
            // entry's time if there is one, so both records compared below are updated at the same
            // moment.
            using var server = new GameServer(
                data,
                new ServerSettings
                {
                    DataFolder = Path.Combine(folder, "server"),
                    Clock = new FakeTimeProvider(calm < 0 ? lastSeen : played[calm].Time),
                }
            );
            // The last accepted counter is one less than the next: 9 accepted after a login at 7
            // gives 9 + 1 - 7 = 3 saved. With nothing accepted the whole sum is null, and so 0.
            var saved = server.Saves.LastAccepted(guid) + 1 - first ?? 0;
            summary = $"{answered} answered, {saved} saved";
            // More saved than answered is no fault here: a kill can fall after the save and before
            // the answer is heard.
            if (saved < answered)
                return [$"the server answered {answered} requests of this login but saved only {saved}"];
            // The records are compared if the life had a calm moment and no request left after it;
            // a later request may have changed the saved record though its answer was not heard.
            if (calm < 0 || played[calm..].Any(entry => entry.Kind == KillJournal.Sent))
                return [];

            summary += ", compared";
            // At a calm moment the counts must agree exactly: with 7 at the login and 10 at the
            // calm entry, 3 saved is right and 4 is a fault.
            if (saved != played[calm].Counter - first)
                return
                [
                    $"the server saved {saved} requests of this login, and the game had heard of {played[calm].Counter - first}",
                ];
            var kept = played[calm].Model(data, server.Settings.Clock);
            var stored = server.Saves.Read(guid);
            kept.update();
            stored.update();
            return drift.between(kept, stored).Select(difference => $"the saved record differs: {difference}");
        }
    }

    /// <summary>A run of the game, and what it has said so far.</summary>
    sealed class Life
    {
        /// <summary>
        /// Also the lock for the lists below, which Listen fills on another thread while the Killer
        /// reads them.
        /// </summary>
        readonly List<KillJournal.Entry> entries = [];
        readonly List<string> lines = [];
        /// <summary>
        /// When is the real time since the start, taken as the line is read; an entry's own Time is
        /// the game's.
        /// </summary>
        readonly List<(string Kind, string Detail, TimeSpan When)> moments = [];
        readonly Task<string> errors;
        readonly Task listening;

        public Life(Process process)
        {
            Process = process;
            // Both streams are read from the start, as a child blocks once a pipe that nobody
            // reads is full.
            errors = process.StandardError.ReadToEndAsync();
            listening = Task.Run(Listen);
        }

        public Process Process { get; }
        public Stopwatch Watch { get; } = Stopwatch.StartNew();
        public TimeSpan Age => Watch.Elapsed;
        public bool Killed { get; set; }
        public int Exit => Process.ExitCode;
        public string Errors => errors.Result;

        public List<string> Lines
        {
            get
            {
                lock (entries)
                    return [.. lines];
            }
        }

        public List<KillJournal.Entry> Entries
        {
            get
            {
                lock (entries)
                    return [.. entries];
            }
        }

        /// <summary>When each request has left since the last line of that kind; none before there is such a line.</summary>
        public List<TimeSpan>? SentSince(string kind, Func<string, bool> ofKind)
        {
            lock (entries)
            {
                // A later login starts the count anew. Times stand in order of arrival, so LeftFor
                // can take the one at count - 1.
                var from = moments.FindLastIndex(moment => moment.Kind == kind);
                return from < 0
                    ? null
                    :
                    [
                        .. moments
                            .Skip(from)
                            .Where(moment => moment.Kind == KillJournal.Sent && ofKind(moment.Detail))
                            .Select(moment => moment.When),
                    ];
            }
        }

        /// <summary>Waits for the last lines of a game that has ended.</summary>
        public void Drain() => listening.Wait();

        void Listen()
        {
            // The read is outside the lock, so waiting for a line holds up no reader. It gives
            // null once the game's output closes.
            while (Process.StandardOutput.ReadLine() is { } line)
                lock (entries)
                {
                    lines.Add(line);
                    if (KillJournal.Entry.Parse(line) is not { } entry)
                        continue;
                    entries.Add(entry);
                    moments.Add((entry.Kind, entry.Detail, Watch.Elapsed));
                }
        }
    }
}
