namespace Sixfold.Engine;

/// <summary>What a tween changes. A node has one tween of each kind: a new one takes the place of the old.</summary>
public enum Tweened
{
    Alpha,
    Color,
    Position,
    Scale,
    Angles,
    Width,
    Height,
    Letters,

    /// <summary>Whatever else the caller moves, such as a bar's value.</summary>
    Value,
}

public enum Repeat
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// A change over time. It sets its start value at once, eases in and out unless told otherwise, takes no notice of
/// the game's speed, and waits while its node is inactive.
/// </summary>
public sealed class Tween
{
    readonly float seconds;
    readonly Action<float> apply;
    Easing easing = Ease.InOut;
    Action? finished;
    float elapsed;
    bool followsGameTime;

    internal Tween(Tweened kind, float seconds, Action<float> apply)
    {
        (Kind, this.seconds, this.apply) = (kind, seconds, apply);
        apply(0);
    }

    public Tweened Kind { get; }
    public bool IsRunning { get; private set; } = true;
    internal Repeat Repeat { get; private set; }

    public Tween Delayed(float delay) => With(() => elapsed = -delay);

    public Tween Eased(Easing curve) => With(() => easing = curve);

    public Tween Repeating(Repeat repeat) => With(() => Repeat = repeat);

    /// <summary>Makes it quicken and pause with the game.</summary>
    public Tween InGameTime() => With(() => followsGameTime = true);

    /// <summary>Runs once at the end, but not if the tween is stopped or replaced.</summary>
    public Tween Then(Action action) => With(() => finished += action);

    /// <summary>Leaves the value where it is.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Jumps to the end.</summary>
    public void Finish()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        apply(easing(1));
        finished?.Invoke();
    }

    internal void Advance(Clock clock)
    {
        elapsed += followsGameTime ? clock.Delta : Math.Min(clock.RealDelta, Clock.LongestDelta);
        if (!IsRunning || elapsed < 0)
            return;
        if (seconds <= 0 || (Repeat == Repeat.Once && elapsed >= seconds))
        {
            Finish();
            return;
        }
        elapsed %= 2 * seconds;
        var turns = elapsed / seconds;
        apply(easing(Repeat == Repeat.PingPong ? 1 - Math.Abs(1 - turns) : turns % 1));
    }

    Tween With(Action change)
    {
        change();
        return this;
    }
}
