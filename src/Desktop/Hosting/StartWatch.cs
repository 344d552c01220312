using System.Diagnostics;
using Sixfold.Client;

namespace Sixfold.Desktop;

/// <summary>Steps a game, and logs how long after the start of the process its login screen was first drawn.</summary>
public sealed class StartWatch(Game game, Action<string> log)
{
    /// <summary>The milliseconds follow this in the log.</summary>
    public const string Report = "Milliseconds from start to login screen: ";

    bool hasReported;

    public void Step(float seconds)
    {
        if (!hasReported && root_gui._instance && client.windows.panels.is_shown("ui/login_gui"))
        {
            hasReported = true;
            using var process = Process.GetCurrentProcess();
            log($"{Report}{(TimeProvider.System.GetUtcNow() - process.StartTime).TotalMilliseconds:0}");
        }
        game.Step(seconds);
    }
}
