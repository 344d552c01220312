using System.Diagnostics;
using Sixfold.Client;

namespace Sixfold.Desktop;

/// <summary>
/// Steps a game, and logs how long after the start of the process its login screen was first drawn with no loading
/// screen over it, so that it can be tapped.
/// </summary>
public sealed class StartWatch(Game game, Action<string> log)
{
    /// <summary>The milliseconds follow this in the log.</summary>
    public const string Report = "Milliseconds from start to login screen: ";

    bool hasReported;

    public void Step(float seconds)
    {
        if (
            !hasReported
            && root_gui._instance
            && client.windows.panels.is_shown("ui/login_gui")
            && !client.windows.panels.is_shown("ui/loading")
        )
        {
            hasReported = true;
            using var process = Process.GetCurrentProcess();
            // The process started by the machine's clock, which no game clock can stand in for.
#pragma warning disable RS0030
            var now = TimeProvider.System.GetUtcNow();
#pragma warning restore RS0030
            log($"{Report}{(now - process.StartTime).TotalMilliseconds:0}");
        }
        game.Step(seconds);
    }
}
