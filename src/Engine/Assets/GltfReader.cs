using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Sixfold.Engine;

/// <summary>
/// Reads a binary glTF file. The format is right-handed and the engine left-handed, so everything is mirrored in X:
/// a model then looks exactly as it does in its author's viewer, and still faces +Z.
/// </summary>
public sealed partial class GltfReader
{
    static readonly Vector3 Mirror = new(-1, 1, 1);
    static readonly Vector4 MirrorRotation = new(1, -1, -1, 1);

    readonly ContentFile file;
    readonly List<Gltf.Node> order = [];
    Gltf.ModelRoot root = null!;

    GltfReader(ContentFile file) => this.file = file;

    /// <summary>
    /// The meshes are decoded when first drawn, from the file as it was read. Until the model's
    /// <see cref="ModelFile.Holds"/> lets go of it, that stays in memory; after, the file is read again if need be.
    /// </summary>
    public static ModelFile Read(ContentFile file)
    {
        var reader = new GltfReader(file);
        return reader.Guarded(reader.ReadModel);
    }

    /// <summary>Reads a model on another thread and drops it, so that the first one that is needed finds the code compiled.</summary>
    public static Task WarmUp(ContentFile? file) => file is null ? Task.CompletedTask : Task.Run(() => Read(file));

    ModelFile ReadModel()
    {
        root = Parse();
        var source = new MeshSource(this);
        foreach (var node in (root.DefaultScene ?? root.LogicalScenes[0]).VisualChildren)
            Visit(node);
        return new([.. order.Select(node => ReadNode(node, source))], [.. root.LogicalAnimations.Select(ReadClip)])
        {
            Holds = this,
        };
    }

    Gltf.ModelRoot Parse()
    {
        var settings = new Gltf.ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip };
        return Gltf.ModelRoot.ParseGLB(file.ReadBytes(), settings);
    }

    /// <summary>Where the meshes of one file are decoded from: the reading that is still in memory, or a new one.</summary>
    sealed class MeshSource(GltfReader first)
    {
        readonly ContentFile file = first.file;
        readonly WeakReference<GltfReader> reader = new(first);

        public GltfReader Reader
        {
            get
            {
                lock (reader)
                {
                    if (reader.TryGetTarget(out var known))
                        return known;
                    var again = new GltfReader(file);
                    again.root = again.Guarded(again.Parse);
                    reader.SetTarget(again);
                    return again;
                }
            }
        }
    }

    void Visit(Gltf.Node node)
    {
        if (order.Contains(node))
            throw new InvalidDataException($"the node '{NameOf(node)}' has two parents");
        order.Add(node);
        foreach (var child in node.VisualChildren)
            Visit(child);
    }

    ModelNode ReadNode(Gltf.Node node, MeshSource source)
    {
        var place = node.LocalTransform.GetDecomposed();
        return new(
            NameOf(node),
            order.IndexOf(node.VisualParent),
            place.Translation * Mirror,
            (place.Rotation.AsVector4() * MirrorRotation).AsQuaternion(),
            place.Scale,
            node.Mesh is { } mesh ? ReadGeometry(mesh, node.Skin?.JointsCount ?? 0, source) : null,
            node.Skin is { } skin ? ReadJoints(skin) : [],
            Extra(node.Extras, "active", true)
        );
    }

    ModelJoint[] ReadJoints(Gltf.Skin skin)
    {
        var mirror = Matrix4x4.CreateScale(Mirror);
        var joints = new ModelJoint[skin.JointsCount];
        for (var i = 0; i < joints.Length; i++)
        {
            var (node, fromMesh) = skin.GetJoint(i);
            if (!order.Contains(node))
                throw new InvalidDataException($"the joint '{NameOf(node)}' is not in the scene");
            joints[i] = new(order.IndexOf(node), mirror * fromMesh * mirror);
        }
        return joints;
    }

    static Clip ReadClip(Gltf.Animation animation)
    {
        var events = (animation.Extras as JsonObject)?["events"]?.AsArray() ?? [];
        var cues = events.Select(cue => new Cue(
            Extra(cue, "time", 0f),
            Extra(cue, "call", ""),
            Extra(cue, "argument", "")
        ));
        return new Clip(animation.Name ?? "", [.. animation.Channels.SelectMany(ReadTracks)], [.. cues])
        {
            Loop = Extra(animation.Extras, "loop", false),
        };
    }

    static IEnumerable<Track> ReadTracks(Gltf.AnimationChannel channel)
    {
        return channel.TargetNodePath switch
        {
            Gltf.PropertyPath.translation =>
            [
                Of(Track.Position, channel.GetTranslationSampler(), value => new(value * Mirror, 0)),
            ],
            Gltf.PropertyPath.rotation =>
            [
                Of(Track.Rotation, channel.GetRotationSampler(), value => value.AsVector4() * MirrorRotation),
            ],
            Gltf.PropertyPath.scale => [Of(Track.Scale, channel.GetScaleSampler(), value => new(value, 0))],
            Gltf.PropertyPath.weights => MorphNames(channel.TargetNode.Mesh)
                .Select((name, i) => Of(Track.Morph + name, channel.GetMorphSampler(), weights => new(weights[i]))),
            _ => [],
        };

        Track Of<T>(string what, Gltf.IAnimationSampler<T> sampler, Func<T, Vector4> convert)
        {
            var mode = sampler.InterpolationMode;
            var keys =
                mode == Gltf.AnimationInterpolationMode.CUBICSPLINE
                    ? sampler.GetCubicKeys().Select(key => (key.Key, key.Value.Value))
                    : sampler.GetLinearKeys();
            return new Track(
                NameOf(channel.TargetNode),
                what,
                new Keys([.. keys.Select(key => (key.Key, convert(key.Value)))]),
                mode == Gltf.AnimationInterpolationMode.STEP ? Flow.Step : Flow.Linear
            );
        }
    }

    static string NameOf(Gltf.Node node) => node.Name ?? $"node{node.LogicalIndex}";

    static string[] MorphNames(Gltf.Mesh mesh)
    {
        var names = (mesh.Extras as JsonObject)?["targetNames"]?.AsArray();
        var count = mesh.Primitives.Max(primitive => primitive.MorphTargetsCount);
        return [.. Enumerable.Range(0, count).Select(i => (string?)names?.ElementAtOrDefault(i) ?? $"{i}")];
    }

    static T Extra<T>(JsonNode? extras, string name, T otherwise) =>
        (extras as JsonObject)?[name] is { } value ? value.GetValue<T>() : otherwise;

    /// <summary>A damaged file can make the parser throw nearly anything.</summary>
    T Guarded<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception problem) when (problem is not ContentException)
        {
            throw new ContentException($"{file.Path}: not a usable model: {problem.Message}", problem);
        }
    }
}
