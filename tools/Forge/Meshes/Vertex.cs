namespace Sixfold.Forge;

/// <param name="Colour">As it is seen (sRGB), each part from 0 to 1.</param>
/// <param name="Lit">1 for a shaded surface, 0 for one that shines by itself; in a blended material, the opacity.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector3 Colour, float Lit, Binding Binding);

/// <summary>The one or two bones that carry a vertex.</summary>
/// <param name="Blend">The second bone's share.</param>
public readonly record struct Binding(string? Bone, string? Second = null, float Blend = 0);
