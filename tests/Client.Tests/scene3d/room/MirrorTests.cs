/*
 * Draws a small world with a floor mirror and checks the reflection's mathematics, its extra
 * views, and the life of its texture and cameras. Each test starts from the same mirror and eye
 * camera; Draw renders one frame and gives back its views, in which a reflection has the mirror's
 * texture as target and comes before the eye's view, whose target is null. Several tests also
 * check that state shared by the whole scene, such as inverted culling, the pixel lights and
 * s_InsideRendering, is back to normal after the frame.
 */
namespace Sixfold.Client.Tests;

public class MirrorTests
{
    readonly World world = new(new ContentPack(), new Faults(_ => { }));
    readonly Frame frame = new();
    readonly Camera camera;
    readonly Node surface;
    readonly MirrorReflection mirror;
    readonly ScreenTexture slot = new();

    // A floor mirror at the origin, looked at from above and in front of it.
    public MirrorTests()
    {
        world.Ui.Resize(1200, 600);
        camera = Eye("eye", new(0, 2, -4));
        surface = world.Root.AddChild("floor");
        // The material and the test share this slot, so a test can see which texture the mirror
        // put up for the surface to show.
        surface.Add(new MeshView(new Geometry(Pane, new Material { Reflection = slot })));
        mirror = surface.Add(new MirrorReflection());
    }

