using System.Runtime.CompilerServices;

namespace Sixfold.Engine;

/// <summary>
/// Morphs and skins vertices. It is done here and not in a shader because the body and its outline then share one
/// pass, a skeleton may have any number of joints, and a software renderer is far slower at it.
/// </summary>
public static class Deformer
{
    // Compiled in full at once: in the quickly compiled first form a fight's opening seconds spent some 4 ms a frame
    // here, and the runtime waits to replace it for as long as the fight keeps compiling new code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Morph(Mesh mesh, ReadOnlySpan<float> weights, Span<MeshVertex> vertices)
    {
        for (var morph = 0; morph < Math.Min(mesh.Morphs.Length, weights.Length); morph++)
        {
            if (weights[morph] == 0)
                continue;
            var shifts = mesh.Morphs[morph];
            for (var i = 0; i < vertices.Length; i++)
                vertices[i].Position += shifts[i] * weights[morph];
        }
    }

    /// <param name="joints">For each joint, from the mesh at rest to the world.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Skin(Mesh mesh, ReadOnlySpan<Matrix4x4> joints, Span<MeshVertex> vertices)
    {
        for (var i = 0; i < mesh.Influences.Length; i++)
        {
            ref readonly var influence = ref mesh.Influences[i];
            var weights = influence.Weights;
            var blend = joints[influence.A];
            if (weights.X < 1)
                blend =
                    blend * weights.X
                    + joints[influence.B] * weights.Y
                    + joints[influence.C] * weights.Z
                    + joints[influence.D] * weights.W;

            ref var vertex = ref vertices[i];
            vertex.Position = Vector3.Transform(vertex.Position, blend);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, blend);
        }
    }
}
