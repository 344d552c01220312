namespace Sixfold.Engine;

/// <summary>How a mesh is painted: in two toon tones with an ink outline, unless it says otherwise.</summary>
public sealed record Material
{
    public Vector4 Colour { get; init; } = Vector4.One;
    public Texture? Texture { get; init; }
    public Blend Blend { get; init; } = Blend.Opaque;
    public bool Unlit { get; init; }
    public bool DoubleSided { get; init; }
    public bool Fogged { get; init; } = true;

    /// <summary>Times the usual width; 0 for none.</summary>
    public float Outline { get; init; } = 1;

    /// <summary>A picture laid over the surface where it is on the screen, such as what a mirror sees.</summary>
    public ScreenTexture? Reflection { get; init; }
}

/// <summary>A slot that a component fills while the game runs; every mesh of the material shows what is in it.</summary>
public sealed class ScreenTexture
{
    /// <summary>None shows the surface as it is.</summary>
    public Texture? Texture { get; set; }

    /// <summary>How much of the picture covers the surface's own colour, from 0 to 1.</summary>
    public float Strength { get; init; } = 0.6f;
}
