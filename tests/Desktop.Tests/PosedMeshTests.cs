using SkiaSharp;

namespace Sixfold.Desktop.Tests;

public sealed class PosedMeshTests
{
    [Fact]
    public void Figures_that_share_a_mesh_each_show_their_own_pose_in_every_frame()
    {
        var world = new World(new ContentPack(), new Faults(_ => { }));
        world.Ui.Resize(96, 64);
        var eye = world.Root.AddChild("eye");
        eye.Position = new(0, 1, -6);
        eye.LookAt(Vector3.Zero);
        eye.Add(new Camera { Background = new Color(0.2f, 0.3f, 0.5f) });

        // One outlined mesh, so that each figure sends it to the device twice a frame, and a morph that lifts it.
        var mesh = Plate(new(0.9f, 0.5f, 0.2f, 1));
        var lifted = new Mesh(mesh.Vertices, mesh.Indices)
        {
            Morphs =
            [
                [.. mesh.Vertices.Select(_ => Vector3.UnitY)],
            ],
        };
        var shared = new Geometry(() => [(lifted, new Material())], ["lift"]);
        var left = world.Root.AddChild("left").Add(new MeshView(shared));
        var right = world.Root.AddChild("right").Add(new MeshView(shared));
        (left.Node.Position, right.Node.Position) = (new(-1.5f, 0, 0), new(1.5f, 0, 0));

        var frame = new Frame();
        using var kept = new Snapshots(smooth: false);
        // The right one then steps out, so that the left one's pose alone is sent, frame after frame.
        (float Left, float? Right)[] poses = [(0.5f, 1), (1, 0.5f), (1, 0.5f), (0.2f, null), (0.8f, null)];
        foreach (var (leftLift, rightLift) in poses)
        {
            left.SetMorph("lift", leftLift);
            right.SetMorph("lift", rightLift ?? 0);
            right.Tint = rightLift == null ? Color.Clear : Color.White;
            world.Draw(frame);
            var shown = Pixels(kept, frame);
            using var afresh = new Snapshots(smooth: false);
            Assert.Equal(Pixels(afresh, frame), shown);
            if (rightLift is { } lift)
                Assert.True(
                    leftLift > lift ? Top(shown, 0, 48) < Top(shown, 48, 96) : Top(shown, 48, 96) < Top(shown, 0, 48),
                    "the figure lifted higher reaches higher up the picture"
                );
        }
    }

    /// <summary>The first row from the top with anything on it between two columns.</summary>
    static int Top(byte[] pixels, int from, int to)
    {
        const int Width = 96;
        var ground = pixels.AsSpan(0, 4);
        for (var row = 0; row < pixels.Length / 4 / Width; row++)
        for (var column = from; column < to; column++)
            if (!pixels.AsSpan((row * Width + column) * 4, 4).SequenceEqual(ground))
                return row;
        return int.MaxValue;
    }

    static byte[] Pixels(Snapshots snapshots, Frame frame)
    {
        using var image = snapshots.Take(frame);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    /// <summary>A square of side 1 facing the camera, with its back, so that it has an outline.</summary>
    static Mesh Plate(Vector4 colour)
    {
        var paint = MeshVertex.Pack(colour);
        MeshVertex[] vertices =
        [
            .. new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(corner => new MeshVertex(
                new(corner.Item1 / 2f, corner.Item2 / 2f, 0),
                -Vector3.UnitZ,
                paint,
                default
            )),
            .. new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(corner => new MeshVertex(
                new(corner.Item1 / 2f, corner.Item2 / 2f, 0),
                Vector3.UnitZ,
                paint,
                default
            )),
        ];
        return new Mesh(vertices, [0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7]);
    }
}
