namespace Sixfold.Server;

/// <summary>
/// Keeps a flood of like lines, such as the refusals of one request, from filling the log: the first is told at once,
/// and after it at most one line of its kind a second, which says how many were held back meanwhile. A flood of many
/// kinds is bounded too: a few lines a second in all, and one line a second that sums up the rest.
/// </summary>
sealed class QuietLog(Action<string> log, TimeProvider clock)
{
    static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    /// <summary>Lines told in a second, the summaries apart.</summary>
    const int MostLines = 10;

    /// <summary>Kinds remembered at once; a line of another kind is only counted until they are fewer.</summary>
    const int MostKinds = 256;

    readonly Dictionary<string, Run> runs = [];
    DateTimeOffset secondStarted = DateTimeOffset.MinValue;
    int toldThisSecond;
    int heldBack;
    string? latestHeldBack;

    /// <param name="kind">What makes lines alike: a few words, of which there are not many.</param>
    public void Write(string kind, string line)
    {
        lock (runs)
        {
            var now = clock.GetUtcNow();
            var known = runs.TryGetValue(kind, out var run);
            if (known && now - run.Told < Quiet)
                runs[kind] = run with { Held = run.Held + 1, Latest = line };
            else if ((known || runs.Count < MostKinds) && MayTell(now))
            {
                log(run.Held > 0 ? Counted(line, run.Held) : line);
                runs[kind] = new Run(now, 0, line);
            }
            else
                HoldBack(line, 1);
        }
    }

    /// <summary>Tells what has been held back for a second or more. The host calls it once a second.</summary>
    public void Flush()
    {
        lock (runs)
        {
            var now = clock.GetUtcNow();
            foreach (var (kind, run) in runs.Where(pair => now - pair.Value.Told >= Quiet).ToList())
            {
                if (run.Held == 0)
                {
                    runs.Remove(kind);
                    continue;
                }
                if (MayTell(now))
                {
                    log(Counted(run.Latest, run.Held - 1));
                    runs[kind] = new Run(now, 0, run.Latest);
                }
                else
                {
                    HoldBack(run.Latest, run.Held);
                    runs.Remove(kind);
                }
            }
            if (heldBack > 0)
                log($"{heldBack} more lines held back, the latest: {latestHeldBack}");
            (heldBack, latestHeldBack) = (0, null);
        }
    }

    bool MayTell(DateTimeOffset now)
    {
        if (now - secondStarted >= Quiet)
            (secondStarted, toldThisSecond) = (now, 0);
        return ++toldThisSecond <= MostLines;
    }

    void HoldBack(string line, int count) => (heldBack, latestHeldBack) = (heldBack + count, line);

    static string Counted(string line, int held) => $"{line} (and {held} more like it)";

    /// <param name="Held">Lines not told since <paramref name="Told"/>, the latest of them included.</param>
    readonly record struct Run(DateTimeOffset Told, int Held, string Latest);
}
