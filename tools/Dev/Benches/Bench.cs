using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sixfold.Dev;

/// <summary>Measures a few figures of docs/performance.md. Each bench runs in a process of its own.</summary>
public abstract class Bench
{
    /// <summary>Figures whose names end in their unit, like "tables_ms".</summary>
    public abstract IEnumerable<(string Name, double Value)> Measure();

    protected static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The processor time that the calling thread has spent, which other work on the machine slows less.</summary>
    protected static unsafe double ThreadMilliseconds()
    {
        const int ThisThreadsClock = 3;
        long* time = stackalloc long[2];
        return clock_gettime(ThisThreadsClock, time) == 0 ? time[0] * 1e3 + time[1] / 1e6 : double.NaN;
    }

    [DllImport("libc")]
    static extern unsafe int clock_gettime(int clock, long* time);

    protected static double[] Sample(int times, Action work) =>
        [.. Enumerable.Range(0, times).Select(_ => Milliseconds(work))];

    protected static double Percentile(IEnumerable<double> samples, double percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * percent / 100) - 1)];
    }

    protected static double Median(IEnumerable<double> samples) => Percentile(samples, 50);
}
