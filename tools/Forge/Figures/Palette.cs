namespace Sixfold.Forge;

/// <summary>The colours that a recipe gives a part, and the few that every part shares.</summary>
public readonly record struct Palette(Vector3 Main, Vector3? Second = null, Vector3? Third = null)
{
    public static readonly Vector3 Ink = Colours.Rgb(0x1a1433);
    public static readonly Vector3 White = Colours.Rgb(0xffffff);
    public static readonly Vector3 Gold = Colours.Rgb(0xffc53d);
    public static readonly Vector3 Steel = Colours.Rgb(0xc3cfe8);
    public static readonly Vector3 Wood = Colours.Rgb(0x96603a);
    public static readonly Vector3 Leather = Colours.Rgb(0x6b4230);
    public static readonly Vector3 Ivory = Colours.Rgb(0xfff0cf);
    public static readonly Vector3 Linen = Colours.Rgb(0xe9efff);
    public static readonly Vector3 Rose = Colours.Rgb(0xff9db0);
    public static readonly Vector3 Night = Colours.Rgb(0x343a63);

    public Vector3 Trim => Second ?? Gold;

    /// <summary>Reads the colours that follow the first word of a line.</summary>
    public static Palette Of(RecipeLine line)
    {
        Vector3? At(int index) => index < line.Words.Count ? line.ToColour(line.Words[index]) : null;

        return line.Words.Count > 4
            ? throw line.Error("a part takes three colours at most")
            : new Palette(line.ToColour(line.Word(1)), At(2), At(3));
    }
}
