namespace Sixfold.Engine;

/// <summary>Looks along its node's +Z and draws onto the screen, under the widgets, or into a texture.</summary>
public sealed class Camera : Component
{
    readonly SceneView view = new();

    /// <summary>In degrees, from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; set; } = 45;

    /// <summary>Above 0 there is no perspective, and the picture is this many units high.</summary>
    public float FlatHeight { get; set; }

    /// <summary>Slides the whole picture by a share of its width and height, without turning the camera.</summary>
    public Vector2 Shift { get; set; }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 400;
    public Layers Layers { get; set; } = Layers.Of(0);

    /// <summary>None keeps what cameras of less depth have drawn, or is clear in a texture.</summary>
    public Color? Background { get; set; }

    /// <summary>Cameras draw in the order of their depths.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                World.Scenery.Enlist(this);
        }
    }

    /// <summary>None for the screen.</summary>
    public Texture? Target { get; set; }

    /// <summary>Turns the camera to a point in its parent's space, which is easier to write than angles.</summary>
    public Vector3 Aim
    {
        set => Node.LocalRotation = Rotations.Looking(value - Node.LocalPosition, Vector3.UnitY);
    }

    Vector2 ScreenSize => World.Ui.Screen.Size;

    /// <summary>Where a point is in the picture: from (0, 0) at the bottom left to (1, 1), and in z how far ahead.</summary>
    public Vector3 ToPicture(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint - Node.Position, Quaternion.Inverse(Node.Rotation));
        return new((seen.AsVector2() / HalfSizeAt(seen.Z, PictureSize(ScreenSize)) + Vector2.One) / 2 + Shift, seen.Z);
    }

    /// <summary>The ray that leaves the camera through a point of the picture.</summary>
    public Ray RayThrough(Vector2 picturePoint)
    {
        var offset = ((picturePoint - Shift) * 2 - Vector2.One) * HalfSizeAt(1, PictureSize(ScreenSize));
        return FlatHeight > 0
            ? new(Node.Position + Vector3.Transform(new Vector3(offset, 0), Node.Rotation), Node.Forward)
            : new(Node.Position, Vector3.Transform(Vector3.Normalize(new(offset, 1)), Node.Rotation));
    }

    /// <summary>Where a point is on the screen, in widget units from its centre.</summary>
    public Vector2 ToUnits(Vector3 worldPoint) =>
        (ToPicture(worldPoint).AsVector2() - new Vector2(0.5f)) * World.Ui.Size;

    /// <summary>The ray under the pointer, which is given in window pixels.</summary>
    public Ray RayThroughPixel(Vector2 pixel) => RayThrough(new(pixel.X / ScreenSize.X, 1 - pixel.Y / ScreenSize.Y));

    protected override void OnEnabled() => World.Scenery.Enlist(this);

    protected override void OnDisabled() => World.Scenery.Cameras.Remove(this);

    internal SceneView BeginView(Vector2 screenSize, Air air)
    {
        var pose = Matrix4x4.CreateFromQuaternion(Node.Rotation) with { Translation = Node.Position };
        var background = Background ?? (Target == null ? null : Color.Clear);
        view.Begin(Target, background, pose, Projection(PictureSize(screenSize)), Far, air);
        return view;
    }

    Vector2 PictureSize(Vector2 screenSize) => Target is { } target ? new(target.Width, target.Height) : screenSize;

    Vector2 HalfSizeAt(float distance, Vector2 picture) =>
        picture / picture.Y * (FlatHeight > 0 ? FlatHeight / 2 : distance * float.TanPi(FieldOfView / 360));

    // Depth runs from -1 at the near plane to 1 at the far one, as OpenGL has it.
    Matrix4x4 Projection(Vector2 picture)
    {
        var zoom = Vector2.One / HalfSizeAt(1, picture);
        var projection = new Matrix4x4 { M11 = zoom.X, M22 = zoom.Y };
        var range = Far - Near;
        return FlatHeight > 0
            ? projection with
            {
                M33 = 2 / range,
                M43 = -(Far + Near) / range,
                M41 = 2 * Shift.X,
                M42 = 2 * Shift.Y,
                M44 = 1,
            }
            : projection with
            {
                M33 = (Far + Near) / range,
                M43 = -2 * Far * Near / range,
                M31 = 2 * Shift.X,
                M32 = 2 * Shift.Y,
                M34 = 1,
            };
    }
}
