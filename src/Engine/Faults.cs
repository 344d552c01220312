namespace Sixfold.Engine;

/// <summary>
/// Where everything that is missing or has gone wrong is told. For a player it is logged and the game goes on; a
/// strict run, as every journey and tool is, looks at <see cref="Reported"/> after each step and fails.
/// </summary>
public sealed class Faults(Action<string> log)
{
    const int MostRemembered = 1000;

    readonly HashSet<string> seen = [];
    readonly List<string> reported = [];

    public IReadOnlyList<string> Reported => reported;

    /// <summary>Tells of a fault once, however many frames repeat it.</summary>
    public void Report(string problem)
    {
        lock (seen)
        {
            if (seen.Count >= MostRemembered || !seen.Add(problem))
                return;
            reported.Add(problem);
        }
        log(problem);
    }

    public void Report(string where, Exception exception) =>
        Report(exception is ContentException ? $"{where}: {exception.Message}" : $"{where}: {exception}");

    /// <summary>Hands over what has been reported and starts afresh, for a test that expects a fault.</summary>
    public IReadOnlyList<string> Take()
    {
        lock (seen)
        {
            string[] taken = [.. reported];
            reported.Clear();
            seen.Clear();
            return taken;
        }
    }
}
