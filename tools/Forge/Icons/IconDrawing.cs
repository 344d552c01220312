namespace Sixfold.Forge;

/// <summary>A named pile of layers on a canvas of 64 by 64, and the line that opened it.</summary>
public sealed record IconDrawing(RecipeLine Heading, IReadOnlyList<RecipeLine> Layers)
{
    public const float Canvas = 64;

    public string Name => Heading.Word(0);

    /// <summary>A part only serves other drawings; icons and plates become sprites.</summary>
    public bool IsSprite => Heading.Keyword != "part";

    /// <summary>An icon is centred and scaled to fill its canvas; a plate stays as drawn.</summary>
    public bool IsFitted => Heading.Keyword == "icon";
}
