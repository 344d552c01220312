namespace Sixfold.Engine;

/// <summary>Looks along its node's +Z and draws onto the screen, under the widgets, or into a texture.</summary>
public sealed class Camera : Component
{
    readonly SceneView view = new();
    Matrix4x4? fixedWorldToCamera;
    Matrix4x4? fixedProjection;

    /// <summary>
    /// In degrees, from the bottom of the picture to its top. A screen narrower than the usual one widens it, to see as
    /// far to either side and more above and below, so that a stage composed for the usual screen stays whole.
    /// </summary>
    public float FieldOfView { get; set; } = 45;

    /// <summary>Above 0 there is no perspective, and the picture is this many units high, or more on a narrow screen.</summary>
    public float FlatHeight { get; set; }

    /// <summary>Slides the whole picture by a share of its width and height, without turning the camera.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>
    /// The units at the right of the screen that a panel covers, which keep their width on any screen. On a screen
    /// fewer units wide than the usual one, the stage composed beside the panel is fitted, a little smaller, into the
    /// narrower room left of it.
    /// </summary>
    public float PanelWidth { get; set; }

    /// <summary>
    /// How many units from the left of the usual screen the stage beside <see cref="PanelWidth"/> fills; none is what
    /// the panel leaves. What reaches under the panel there is given up first, a unit for each unit that a screen is
    /// narrower, and the rest shrinks into the room left of the panel.
    /// </summary>
    public float StageWidth { get; set; }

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

