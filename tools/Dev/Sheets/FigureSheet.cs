/*
 * Draws three sets of sheets on one stage: the fighting figures in three views each, the unit/mm
 * model in its costumes and expressions, and the clips of the filmed names as strips of frames.
 * The iterators yield pictures as the sheets ask for them. Each shot builds its own model and
 * camera, poses, steps the world, takes the picture and removes both, so nothing of it stands in
 * the next one.
 */
using SkiaSharp;

namespace Sixfold.Dev;

/// <summary>Every fighter from the front, from the side and in mid-attack; and the clips of a few, frame by frame.</summary>
public sealed class FigureSheet : Sheet
{
    const int Side = 300;
    /// <summary>
    /// At three views a figure this makes 45 cells, which fill five rows of nine with three figures
    /// to a row.
    /// </summary>
    const int FiguresInSheet = 15;
    /// <summary>
    /// A time passed to Animator.Play, not a share of the clip's length.
    /// </summary>
    const float MidAttack = 0.38f;
    static readonly string[] Filmed = ["kessa", "ember", "fenn", "dusk_wolf", "gloop", "flitter", "mm"];

    /// <summary>
    /// Each entry names pieces under "unit/". The first also dresses the expression shots, so its
    /// place matters, and the empty one shows the model with nothing added.
    /// </summary>
    static readonly string[][] Costumes =
    [
        ["outfit_navigator", "hair_long"],
        ["outfit_navigator", "hair_long", "hat_beret"],
        ["outfit_gala", "hair_buns", "hat_star"],
        ["outfit_explorer", "hair_ponytail", "hat_sun"],
        [],
    ];

    public override string Name => "figures";

    public override void Draw(string folder)
    {
        using var studio = new Studio();
        studio.Build("""<Include src="scenes/stage" stage="dusk" />""");
        foreach (var (index, figures) in studio.Figures().Chunk(FiguresInSheet).Index())
            ContactSheet.Write(
                Path.Combine(folder, $"figures-{index + 1}.png"),
                [.. figures.SelectMany(figure => Views(studio, figure))],
                columns: 9,
                cellWidth: 210
            );
        ContactSheet.Write(
            Path.Combine(folder, "figures-heroine.png"),
            [.. Heroine(studio)],
            columns: 4,
            cellWidth: 400
        );
        foreach (var name in Filmed)
            ContactSheet.Write(
                Path.Combine(folder, $"figures-clips-{name}.png"),
                [.. Film(studio, name)],
                columns: 12,
                cellWidth: 156
            );
    }

    static IEnumerable<(string, SKImage)> Views(Studio studio, string model)
    {
        var name = Path.GetFileName(model);
        yield return (name, Picture(studio, model, "ready", time: 0, yaw: 0));
        yield return ("side", Picture(studio, model, "ready", time: 0, yaw: 80, room: 1.15f));
        yield return ("attack", Picture(studio, model, "attack", MidAttack, yaw: -40, room: 1.3f));
    }

    static IEnumerable<(string, SKImage)> Film(Studio studio, string name)
    {
        var model = $"unit/{name}";
        var clips = studio.World.Service<ModelLibrary>()[model].Clips;
        // With twelve columns, three frames put four clips in a row, and eight frames put three
        // clips in two rows.
        var frames = clips.Count > 10 ? 3 : 8;
        foreach (var clip in clips)
            for (var frame = 0; frame < frames; frame++)
                yield return (
                    clip.Name,
                    Picture(
                        studio,
                        model,
                        clip.Name,
                        clip.Length * (frame + 0.8f) / (frames + 0.6f),
                        yaw: -35,
                        room: 1.2f
                    )
                );
    }

    /// <summary>
    /// A room above 1 moves the camera back and up in proportion, so the figure takes less of the
    /// picture and a swung limb or a long body has space.
    /// </summary>
    static SKImage Picture(Studio studio, string model, string clip, float time, float yaw, float room = 1)
    {
        var figure = studio.Build($"""<Model src="{model}" clip="{clip}" shadow="0.55" angles="0 {yaw} 0" />""");
        if (model == "unit/mm")
            Dress(studio, figure, "outfit_navigator", "hair_long");
        // The "overhead" node gives the figure's height, with 2.4 when there is none. At 2.4 and a
        // room of 1, the camera stands 2.04 up and 6 back, aimed at 1.15.
        var height = (figure.Find("overhead")?.Position.Y ?? 2.4f) * room;
        var camera = studio.Build(
            $"""<Camera position="0 {height * 0.85f} {height * 2.5f}" aim="0 {height * 0.48f} 0" field_of_view="26" />"""
        );
        figure.Get<Animator>()!.Play(clip, time);
        // The step is only a millisecond long, so the clip is still at nearly the time asked for
        // when the picture is taken.
        studio.World.Step(0.001f);
        var picture = studio.Take(Side, Side);
        figure.Remove();
        camera.Remove();
        return picture;
    }

    /// <summary>The heroine in each of her costumes, and each expression of her face.</summary>
    static IEnumerable<(string, SKImage)> Heroine(Studio studio)
    {
        const string Whole = """<Camera position="0.9 1.4 4.8" aim="0 1 0" field_of_view="26" />""";
        const string Close = """<Camera position="0.3 1.5 2" aim="0 1.5 0" field_of_view="26" />""";

        foreach (var pieces in Costumes)
            yield return (string.Join(", ", pieces), Pose(pieces, Whole, expression: null));
        var file = studio.World.Service<ModelLibrary>()["unit/mm"];
        // Nodes without geometry or morphs add nothing; a morph name found on two nodes is
        // pictured twice.
        foreach (var expression in file.Nodes.SelectMany(node => node.Geometry?.MorphNames ?? []))
            yield return (expression, Pose(Costumes[0], Close, expression));

        SKImage Pose(string[] pieces, string view, string? expression)
        {
            var (heroine, camera) = (studio.BuildWithoutScripts("unit/mm"), studio.Build(view));
            Dress(studio, heroine, pieces);
            studio.World.Step(0.001f);

            // The weight goes on a newly built heroine, so no expression carries over from the
            // shot before.
            if (expression != null)
                heroine.Child("face").Get<MeshView>()!.SetMorph(expression, 1);
            var picture = studio.Take(Side * 2, Side * 2);
            heroine.Remove();
            camera.Remove();
            return picture;
        }
    }

    static void Dress(Studio studio, Node heroine, params string[] pieces)
    {
        foreach (var name in pieces)
        {
            var piece = studio.BuildWithoutScripts($"unit/{name}");
            // WearOn hands an outfit's mesh to the heroine, after which the piece's own node can
            // go. Other pieces stay as nodes under the head bone, so they follow it, and
            // keepWorldPose is false so that their own placement counts from that bone.
            if (name.StartsWith("outfit"))
            {
                piece.Find("piece")!.Get<MeshView>()!.WearOn(heroine, "outfit");
                piece.Remove();
            }
            else
                piece.SetParent(heroine.Child("Bip01 Head"), keepWorldPose: false);
        }
    }
}
