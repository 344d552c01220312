/*
 * Builds table files in memory and loads them into a game_data for the tests. Calls to add, text
 * and file fill one dictionary from table name to file text and return the same object, so they
 * can be chained before load. load passes read as the source of files and collects complaints in
 * faults, while read can also serve the audit directly.
 */
using System.Reflection;
using System.Text;

namespace Sixfold.Rules.Tests;

/// <summary>A few tables written by column name, like "id=1 type=3001". Every other table is empty.</summary>
public sealed class table_set
{
    const string language_header = "key\tsimplified\ttraditional\tenglish\n\n";

    readonly Dictionary<string, string> m_files = new() { ["t_lang"] = language_header };

    /// <summary>What the loaded data has complained of.</summary>
    public List<string> faults { get; } = [];

    public table_set add<T>(params IEnumerable<string> rows)
    {
        // A row type whose last list has no fixed end takes as many columns as the file has, so
        // the header is made at least this wide. Columns that no field claims stay "note".
        const int room_for_open_lists = 23;
        var layout = row_layout.of(typeof(T));
        var headers = Enumerable.Repeat("note", Math.Max(layout.width, room_for_open_lists)).ToArray();
        foreach (var column in layout.columns(headers.Length))
            headers[column.index] = column.name;

        var name = typeof(T).GetCustomAttribute<TableAttribute>()!.Name;
        // The header is written at the first add for a table, and later calls append rows below
        // it. A file call made afterwards replaces them all.
        m_files.TryAdd(name, string.Join('\t', headers) + "\n\n");
        m_files[name] += string.Concat(rows.Select(row => line(headers, row)));
        return this;
    }

    public table_set text(string key, string english)
    {
        m_files["t_lang"] += $"{key}\t{english}\t{english}\t{english}\n";
        return this;
    }

    /// <summary>Sets a table's file as it stands.</summary>
    public table_set file(string name, string content)
    {
        m_files[name] = content;
        return this;
    }

    /// <summary>
    /// A table that was not set comes back as zero bytes, not null, so it counts as empty and not
    /// as missing.
    /// </summary>
    public byte[] read(string name) => Encoding.UTF8.GetBytes(m_files.GetValueOrDefault(name, ""));

    public game_data load(e_language language = e_language.English)
    {
        var data = new game_data(read, language, faults.Add);
        data.load_txt();
        return data;
    }

    /// <summary>
    /// Unset cells are null, which Join writes as nothing while keeping the tabs, so "dj=10" under
    /// num and dj becomes a tab and 10. A value may contain "=" but no space, and an unknown column
    /// name throws.
    /// </summary>
    static string line(string[] headers, string row)
    {
        var cells = new string[headers.Length];
        foreach (var pair in row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)))
        {
            var column = Array.IndexOf(headers, pair[0]);
            cells[
                column >= 0
                    ? column
                    : throw new ArgumentException($"no column {pair[0]} among {string.Join(' ', headers)}")
            ] = pair[1];
        }
        return string.Join('\t', cells) + '\n';
    }
}
