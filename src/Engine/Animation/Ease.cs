namespace Sixfold.Engine;

/// <summary>Shapes a tween: from the share of its time that has passed to the share of the way that it has gone.</summary>
public delegate float Easing(float time);

public static class Ease
{
    public static readonly Easing Linear = time => time;
    public static readonly Easing In = time => time * time;
    public static readonly Easing Out = time => time * (2 - time);
    public static readonly Easing InOut = time => time * time * (3 - 2 * time);

    /// <summary>Goes a little too far and comes back.</summary>
    public static readonly Easing Overshoot = time =>
        1 + (Swing + 1) * MathF.Pow(time - 1, 3) + Swing * MathF.Pow(time - 1, 2);

    const float Swing = 1.7f;

    /// <summary>A curve that passes smoothly through the keys, which are in order of time.</summary>
    public static Easing Through(params (float Time, float Value)[] keys) =>
        time =>
        {
            var next = 0;
            while (next < keys.Length && keys[next].Time < time)
                next++;
            if (next == 0 || next == keys.Length)
                return keys[Math.Min(next, keys.Length - 1)].Value;
            var (from, to) = (keys[next - 1], keys[next]);
            return float.Lerp(from.Value, to.Value, InOut((time - from.Time) / (to.Time - from.Time)));
        };

    public static Easing? Named(string name) =>
        name switch
        {
            "linear" => Linear,
            "in" => In,
            "out" => Out,
            "in_out" => InOut,
            "overshoot" => Overshoot,
            _ => null,
        };
}
