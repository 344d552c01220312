/*
 * Films the pack's effects one by one on a shared stage and tiles the shots. Draw builds the
 * backdrop, the camera and the first figure, if there is one. Film then adds an effect, steps the
 * world for 22 frames, yields two shots and removes the effect.
 */
using SkiaSharp;

namespace Sixfold.Dev;

/// <summary>Every effect on a figure, early and late in its life.</summary>
public sealed class EffectSheet : Sheet
{
    const int Side = 240;
    const int CellsInSheet = 60;
    static readonly string[] AtChestHeight =
    [
        "hit",
        "bolt",
        "arrow",
        "bullet",
        "beam",
        "muzzle",
        "ef_d",
        "ef_z",
        "s_levelup",
        "AllUnit",
    ];

    public override string Name => "effects";

    public override void Draw(string folder)
    {
        using var studio = new Studio();
        studio.Build("""<Include src="scenes/stage" stage="dusk" position="2 0 5" />""");
        studio.Build("""<Camera position="4 3.6 5.2" aim="0 1.2 0.3" field_of_view="38" />""");
        if (studio.Figures() is [var figure, ..])
            studio.Build($"""<Model src="{figure}" clip="ready" shadow="0.6" />""");

        var cells = studio.World.Content.Below("effect", ".xml").SelectMany(effect => Film(studio, effect)).ToList();
        foreach (var (index, sheet) in cells.Chunk(CellsInSheet).Index())
            ContactSheet.Write(Path.Combine(folder, $"effects-{index + 1}.png"), sheet, columns: 10, cellWidth: 190);
    }

    static IEnumerable<(string, SKImage)> Film(Studio studio, ContentFile file)
    {
        var effect = studio.BuildWithoutScripts(file.GamePath);
        if (AtChestHeight.Any(file.Name.StartsWith))
            effect.Position = Vector3.UnitY;
        if (file.Name.StartsWith("beam"))
            effect.LocalScale = new(1, 1, 2.5f);
        // An effect with a Trail moves 6 units a second along Z, which is 0.1 a frame and 2.2 over
        // the film.
        var flight = effect.GetInTree<Trail>() ? Vector3.UnitZ * 6 * Studio.FrameSeconds : default;

        for (var frame = 1; frame <= 22; frame++)
        {
            effect.Position += flight;
            studio.World.Step(Studio.FrameSeconds);
            studio.Compose();
            // The shots fall at 8/60 = 0.13 and 22/60 = 0.37 seconds. Two cells an effect put 30
            // effects on a sheet of 60, and the even column count keeps each pair in one row.
            if (frame is 8 or 22)
                yield return (file.Name, studio.Take(Side, Side));
        }
        // Reached only when the caller asks for more after the second shot, as SelectMany does, so
        // the effect is gone before the next is built.
        effect.Remove();
    }
}
