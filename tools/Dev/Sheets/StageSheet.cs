using SkiaSharp;

namespace Sixfold.Dev;

/// <summary>Every scene through each of its cameras, with fighters on those that are fought on.</summary>
public sealed class StageSheet : Sheet
{
    public override string Name => "stages";

    public override void Draw(string folder)
    {
        using var studio = new Studio();
        var figures = new Queue<string>(Enumerable.Repeat(studio.Figures(), 20).SelectMany(all => all));
        var cells = new List<(string, SKImage)>();
        foreach (
            var scene in studio.World.Content.Below("scenes", ".xml").Where(file => !file.Path.Contains("/parts/"))
        )
        {
            var root = studio.BuildWithoutScripts(scene.GamePath);
            for (var i = 0; root.Find("terrain") != null && i < 9 && figures.TryDequeue(out var figure); i++)
                studio.Stand(figure, side: i % 2, slot: i / 2).Parent = root;

            var cameras = root.GetAllInTree<Camera>(includeInactive: true);
            foreach (var camera in cameras)
            {
                cameras.ForEach(other => other.Enabled = other == camera);
                for (var node = camera.Node; node != root; node = node.Parent!)
                    node.Active = true;
                studio.World.Step(Studio.FrameSeconds);
                var caption = cameras.Count > 1 ? $"{scene.Name}.{camera.Node.Name}" : scene.Name;
                studio.Snapshots.Save(studio.Compose(), Path.Combine(folder, "stages", caption + ".png"));
                cells.Add((caption, studio.Take()));
            }
            root.Remove();
        }
        ContactSheet.Write(Path.Combine(folder, "stages.png"), cells, columns: 3, cellWidth: 640);
    }
}
