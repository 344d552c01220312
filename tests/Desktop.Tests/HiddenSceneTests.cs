using SkiaSharp;

namespace Sixfold.Desktop.Tests;

public sealed class HiddenSceneTests
{
    readonly World world = new(Checkout.Pack(), new Faults(_ => { }));
    readonly Frame frame = new();
    readonly Node box;
    readonly Widget cover;

    // A box seen by the screen's camera, under a full-screen picture that hides the scene, as a loading screen does.
    public HiddenSceneTests()
    {
        var eye = world.Root.AddChild("eye");
        eye.Position = new(0, 2, -5);
        eye.LookAt(Vector3.Zero);
        eye.Add(new Camera { Background = new Color(0.2f, 0.3f, 0.5f) });
        box = world.Root.AddChild("box");
        box.Add(new MeshView(new Geometry(StillStageTests.Box(new Vector4(0.9f, 0.5f, 0.2f, 1)), new Material())));
        cover = world
            .Templates.Parse("""<Box anchor="fill" fit="cover" sprite="loading_dusk" hides_scene="true"/>""")
            .Instantiate(world.Ui.Root)
            .Widget;
    }

    [Theory]
    [InlineData(96, 64)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void What_the_cover_hides_is_readied_not_drawn_and_every_frame_looks_as_if_drawn_in_full(
        int width,
        int height
    )
    {
        world.Ui.Resize(width, height);
        // Null where the stage may come from its picture, which takes no drawing of the scene either.
        (string What, Action Change, bool Hidden, bool? SceneDrawn)[] frames =
        [
            ("first sight, which readies the device under the cover", () => { }, true, true),
            ("the cover fades", () => cover.Alpha = 0.5f, false, true),
            ("the cover is back", () => cover.Alpha = 1, true, false),
            ("the box moves under the cover", () => box.Position += new Vector3(0.3f, 0, 0), true, false),
            // A figure that faded in under the cover has its first solid frame drawn there, where it costs nobody.
            ("the box fades in under the cover", () => Box.Tint = Color.White with { A = 0.5f }, true, true),
            ("it fades on", () => Box.Tint = Color.White with { A = 0.8f }, true, false),
            ("it stands whole", () => Box.Tint = Color.White, true, true),
            ("it stands on", () => { }, true, false),
            ("the cover shrinks", () => cover.Node.LocalScale = new(0.9f, 0.9f, 1), false, true),
            ("the cover is back", () => cover.Node.LocalScale = Vector3.One, true, false),
            ("the cover goes", () => cover.Active = false, false, null),
        ];
        using var kept = new Snapshots(smooth: false);
        foreach (var (what, change, hidden, sceneDrawn) in frames)
        {
            change();
            world.Draw(frame);
            Assert.True(frame.HidesScene == hidden, $"{what}: the scene is {(hidden ? "not " : "")}hidden");
            var shown = Pixels(kept);
            if (sceneDrawn is { } drawn)
                Assert.True(kept.Renderer.DrawCalls > 1 == drawn, $"{what}: the scene is {(drawn ? "not " : "")}drawn");

            // Drawn in full, as a renderer that had never seen it draws it.
            frame.HidesScene = false;
            using var afresh = new Snapshots(smooth: false);
            Assert.True(Pixels(afresh).SequenceEqual(shown), $"{what}: the picture differs from one drawn in full");
        }
    }

    MeshView Box => box.Get<MeshView>()!;

    byte[] Pixels(Snapshots snapshots)
    {
        using var image = snapshots.Take(frame);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
