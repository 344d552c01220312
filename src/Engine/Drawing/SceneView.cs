namespace Sixfold.Engine;

/// <summary>What one camera sees in one frame, in the order of drawing: solids, then sheers, then effects.</summary>
public sealed class SceneView
{
    float far;

    /// <summary>Null for the screen.</summary>
    public Texture? Target { get; private set; }

    /// <summary>Null keeps what earlier cameras drew.</summary>
    public Color? Background { get; private set; }

    public Matrix4x4 CameraToWorld { get; private set; }
    public Matrix4x4 WorldToCamera { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Air Air { get; private set; }

    /// <summary>The camera's picture is a mirror image, so what faces it winds the other way round.</summary>
    public bool InvertsCulling { get; set; }

    public Vector3 Eye => CameraToWorld.Translation;
    public Vector3 Right => CameraToWorld.X.AsVector3();
    public Vector3 Up => CameraToWorld.Y.AsVector3();

    public List<MeshDraw> Solids { get; } = [];

    /// <summary>Meshes that can be seen through, farthest first.</summary>
    public List<MeshDraw> Sheers { get; } = [];

    /// <summary>Patches on the ground, under the sheers.</summary>
    public EffectBatch Shadows { get; } = new();

    public EffectBatch Effects { get; } = new();

    /// <summary>The picture of the shapes that shadows and effects are cut from.</summary>
    public Texture? Shapes { get; set; }

    public void Begin(
        Texture? target,
        Color? background,
        Matrix4x4 cameraToWorld,
        Matrix4x4 projection,
        float reach,
        Air air,
        bool fromWorld = false
    )
    {
        far = reach;

        // The matrix given may be the other one, when a component has set it.
        var worldToCamera = cameraToWorld;
        if (fromWorld)
            Matrix4x4.Invert(worldToCamera, out cameraToWorld);
        else
            Matrix4x4.Invert(cameraToWorld, out worldToCamera);
        InvertsCulling = false;
        (Target, Background, Projection, Air) = (target, background, projection, air);
        (CameraToWorld, WorldToCamera) = (cameraToWorld, worldToCamera);
        Solids.Clear();
        Sheers.Clear();
        Shadows.Clear();
        Effects.Clear();
    }

    public void Add(in MeshDraw draw)
    {
        if (draw.Material.Blend == Blend.Opaque && draw.Look.Tint.W >= 1)
        {
            Solids.Add(draw);
            return;
        }
        var place = Sheers.Count;
        while (place > 0 && DistanceTo(Sheers[place - 1]) < DistanceTo(draw))
            place--;
        Sheers.Insert(place, draw);
    }

    /// <summary>False when a ball lies wholly behind the camera, too far off, or beyond a side of the picture.</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var point = Vector3.Transform(centre, WorldToCamera);
        var reach = point.Z * Projection.M34 + Projection.M44;
        return point.Z > -radius
            && point.Z - radius < far
            && Within(point.X, Projection.M11, Projection.M31 + Projection.M41)
            && Within(point.Y, Projection.M22, Projection.M32 + Projection.M42);

        bool Within(float offset, float zoom, float shift) =>
            Math.Abs(offset * zoom + shift * reach) - reach < radius * (zoom + 1 + Math.Abs(shift));
    }

    float DistanceTo(in MeshDraw draw) => Vector3.DistanceSquared(draw.Centre, Eye);
}

/// <param name="Deformed">Stands in for the mesh's own vertices when it is skinned or morphed.</param>
/// <param name="Texture">Stands in for the material's picture.</param>
/// <param name="Sheet">The part of the picture that is shown: its scale, then its offset. None is the whole.</param>
public readonly record struct MeshDraw(
    Mesh Mesh,
    Material Material,
    Matrix4x4 ToWorld,
    Vector3 Centre,
    Look Look,
    MeshVertex[]? Deformed,
    Texture? Texture = null,
    Vector4? Sheet = null
)
{
    public static Vector4 WholeSheet { get; } = new(1, 1, 0, 0);

    /// <summary>The picture that the mesh is painted with.</summary>
    public Texture? Picture => Texture ?? Material.Texture;
}

/// <summary>What sets one instance apart from others of the same material.</summary>
/// <param name="Back">A back light of its own: its colour, and in alpha how strongly it shows. None takes the scene's rim.</param>
/// <param name="ReceivesShadows">Whether the patches on the ground darken it where they lie over it.</param>
public readonly record struct Look(
    Vector4 Tint,
    float Flash,
    float Grey,
    Color? Back = null,
    bool ReceivesShadows = true
);

/// <summary>The fog and light of a scene. Fog grows from nothing at its start to its colour's alpha at its end.</summary>
public readonly record struct Air(Color Fog, float FogStart, float FogEnd, Color Light, Color Shade, Color Rim)
{
    public static Air Clear { get; } = new(default, 0, 1, Color.White, new(0.74f, 0.7f, 0.88f), new(1, 0.86f, 0.8f));
}
