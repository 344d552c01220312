using System.Numerics;

namespace Sixfold.Journeys;

/// <summary>Looks at where the screen's cameras draw a stage's things, from the frame's own lists of meshes.</summary>
static class StageWatch
{
    /// <summary>
    /// At a screen size, fails if a mesh of the world's named things is drawn under the widget of <paramref name="panel"/>
    /// or past its left edge; the screen gets its size back afterwards.
    /// </summary>
    public static void ClearOfPanel(Driver game, string panel, (int Width, int Height) size, params string[] things)
    {
        var was = game.World.Ui.Screen.Size;
        game.Do($"resize to {size.Width}x{size.Height}", () => game.World.Ui.Resize(size.Width, size.Height))
            .Wait(0.1f);
        var edge = game.Node(panel).Widget.ScreenRect.Min.X;
        foreach (var thing in things)
        {
            var right = RightmostPixel(game, game.World.Find(thing)!);
            game.Expect(right is { } drawn && drawn < edge, $"{thing} drawn left of {panel} at {size.Width}: {right}");
        }
        game.Do("resize back", () => game.World.Ui.Resize((int)was.X, (int)was.Y)).Wait(0.1f);
    }

    /// <summary>
    /// The rightmost pixel of the screen where the meshes below a node are drawn, or none if none are; a mesh that other
    /// things share is looked at wherever it is drawn.
    /// </summary>
    static float? RightmostPixel(Driver game, Node node)
    {
        var meshes = node.GetAllInTree<MeshView>().SelectMany(view => view.Geometry.Pieces, (_, piece) => piece.Mesh);
        var own = meshes.ToHashSet();
        var frame = new Frame();
        game.World.Draw(frame);
        float? right = null;
        foreach (var view in frame.Views.Where(view => view.Target == null))
        {
            var toPicture = view.WorldToCamera * view.Projection;
            foreach (var draw in view.Solids.Concat(view.Sheers).Where(draw => own.Contains(draw.Mesh)))
            foreach (var vertex in draw.Deformed ?? draw.Mesh.Vertices)
            {
                var seen = Vector4.Transform(Vector3.Transform(vertex.Position, draw.ToWorld), toPicture);
                if (seen.W > 0)
                    right = MathF.Max(right ?? float.MinValue, (seen.X / seen.W + 1) / 2 * frame.Width);
            }
        }
        return right;
    }
}
