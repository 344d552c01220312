/*
 * Feeds standard input line by line to a script that drives one game, until input ends or a
 * command fails. The game is disposed on either way out.
 */
namespace Sixfold.Dev;

sealed class DriveCommand : Command
{
    readonly DriveOptions options;
    readonly Option<string?> template = new("--template")
    {
        Description = "Show this template file alone, in place of the game. Its folder's parent is laid over the pack.",
    };

    public DriveCommand()
        : base("drive", $"Play by commands from standard input, and stop at the first that fails.\n{Script.Commands}")
    {
        options = new DriveOptions(this);
        Add(template);
        SetAction(Run);
    }

    int Run(ParseResult line)
    {
        using var game = new Driver(options.Read(line) with { Template = line.GetValue(template) });
        var script = new Script(game, Console.Out);
        // ReadLine gives null at the end of input, which ends the loop; an empty line still goes
        // to the script and is counted.
        for (var number = 1; Console.ReadLine() is { } command; number++)
        {
            try
            {
                script.Run(command);
            }
            catch (DriveFailure failure)
            {
                Console.Error.WriteLine($"line {number}, {command}: {failure.Message}");
                return 1;
            }
        }
        // Reached only when every command passed, so a failed script never hands the game over.
        if (options.WantsWindow(line))
            game.HandOver();
        return 0;
    }
}
