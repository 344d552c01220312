using SkiaSharp;

namespace Sixfold.Dev;

/// <summary>Every fighter from the front, from the side and in mid-attack; and the clips of a few, frame by frame.</summary>
public sealed class FigureSheet : Sheet
{
    const int Side = 300;
    const int FiguresInSheet = 15;
    const float MidAttack = 0.38f;
    static readonly string[] Filmed = ["kessa", "ember", "fenn", "dusk_wolf", "gloop", "flitter", "mm"];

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

    static SKImage Picture(Studio studio, string model, string clip, float time, float yaw, float room = 1)
    {
        var figure = studio.Build($"""<Model src="{model}" clip="{clip}" shadow="0.55" angles="0 {yaw} 0" />""");
        if (model == "unit/mm")
            Dress(studio, figure);
        var height = (figure.Find("overhead")?.Position.Y ?? 2.4f) * room;
        var camera = studio.Build(
            $"""<Camera position="0 {height * 0.85f} {height * 2.5f}" aim="0 {height * 0.48f} 0" field_of_view="26" />"""
        );
        figure.Get<Animator>()!.Play(clip, time);
        studio.World.Step(0.001f);
        var picture = studio.Take(Side, Side);
        figure.Remove();
        camera.Remove();
        return picture;
    }

    /// <summary>Puts the heroine in her usual outfit and hair.</summary>
    static void Dress(Studio studio, Node heroine)
    {
        studio.World.Templates.Parse("""<Model src="unit/hair_long" />""").Instantiate(heroine.Child("Bip01 Head"));
        var outfit = studio.World.Templates.Parse("""<Model src="unit/outfit_navigator" />""").Instantiate(heroine);
        outfit.Child("piece").Get<MeshView>()!.WearOn(heroine, "outfit");
        outfit.Remove();
    }
}
