/*
 * Checks that a renderer which keeps a picture of the unmoving stage draws exactly what a new
 * renderer would. One Snapshots lives through a series of frames while another is made for each
 * frame; their pixels must match, and their draw calls show when the kept picture was used. The
 * scene is a box on a slab under one camera, and each frame changes one thing.
 */
using SkiaSharp;

namespace Sixfold.Desktop.Tests;

public sealed class StillStageTests
{
    readonly World world = new(new ContentPack(), new Faults(_ => { }));
    readonly Frame frame = new();
    readonly Node eye;
    readonly Node box;
    readonly MeshView ground;

    // A box on a slab, seen from above and in front; both outlined.
    public StillStageTests()
    {
        world.Ui.Resize(96, 64);
        eye = world.Root.AddChild("eye");
        eye.Position = new(0, 3, -6);
        eye.LookAt(Vector3.Zero);
        eye.Add(new Camera { Background = new Color(0.2f, 0.3f, 0.5f) });

        // The slab is 0.2 high and centred at -0.6, so its top lies at -0.5, just where the
        // underside of the unit box is.
        var slab = world.Root.AddChild("slab");
        (slab.Position, slab.LocalScale) = (new(0, -0.6f, 0), new(6, 0.2f, 6));
        ground = slab.Add(new MeshView(new Geometry(Box(new(0.4f, 0.7f, 0.3f, 1)), new Material())));

        box = world.Root.AddChild("box");
        box.Add(new MeshView(new Geometry(Box(new(0.9f, 0.5f, 0.2f, 1)), new Material())));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_stage_shows_what_drawing_it_afresh_shows_and_follows_every_change(bool smooth)
    {
        (string What, Action Change)[] frames =
        [
            ("first sight", () => { }),
            ("the box moves on the stage that stood", () => box.Position += new Vector3(0.4f, 0, 0)),
            ("the box moves again", () => box.Position += new Vector3(0, 0, 0.5f)),
            ("the stage changes", () => ground.Tint = new Color(1, 0.6f, 0.6f)),
            ("the camera moves", () => eye.Position += new Vector3(0.5f, 0, 0)),
            ("the camera stands", () => box.Position -= new Vector3(0.8f, 0, 0)),
            ("and stands", () => box.Position += new Vector3(0, 0, 0.3f)),
        ];
        // This one must outlive the loop, since what it keeps from earlier frames is the thing
        // under test.
        using var kept = new Snapshots(smooth);
        var fewerCalls = new List<string>();
        foreach (var (what, change) in frames)
        {
            change();
            world.Draw(frame);
            var shown = Pixels(kept);
            using var afresh = new Snapshots(smooth);
            Assert.True(Pixels(afresh).SequenceEqual(shown), $"{what}: the picture differs from one drawn afresh");
            // Equal pixels alone would not show that anything was kept; fewer draw calls than a
            // fresh renderer needs do.
            if (kept.Renderer.DrawCalls < afresh.Renderer.DrawCalls)
                fewerCalls.Add(what);
        }

        // The stage comes from its picture once it and the camera have stood for a frame, and until either changes.
        Assert.Equal(["the box moves again", "and stands"], fewerCalls);
    }

    byte[] Pixels(Snapshots snapshots)
    {
        using var image = snapshots.Take(frame);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    /// <summary>A cube of side 1 about the origin, its faces turned outwards.</summary>
    internal static Mesh Box(Vector4 colour)
    {
        var paint = MeshVertex.Pack(colour);
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        foreach (var side in new[] { normal, -normal })
        {
            var across = Other(side);
            // Across, up and side form a right-handed set, so the corners run the same way round
            // on every face as seen from outside. For side +X, across is +Y and up is +Z, and the
            // first corner is (0.5, -0.5, -0.5).
            var up = Vector3.Cross(side, across);
            var first = vertices.Count;
            foreach (var (a, b) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                vertices.Add(new((side + across * a + up * b) / 2, side, paint, default));
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh([.. vertices], [.. indices]);

        static Vector3 Other(Vector3 side) =>
            Math.Abs(side.X) > 0 ? new(0, side.X, 0)
            : Math.Abs(side.Y) > 0 ? new(0, 0, side.Y)
            : new(side.Z, 0, 0);
    }
}