    [Fact]
    public void The_reflection_matrix_mirrors_points_in_the_plane_and_turns_directions_about()
    {
        var normal = Vector3.Normalize(new(1, 2, -2));
        var onPlane = new Vector3(0.5f, 1, 3);
        // A plane is a normal and a distance d with n·p + d = 0, so d is minus the dot product of
        // the normal with any point on it.
        var matrix = MirrorReflection.CalculateReflectionMatrix(new(normal, -Vector3.Dot(normal, onPlane)));

        Near(onPlane, Vector3.Transform(onPlane, matrix));
        Near(onPlane - normal * 1.5f, Vector3.Transform(onPlane + normal * 1.5f, matrix));
        Near(-normal, Vector3.TransformNormal(normal, matrix));
        // Mirroring twice must bring each point back, so the matrix times itself is the identity.
        var twice = matrix * matrix;
        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 4; column++)
            Assert.Equal(row == column ? 1 : 0, twice[row, column], 5);
    }

    [Fact]
    public void The_camera_space_plane_lies_at_the_pushed_surface_and_faces_the_given_side()
    {
        var pos = new Vector3(0, 1, 2);
        var toCamera = camera.WorldToCamera;
        var plane = mirror.CameraSpacePlane(camera, pos, Vector3.UnitY, 1);

        Assert.Equal(0, Side(plane, pos + Vector3.UnitY * mirror.m_ClipPlaneOffset), 4);
        // The plane is pushed 0.07 along the normal, so a point 0.57 up lies 0.5 before it. With
        // the side given as -1 the same point comes out at -0.5.
        Assert.Equal(0.5f, Side(plane, pos + Vector3.UnitY * 0.57f), 4);
        Assert.Equal(
            -0.5f,
            Side(mirror.CameraSpacePlane(camera, pos, Vector3.UnitY, -1), pos + Vector3.UnitY * 0.57f),
            4
        );

        // A normal too short to have a direction gives no plane at all.
        Assert.Equal(Vector3.Zero, mirror.CameraSpacePlane(camera, pos, new(0, 1e-6f, 0), 1).AsVector3());

        float Side(Vector4 p, Vector3 world) => Vector4.Dot(p, new Vector4(Vector3.Transform(world, toCamera), 1));
    }

    [Theory]
    [InlineData(false, 0.07f)]
    [InlineData(true, -0.07f)] // Facing down, seen from below: the planes are pushed down.
    public void The_reflection_camera_sees_the_world_mirrored_in_the_surface_and_nothing_behind_it(
        bool flip,
        float plane
    )
    {
        mirror.flipYAxis = flip;
        if (flip)
        {
            camera.Node.Position = new(0, -2, -4);
            camera.Node.LookAt(Vector3.Zero);
        }
        // One point on either side of the mirror. Which of them belongs in the picture depends on
        // flip, as the eye then looks from below.
        var above = new Vector3(0.3f, 1.5f, 1);
        var below = new Vector3(0.3f, -0.6f, 1);

        var views = Draw();

        var reflected = Assert.Single(mirror.m_ReflectionCameras).Value;
        var picture = reflected.WorldToCamera * reflected.Projection;
        // Mirroring in the height p turns y into 2p - y: with the plane at 0.07, the point at 1.5
        // goes to -1.36. The eye must see that mirrored point just where the reflection camera
        // sees the real one.
        Near(
            Vector3.Transform(above with { Y = 2 * plane - above.Y }, camera.WorldToCamera),
            Vector3.Transform(above, reflected.WorldToCamera)
        );
        var seen = (flip ? below : above, flip ? above : below);
        Assert.True(InFrontOfNear(seen.Item1), "what stands before the mirror is in its picture");
        Assert.False(InFrontOfNear(seen.Item2), "what lies behind it is cut away");
        Assert.Equal([mirror.m_ReflectionTexture, null], views.Select(view => view.Target));
        // A mirrored view turns the winding of triangles round, so culling is inverted for the
        // reflection and for it alone.
        Assert.Equal([true, false], views.Select(view => view.InvertsCulling));
        Assert.Same(mirror.m_ReflectionTexture, slot.Texture);
        Assert.False(world.Scenery.InvertCulling);

        bool InFrontOfNear(Vector3 point)
        {
            var clip = Vector4.Transform(new Vector4(point, 1), picture);
            // In clip space the near plane is z = -w. The reflection's projection has this plane
            // laid on the mirror's surface, so a point behind the mirror fails the test although
            // the camera looks its way.
            return clip.Z >= -clip.W;
        }
    }

    [Fact]
    public void Each_camera_gets_its_own_reflection_camera_and_the_texture_is_remade_only_for_a_new_size()
    {
        var other = Eye("side", new(3, 1, 0));
        Draw();
        var first = mirror.m_ReflectionTexture!;
        // A copy, so that the comparison after the second draw is with the cameras as they were
        // and not with the live dictionary itself.
        var cameras = mirror.m_ReflectionCameras.ToDictionary();
        Draw();

        Assert.Equal(2, cameras.Count);
        Assert.NotSame(cameras[camera], cameras[other]);
        Assert.Equal(cameras, mirror.m_ReflectionCameras);
        Assert.Same(first, mirror.m_ReflectionTexture);
        Assert.Equal((256, 256), (first.Width, first.Height));

        // The new size takes effect at the next draw, which disposes the old texture and notes the
        // size it made.
        mirror.m_TextureSize = 128;
        Draw();
        Assert.True(first.IsDisposed);
        Assert.Equal((128, 128), (mirror.m_ReflectionTexture!.Width, mirror.m_ReflectionTexture.Height));
        Assert.Equal(128, mirror.m_OldReflectionTextureSize);
    }

    [Fact]
    public void Once_its_texture_and_camera_are_made_a_still_frame_allocates_nothing()
    {
        // The first draws make the texture, the camera and whatever grows to its working size. The
        // count is for this thread alone, so other threads cannot disturb it.
        Draw();
        Draw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("component")]
    [InlineData("renderer")]
    [InlineData("material")]
    public void A_mirror_that_is_off_or_has_nothing_to_show_on_renders_nothing(string missing)
    {
        if (missing == "component")
            mirror.Enabled = false;
        else if (missing == "renderer")
            surface.Get<MeshView>()!.Enabled = false;
        else
        {
            // A mirror on a mesh without geometry or material. The usual surface is switched off,
            // or its own reflection would be counted.
            var bare = world.Root.AddChild("bare");
            bare.Add(new MeshView(new Geometry(() => [], [])));
            bare.Add(new MirrorReflection());
            surface.Active = false;
        }

        var views = Draw();

        Assert.Equal([null], views.Select(view => view.Target));
        Assert.DoesNotContain(world.Root.Children, node => node.Name.StartsWith("Mirror Refl Camera"));
    }

    [Fact]
    public void Mirrors_facing_each_other_reflect_one_deep_with_the_pixel_lights_off_meanwhile()
    {
        // Hangs above the eye and faces down by flipYAxis, as Pane's normals point up; the eye at
        // height 2 is thus between the two mirrors.
        var ceiling = world.Root.AddChild("ceiling");
        ceiling.Position = new(0, 3, 0);
        var ceilingSlot = new ScreenTexture();
        ceiling.Add(new MeshView(new Geometry(Pane, new Material { Reflection = ceilingSlot })));
        var other = ceiling.Add(new MirrorReflection { flipYAxis = true });
        var probe = world.Root.AddChild("probe").Add(new Probe());

        var views = Draw();

        // Each mirror draws one picture for the eye; neither draws one inside the other's.
        Assert.Equal([mirror.m_ReflectionTexture, other.m_ReflectionTexture, null], views.Select(view => view.Target));
        Assert.Single(mirror.m_ReflectionCameras);
        Assert.Single(other.m_ReflectionCameras);
        // The probe is drawn once per view: in both reflections with the pixel lights at 0, then
        // for the eye with the 4 restored.
        Assert.Equal([(true, 0), (true, 0), (false, 4)], probe.Seen);
        Assert.False(MirrorReflection.s_InsideRendering);
        Assert.Equal(4, world.Scenery.PixelLightCount);

        (mirror.m_DisablePixelLights, other.m_DisablePixelLights) = (false, false);
        probe.Seen.Clear();
        Draw();
        Assert.Equal([(true, 4), (true, 4), (false, 4)], probe.Seen);
    }

    [Fact]
    public void A_reflection_that_fails_leaves_the_surface_drawn_and_later_mirrors_free_to_reflect()
    {
        // A size of 0 makes the reflection fail part of the way through, when the shared state has
        // to be put back all the same.
        mirror.m_TextureSize = 0;

        var views = Draw();

        Assert.Single(views);
        Assert.Single(views[0].Solids);
        Assert.False(MirrorReflection.s_InsideRendering);
        Assert.False(world.Scenery.InvertCulling);

        mirror.m_TextureSize = 64;
        // Two views again, the reflection and the eye's: the failure has not left the mirror
        // barred from later frames.
        Assert.Equal(2, Draw().Count);
    }

    [Fact]
    public void Switching_the_mirror_off_frees_its_texture_and_cameras_and_on_again_makes_them_anew()
    {
        Draw();
        var (texture, reflected) = (mirror.m_ReflectionTexture!, mirror.m_ReflectionCameras[camera]);

        mirror.Enabled = false;
        Assert.True(texture.IsDisposed);
        Assert.Null(mirror.m_ReflectionTexture);
        Assert.Empty(mirror.m_ReflectionCameras);
        // The reflection camera's node hangs from the world's root, not from the mirror, so it has
        // to be removed by itself.
        Assert.DoesNotContain(reflected.Node, world.Root.Children);

        mirror.Enabled = true;
        Draw();
        Assert.NotSame(texture, mirror.m_ReflectionTexture);
        Assert.NotSame(reflected, mirror.m_ReflectionCameras[camera]);
    }

    /// <summary>
    /// The one Frame serves all draws of a test, so read the views before drawing again.
    /// </summary>
    List<SceneView> Draw()
    {
        world.Draw(frame);
        return frame.Views;
    }

    Camera Eye(string name, Vector3 position)
    {
        var eye = world.Root.AddChild(name);
        eye.Position = position;
        eye.LookAt(Vector3.Zero);
        return eye.Add(new Camera());
    }

    /// <summary>
    /// One triangle in the plane y = 0 with its normals up; floor and ceiling share it, as a node's
    /// position places it.
    /// </summary>
    static readonly Mesh Pane = new(
        [
            new(new(-1, 0, -1), Vector3.UnitY, uint.MaxValue, default),
            new(new(-1, 0, 1), Vector3.UnitY, uint.MaxValue, default),
            new(new(1, 0, 1), Vector3.UnitY, uint.MaxValue, default),
        ],
        [0, 1, 2]
    );

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>Notes, each time a camera draws it, whether a reflection is being drawn and the pixel lights.</summary>
    sealed class Probe : Visual
    {
        public List<(bool, int)> Seen { get; } = [];

        /// <summary>
        /// Called for each view that shows the probe, so Seen follows the order in which the views
        /// are drawn.
        /// </summary>
        protected override void Draw(SceneView view) =>
            Seen.Add((MirrorReflection.s_InsideRendering, World.Scenery.PixelLightCount));
    }
}
