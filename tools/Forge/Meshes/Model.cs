using System.Text.Json.Nodes;

namespace Sixfold.Forge;

/// <summary>What goes into one glTF file. Nodes and clips refer to nodes by name, so names are unique.</summary>
public sealed class Model
{
    public List<ModelNode> Nodes { get; } = [];
    public List<ModelClip> Clips { get; } = [];

    public byte[] ToGlb() => new GltfWriter(this).Write();
}

/// <param name="Position">Relative to the parent.</param>
public sealed record ModelNode(string Name, string? Parent = null, Vector3 Position = default)
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>A mesh whose vertices are bound to bones is skinned, and is given in the model's own space.</summary>
    public Mesh? Mesh { get; init; }
    public Finish Finish { get; init; } = new();

    /// <summary>Other shapes of the mesh, each with the same vertices in the same order.</summary>
    public IReadOnlyList<(string Name, Mesh Shape)> Morphs { get; init; } = [];
    public JsonObject? Extras { get; init; }

    public Matrix4x4 Local =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}

/// <summary>How a mesh is drawn.</summary>
/// <param name="Outline">The width of the ink line, as a factor; 0 for none.</param>
/// <param name="Picture">A PNG laid flat over the mesh, seen from -Z: its top left at the mesh's top left.</param>
public sealed record Finish(
    float Outline = 1,
    bool Unlit = false,
    bool Blend = false,
    bool Additive = false,
    bool DoubleSided = false,
    bool Fog = true,
    byte[]? Picture = null
);

public sealed record ModelClip(string Name, bool Loop, IReadOnlyList<Track> Tracks)
{
    /// <summary>Methods that the clip calls on its object's components.</summary>
    public IReadOnlyList<(float Time, string Call, string Argument)> Events { get; init; } = [];
}

/// <summary>Keys of one property of one node, joined by straight lines.</summary>
/// <param name="Path">"translation", "rotation", "scale" or "weights".</param>
public sealed record Track(string Node, string Path, float[] Times, float[] Values)
{
    public static Track Moves(string node, float[] times, IEnumerable<Vector3> places) =>
        new(node, "translation", times, [.. places.SelectMany(place => new[] { place.X, place.Y, place.Z })]);

    public static Track Scales(string node, float[] times, IEnumerable<Vector3> scales) =>
        Moves(node, times, scales) with
        {
            Path = "scale",
        };

    public static Track Turns(string node, float[] times, IEnumerable<Quaternion> turns) =>
        new(node, "rotation", times, [.. turns.SelectMany(turn => new[] { turn.X, turn.Y, turn.Z, turn.W })]);
}
