namespace Sixfold.Engine;

/// <summary>What a glTF file holds, in the engine's own axes. Every <see cref="Model"/> made from it shares it.</summary>
/// <param name="Nodes">Parents come before their children.</param>
public sealed record ModelFile(IReadOnlyList<ModelNode> Nodes, IReadOnlyList<Clip> Clips)
{
    /// <summary>
    /// What the meshes not yet decoded are decoded from, the whole file as read. Set to null once they are unlikely to
    /// be wanted soon, it is let go, and the file is read again for any that are.
    /// </summary>
    public object? Holds { get; set; }
}

/// <param name="Parent">An index into the file's nodes; -1 for a root.</param>
/// <param name="Active">False for a node that starts switched off, by the extra "active".</param>
public sealed record ModelNode(
    string Name,
    int Parent,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Scale,
    Geometry? Geometry,
    IReadOnlyList<ModelJoint> Joints,
    bool Active
);

/// <param name="Node">An index into the file's nodes.</param>
/// <param name="FromMesh">From the mesh at rest into the joint's own space.</param>
public readonly record struct ModelJoint(int Node, Matrix4x4 FromMesh);

/// <summary>The meshes of one node. They are decoded when first drawn, so a run without pictures never pays.</summary>
public sealed class Geometry(Func<(Mesh Mesh, Material Material)[]> decode, IReadOnlyList<string> morphNames)
{
    public Geometry(Mesh mesh, Material material)
        : this(() => [(mesh, material)], []) { }

    public IReadOnlyList<string> MorphNames => morphNames;

    public (Mesh Mesh, Material Material)[] Pieces => field ??= Decode();

    (Mesh Mesh, Material Material)[] Decode()
    {
        var pieces = decode();

        // The decoder may hold on to the whole file.
        decode = () => pieces;
        return pieces;
    }
}
