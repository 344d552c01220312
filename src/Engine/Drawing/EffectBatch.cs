using System.Runtime.InteropServices;

namespace Sixfold.Engine;

/// <summary>Quads in the world, all cut from one picture, so that any number of effects take one draw call.</summary>
public sealed class EffectBatch
{
    readonly List<EffectVertex> vertices = [];

    /// <summary>Two triangles to a quad.</summary>
    public ReadOnlySpan<EffectVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public void Clear() => vertices.Clear();

    /// <summary>A whole shape; <paramref name="right"/> and <paramref name="up"/> reach from its centre to its edges.</summary>
    public void Add(Shape shape, Vector3 centre, Vector3 right, Vector3 up, Vector4 colour, float glow)
    {
        var packed = MeshVertex.Pack(colour);
        Add(
            new(centre - right + up, shape.At(0, 0), packed, glow),
            new(centre + right + up, shape.At(1, 0), packed, glow),
            new(centre + right - up, shape.At(1, 1), packed, glow),
            new(centre - right - up, shape.At(0, 1), packed, glow)
        );
    }

    /// <summary>Four corners, in order round the quad.</summary>
    public void Add(EffectVertex a, EffectVertex b, EffectVertex c, EffectVertex d) =>
        vertices.AddRange(a, b, c, a, c, d);
}

/// <param name="Glow">0 covers what is behind, 1 only adds light to it.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct EffectVertex(Vector3 Position, Vector2 Uv, uint Colour, float Glow);

/// <summary>Where a shape lies in the picture of all shapes.</summary>
public readonly record struct Shape(Vector2 Corner, float Side)
{
    /// <summary>From (0, 0) at the shape's top left to (1, 1).</summary>
    public Vector2 At(float across, float down) => Corner + new Vector2(across, down) * Side;
}
