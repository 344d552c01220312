namespace Sixfold.Dev;

sealed class ShotsCommand : Command
{
    readonly Argument<string> filter = new("name")
    {
        Description = "Only the journeys and sheets whose name holds this.",
        DefaultValueFactory = _ => "",
    };
    readonly Option<string> output = new("--out") { Description = "The folder for the pictures.", Required = true };

    public ShotsCommand()
        : base("shots", "Picture each screen of the journeys, and make contact sheets of the art.")
    {
        Add(filter);
        Add(output);
        SetAction(line => Run(line.GetValue(filter)!, line.GetValue(output)!));
    }

    static int Run(string filter, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var sheet in Discover.All<Sheet>().Where(sheet => sheet.Name.Contains(filter)))
            sheet.Draw(folder);
        return 0;
    }
}
