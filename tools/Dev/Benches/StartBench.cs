using Sixfold.Client;
using Sixfold.Desktop;

namespace Sixfold.Dev;

/// <summary>
/// A first launch in a real window, from the start of the process until the login screen has been drawn, less the
/// waits that the game makes on that road: the launcher's first look at each of its downloads, the pause before it goes
/// to the login screen, the loading bar's least time to fill and the full bar's stay.
/// </summary>
sealed class StartBench : Bench
{
    const int Launches = 5;

    /// <summary>The launcher's downloads on the way: the maintenance file, the version file and the notice.</summary>
    const int Downloads = 3;

    const double GameWaitsMs =
        1000.0 * (Downloads * GameLoad.poll_seconds + sys.login_delay + loading.least_fill + loading.linger);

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
            return double.Parse(game.AwaitLog(StartWatch.Report)) - GameWaitsMs;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
