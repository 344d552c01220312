/*
 * Draws a small scene and reads its pixels back to check two settings of a single MeshView:
 * whether it receives shadows, and a back light of its own. The constructor sets up the camera,
 * the ground slab and a content pack with the models; each test then adds a shadow caster or two
 * balls. Shown and GreenEdges draw the world into the one shared Frame before they take a
 * snapshot, so a property changed between two calls shows in the second.
 */
using SkiaSharp;

namespace Sixfold.Desktop.Tests;

/// <summary>What a figure's meshes may be given apart from the scene's light: a back light, and no shadows.</summary>
public sealed class OwnLightTests
{
    const int Width = 192;
    const int Height = 128;
    const string Disc = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-1 -1 2 2"><circle r="1"/></svg>""";

    readonly World world;
    readonly Frame frame = new();
    readonly Camera camera;
    readonly MeshView ground;

    // A slab seen from above and in front.
    public OwnLightTests()
    {
        var ball = new Forge.Model
        {
            Nodes = { new("ball") { Mesh = Forge.Shapes.Ball(0.7f, 16).Paint(new Vector3(0.8f, 0.75f, 0.7f)) } },
        };
        // The model called nothing has a root without a mesh, so a figure made from it can cast a
        // shadow patch without hiding the ground beneath.
        var content = new ContentPack()
            .With("effect/shadow.svg", Disc)
            .With("unit/ball.glb", ball.ToGlb())
            .With("unit/nothing.glb", new Forge.Model { Nodes = { new("root") } }.ToGlb());
        world = new World(content, new Faults(_ => { }));
        world.Ui.Resize(Width, Height);
        var eye = world.Root.AddChild("eye");
        eye.Position = new(0, 3, -6);
        eye.LookAt(Vector3.Zero);
        camera = eye.Add(new Camera { Background = new Color(0.2f, 0.3f, 0.5f) });

        // The centre is sunk by 0.1, half the height scale of 0.2, which puts the top of a unit
        // box at height 0.
        var slab = world.Root.AddChild("slab");
        (slab.Position, slab.LocalScale) = (new(0, -0.1f, 0), new(6, 0.2f, 6));
        ground = slab.Add(new MeshView(new Geometry(StillStageTests.Box(new(0.4f, 0.7f, 0.3f, 1)), new Material())));
    }

    [Fact]
    public void A_mesh_that_receives_no_shadows_shows_none_where_a_patch_lies_over_it_also_when_it_stands_still()
    {
        var caster = world.Root.AddChild("caster").Add(new Model { Src = "unit/nothing" });
        var under = Pixel(caster.Node.Position);
        // One Snapshots serves all four pictures, so whatever it keeps from one draw to the next
        // is tested too.
        using var kept = new Snapshots(smooth: false);

        var plain = Shown(kept, under);
        caster.Shadow = 1;
        var shaded = Shown(kept, under);
        ground.ReceivesShadows = false;
        var moved = Shown(kept, under);
        // Nothing has changed since the last draw, so this covers the mesh at rest, after the draw
        // that followed the change.
        var stood = Shown(kept, under);

        // The sums run over the four bytes of one pixel; the margin of 10 keeps a mere rounding
        // difference from passing as a shadow.
        Assert.True(shaded.Sum(part => part) < plain.Sum(part => part) - 10, "the patch darkens the ground");
        Assert.Equal(plain, moved);
        Assert.Equal(plain, stood);
    }

    [Fact]
    public void A_back_light_of_its_own_colours_one_meshs_edges_and_not_those_of_others_of_its_model()
    {
        var (left, right) = (Ball(new(-1.3f, 0.8f, 0)), Ball(new(1.3f, 0.8f, 0)));
        using var snapshots = new Snapshots(smooth: false);
        // Without a back light nothing in the scene counts as pure green, not even the greenish
        // slab, so later counts come from the light alone.
        Assert.Equal((0, 0), GreenEdges(snapshots));

        (right.Back, right.BackColour) = (1, new Color(0, 1, 0));
        var (onLeft, onRight) = GreenEdges(snapshots);
        Assert.Equal(0, onLeft);
        Assert.True(onRight > 10, $"{onRight} pixels of the right ball's edge are green");

        right.Back = null;
        Assert.Equal((0, 0), GreenEdges(snapshots));
        // Both balls come from the same model source, yet setting the right one's light has left
        // the left one's unset.
        Assert.Null(left.Back);
    }

    /// <summary>
    /// Each call adds a figure of its own, and the mesh is found by the name its node has in the
    /// model. Positions left and right of the middle keep each ball in its own half of the picture,
    /// as GreenEdges expects.
    /// </summary>
    MeshView Ball(Vector3 at)
    {
        var node = world.Root.AddChild("figure");
        node.Position = at;
        node.Add(new Model { Src = "unit/ball" });
        return node.Child<MeshView>("ball");
    }

    (int X, int Y) Pixel(Vector3 point)
    {
        var pixel = world.Ui.ToPixels(camera.ToUnits(point));
        return ((int)pixel.X, (int)pixel.Y);
    }

    byte[] Shown(Snapshots snapshots, (int X, int Y) at)
    {
        world.Draw(frame);
        using var image = snapshots.Take(frame);
        using var bitmap = SKBitmap.FromImage(image);
        // Pixels lie row after row, four bytes each: the one at (96, 64) starts at (64 * 192 + 96)
        // * 4 = 49536.
        return bitmap.Bytes.AsSpan((at.Y * Width + at.X) * 4, 4).ToArray();
    }

    /// <summary>How many pixels are wholly the back light's green, on the left half of the picture and on the right.</summary>
    (int Left, int Right) GreenEdges(Snapshots snapshots)
    {
        world.Draw(frame);
        using var image = snapshots.Take(frame);
        using var bitmap = SKBitmap.FromImage(image);
        var (left, right) = (0, 0);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            if (bitmap.GetPixel(x, y) is { Red: < 8, Green: > 247, Blue: < 8 })
            {
                if (x < Width / 2)
                    left++;
                else
                    right++;
            }
        return (left, right);
    }
}
