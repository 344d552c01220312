/*
 * Builds the JSON of a glTF document from one model, while the numbers behind it go into a
 * GltfBuffer. Write starts with the nodes, which fill meshes, skins and finishes along the way;
 * the materials then fill images, and the textures follow from those. References between these
 * parts are positions in the lists, so entries are only ever appended. Packing comes last, and a
 * writer is good for one call of Write.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Sixfold.Forge;

/// <summary>Writes one <see cref="Model"/> as a binary glTF 2.0 file.</summary>
sealed class GltfWriter(Model model)
{
    const string UnlitExtension = "KHR_materials_unlit";

    readonly GltfBuffer buffer = new();
    /// <summary>
    /// Node references in the file are positions in the model's list. Names must be unique, or
    /// building this throws.
    /// </summary>
    readonly Dictionary<string, int> indexOf = model
        .Nodes.Index()
        .ToDictionary(node => node.Item.Name, node => node.Index);
    readonly List<Finish> finishes = [];
    readonly List<JsonNode> meshes = [];
    readonly List<JsonNode> skins = [];
    readonly List<JsonNode> images = [];
    /// <summary>
    /// Maps key times, written out as text, to their accessor, so tracks with the same times share
    /// one.
    /// </summary>
    readonly Dictionary<string, int> keyTimes = [];

    public byte[] Write()
    {
        var document = new JsonObject
        {
            ["asset"] = new JsonObject { ["version"] = "2.0", ["generator"] = "Sixfold Forge" },
            ["scene"] = 0,
            ["scenes"] = new JsonArray(new JsonObject { ["nodes"] = Numbers(ChildrenOf(null)) }),
        };
        // The order matters: SetList runs through its items at once, so meshes, skins and finishes
        // are complete only after this step, and images only after the materials.
        SetList(document, "nodes", model.Nodes.Select(WriteNode));
        SetList(document, "meshes", meshes);
        SetList(document, "skins", skins);
        SetList(document, "materials", [.. finishes.Select(WriteMaterial)]);
        SetList(document, "images", images);
        SetList(document, "textures", images.Select((_, index) => (JsonNode)new JsonObject { ["source"] = index }));
        SetList(document, "animations", model.Clips.Select(WriteClip));
        if (finishes.Any(finish => finish.Unlit))
            document["extensionsUsed"] = new JsonArray(UnlitExtension);
        return buffer.Pack(document);
    }

    IEnumerable<int> ChildrenOf(string? parent) =>
        model.Nodes.Where(node => node.Parent == parent).Select(node => indexOf[node.Name]);

    JsonObject WriteNode(ModelNode node)
    {
        var json = new JsonObject { ["name"] = node.Name };
        // Position, rotation and scale are left out where they equal the format's defaults.
        if (node.Position != Vector3.Zero)
            json["translation"] = new JsonArray(node.Position.X, node.Position.Y, node.Position.Z);
        if (!node.Rotation.IsIdentity)
            json["rotation"] = new JsonArray(node.Rotation.X, node.Rotation.Y, node.Rotation.Z, node.Rotation.W);
        if (node.Scale != Vector3.One)
            json["scale"] = new JsonArray(node.Scale.X, node.Scale.Y, node.Scale.Z);
        SetList(json, "children", ChildrenOf(node.Name).Select(index => (JsonNode)index));
        // A JSON node can have only one parent, so the model's own extras stay with the model and
        // a copy goes into the file.
        if (node.Extras is not null)
            json["extras"] = node.Extras.DeepClone();
        if (node.Mesh is not { TriangleCount: > 0 } mesh)
            return json;

        // Collects both bones of every vertex and drops the missing ones. Joint numbers and
        // inverse matrices both follow the order of this list. If it is empty, the mesh is written
        // without a skin.
        var bones = mesh
            .Vertices.SelectMany(vertex => new[] { vertex.Binding.Bone, vertex.Binding.Second })
            .OfType<string>()
            .Distinct()
            .OrderBy(bone => indexOf[bone])
            .ToList();
        json["mesh"] = meshes.Count;
        meshes.Add(WriteMesh(node, mesh, bones));
        if (bones.Count > 0)
        {
            json["skin"] = skins.Count;
            skins.Add(WriteSkin(bones));
        }
        return json;
    }

    JsonObject WriteMesh(ModelNode node, Mesh mesh, List<string> bones)
    {
        // Kept holds positions in the mesh's own vertex list, so the base attributes and the morph
        // targets below can be read in the same order.
        var (kept, indices) = Weld(mesh, node.Morphs);
        var vertices = kept.ConvertAll(index => mesh.Vertices[index]);
        // Colours are capped at 1 and made linear, as glTF expects for vertex colours. The fourth
        // number carries Lit rather than an opacity.
        var colours = vertices.Select(vertex => new Vector4(
            Vector3.Min(vertex.Colour, Vector3.One).ToLinear(),
            vertex.Lit
        ));
        var attributes = new JsonObject
        {
            ["POSITION"] = buffer.AddVectors(vertices.Select(vertex => vertex.Position), bounded: true),
            ["NORMAL"] = buffer.AddVectors(vertices.Select(vertex => vertex.Normal)),
            ["COLOR_0"] = buffer.AddFloats(Floats(colours.ToArray()), 4),
        };
        if (node.Finish.Picture != null)
            attributes["TEXCOORD_0"] = buffer.AddFloats(Floats(FlatOver(vertices)), 2);
        if (bones.Count > 0)
        {
            var shares = vertices.ConvertAll(vertex => SharesOf(vertex.Binding, bones));
            attributes["JOINTS_0"] = buffer.AddJoints([.. shares.SelectMany(share => share.Joints)]);
            attributes["WEIGHTS_0"] = buffer.AddFloats(Floats(shares.Select(share => share.Weights).ToArray()), 4);
        }

        // Equal finishes share one material, numbered by the place where the finish was first
        // added.
        if (!finishes.Contains(node.Finish))
            finishes.Add(node.Finish);
        var primitive = new JsonObject
        {
            ["attributes"] = attributes,
            ["indices"] = buffer.AddIndices(indices),
            ["material"] = finishes.IndexOf(node.Finish),
        };
        var json = new JsonObject { ["name"] = node.Name, ["primitives"] = new JsonArray(primitive) };
        if (node.Morphs.Count == 0)
            return json;

        // A target stores offsets from the base mesh, not positions. Each morph must therefore
        // list its vertices in the same order as the mesh.
        JsonObject Target(Mesh shape) =>
            new()
            {
                ["POSITION"] = buffer.AddVectors(
                    kept.Select(index => shape.Vertices[index].Position - mesh.Vertices[index].Position),
                    bounded: true
                ),
            };
        SetList(primitive, "targets", node.Morphs.Select(morph => Target(morph.Shape)));
        json["extras"] = new JsonObject
        {
            ["targetNames"] = new JsonArray([.. node.Morphs.Select(morph => (JsonNode)morph.Name)]),
        };
        return json;
    }

    /// <summary>Where each vertex lies on a picture that spans the mesh from its top left, as seen from -Z.</summary>
    static Vector2[] FlatOver(List<Vertex> vertices)
    {
        var (min, max) = new Mesh([.. vertices]).Bounds;
        // The lower limit avoids a division by zero when the mesh has no width or height. With X
        // from -1 to 1, a vertex at X = 1 gets 0 and one at X = -1 gets 1.
        var size = Vector2.Max(new Vector2(max.X - min.X, max.Y - min.Y), new(1e-6f));
        return [.. vertices.Select(vertex => new Vector2(max.X - vertex.Position.X, max.Y - vertex.Position.Y) / size)];
    }

    /// <summary>Shares the vertices that are alike in the mesh and in all of its other shapes.</summary>
    static (List<int> Kept, int[] Indices) Weld(Mesh mesh, IReadOnlyList<(string Name, Mesh Shape)> morphs)
    {
        var kept = new List<int>();
        var seen = new Dictionary<(Vertex, Vector3), int>();
        // There is one index for each source vertex, and three in a row make a triangle. Two
        // triangles that share two corners keep four vertices, with indices such as 0 1 2 0 2 3.
        var indices = new int[mesh.Vertices.Count];
        for (var index = 0; index < indices.Length; index++)
        {
            // Folds the positions from all morphs into one key. With two morphs it is the first
            // times 1.3 plus the second, so swapping positions between them normally changes the
            // key. Without morphs it stays zero and the vertex alone decides.
            var elsewhere = Vector3.Zero;
            foreach (var (_, shape) in morphs)
                elsewhere = elsewhere * 1.3f + shape.Vertices[index].Position;
            if (seen.TryAdd((mesh.Vertices[index], elsewhere), kept.Count))
                kept.Add(index);
            indices[index] = seen[(mesh.Vertices[index], elsewhere)];
        }
        return (kept, indices);
    }

    static (byte[] Joints, Vector4 Weights) SharesOf(Binding binding, List<string> bones)
    {
        // A joint is stored in one byte, so its number in the skin can reach 255 at most. A mesh
        // that mixes bound and unbound vertices ends in the exception.
        byte Joint(string? bone) =>
            (byte)bones.IndexOf(bone ?? throw new InvalidOperationException("A vertex of a skinned mesh has no bone."));

        // Weights must add up to 1. One bone takes all of it when there is no distinct second bone
        // or the blend is at either end; a blend of 0.25 gives 0.75 and 0.25.
        if (binding.Second is null || binding.Second == binding.Bone || binding.Blend <= 0)
            return ([Joint(binding.Bone), 0, 0, 0], Vector4.UnitX);
        if (binding.Blend >= 1)
            return ([Joint(binding.Second), 0, 0, 0], Vector4.UnitX);
        return ([Joint(binding.Bone), Joint(binding.Second), 0, 0], new(1 - binding.Blend, binding.Blend, 0, 0));
    }

    JsonObject WriteSkin(List<string> bones)
    {
        // At rest a bone's world matrix and this inverse cancel out, so skinned vertices stay
        // where they were written. M44 is set to exactly 1 because the format demands it and
        // inversion may round. A matrix that cannot be inverted, as with a scale of zero, is
        // replaced by identity.
        var inverses = bones.Select(bone =>
            Matrix4x4.Invert(WorldOf(bone), out var inverse) ? inverse with { M44 = 1 } : Matrix4x4.Identity
        );
        return new JsonObject
        {
            ["joints"] = Numbers(bones.Select(bone => indexOf[bone])),
            ["inverseBindMatrices"] = buffer.AddFloats(Floats(inverses.ToArray()), 16),
        };
    }

    Matrix4x4 WorldOf(string name)
    {
        var node = model.Nodes[indexOf[name]];
        // Vectors are rows here, so the node's own transform comes first and its parent's after
        // it, up to a node without a parent.
        return node.Parent is null ? node.Local : node.Local * WorldOf(node.Parent);
    }

    JsonNode WriteMaterial(Finish finish)
    {
        // The format's default is 1, which would make every surface metal.
        var paint = new JsonObject { ["metallicFactor"] = 0 };
        if (finish.Picture != null)
        {
            // Texture and image numbers agree, because Write makes one texture for each image in
            // the same order. The picture must be a PNG, as the type is fixed.
            paint["baseColorTexture"] = new JsonObject { ["index"] = images.Count };
            images.Add(new JsonObject { ["bufferView"] = buffer.AddView(finish.Picture), ["mimeType"] = "image/png" });
        }
        // Blending in glTF has no additive mode, so such a finish is marked BLEND and the
        // difference goes into extras, along with outline and fog.
        var json = new JsonObject
        {
            ["pbrMetallicRoughness"] = paint,
            ["alphaMode"] = finish.Blend || finish.Additive ? "BLEND" : "OPAQUE",
            ["doubleSided"] = finish.DoubleSided,
            ["extras"] = new JsonObject
            {
                ["outline"] = finish.Outline,
                ["additive"] = finish.Additive,
                ["fog"] = finish.Fog,
            },
        };
        if (finish.Unlit)
            json["extensions"] = new JsonObject { [UnlitExtension] = new JsonObject() };
        return json;
    }

    JsonObject WriteClip(ModelClip clip)
    {
        var extras = new JsonObject { ["loop"] = clip.Loop };
        SetList(
            extras,
            "events",
            clip.Events.Select(call => new JsonObject
            {
                ["time"] = call.Time,
                ["call"] = call.Call,
                ["argument"] = call.Argument,
            })
        );
        var json = new JsonObject { ["name"] = clip.Name, ["extras"] = extras };
        // Samplers and channels both follow the order of the tracks, so a channel finds its
        // sampler under its own index.
        SetList(json, "samplers", clip.Tracks.Select(WriteSampler));
        SetList(
            json,
            "channels",
            clip.Tracks.Select(
                (track, index) =>
                    new JsonObject
                    {
                        ["sampler"] = index,
                        ["target"] = new JsonObject { ["node"] = indexOf[track.Node], ["path"] = track.Path },
                    }
            )
        );
        return json;
    }

    JsonObject WriteSampler(Track track)
    {
        var times = string.Join(' ', track.Times);
        if (!keyTimes.ContainsKey(times))
            keyTimes[times] = buffer.AddFloats(track.Times, 1, bounded: true);
        // The width is the count of values for one key: 8 values over 2 times make a rotation of
        // 4. Morph weights must be single numbers in glTF, however many there are for a key. A
        // track needs at least one time.
        var width = track.Path == "weights" ? 1 : track.Values.Length / track.Times.Length;
        return new JsonObject { ["input"] = keyTimes[times], ["output"] = buffer.AddFloats(track.Values, width) };
    }

    /// <summary>
    /// Reinterprets the memory, so T must consist of floats alone, as vectors and matrices do.
    /// Matrix4x4 stores its rows in the order in which glTF reads columns, so no transposing is
    /// needed.
    /// </summary>
    static float[] Floats<T>(T[] values)
        where T : struct => MemoryMarshal.Cast<T, float>(values.AsSpan()).ToArray();

    static JsonArray Numbers(IEnumerable<int> numbers) => new([.. numbers.Select(number => (JsonNode)number)]);

    // The format forbids empty lists.
    static void SetList(JsonObject json, string name, IEnumerable<JsonNode> items)
    {
        // Copying the items runs a lazy sequence exactly once, including the writing to the buffer
        // that it causes.
        if (new JsonArray([.. items]) is { Count: > 0 } list)
            json[name] = list;
    }
}
