namespace Sixfold.Server;

/// <summary>
/// Keeps a flood of like lines, such as the refusals of one request, from filling the log: the first is told at once,
/// and after it at most one line of its kind a second, which says how many were held back meanwhile.
/// </summary>
sealed class QuietLog(Action<string> log, TimeProvider clock)
{
    static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    readonly Dictionary<string, Run> runs = [];

    /// <param name="kind">What makes lines alike: a few words, of which there are not many.</param>
    public void Write(string kind, string line)
    {
        lock (runs)
        {
            var now = clock.GetUtcNow();
            if (runs.TryGetValue(kind, out var run) && now - run.Told < Quiet)
                runs[kind] = run with { Held = run.Held + 1, Latest = line };
            else
            {
                log(run.Held > 0 ? Counted(line, run.Held) : line);
                runs[kind] = new Run(now, 0, line);
            }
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
                log(Counted(run.Latest, run.Held - 1));
                runs[kind] = new Run(now, 0, run.Latest);
            }
        }
    }

    static string Counted(string line, int held) => $"{line} (and {held} more like it)";

    /// <param name="Held">Lines not told since <paramref name="Told"/>, the latest of them included.</param>
    readonly record struct Run(DateTimeOffset Told, int Held, string Latest);
}
