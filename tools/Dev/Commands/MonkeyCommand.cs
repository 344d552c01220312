namespace Sixfold.Dev;

sealed class MonkeyCommand : Command
{
    readonly DriveOptions options;
    readonly Option<int> taps = new("--taps") { Description = "How many actions.", DefaultValueFactory = _ => 1000 };

    public MonkeyCommand()
        : base("monkey", "Tap, drag and type at random. A failure prints the script that `drive` plays again.")
    {
        options = new DriveOptions(this);
        Add(taps);
        SetAction(Run);
    }

    int Run(ParseResult line)
    {
        var setup = options.Read(line);
        using var game = new Driver(setup);
        var monkey = new Monkey(game, setup.Seed);
        try
        {
            monkey.Play(line.GetValue(taps));
            return 0;
        }
        catch (DriveFailure failure)
        {
            Console.WriteLine($"# Played again by: ./dev drive {DriveOptions.Describe(setup)} < this-file");
            monkey.Played.ForEach(Console.WriteLine);
            Console.Error.WriteLine($"After {monkey.Played.Count} commands: {failure.Message}");
            return 1;
        }
        finally
        {
            Console.WriteLine(
                $"# {monkey.ScreensReached.Count} screens reached: {string.Join(' ', monkey.ScreensReached)}"
            );
            if (options.WantsWindow(line))
                game.HandOver();
        }
    }
}
