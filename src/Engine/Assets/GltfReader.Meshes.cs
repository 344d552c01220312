/*
 * Turns meshes, morph targets, materials and textures of the parsed glTF into the engine's own
 * types, but only on demand. ReadGeometry merely stores a closure; the first use of
 * Geometry.Pieces runs it, and it asks the MeshSource for a reader whose root is already parsed
 * and calls DecodeMesh there. From then on each primitive becomes one mesh with its material.
 * Exceptions thrown on the way leave DecodeMesh as a ContentException.
 */
using SkiaSharp;
using Gltf = SharpGLTF.Schema2;

namespace Sixfold.Engine;

public sealed partial class GltfReader
{
    /// <summary>
    /// Primitives that use the same image share one Texture, but only within this reader: a reader
    /// made later by MeshSource starts with an empty cache.
    /// </summary>
    readonly Dictionary<Gltf.Image, Texture> textures = [];

    static Geometry ReadGeometry(Gltf.Mesh mesh, int jointCount, MeshSource source)
    {
        // The closure takes the number, not the mesh, because a captured mesh would keep the whole
        // parsed file in memory after Holds is cleared.
        var index = mesh.LogicalIndex;
        return new(() => source.Reader.DecodeMesh(index, jointCount), MorphNames(mesh));
    }

    (Mesh, Material)[] DecodeMesh(int index, int jointCount) =>
        Guarded(() =>
            root.LogicalMeshes[index]
                .Primitives.Select(piece => (ReadMesh(piece, jointCount), ReadMaterial(piece.Material)))
                .ToArray()
        );

    static Mesh ReadMesh(Gltf.MeshPrimitive piece, int jointCount)
    {
        var positions = piece.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = piece.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var colours = piece.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var uvs = piece.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        // Only positions are required. Without the others a vertex gets a normal straight up,
        // white, and texture coordinates of zero.
        var vertices = new MeshVertex[positions.Count];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new(
                positions[i] * Mirror,
                (normals?[i] ?? Vector3.UnitY) * Mirror,
                MeshVertex.Pack(ToSrgb(colours?[i] ?? Vector4.One)),
                uvs?[i] ?? default
            );

        int[] indices =
        [
            .. piece.GetTriangleIndices().SelectMany(corners => new[] { corners.A, corners.B, corners.C }),
        ];
        // Parsing skips validation, so indices are checked here. The cast turns a negative index
        // into a huge one, so one comparison covers both ends: with 3 vertices, 0 to 2 pass, and 3
        // and -1 fail.
        if (indices.Any(index => (uint)index >= vertices.Length))
            throw new InvalidDataException("a triangle uses a vertex that is not there");

        return new Mesh(vertices, indices)
        {
            Influences = jointCount > 0 ? ReadInfluences(piece, vertices.Length, jointCount) : [],
            Morphs =
            [
                .. Enumerable.Range(0, piece.MorphTargetsCount).Select(i => ReadMorph(piece, i, vertices.Length)),
            ],
        };
    }

    static Influence[] ReadInfluences(Gltf.MeshPrimitive piece, int count, int jointCount)
    {
        var joints = piece.GetVertexAccessor("JOINTS_0").AsVector4Array();
        var weights = piece.GetVertexAccessor("WEIGHTS_0").AsVector4Array();
        var influences = new Influence[count];
        for (var i = 0; i < count; i++)
        {
            var four = joints[i];
            // All four slots must name a real joint, even one whose weight is 0: with 2 joints, a
            // 2 in any slot is refused.
            if (Vector4.GreaterThanOrEqualAny(four, new Vector4(jointCount)))
                throw new InvalidDataException("a vertex hangs on a joint that is not there");
            influences[i] = new((ushort)four.X, (ushort)four.Y, (ushort)four.Z, (ushort)four.W, weights[i]);
        }
        return influences;
    }

    /// <summary>
    /// Gives one shift per vertex, mirrored as the positions are. A target without positions gives
    /// zeros, so the morph keeps its place in the numbering that MorphNames uses.
    /// </summary>
    static Vector3[] ReadMorph(Gltf.MeshPrimitive piece, int morph, int count)
    {
        var shifts = piece.GetMorphTargetAccessors(morph).GetValueOrDefault("POSITION")?.AsVector3Array();
        return [.. Enumerable.Range(0, count).Select(i => (shifts?[i] ?? default) * Mirror)];
    }

    Material ReadMaterial(Gltf.Material? material)
    {
        if (material == null)
            return new Material();
        // The extra "additive" outranks the file's alpha mode, and a cut-out (MASK) material is
        // blended like a transparent one.
        var blend =
            Extra(material.Extras, "additive", false) ? Blend.Additive
            : material.Alpha == Gltf.AlphaMode.OPAQUE ? Blend.Opaque
            : Blend.Alpha;
        var paint = material.FindChannel("BaseColor");
        return new Material
        {
            Colour = ToSrgb(paint?.Color ?? Vector4.One),
            Texture = paint?.Texture?.PrimaryImage is { } image ? ReadTexture(image) : null,
            Blend = blend,
            Unlit = material.Unlit,
            DoubleSided = material.DoubleSided,
            Fogged = Extra(material.Extras, "fog", true),
            Outline = Extra(material.Extras, "outline", blend == Blend.Opaque && !material.Unlit ? 1f : 0f),
        };
    }

    Texture ReadTexture(Gltf.Image image)
    {
        if (textures.TryGetValue(image, out var known))
            return known;
        var bytes = image.Content.Content.Span;
        // The size is needed first, because the decode below asks for a fixed layout: four bytes a
        // pixel, with colour already multiplied by alpha.
        var size = SKBitmap.DecodeBounds(bytes);
        using var bitmap =
            SKBitmap.Decode(bytes, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidDataException("a texture is neither PNG nor JPEG");
        return textures[image] = new Texture(size.Width, size.Height, bitmap.Bytes)
        {
            Repeats = true,
            HasMipmaps = true,
        };
    }

    /// <summary>
    /// Alpha is no light intensity, so it passes unchanged.
    /// </summary>
    static Vector4 ToSrgb(Vector4 linear) => new(ToSrgb(linear.X), ToSrgb(linear.Y), ToSrgb(linear.Z), linear.W);

    /// <summary>
    /// The standard sRGB curve, straight near black and a power above: 0.5 becomes about 0.735,
    /// while 0 and 1 stay put.
    /// </summary>
    static float ToSrgb(float linear) =>
        linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1 / 2.4f) - 0.055f;
}
