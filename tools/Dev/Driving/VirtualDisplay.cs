using System.Diagnostics;

namespace Sixfold.Dev;

/// <summary>An X server of a test's own, with a hand on its mouse and keyboard.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Waits until the game's window is up, and gives its id.</summary>
    public string FindWindow() => Xdotool("search --sync --onlyvisible --name ^Sixfold$");

    public string Xdotool(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        if (!tool.WaitForExit(Patience))
            tool.Kill();
        if (!tool.HasExited || tool.ExitCode != 0)
            throw new DriveFailure($"xdotool {commands} failed");
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>Asks a process to end, as a desktop session does when it closes.</summary>
    public static void AskToEnd(Process process)
    {
        using var signal = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        if (!process.WaitForExit(Patience))
            process.Kill();
    }

    public void Dispose()
    {
        AskToEnd(server);
        server.Dispose();
    }
}
