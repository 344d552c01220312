namespace Sixfold.Engine;

/// <summary>Room on the four sides of a box: padding, a margin, or the borders of a sliced sprite.</summary>
public readonly record struct Edges(float Top, float Right, float Bottom, float Left)
{
    public Edges(float all)
        : this(all, all, all, all) { }

    /// <summary>Left and right together, and top and bottom together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Edges Parse(string text) => From((float[])MarkupValue.Parse(text, typeof(float[])));

    /// <summary>One number for every side, two for top-and-bottom and the sides, or four clockwise from the top.</summary>
    public static Edges From(float[] numbers) =>
        numbers switch
        {
            [var all] => new(all),
            [var vertical, var sides] => new(vertical, sides, vertical, sides),
            [var top, var right, var bottom, var left] => new(top, right, bottom, left),
            _ => throw new FormatException("one, two or four numbers are needed"),
        };
}
