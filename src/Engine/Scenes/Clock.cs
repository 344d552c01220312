namespace Sixfold.Engine;

/// <summary>The time of a world, which moves only when the world is stepped.</summary>
public sealed class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>After a stall the game loses time rather than leap.</summary>
    public const float LongestDelta = 1 / 3f;

    /// <summary>Game seconds for each real second.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The frames a second that the game asks its window for.</summary>
    public int FrameRate { get; set; } = 60;

    public long Frame { get; private set; }
    public float Delta { get; private set; }
    public double Time { get; private set; }
    public float RealDelta { get; private set; }
    public double RealTime { get; private set; }

    internal void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        RealTime += seconds;
        Delta = MathF.Min(seconds, LongestDelta) * Scale;
        Time += Delta;
    }
}
