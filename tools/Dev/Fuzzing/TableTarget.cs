using System.Collections;
using System.Text;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>
/// The tables of the content pack, spoiled cell by cell and line by line, each read alone into its rows as the game
/// reads it. A damaged row must be reported and left out; nothing may escape.
/// </summary>
sealed class TableTarget : FuzzTarget
{
    readonly Dictionary<string, string> tables = [];
    string[] names = [];

    public override string Name => "tables";

    public override void Prepare(FuzzBench bench)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(FuzzBench.Pack, "config_txt"), "*.txt"))
            tables[Path.GetFileNameWithoutExtension(file)] = File.ReadAllText(file);
        names = [.. tables.Keys.Order(StringComparer.Ordinal)];
    }

    public override FuzzInput Next(Mutator mutator)
    {
        var name = mutator.Pick(names);
        var text = tables[name];
        // Most tables are long; a change near the top is as telling as one anywhere, and quicker to read.
        if (text.Length > 20_000 && mutator.Chance(70))
            text = text[..text.IndexOf('\n', 20_000)];
        var bytes = mutator.Chance(20)
            ? mutator.Bytes(Encoding.UTF8.GetBytes(text), [])
            : Encoding.UTF8.GetBytes(mutator.Text(text, []));
        return new FuzzInput(name, bytes);
    }

    public override Verdict Feed(FuzzInput input)
    {
        var faults = new List<string>();
        var data = new game_data(
            name => name == input.Key ? input.Bytes : null,
            e_language.English,
            fault =>
            {
                lock (faults)
                    faults.Add(fault);
            }
        );
        if (game_data.language_tables.Contains(input.Key))
            data.has_text("login_version");
        else
        {
            var table = data.tables.Single(table => table.description.Name == input.Key);
            table.load();
            foreach (var _ in (IEnumerable)table.GetType().GetProperty("rows")!.GetValue(table)!) { }
        }
        faults.RemoveAll(fault => fault.StartsWith("err config__", StringComparison.Ordinal));
        return faults.Count > 0 ? Verdict.Refused(faults[0]) : Verdict.Accepted;
    }
}
