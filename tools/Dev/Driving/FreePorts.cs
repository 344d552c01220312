using System.Net.NetworkInformation;

namespace Sixfold.Dev;

public static class FreePorts
{
    const int Run = 10;

    /// <summary>The first of a run of ports for a local server, clear of a game or another test on this machine.</summary>
    public static int First()
    {
        var taken = IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Select(end => end.Port);
        var busyRuns = taken.Select(port => port / Run).ToHashSet();
        return Enumerable.Range(2000 + Environment.ProcessId % 1000, 200).First(run => !busyRuns.Contains(run)) * Run;
    }
}
