/*
 * Runs each chosen bench in a process of its own and merges the figures. RunEach starts this same
 * program again with the bench's name and --here, which leads to RunHere; that measures one bench
 * and prints its figures as a line of JSON. The two methods share only this output format, so a
 * change to one needs the other changed too.
 */
using System.Text.Json;

namespace Sixfold.Dev;

sealed class BenchCommand : Command
{
    readonly Argument<string> filter = new("name")
    {
        Description = "Only the benches whose name holds this.",
        DefaultValueFactory = _ => "",
    };
    readonly Option<bool> json = new("--json") { Description = "Print one flat JSON object." };
    readonly Option<bool> here = new("--here") { Description = "Run the bench of exactly this name in this process." };

    public BenchCommand()
        : base("bench", "Measure the figures of docs/performance.md.")
    {
        Add(filter);
        Add(json);
        Add(here);
        SetAction(line =>
            line.GetValue(here) ? RunHere(line.GetValue(filter)!) : RunEach(line.GetValue(filter)!, line.GetValue(json))
        );
    }

    /// <summary>
    /// Single throws unless exactly one bench has this name, and the parent then sees a failed run.
    /// Figures are rounded to three decimals, so 1.23456 is printed as 1.235.
    /// </summary>
    static int RunHere(string name)
    {
        var figures = Discover.All<Bench>().Single(bench => bench.GetType().Name == name).Measure();
        Console.WriteLine(JsonSerializer.Serialize(figures.ToDictionary(f => f.Name, f => Math.Round(f.Value, 3))));
        return 0;
    }

    static int RunEach(string filter, bool json)
    {
        var figures = new Dictionary<string, double>();
        var succeeded = true;
        foreach (var name in Discover.All<Bench>().Select(bench => bench.GetType().Name))
        {
            if (!name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            var run = Subprocess.Run(
                typeof(Bench).Assembly.Location,
                ["bench", name, "--here"],
                TimeSpan.FromMinutes(10)
            );
            // A failed bench is told on the error stream, which keeps the --json output parseable,
            // and the rest still run.
            if (!run.Succeeded)
            {
                Console.Error.WriteLine($"{name} failed:\n{run.Output}{run.Errors}");
                succeeded = false;
                continue;
            }
            // Trimming the end first makes the last element the JSON line and not an empty string.
            var lines = run.Output.TrimEnd().Split('\n');
            // A bench may say what a figure was taken of, such as which panel was the slowest, before its figures.
            if (!json)
                foreach (var note in lines[..^1].Where(line => line.Trim() != ""))
                    Console.WriteLine(note.TrimEnd());
            foreach (var (figure, value) in JsonSerializer.Deserialize<Dictionary<string, double>>(lines[^1])!)
            {
                // Figures of all benches share one dictionary, so a repeated name keeps the later
                // value.
                figures[figure] = value;
                if (!json)
                    Console.WriteLine($"{figure, -40}{value, 12:0.###}");
            }
        }
        if (json)
            Console.WriteLine(JsonSerializer.Serialize(figures));
        return succeeded ? 0 : 1;
    }
}