    /// <summary>
    /// From the world into the camera's space, where it looks along +Z. It follows the node until a component sets
    /// it, for a picture that no pose could give (a mirror's, say), and again after <see cref="ResetWorldToCamera"/>.
    /// </summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            if (fixedWorldToCamera is { } fixedMatrix)
                return fixedMatrix;
            Matrix4x4.Invert(Pose(), out var worldToCamera);
            return worldToCamera;
        }
        set => fixedWorldToCamera = value;
    }

    /// <summary>
    /// From the camera's space to the picture, for the size it draws at now. Like <see cref="WorldToCamera"/>, a
    /// component may fix it until <see cref="ResetProjection"/>.
    /// </summary>
    public Matrix4x4 Projection
    {
        get => fixedProjection ?? LensProjection(PictureSize(ScreenSize));
        set => fixedProjection = value;
    }

    public void ResetWorldToCamera() => fixedWorldToCamera = null;

    public void ResetProjection() => fixedProjection = null;

    /// <summary>
    /// The projection with its near plane turned to lie in a plane of the camera's space, (x, y, z) its normal towards
    /// what is to be seen and w its offset; the far plane leans to keep the whole picture inside. It keeps what lies
    /// behind a mirror out of the mirror's picture.
    /// </summary>
    public Matrix4x4 ObliqueProjection(Vector4 plane) => Oblique(Projection, plane);

    /// <summary>Draws the camera's picture once, now, while a frame is being filled, even if the camera is off.</summary>
    public void Render() => World.Scenery.Render(this);

    /// <summary>Where a point is in the picture: from (0, 0) at the bottom left to (1, 1), and in z how far ahead.</summary>
    public Vector3 ToPicture(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint - Node.Position, Quaternion.Inverse(Node.Rotation));
        var picture = PictureSize(ScreenSize);
        return new((seen.AsVector2() / HalfSizeAt(seen.Z, picture) + Vector2.One) / 2 + Slide(picture), seen.Z);
    }

    /// <summary>How far the picture reaches above its middle at a distance ahead, for the size it draws at now.</summary>
    public float HalfHeightAt(float distance) => HalfSizeAt(distance, PictureSize(ScreenSize)).Y;

    /// <summary>The ray that leaves the camera through a point of the picture.</summary>
    public Ray RayThrough(Vector2 picturePoint)
    {
        var picture = PictureSize(ScreenSize);
        var offset = ((picturePoint - Slide(picture)) * 2 - Vector2.One) * HalfSizeAt(1, picture);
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
        var background = Background ?? (Target == null ? null : Color.Clear);
        var projection = fixedProjection ?? LensProjection(PictureSize(screenSize));
        if (fixedWorldToCamera is { } worldToCamera)
            view.Begin(Target, background, worldToCamera, projection, Far, air, fromWorld: true);
        else
            view.Begin(Target, background, Pose(), projection, Far, air);
        return view;
    }

    Matrix4x4 Pose() => Matrix4x4.CreateFromQuaternion(Node.Rotation) with { Translation = Node.Position };

    // Rows of System.Numerics matrices take row vectors, so the projection's "third row" is its third column here.
    internal static Matrix4x4 Oblique(Matrix4x4 projection, Vector4 plane)
    {
        var reach = new Vector4(projection.M14, projection.M24, projection.M34, projection.M44);

        // The corner of the picture's far end that lies farthest on the plane's side.
        Matrix4x4.Invert(projection, out var toCamera);
        var inPicture = Vector4.Transform(plane, Matrix4x4.Transpose(toCamera));
        var corner = Vector4.Transform(new Vector4(Math.Sign(inPicture.X), Math.Sign(inPicture.Y), 1, 1), toCamera);
        var across = Vector4.Dot(plane, corner);
        if (Math.Abs(across) < 1e-12f)
            return projection;
        var depth = plane * (2 * Vector4.Dot(reach, corner) / across) - reach;
        return projection with { M13 = depth.X, M23 = depth.Y, M33 = depth.Z, M43 = depth.W };
    }

    Vector2 PictureSize(Vector2 screenSize) => Target is { } target ? new(target.Width, target.Height) : screenSize;

    Vector2 HalfSizeAt(float distance, Vector2 picture) =>
        picture
        / picture.Y
        * (FlatHeight > 0 ? FlatHeight / 2 : distance * float.TanPi(FieldOfView / 360))
        * Widening(picture)
        / Room(picture);

    // A texture has the shape it was made with; only the screen's shape is unknown to whoever composed the stage.
    float Widening(Vector2 picture) =>
        Target == null && picture.X * Ui.UsualHeight < Ui.UsualWidth * picture.Y
            ? Ui.UsualWidth * picture.Y / (picture.X * Ui.UsualHeight)
            : 1;

    // How much smaller the stage is drawn than on the usual screen, about the picture's left edge, which the slide keeps
    // in place.
    float Room(Vector2 picture)
    {
        var width = picture.X / World.Ui.Scale;
        if (PanelWidth <= 0 || Target != null || width >= Ui.UsualWidth)
            return 1;
        var beside = Ui.UsualWidth - PanelWidth;
        var stage = StageWidth > 0 ? StageWidth : beside;
        var under = MathF.Max(0, stage - beside - (Ui.UsualWidth - width));
        var room = (width - PanelWidth + under) / width / (stage / Ui.UsualWidth);
        return room is > 0 and < 1 ? room : 1;
    }

    Vector2 Slide(Vector2 picture) => Shift + new Vector2((Room(picture) - 1) / 2, 0);

    // Depth runs from -1 at the near plane to 1 at the far one, as OpenGL has it.
    Matrix4x4 LensProjection(Vector2 picture)
    {
        var zoom = Vector2.One / HalfSizeAt(1, picture);
        var slide = Slide(picture);
        var projection = new Matrix4x4 { M11 = zoom.X, M22 = zoom.Y };
        var range = Far - Near;
        return FlatHeight > 0
            ? projection with
            {
                M33 = 2 / range,
                M43 = -(Far + Near) / range,
                M41 = 2 * slide.X,
                M42 = 2 * slide.Y,
                M44 = 1,
            }
            : projection with
            {
                M33 = (Far + Near) / range,
                M43 = -2 * Far * Near / range,
                M31 = 2 * slide.X,
                M32 = 2 * slide.Y,
                M34 = 1,
            };
    }
}
