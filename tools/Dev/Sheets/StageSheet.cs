/*
 * Pictures the scenes outside "/parts/" and two interface templates through their cameras. For
 * each, Draw builds the scene without scripts, Populate adds figures, and Switch yields the
 * cameras one at a time. Each view is saved on its own under "stages" and kept as a cell of the
 * final sheet, and the scene is removed before the next is built.
 */
using SkiaSharp;

namespace Sixfold.Dev;

/// <summary>Every scene through each of its cameras, with figures where the game will stand them.</summary>
public sealed class StageSheet : Sheet
{
    static readonly string[] Heroes = ["kessa", "aurel", "neve", "fenn", "lumi"];
    static readonly string[] Stages = ["ui/map_root", "ui/reward_show"];
    static readonly string[] Foes = ["gloop", "sentry", "puffcap", "tusker", "dusk_wolf"];

    static readonly Dictionary<string, string> FigureAtMarker = new()
    {
        ["heroine"] = "mm",
        ["call_unit"] = "ember",
        ["unit_root"] = "sigrid",
    };

    public override string Name => "stages";

    public override void Draw(string folder)
    {
        using var studio = new Studio();
        var content = studio.World.Content;
        var scenes = content.Below("scenes", ".xml").Where(file => !file.Path.Contains("/parts/"));
        var cells = new List<(string, SKImage)>();
        foreach (var scene in scenes.Concat(Stages.Select(path => content.Require(path, ".xml"))))
        {
            var root = studio.BuildWithoutScripts(scene.GamePath);
            Populate(studio, root);
            // Switch is lazy, so this body runs while just the yielded camera is enabled.
            // Collecting the cameras into a list first would leave the last one on for every shot.
            foreach (var camera in Switch(root))
            {
                studio.World.Step(Studio.FrameSeconds);
                var caption = $"{scene.Name}.{camera.Node.Name}";
                studio.Snapshots.Save(studio.Compose(), Path.Combine(folder, "stages", caption + ".png"));
                cells.Add((caption, studio.Take()));
            }
            root.Remove();
        }
        ContactSheet.Write(Path.Combine(folder, "stages.png"), cells, columns: 4, cellWidth: 480);
    }

    static void Populate(Studio studio, Node root)
    {
        foreach (var (marker, figure) in FigureAtMarker)
            if (root.Search(marker) is { } place)
                studio.Build($"""<Model src="unit/{figure}" clip="ready" shadow="0.6" />""").Parent = place;
        // Only a scene with a "terrain" node gets the two battle lines.
        if (root.Find("terrain") is null)
            return;
        // One index serves both sides, so Foes needs at least as many names as Heroes. Slots 0 to
        // 2 fill the first row and 3 and 4 the second.
        for (var slot = 0; slot < Heroes.Length; slot++)
        {
            // As children of the scene's root, the figures leave with it.
            studio.Stand($"unit/{Heroes[slot]}", side: 0, slot).Parent = root;
            studio.Stand($"unit/{Foes[slot]}", side: 1, slot).Parent = root;
        }
    }

    /// <summary>Switches on, one after another and alone, each camera that sees the scene itself.</summary>
    static IEnumerable<Camera> Switch(Node root)
    {
        var cameras = root.GetAllInTree<Camera>(includeInactive: true);
        foreach (var camera in cameras.Where(camera => camera.Layers.Has(0) || camera.Background != null))
        {
            cameras.ForEach(other => other.Enabled = other == camera);
            // Wakes the camera's node and its ancestors below the root, since a camera may sit in
            // an inactive branch. They stay active for the cameras that follow.
            for (var node = camera.Node; node != root; node = node.Parent!)
                node.Active = true;
            yield return camera;
        }
    }
}
