using System.Diagnostics;

namespace Sixfold.Desktop;

/// <summary>Holds a world's frame rate by sleeping, and makes up for a sleep that ran long in the next one.</summary>
sealed class FramePace(Clock clock)
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    TimeSpan begun;
    TimeSpan due;

    /// <summary>The seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        var before = begun;
        begun = watch.Elapsed;
        return (float)(begun - before).TotalSeconds;
    }

    /// <summary>Sleeps until the next frame is due. Time lost in a slow frame is not raced after.</summary>
    public void Rest()
    {
        due += TimeSpan.FromSeconds(1.0 / clock.FrameRate);
        var spare = due - watch.Elapsed;
        if (spare > TimeSpan.Zero)
            SDL.SDL3.SDL_DelayNS((ulong)spare.TotalNanoseconds);
        else
            due = watch.Elapsed;
    }
}
