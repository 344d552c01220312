/*
 * Plays the game at random to find failures. Without --seeds, Play runs one Monkey on one Driver
 * in this process and prints the played commands if it fails. With --seeds, PlayRound starts this
 * same program once for each seed, several at a time, and reads the results back from each child's
 * output, where Play has written two marked lines, for the actions and for the screens. Both end
 * by having TellScreens set the reached screens against the full list.
 */
using System.Diagnostics;
using Sixfold.Server;

namespace Sixfold.Dev;

sealed class MonkeyCommand : Command
{
    /// <summary>
    /// Written by Play and searched for by PlayRound in the output of its children, so both sides
    /// must use these constants. The leading # sets the lines apart from the commands of the
    /// script.
    /// </summary>
    const string ReachedLine = "# screens reached: ";
    const string ActionsLine = "# actions played: ";

    /// <summary>The longest that one seed of a round may take.</summary>
    static readonly TimeSpan SeedLimit = TimeSpan.FromHours(2);

    readonly DriveOptions options;
    readonly Option<int> taps = new("--taps") { Description = "How many actions.", DefaultValueFactory = _ => 1000 };
    readonly Option<SeedRange?> seeds = new("--seeds")
    {
        Description =
            "Play each of these seeds, like 1-40, in a process of its own. They take turns: New, Veteran, New over the "
            + "faulty link, Veteran over the faulty link. A --save plays every seed on that save, half of them over the "
            + "faulty link; --faulty-link plays every seed over it.",
        CustomParser = given =>
        {
            var parsed = SeedRange.Parse(given.Tokens[0].Value);
            if (parsed is null)
                given.AddError("Seeds are written like 1-40, the first no more than the last.");
            return parsed;
        },
    };
    readonly Option<int> jobs = new("--jobs")
    {
        Description = "How many seeds play at once.",
        DefaultValueFactory = _ => 3,
    };
    readonly Option<string> output = new("--out")
    {
        Description = "Where the scripts of the seeds that fail are kept.",
        DefaultValueFactory = _ => Path.Combine(Repository.Root, "artifacts", "monkey"),
    };

    public MonkeyCommand()
        : base(
            "monkey",
            "Tap, drag and type at random. A failure prints the script that `drive` plays again. At the end it lists "
                + "every screen of the game, and which of them were reached."
        )
    {
        options = new DriveOptions(this);
        foreach (var option in new Option[] { taps, seeds, jobs, output })
            Add(option);
        SetAction(line => line.GetValue(seeds) is { } range ? PlayRound(line, range) : Play(line));
    }

    int Play(ParseResult line)
    {
        var setup = options.Read(line);
        using var game = new Driver(setup);
        var monkey = new Monkey(game, setup.Seed);
        try
        {
            monkey.Play(line.GetValue(taps));
            return 0;
        }
        catch (DriveFailure failure)
        {
            // Printed in the order of a script: how to play it again, then the commands. The cause
            // goes to the error stream, so it does not end up among the commands.
            Console.WriteLine($"# Played again by: ./dev drive {DriveOptions.Describe(setup)} < this-file");
            monkey.Played.ForEach(Console.WriteLine);
            Console.Error.WriteLine($"After {monkey.Played.Count} commands: {failure.Message}");
            return 1;
        }
        finally
        {
            // Runs after a failure as well, so a round can add up what a failed seed reached
            // before it.
            Console.WriteLine(ActionsLine + monkey.Actions);
            Console.WriteLine(ReachedLine + string.Join(' ', monkey.ScreensReached));
            TellScreens(monkey.ScreensReached);
            if (options.WantsWindow(line))
                game.HandOver();
        }
    }

