/*
 * Saves a screenshot through the driver when its Stepped event brings a set of texts not seen
 * before, or when a step asks for one, then tiles the files nine to a sheet. Construction empties
 * the journey's folder of PNG files and subscribes; Close unsubscribes and writes the sheets.
 */
using SkiaSharp;

namespace Sixfold.Dev;

/// <summary>Pictures each new screen of a journey, and lays the pictures out on contact sheets.</summary>
sealed class Album
{
    const int PicturesASheet = 9;

    readonly Driver game;
    readonly string sheet;
    readonly string folder;
    readonly List<string> files = [];
    readonly HashSet<string> pictured = [];

    public Album(Driver game, string output, string journey)
    {
        this.game = game;
        sheet = Path.Combine(output, journey);
        folder = Directory.CreateDirectory(sheet).FullName;
        foreach (var old in Directory.GetFiles(folder, "*.png"))
            File.Delete(old);
        game.Stepped += Picture;
    }

    public void Close(bool failed = false)
    {
        game.Stepped -= Picture;
        if (failed)
            Take("failed");
        foreach (var (page, batch) in files.Chunk(PicturesASheet).Index())
            ContactSheet.Write(
                $"{sheet}-{page + 1}.png",
                [.. batch.Select(file => (Path.GetFileNameWithoutExtension(file), SKImage.FromEncodedData(file)))],
                columns: 3,
                cellWidth: 640
            );
    }

    void Picture(string step, bool asked)
    {
        // Add stays on the left so that an asked-for picture also records its texts, and the same
        // screen is not taken again by a later unasked step.
        if (pictured.Add(string.Join('\n', game.Screen.Texts())) || asked)
            Take(step);
    }

    void Take(string step)
    {
        var caption = string.Concat(step.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '_'));
        files.Add(Path.Combine(folder, $"{files.Count + 1:00}_{caption}.png"));
        game.SavePicture(files[^1]);
    }
}
