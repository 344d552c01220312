namespace Sixfold.Engine;

/// <summary>A range from which each particle takes its own number, written "0.3..0.5", or "0.4" for no choice.</summary>
public readonly record struct Spread(float Least, float Most)
{
    public static implicit operator Spread(float exactly) => new(exactly, exactly);

    public static Spread Parse(string text) =>
        MarkupValue.Parse(text.Replace("..", " "), typeof(float[])) switch
        {
            float[] and [var exactly] => exactly,
            float[] and [var least, var most] when least <= most => new Spread(least, most),
            _ => throw new FormatException("it is no number and no range like 0.3..0.5"),
        };
}