    /// <summary>Plays many seeds side by side, each in a process of its own, and adds up what they reached.</summary>
    int PlayRound(ParseResult line, SeedRange range)
    {
        var folder = Directory.CreateDirectory(line.GetValue(output)!).FullName;
        var given = options.Read(line);
        var (save, faulty) = (given.Save, given.FaultyLink);
        var actions = line.GetValue(taps);
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        var (failed, played, overFaultyLink) = (0, 0L, 0L);
        var clock = Stopwatch.StartNew();
        var assembly = Path.Combine(AppContext.BaseDirectory, "Sixfold.Dev.dll");

        // Max keeps the number of jobs at one or more: ParallelOptions refuses 0 and takes -1 as
        // no limit.
        Parallel.ForEach(
            Enumerable.Range(range.First, range.Count),
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, line.GetValue(jobs)) },
            seed =>
            {
                // By the seed itself, so that a seed plays alike in any round, and four seeds in a row take every turn.
                var turn = seed % 4;
                // Seeds 4, 5, 6 and 7 give turns 0 to 3: New, Veteran, then New and Veteran over
                // the faulty link. A given save replaces the first choice but not the second, so
                // seeds 6 and 7 still take the faulty link.
                var setup = given with
                {
                    Seed = seed,
                    Save = save ?? (turn % 2 == 0 ? Save.New : Save.Veteran),
                    FaultyLink = faulty || turn >= 2,
                };
                // There is no --seeds among the arguments, so the child takes Play and not another
                // round. Splitting at spaces relies on no described value holding one.
                string[] arguments = ["monkey", "--taps", $"{actions}", .. DriveOptions.Describe(setup).Split(' ')];
                var start = Stopwatch.GetTimestamp();
                var run = Subprocess.Run(assembly, arguments, SeedLimit);
                var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
                var lines = run.Output.Split('\n');
                // A child that was cut short may not have written the line; it then counts as 0
                // actions, as does a number that cannot be read.
                var actionsPlayed =
                    lines
                        .LastOrDefault(text => text.StartsWith(ActionsLine, StringComparison.Ordinal))
                        ?[ActionsLine.Length..]
                        is { } count
                    && int.TryParse(count, out var number)
                        ? number
                        : 0;
                var screens = run
                    .Output.Split('\n')
                    .LastOrDefault(text => text.StartsWith(ReachedLine, StringComparison.Ordinal))
                    ?[ReachedLine.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // Guards the counters as well as the set, and keeps the lines about one seed
                // together on the console.
                lock (reached)
                {
                    reached.UnionWith(screens ?? []);
                    var verdict = run.Succeeded ? "ok  " : "FAIL";
                    Console.WriteLine(
                        $"{verdict} {DriveOptions.Describe(setup)}: {actionsPlayed} actions in {seconds:0} s, "
                            + $"{screens?.Length ?? 0} screens"
                    );
                    played += actionsPlayed;
                    if (setup.FaultyLink)
                        overFaultyLink += actionsPlayed;
                    if (run.Succeeded)
                        return;
                    failed++;
                    var script = Path.Combine(folder, $"seed-{seed}.txt");
                    // The output of a failed child is the script itself: the line that tells how
                    // to play it again, then the commands.
                    File.WriteAllText(script, run.Output);
                    var cause = run.Errors.Trim().Split('\n').Take(12);
                    Console.WriteLine($"     {string.Join("\n     ", cause)}\n     its script: {script}");
                }
            }
        );

        Console.WriteLine(
            $"monkey: {played} actions over {range.Count} seeds in {clock.Elapsed.TotalMinutes:0.0} min, "
                + $"{overFaultyLink} of them over the faulty link"
        );
        TellScreens(reached);
        Console.WriteLine($"monkey: {range.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    static void TellScreens(IReadOnlySet<string> reached)
    {
        var all = Monkey.AllScreens();
        // Screens that no play opens do not count as missed: of 50 screens with 10 such, 38 others
        // reached are told as 38 of 40.
        var playable = all.Where(screen => !Monkey.Unplayable.ContainsKey(screen)).ToList();
        var missed = playable.Where(screen => !reached.Contains(screen)).ToList();
        Console.WriteLine(
            $"# {playable.Count - missed.Count} of the {playable.Count} screens that play opens were reached"
        );
        if (missed.Count > 0)
            Console.WriteLine($"# not reached: {string.Join(' ', missed)}");
        var unplayable = all.Where(Monkey.Unplayable.ContainsKey).ToList();
        Console.WriteLine($"# {unplayable.Count} of the {all.Count} screens are opened by no play:");
        foreach (var screen in unplayable)
            Console.WriteLine(
                $"#   {screen}{(reached.Contains(screen) ? " (yet reached)" : "")}: {Monkey.Unplayable[screen]}"
            );
    }

    /// <summary>Seeds from one to another, both included.</summary>
    sealed record SeedRange(int First, int Last)
    {
        public int Count => Last - First + 1;

        /// <summary>
        /// Takes 1-40 as a range and 7 as the range from 7 to 7. 40-1 gives null, as its first is
        /// more than its last and the whole is no number. -5 splits into an empty part and 5, fails
        /// as a range, and is then read as the single seed -5.
        /// </summary>
        public static SeedRange? Parse(string text) =>
            text.Split('-') is [var first, var last]
            && int.TryParse(first, out var from)
            && int.TryParse(last, out var to)
            && from <= to
                ? new SeedRange(from, to)
            : int.TryParse(text, out var only) ? new SeedRange(only, only)
            : null;
    }
}
