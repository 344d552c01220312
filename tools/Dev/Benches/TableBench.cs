using System.Text;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>Loading all tables in a cold process, and how that grows with ten times the rows.</summary>
sealed class TableBench : Bench
{
    const int HeaderLines = 2;
    const int Growth = 10;
    const int Samples = 15;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        game_data data = null!;
        yield return (
            "tables_ms",
            Milliseconds(() => data = game_data.load_from(Repository.Pack, Console.Error.WriteLine))
        );

        var read = game_data.reader_of(Repository.Pack);
        var files = data
            .tables.Select(table => table.m_name)
            .Concat(game_data.language_tables)
            .ToDictionary(name => name, name => read(name)!);
        var keyed = data
            .tables.Where(table => table.description.Keyed)
            .Select(table => table.m_name)
            .Concat(game_data.language_tables)
            .ToHashSet();
        var grown = files.ToDictionary(file => file.Key, file => Grow(file.Value, keyed.Contains(file.Key)));

        // Taking turns lets both sizes meet the same state of the compiler and the machine.
        var turns = Enumerable.Range(0, Samples).Select(_ => (Plain: Load(files), Grown: Load(grown))).ToList();
        yield return ("tables_tenfold_ratio", Median(turns.Select(turn => turn.Grown / turn.Plain)));
    }

    static double Load(Dictionary<string, byte[]> files) =>
        Milliseconds(() => new game_data(files.GetValueOrDefault, e_language.English, _ => { }).load_txt());

    /// <summary>A table with copies of its rows, under keys of their own where it has keys.</summary>
    static byte[] Grow(byte[] table, bool keyed)
    {
        var lines = Encoding.UTF8.GetString(table).TrimEnd('\n').Split('\n');
        var copies = Enumerable
            .Repeat(lines[HeaderLines..], Growth - 1)
            .SelectMany(rows => rows)
            .Select((row, index) => keyed ? $"{-1 - index}{row[row.IndexOf('\t')..]}" : row);
        return Encoding.UTF8.GetBytes(string.Join('\n', lines.Concat(copies)) + '\n');
    }
}
