using Sixfold.Desktop;

namespace Sixfold.Dev;

/// <summary>A first launch in a real window, from the start of the process until the login screen has been drawn.</summary>
sealed class StartBench : Bench
{
    const int Launches = 5;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var display = new VirtualDisplay();
        yield return ("start_to_login_ms", Median(Enumerable.Range(0, Launches).Select(_ => Launch(display))));
    }

    static double Launch(VirtualDisplay display)
    {
        var data = Directory.CreateTempSubdirectory("sixfold-");
        try
        {
            using var game = new WindowedGame(display, data.FullName);
            return double.Parse(game.AwaitLog(StartWatch.Report));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
