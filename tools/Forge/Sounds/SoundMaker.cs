/*
 * Plans one job for each effect or music recipe, with the recipe and the shared instrument list as
 * its inputs. Planning only lists the files; both texts are read and parsed when a job's function
 * is called. An effects recipe can yield many WAV files, a music recipe yields one.
 */
namespace Sixfold.Forge;

/// <summary>Plays the recipes of content/sound into WAV files: short sounds, and tunes that loop.</summary>
public sealed class SoundMaker : Maker
{
    const string Instruments = "sound/instruments.txt";

    public override IReadOnlyList<string> CodeFolders => ["Sounds"];

    public override IEnumerable<Job> Plan(Workshop shop)
    {
        Dictionary<string, Instrument> Band() => Instrument.ReadAll(shop.ReadRecipe(Instruments));

        foreach (var file in shop.Files("sound/effects", "*.txt"))
            yield return new Job(file, [file, Instruments], () => Effects(shop.ReadRecipe(file), Band()));
        foreach (var file in shop.Files("sound/music", "*.txt"))
            yield return new Job(file, [file, Instruments], () => [Music(shop.ReadRecipe(file), Band())]);
    }

    /// <summary>
    /// Products take their names from the "sound" headings, not from the recipe's file.
    /// </summary>
    static IEnumerable<Product> Effects(Recipe recipe, Dictionary<string, Instrument> band) =>
        SoundEffects.Play(recipe, band).Select(sound => new Product($"sound/{sound.Name}.wav", sound.Tape.ToWav()));

    static Product Music(Recipe recipe, Dictionary<string, Instrument> band) =>
        new($"music/{recipe.Name}.wav", Tune.Play(recipe, band).ToWav());
}
