using System.Runtime.InteropServices;

namespace Sixfold.Engine;

/// <summary>Triangles, shared by everything that shows them and never changed once made.</summary>
public sealed class Mesh(MeshVertex[] vertices, int[] indices)
{
    public MeshVertex[] Vertices => vertices;

    /// <summary>Three to a triangle, anticlockwise on screen when seen from outside.</summary>
    public int[] Indices => indices;

    /// <summary>One for each vertex, or none when no skeleton moves the mesh.</summary>
    public Influence[] Influences { get; init; } = [];

    /// <summary>For each morph, how far it moves every vertex.</summary>
    public Vector3[][] Morphs { get; init; } = [];

    public Bounds Bounds { get; } = Bounds.Around(vertices.Select(vertex => vertex.Position));
}

/// <param name="Colour">Packed sRGB. In an opaque material its alpha says how much the light shades the vertex.</param>
[StructLayout(LayoutKind.Sequential)]
public record struct MeshVertex(Vector3 Position, Vector3 Normal, uint Colour, Vector2 Uv)
{
    /// <summary>Red in the lowest byte.</summary>
    public static uint Pack(Vector4 colour)
    {
        var bytes = Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}

/// <summary>The four joints that move a vertex, and the share of each.</summary>
public readonly record struct Influence(ushort A, ushort B, ushort C, ushort D, Vector4 Weights);
