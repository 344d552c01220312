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
}
