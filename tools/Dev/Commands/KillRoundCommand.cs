/*
 * Plays one life of the game in this process and tells what happens as a journal on standard
 * output, which the `kill` command reads. With --save or --once it signs in and ends with 0;
 * otherwise a Monkey plays until the process is killed or a DriveFailure comes, which is written
 * as an entry and ends the process with 2.
 */
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>One life of the game that <c>./dev kill</c> ends: it plays at random and keeps a journal on its output.</summary>
sealed class KillRoundCommand : Command
{
    readonly Option<string> data = new("--data") { Required = true };
    readonly Option<DateTimeOffset> start = new("--at") { Required = true };
    readonly Option<int> seed = new("--seed");
    readonly Option<Save?> save = new("--save") { Description = "Make this account first, sign in, and stop." };
    readonly Option<bool> once = new("--once") { Description = "Sign in and stop." };
    readonly Option<string?> opening = new("--opening") { Description = "Follow this route first, then play." };

    public KillRoundCommand()
        : base("kill-round", "One life of the game that `kill` ends.")
    {
        Hidden = true;
        foreach (var option in new Option[] { data, start, seed, save, once, opening })
            Add(option);
        SetAction(Run);
    }

    int Run(ParseResult line)
    {
        var setup = new DriveSetup
        {
            DataFolder = line.GetRequiredValue(data),
            Start = line.GetValue(start),
            Seed = line.GetValue(seed),
            Save = line.GetValue(save),
        };
        using var game = new Driver(setup);
        var journal = new KillJournal.Writer(game, Console.Out);
        try
        {
            game.WithoutTutorial();
            if (setup.Save != null || line.GetValue(once))
            {
                game.UntilHall().Wait(1);
                return 0;
            }
            var route = line.GetValue(opening);
            // The count is in effect endless, so the play goes on until the kill; a failure leaves
            // by the exception.
            new Monkey(game, setup.Seed) { Opening = route is null ? null : $"post {route}" }.Play(int.MaxValue);
            return 0;
        }
        catch (DriveFailure failure)
        {
            // The journal is read line by line, so a message of several lines is joined into one.
            journal.Write(KillJournal.Stopped, failure.Message.ReplaceLineEndings(" "));
            return 2;
        }
    }
}
