namespace Sixfold.Server;

/// <summary>
/// Keeps a disk that refuses every save from filling the log, once a second: the first failure of a run is told, then
/// one in so many with the count, and the first save that works again.
/// </summary>
public sealed class UnsavedRun(Action<string> log)
{
    /// <summary>An hour of ticks.</summary>
    public const int RetoldEvery = 3600;

    int failures;

    public bool IsFailing => failures > 0;

    public void Failed(string what, Exception error)
    {
        failures++;
        if (failures == 1)
            log($"{what} could not be saved: {error.Message}");
        else if (failures % RetoldEvery == 0)
            log($"{what} could not be saved: {error.Message} ({failures} saves have failed in a row)");
    }

    public void Saved()
    {
        if (failures == 0)
            return;
        log($"Saving works again, after {failures} failed saves");
        failures = 0;
    }
}
