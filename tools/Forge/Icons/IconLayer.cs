using SkiaSharp;

namespace Sixfold.Forge;

/// <summary>How a layer is painted.</summary>
public enum IconFinish
{
    /// <summary>With ink outline, shade and highlight.</summary>
    Solid,

    /// <summary>With ink outline only.</summary>
    Inked,

    /// <summary>Bare colour.</summary>
    Flat,

    /// <summary>Bare colour, kept inside the shape before it and under that shape's shade.</summary>
    Marking,

    /// <summary>Light that fades out from its middle.</summary>
    Glow,
}

/// <summary>One colour, or a blend from top to bottom or from the middle outwards.</summary>
public sealed record IconPaint(IReadOnlyList<Vector3> Stops, bool Radial = false);

/// <summary>A shape in its final place on the canvas.</summary>
public sealed record IconLayer(IconFinish Finish, SKPath Shape, IconPaint Paint, float Alpha);
