using System.Diagnostics;
using System.Text;

namespace Sixfold.Dev;

/// <summary>
/// Feeds spoiled inputs to readers one at a time on a thread of their own, and counts what each made of them. An
/// exception that escapes, an input that takes longer than the limit, or one that makes the reader take more memory
/// than it may, is a failure; its input is kept in a file that <c>--replay</c> feeds again.
/// </summary>
sealed class FuzzRun(string folder, TimeSpan limit, long mostBytes, TextWriter output)
{
    /// <summary>The main thread's stack on Linux, where a game really runs.</summary>
    const int StackSize = 8 << 20;

    /// <summary>How much the heap may keep between inputs, over what it kept after the samples were gathered.</summary>
    const long MostKept = 1L << 30;

    const int KeptPerFault = 3;

    readonly Dictionary<string, int> seenFaults = [];

    // A reference, so that the watching thread never sees half of one input and half of the next.
    volatile Feeding? feeding;
    int slowKept;

    public int Failures { get; private set; }
    public int Inputs { get; private set; }

    /// <summary>Plays the rounds; false if the readers could not even be set up or one of them hung.</summary>
    public bool Play(IReadOnlyList<(FuzzTarget Target, int Count)> rounds, int seed)
    {
        Directory.CreateDirectory(folder);
        Exception? broken = null;
        var worker = new Thread(
            () =>
            {
                try
                {
                    using var bench = new FuzzBench();
                    foreach (var (target, count) in rounds)
                        PlayRound(bench, target, count, seed);
                }
                catch (Exception error)
                {
                    broken = error;
                }
            },
            StackSize
        )
        {
            IsBackground = true,
            Name = "fuzz",
        };
        worker.Start();
        while (!worker.Join(50))
        {
            if (feeding is { } now && Stopwatch.GetElapsedTime(now.Start) > limit)
            {
                Fail(now.Target, now.Input, "Hang", $"still reading after {limit.TotalSeconds:0.#} s");
                output.WriteLine($"fuzz: {Inputs} inputs, {Failures} failures; stopped at a hang");
                return false;
            }
        }
        if (broken != null)
            output.WriteLine($"The readers could not be set up: {broken}");
        return broken is null;
    }

    /// <summary>Feeds one saved input again, and tells all about what it does.</summary>
    public static int Replay(string file, IReadOnlyList<FuzzTarget> targets, TextWriter output)
    {
        var (name, input) = Load(file);
        var target = targets.Single(target => target.Name == name);
        using var bench = new FuzzBench();
        target.Prepare(bench);
        var (clock, allocatedBefore) = (Stopwatch.StartNew(), GC.GetAllocatedBytesForCurrentThread());
        try
        {
            var verdict = target.Feed(input);
            var cost =
                $"{clock.Elapsed.TotalMilliseconds:0} ms, {(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) >> 20} MB";
            output.WriteLine((verdict.Refusal is { } why ? $"refused: {why}" : "accepted") + $" ({cost})");
            return 0;
        }
        catch (Exception error)
        {
            output.WriteLine($"failed: {error}");
            return 1;
        }
        finally
        {
            target.Finish();
        }
    }

