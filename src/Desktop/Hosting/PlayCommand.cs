using System.CommandLine;
using System.Security.Cryptography;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Desktop;

/// <summary>The game as a player starts it.</summary>
public sealed class PlayCommand : RootCommand
{
    /// <summary>The languages by the names that the option takes.</summary>
    public static readonly IReadOnlyDictionary<string, e_language> Languages = new Dictionary<string, e_language>()
    {
        ["en"] = e_language.English,
        ["zh-hans"] = e_language.Simplified,
        ["zh-hant"] = e_language.Tranditional,
    };

    readonly Option<string> data = new("--data")
    {
        Description = "Where the account, the settings, the saves and the log are kept.",
        HelpName = "DIR",
        DefaultValueFactory = _ => UsualDataFolder(),
    };

    readonly Option<string> content = new("--content")
    {
        Description = "The content pack, as the Forge builds it.",
        HelpName = "DIR",
        DefaultValueFactory = _ => UsualContentFolder(),
    };

    readonly Option<string> language = new("--language")
    {
        Description = "The language of the texts.",
        DefaultValueFactory = _ => "en",
    };

    public PlayCommand()
        : base(
            "Plays Sixfold. The local server starts with it, unless server_url.txt in the data folder names another."
        )
    {
        language.AcceptOnlyFromAmong([.. Languages.Keys]);
        Options.Add(data);
        Options.Add(content);
        Options.Add(language);
        SetAction(given =>
            Play(
                given.GetRequiredValue(data),
                given.GetRequiredValue(content),
                Languages[given.GetRequiredValue(language)]
            )
        );
    }

    static int Play(string dataFolder, string contentFolder, e_language language)
    {
        if (!Directory.Exists(Path.Combine(contentFolder, "config_txt")))
            return Fail($"There is no content pack in {contentFolder}. ./play builds one.");
        if (DataFolder.Check(dataFolder) is { } trouble)
            return Fail(trouble);
        try
        {
            // A player plays in the machine's time: this is where the game is given its clock.
#pragma warning disable RS0030
            var machine = TimeProvider.System;
#pragma warning restore RS0030
            using var log = new LogFile(dataFolder, machine);
            AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write($"{crash.ExceptionObject}");
            var setup = new GameSetup(new ContentPack(contentFolder), machine)
            {
                Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
                Language = language,
                Serving = Serving.OverSockets,
                DataFolder = dataFolder,
                Log = log.Write,
            };

            Play(setup);
            return 0;
        }
        catch (Exception problem) when (DataFolder.Of(problem) == DataFolder.Trouble.Full)
        {
            return Fail(DataFolder.Tell(DataFolder.Trouble.Full, dataFolder, problem));
        }
        catch (Exception problem)
            when (problem is DeviceException or ServerStartException or IOException or UnauthorizedAccessException)
        {
            return Fail(problem.Message);
        }
    }

    /// <summary>
    /// The window, the game and the readers of art each take a while to start, so they start side by side. The readers
    /// are not waited for: what the first frames need of them waits by itself, and the rest goes on beside those.
    /// </summary>
    static void Play(GameSetup setup)
    {
        var starting = Task.Run(() => new Game(setup));
        _ = Ui.WarmUp();
        _ = GltfReader.WarmUp(setup.Content.Find("unit/mm/mm", ".glb"));
        using var window = new GameWindow(setup.Log);
        using var game = starting.GetAwaiter().GetResult();
        window.Run(game, new StartWatch(game, setup.Log).Step);
    }

    static int Fail(string why)
    {
        Console.Error.WriteLine(why);
        return 1;
    }

    static string UsualDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Sixfold"
        );

    /// <summary>Beside the program, or in the checkout that it was built in.</summary>
    static string UsualContentFolder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(beside) ? beside : Path.GetFullPath("../../../content", AppContext.BaseDirectory);
    }
}
