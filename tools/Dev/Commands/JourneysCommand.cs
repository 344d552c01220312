/*
 * Starts the release build of the journeys program as a child `dotnet` process, passes the filter,
 * screen size and language on to it, and returns its exit code as the command's own.
 */
using System.Diagnostics;

namespace Sixfold.Dev;

sealed class JourneysCommand : Command
{
    readonly Argument<string> filter = new("name")
    {
        Description = "Only the journeys whose name holds this.",
        DefaultValueFactory = _ => "",
    };
    readonly Option<ScreenSize> size = DriveOptions.SizeOption();
    readonly Option<string> language = DriveOptions.LanguageOption();

    public JourneysCommand()
        : base("journeys", "Play the journeys of tests/Journeys, side by side.")
    {
        Add(filter);
        Add(size);
        Add(language);
        // An empty filter is still passed, as an empty first argument, so the options after it
        // keep their places.
        SetAction(line =>
            Play(line.GetValue(filter)!, "--size", $"{line.GetValue(size)}", "--language", line.GetValue(language)!)
        );
    }

    public static int Play(params string[] arguments)
    {
        var program = Path.Combine(Repository.Root, "artifacts/bin/Journeys/release/Sixfold.Journeys.dll");
        using var process = Process.Start("dotnet", [program, .. arguments]);
        process.WaitForExit();
        return process.ExitCode;
    }
}
