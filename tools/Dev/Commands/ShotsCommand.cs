/*
 * Draws the contact sheets whose names hold the filter into the output folder, then passes the
 * same filter, folder, size and language to JourneysCommand.Play, whose result becomes the exit
 * code.
 */
namespace Sixfold.Dev;

sealed class ShotsCommand : Command
{
    readonly Argument<string> filter = new("name")
    {
        Description = "Only the journeys and sheets whose name holds this.",
        DefaultValueFactory = _ => "",
    };
    readonly Option<string> output = new("--out") { Description = "The folder for the pictures.", Required = true };
    readonly Option<ScreenSize> size = DriveOptions.SizeOption();
    readonly Option<string> language = DriveOptions.LanguageOption();

    public ShotsCommand()
        : base("shots", "Picture each screen of the journeys, and make contact sheets of the art.")
    {
        Add(filter);
        Add(output);
        Add(size);
        Add(language);
        SetAction(line =>
            Run(line.GetValue(filter)!, line.GetValue(output)!, line.GetValue(size), line.GetValue(language)!)
        );
    }

    static int Run(string filter, string folder, ScreenSize size, string language)
    {
        Directory.CreateDirectory(folder);
        foreach (var sheet in Discover.All<Sheet>().Where(sheet => sheet.Name.Contains(filter)))
            sheet.Draw(folder);
        // A filter that is exactly a sheet's name asks for that sheet alone, so no journey is
        // played and the result is 0. Any other filter goes on to the journeys, even if it matched
        // sheets.
        return Discover.All<Sheet>().Any(sheet => sheet.Name == filter)
            ? 0
            : JourneysCommand.Play(filter, "--out", folder, "--size", $"{size}", "--language", language);
    }
}