    void PlayRound(FuzzBench bench, FuzzTarget target, int count, int seed)
    {
        var clock = Stopwatch.StartNew();
        target.Prepare(bench);
        var mutator = new Mutator(new Random(seed * 7919 + StableHash(target.Name)));
        var (accepted, refused, failedBefore) = (0, 0, Failures);
        var refusals = new Dictionary<string, int>();
        var costs = new Dictionary<string, (int Count, double Seconds)>();
        GC.Collect();
        var keptAtStart = GC.GetTotalMemory(forceFullCollection: true);

        for (var index = 0; index < count; index++)
        {
            var input = target.Next(mutator);
            File.WriteAllBytes(Path.Combine(folder, "in-flight.input"), Encode(target.Name, input));
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            feeding = new Feeding(target, input, Stopwatch.GetTimestamp());
            try
            {
                if (target.Feed(input).Refusal is not { } why)
                    accepted++;
                else
                {
                    refused++;
                    var kind = why.Split(':', '\n')[0];
                    refusals[kind] = refusals.GetValueOrDefault(kind) + 1;
                }
            }
            catch (Exception error)
            {
                Fail(target, input, error.GetType().Name, Describe(error));
            }
            var (cost, took) = (costs.GetValueOrDefault(input.Key), Stopwatch.GetElapsedTime(feeding.Start));
            costs[input.Key] = (cost.Count + 1, cost.Seconds + took.TotalSeconds);
            if (took > limit / 5 && slowKept++ < KeptPerFault)
                output.WriteLine(
                    $"slow {target.Name} {input.Key}: {took.TotalMilliseconds:0} ms, in {Keep(target, input)}"
                );
            feeding = null;
            Inputs++;

            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (allocated > mostBytes)
                Fail(target, input, "Memory", $"took {allocated >> 20} MB to read");
            if (index % 1000 == 999 && GC.GetTotalMemory(forceFullCollection: true) - keptAtStart > MostKept)
                Fail(
                    target,
                    input,
                    "Growth",
                    $"the heap keeps {GC.GetTotalMemory(false) >> 20} MB more than at the start"
                );
        }

        target.Finish();
        output.WriteLine(
            $"{target.Name}: {count} inputs, {accepted} accepted, {refused} refused, {Failures - failedBefore} failed"
                + $" ({clock.Elapsed.TotalSeconds:0.0} s)"
        );
        var usual = refusals
            .OrderByDescending(pair => pair.Value)
            .Take(3)
            .Select(pair => $"{pair.Value} \"{pair.Key}\"");
        output.WriteLine($"    most refused: {string.Join(", ", usual)}");
        var slow = costs.OrderByDescending(pair => pair.Value.Seconds / pair.Value.Count).Take(3);
        output.WriteLine(
            $"    slowest: {string.Join(", ", slow.Select(pair => $"{pair.Key} {1000 * pair.Value.Seconds / pair.Value.Count:0.0} ms"))}"
        );
    }

    void Fail(FuzzTarget target, FuzzInput input, string kind, string what)
    {
        lock (seenFaults)
        {
            Failures++;
            var signature = $"{target.Name} {kind} {what.Split('\n').Skip(1).FirstOrDefault()?.Trim()}";
            var seen = seenFaults[signature] = seenFaults.GetValueOrDefault(signature) + 1;
            if (seen > KeptPerFault)
                return;
            output.WriteLine($"FAIL {target.Name} {input.Key}: {kind}: {what}\n     input: {Keep(target, input)}");
        }
    }

    string Keep(FuzzTarget target, FuzzInput input)
    {
        var file = Path.Combine(folder, $"{target.Name}-{Inputs}.input");
        File.WriteAllBytes(file, Encode(target.Name, input));
        return file;
    }

    /// <summary>The exception's message and where it was thrown, which is what tells one fault from another.</summary>
    static string Describe(Exception error)
    {
        var inner = error is FuzzFailure ? error.Message : $"{error.Message}\n{error.StackTrace}";
        var lines = inner.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join('\n', lines.Take(6));
    }

    static byte[] Encode(string target, FuzzInput input) =>
        [.. Encoding.UTF8.GetBytes($"{target} {input.Key}\n"), .. input.Bytes];

    static (string Target, FuzzInput Input) Load(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var end = Array.IndexOf(bytes, (byte)'\n');
        var heading = Encoding.UTF8.GetString(bytes, 0, end).Split(' ', 2);
        return (heading[0], new FuzzInput(heading[1], bytes[(end + 1)..]));
    }

    sealed record Feeding(FuzzTarget Target, FuzzInput Input, long Start);

    static int StableHash(string text) => text.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
}
