/*
 * Declares the command-line options for driving a game and turns their parsed values into a
 * DriveSetup. The constructor adds the options to a command, and Read and WantsWindow look values
 * up by those same option objects, so the instance that was added must also do the reading.
 * Describe goes the other way, from a setup back to options. The static factories let a command
 * such as ShotsCommand take the size and language alone.
 */
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>The options of every command that drives a game.</summary>
sealed class DriveOptions
{
    readonly Option<Save?> save = new("--save")
    {
        Description = "Start in the hall with this save, not at the first launch.",
    };
    readonly Option<DateTimeOffset> start = new("--at")
    {
        Description = "When the game starts.",
        DefaultValueFactory = _ => DateTimeOffset.Parse(DriveSetup.UsualStart),
    };
    readonly Option<int> seed = new("--seed")
    {
        Description = "Of all chance in the run.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<ScreenSize> size = SizeOption();
    readonly Option<bool> faultyLink = new("--faulty-link")
    {
        Description = $"Lose, delay or cut about one answer in {DriveSetup.FaultyLinkSpoilsOneIn}.",
    };
    readonly Option<string> language = LanguageOption();
    readonly Option<bool> window = new("--window")
    {
        Description = "At the end, open a real window and play on by hand.",
    };

    public DriveOptions(Command command)
    {
        // A new option has to be listed here too, or the command line will not accept it.
        foreach (var option in new Option[] { save, start, seed, size, language, faultyLink, window })
            command.Add(option);
    }

    public static Option<string> LanguageOption()
    {
        var option = new Option<string>("--language")
        {
            Description = "Of the texts.",
            DefaultValueFactory = _ => "en",
        };
        // Read indexes Languages with this value, so a name that is not a key must be refused
        // while parsing.
        option.AcceptOnlyFromAmong([.. Desktop.PlayCommand.Languages.Keys]);
        return option;
    }

    public static Option<ScreenSize> SizeOption() =>
        new("--size")
        {
            Description = "Of the screen, in pixels.",
            DefaultValueFactory = _ => ScreenSize.Usual,
            CustomParser = given =>
            {
                var parsed = ScreenSize.Parse(given.Tokens[0].Value);
                if (parsed is null)
                    given.AddError("A size is written like 1136x640.");
                // After the error above the parse has failed and the command's action does not
                // run, so the default is not played with.
                return parsed ?? default;
            },
        };

    /// <summary>
    /// Template and DataFolder stay null here, so a Driver given this setup plays the game itself,
    /// with its server in memory.
    /// </summary>
    public DriveSetup Read(ParseResult line) =>
        new()
        {
            Save = line.GetValue(save),
            Start = line.GetValue(start),
            Seed = line.GetValue(seed),
            Size = line.GetValue(size),
            Language = Desktop.PlayCommand.Languages[line.GetValue(language)!],
            FaultyLink = line.GetValue(faultyLink),
        };

    /// <summary>The options that make a game start as this one did, for a script to be played again.</summary>
    public static string Describe(DriveSetup setup) =>
        string.Join(
            ' ',
            new[]
            {
                setup.Save is { } save ? $"--save {save}" : "",
                $"--seed {setup.Seed}",
                setup.Start != DateTimeOffset.Parse(DriveSetup.UsualStart) ? $"--at {setup.Start:o}" : "",
                setup.Size != ScreenSize.Usual ? $"--size {setup.Size}" : "",
                setup.Language != e_language.English ? $"--language {LanguageName(setup.Language)}" : "",
                setup.FaultyLink ? "--faulty-link" : "",
            }.Where(option => option != "")
        );

    /// <summary>
    /// Searches the table by value to get back the key that --language accepts, and throws if no
    /// key has this language.
    /// </summary>
    static string LanguageName(e_language language) =>
        Desktop.PlayCommand.Languages.First(named => named.Value == language).Key;

    public bool WantsWindow(ParseResult line) => line.GetValue(window);
}
