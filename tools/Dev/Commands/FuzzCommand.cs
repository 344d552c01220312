/*
 * Turns the command line into one fuzzing run over the chosen readers, or into the replay of a
 * single kept input. Run picks the targets, shares the inputs out among them and leaves the
 * feeding and the limits to FuzzRun, whose counts then decide the exit code.
 */
namespace Sixfold.Dev;

sealed class FuzzCommand : Command
{
    /// <summary>
    /// Static, so it is filled before the option below builds its description from the names.
    /// </summary>
    static readonly FuzzTarget[] Targets =
    [
        new RequestTarget(),
        new FrameTarget(),
        new ReplyTarget(),
        new TableTarget(),
        new XmlTarget(),
        new RecordTarget(),
    ];

    readonly Option<string[]> target = new("--target")
    {
        Description = $"Which readers: {string.Join(", ", Targets.Select(target => target.Name))} or all.",
        DefaultValueFactory = _ => ["all"],
        AllowMultipleArgumentsPerToken = true,
    };
    readonly Option<int> count = new("--count")
    {
        Description = "How many inputs in all, shared out among the readers.",
        DefaultValueFactory = _ => 1000,
    };
    readonly Option<int> seed = new("--seed") { Description = "Of every spoiled input.", DefaultValueFactory = _ => 1 };
    readonly Option<string> output = new("--out")
    {
        Description = "Where the inputs that fail are kept.",
        DefaultValueFactory = _ => Path.Combine(Repository.Root, "artifacts", "fuzz"),
    };
    readonly Option<double> limit = new("--limit")
    {
        Description = "The seconds that one input may take.",
        DefaultValueFactory = _ => 5,
    };
    readonly Option<int> memory = new("--memory")
    {
        Description = "The megabytes that reading one input may take.",
        DefaultValueFactory = _ => 512,
    };
    readonly Option<string> replay = new("--replay") { Description = "Feed this kept input again, and tell all." };

    public FuzzCommand()
        : base("fuzz", "Feed spoiled input to every reader of outside data. Any crash, hang or runaway memory fails.")
    {
        foreach (var option in new Option[] { target, count, seed, output, limit, memory, replay })
            Add(option);
        SetAction(Run);
    }

    int Run(ParseResult line)
    {
        // A replay comes first and returns at once, so the count, seed and limits given beside it
        // are not read.
        if (line.GetValue(replay) is { } file)
            return FuzzRun.Replay(file, Targets, Console.Out);

        var names = line.GetValue(target)!;
        // "all" wins even when other names stand beside it.
        var chosen = names.Contains("all") ? Targets : Targets.Where(t => names.Contains(t.Name)).ToArray();
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine($"There is no such reader. Choose from: {target.Description}");
            return 1;
        }

        var total = line.GetValue(count);
        // The remainder goes one each to the first targets, so that the shares add up to the
        // total: 1000 over six gives four targets 167 and two 166.
        var rounds = chosen.Select((t, index) => (t, total / chosen.Length + (index < total % chosen.Length ? 1 : 0)));
        // Shifting by 20 turns megabytes into bytes, 512 into 536,870,912. The cast comes before
        // the shift because 2048 would already overflow an int.
        var run = new FuzzRun(
            line.GetValue(output)!,
            TimeSpan.FromSeconds(line.GetValue(limit)),
            (long)line.GetValue(memory) << 20,
            Console.Out
        );
        var finished = run.Play([.. rounds], line.GetValue(seed));
        Console.WriteLine($"fuzz: {run.Inputs} inputs, {run.Failures} failures");
        // A run that did not finish fails too, even with no failures counted.
        return finished && run.Failures == 0 ? 0 : 1;
    }
}
