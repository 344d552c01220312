using System.Text.Json.Nodes;

namespace Sixfold.Forge;

/// <summary>Lays a figure out as the nodes and clips of a glTF model.</summary>
static class FigureModel
{
    /// <summary>The ground ring: its size tells an attacker how near to come.</summary>
    const string Ring = "xuankuang";

    public static Model Whole(Figure figure, IEnumerable<Motion> motions)
    {
        var model = Skinned(figure, "body");
        model.Nodes.AddRange(
            new ModelNode(ClipBaker.FaceNode)
            {
                Mesh = figure.Face,
                Morphs = figure.Expressions,
                Finish = new(Outline: 0),
            },
            new ModelNode("accept", Bones.Chest),
            new ModelNode("overhead", Position: new(0, NameHeight(figure), 0)),
            new ModelNode(Ring)
            {
                Mesh = Shapes.Lathe(16, (0.75f, 0.02f), (0.68f, 0.02f)).Glow(Palette.Gold),
                Scale = new(figure.Size),
                Finish = new(Outline: 0),
                Extras = new JsonObject { ["active"] = false },
            }
        );
        model.Clips.AddRange(motions.Select(motion => new ClipBaker(figure, motion).Bake()));
        return model;
    }

    /// <summary>The skeleton and the skin on it.</summary>
    public static Model Skinned(Figure figure, string skinName)
    {
        var model = new Model();
        model.Nodes.AddRange(
            figure.Skeleton.Select(bone => new ModelNode(bone.Name, bone.Parent, figure.OffsetOf(bone)))
        );
        model.Nodes.Add(new ModelNode(skinName) { Mesh = figure.Skin });
        return model;
    }

    /// <summary>Just above the head and what is on it.</summary>
    public static float NameHeight(Figure figure)
    {
        var head = figure.Sites[Place.Head];
        return MathF.Min(figure.Skin.Bounds.Max.Y, head.Origin.Y + head.Unit * 1.9f) + 0.2f * figure.Size;
    }
}
