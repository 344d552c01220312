namespace Sixfold.Engine;

/// <summary>How a value gets from one key to the next.</summary>
public enum Flow
{
    Smooth,
    Linear,
    Step,
}

/// <summary>
/// Values of up to four numbers at moments in time, written "0: 0 1 2; 1.5: 0 2 4". A lone number stands for all
/// four, so "0: 1; 0.2: 1.3" will do for a scale.
/// </summary>
public sealed class Keys
{
    readonly float[] times;
    readonly Vector4[] values;

    public Keys(IReadOnlyList<(float Time, Vector4 Value)> keys)
    {
        if (keys.Count == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new FormatException("keys are needed, in the order of their times");
        times = [.. keys.Select(key => key.Time)];
        values = [.. keys.Select(key => key.Value)];
    }

    public float End => times[^1];

    /// <summary>The keys on either side of a moment, and how far it is from the first to the second.</summary>
    public (Vector4 From, Vector4 To, float Share) Around(float time, Flow flow)
    {
        var next = 0;
        while (next < times.Length && times[next] <= time)
            next++;
        if (next == 0)
            return (values[0], values[0], 0);
        if (next == times.Length || flow == Flow.Step)
            return (values[next - 1], values[next - 1], 0);

        var share = (time - times[next - 1]) / (times[next] - times[next - 1]);
        return (values[next - 1], values[next], flow == Flow.Smooth ? share * share * (3 - 2 * share) : share);
    }

    public static Keys Parse(string text) => new([.. Split(text, ';').Select(ParseKey)]);

    static (float, Vector4) ParseKey(string key)
    {
        if (
            Split(key, ':') is not [var time, var value]
            || MarkupValue.Parse(value, typeof(float[])) is not float[] { Length: > 0 and <= 4 } numbers
        )
            throw new FormatException($"'{key}' is not a key like '0.5: 0 1 2'");
        return (
            (float)MarkupValue.Parse(time, typeof(float)),
            numbers is [var all] ? new Vector4(all) : new Vector4([.. numbers, 0, 0])
        );
    }

    static string[] Split(string text, char at) =>
        text.Split(at, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
