using System.Diagnostics;

namespace Sixfold.Dev;

/// <summary>The real program in a real window. What it does is followed through its log.</summary>
public sealed class WindowedGame : IDisposable
{
    static readonly TimeSpan LookPause = TimeSpan.FromMilliseconds(300);

    readonly VirtualDisplay display;
    readonly Process program;
    readonly string log;

    /// <summary>An empty data folder is given ports of its own, and nothing else.</summary>
    public WindowedGame(VirtualDisplay display, string dataFolder)
    {
        this.display = display;
        log = Path.Combine(dataFolder, "sixfold.log");
        File.Delete(log);
        var settings = Path.Combine(dataFolder, "settings.txt");
        if (!File.Exists(settings))
            File.WriteAllText(settings, $"m_first_port={FreePorts.First()}");

        var assembly = Path.Combine(AppContext.BaseDirectory, "Sixfold.Desktop.dll");
        program = Process.Start(
            new ProcessStartInfo("dotnet", [assembly, "--data", dataFolder, "--content", Repository.Pack])
            {
                Environment =
                {
                    ["DISPLAY"] = display.Name,
                    ["SDL_VIDEO_DRIVER"] = "x11",
                    ["SDL_AUDIO_DRIVER"] = "dummy",
                },
            }
        )!;
    }

    public void Click(Vector2 pixel) =>
        display.Xdotool($"mousemove --window {display.FindWindow()} {pixel.X:0} {pixel.Y:0} click 1");

    /// <summary>Waits for a line of the log that holds this text, and gives the rest of that line.</summary>
    /// <param name="meanwhile">Done again and again until then.</param>
    public string AwaitLog(string text, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(LookPause))
        {
            var lines = ReadLog();
            if (lines.Split('\n').FirstOrDefault(line => line.Contains(text)) is { } found)
                return found.Split(text, 2)[1].Trim();
            if (program.HasExited || waited.Elapsed > VirtualDisplay.Patience)
                throw new DriveFailure($"The log never said \"{text}\":\n{lines}");
            meanwhile?.Invoke();
        }
    }

    public void Dispose()
    {
        VirtualDisplay.AskToEnd(program);
        program.Dispose();
    }

    string ReadLog()
    {
        if (!File.Exists(log))
            return "";
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
