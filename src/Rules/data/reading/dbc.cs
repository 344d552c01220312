using System.Globalization;
using System.Text;

namespace Sixfold.Rules;

/// <summary>
/// One tab-separated table in memory: two header lines, then a row a line. The bytes are scanned once and cells are
/// decoded when read.
/// </summary>
public class dbc
{
    public const int no_key = -1;

    /// <summary>What an empty cell reads as, so that it is a valid number too.</summary>
    public const string empty_cell = "0";

    const int header_lines = 2;
    const int missing_cell = -1;

    readonly Func<string, byte[]?> m_read;
    readonly Action<string> m_fault;
    readonly Dictionary<long, int> m_index = [];
    byte[] m_data = [];

    /// <summary>Where each cell starts, always <see cref="m_x_num"/> to a row.</summary>
    readonly List<int> m_records = [];

    /// <param name="read">The bytes of a table by its name, or null when there is no such table.</param>
    public dbc(Func<string, byte[]?> read, Action<string> fault) => (m_read, m_fault) = (read, fault);

    public string m_name { get; private set; } = "";

    /// <summary>The number of columns, fixed by the first line.</summary>
    public int m_x_num { get; private set; }

    /// <summary>The number of data rows.</summary>
    public int m_y_num { get; private set; }

    /// <summary>The column names of the first line.</summary>
    public string[] headers => Encoding.UTF8.GetString(m_data.AsSpan(0, line_length(0))).TrimEnd('\r').Split('\t');

    /// <summary>The row of each key, in the order in which the keys first occur.</summary>
    protected IEnumerable<int> keyed_rows => m_index.Values;

    /// <param name="index">The column that holds the key, or <see cref="no_key"/>.</param>
    public void load_txt(string name, int index)
    {
        m_name = name;
        m_records.Clear();
        m_index.Clear();
        (m_x_num, m_y_num, m_data) = (0, 0, []);
        if (m_read(name) is not { } data)
        {
            m_fault($"err config__{name}");
            return;
        }

        m_data = data;
        find_cells();
        if (index >= 0)
            index_rows(index);
    }

    /// <summary>The text of a cell; the empty string past the last one.</summary>
    public string get(int x, int y) =>
        x + y * m_x_num >= m_records.Count ? "" : Encoding.UTF8.GetString(bytes_of(x, y)).Replace("{nn}", "\n");

    /// <summary>The text in column <paramref name="x"/> of the row with a key, which is expected to exist.</summary>
    public string get_index(int x, int index)
    {
        if (row_of(index) is { } y)
            return get(x, y);
        report_absent(index);
        return empty_cell;
    }

    public bool has_index(int index) => m_index.ContainsKey(index);

    /// <summary>The file and line of a row, as a compiler would name them.</summary>
    public string place_of(int y) => $"config_txt/{m_name}.txt:{y + header_lines + 1}";

    protected int? row_of(int key) => m_index.TryGetValue(key, out var y) ? y : null;

    protected void report_absent(int key) => m_fault($"not find key {key} {m_name}");

    protected void report(int y, string problem) => m_fault($"{place_of(y)}: {problem}");

    /// <summary>The undecoded cell. Columns beyond the table's last are empty.</summary>
    internal ReadOnlySpan<byte> cell(int x, int y) => x < m_x_num ? bytes_of(x, y) : "0"u8;

    ReadOnlySpan<byte> bytes_of(int x, int y)
    {
        var start = m_records[x + y * m_x_num];
        var rest = start == missing_cell ? [] : m_data.AsSpan(start);
        var length = rest.IndexOfAny("\t\r\n"u8);
        var content = length < 0 ? rest : rest[..length];
        return content.IsEmpty ? "0"u8 : content;
    }

    int line_length(int start) =>
        m_data.AsSpan(start).IndexOf((byte)'\n') is >= 0 and var length ? length : m_data.Length - start;

    void find_cells()
    {
        m_x_num = m_data.AsSpan(0, line_length(0)).Count((byte)'\t') + 1;
        // A last line without its line break is a row too: counting only line breaks would lose that row and its key,
        // data lost to an editor that drops the final break.
        for (int start = 0, line = 0; start < m_data.Length; line++)
        {
            var length = line_length(start);
            if (line >= header_lines)
                add_row(start, start + length);
            start += length + 1;
        }
    }

    // A row of the wrong length is padded or cut and reported. Numbering the cells straight on would corrupt every
    // row after it, each reading its neighbour's cells.
    void add_row(int start, int end)
    {
        var cells = 1;
        m_records.Add(start);
        for (var at = start; at < end; at++)
            if (m_data[at] == '\t' && cells++ < m_x_num)
                m_records.Add(at + 1);
        for (var x = cells; x < m_x_num; x++)
            m_records.Add(missing_cell);

        if (cells != m_x_num)
            report(m_y_num, $"the row has {cells} cells where the table has {m_x_num} columns");
        m_y_num++;
    }

    void index_rows(int key_column)
    {
        for (var y = 0; y < m_y_num; y++)
        {
            if (long.TryParse(cell(key_column, y), NumberStyles.Integer, CultureInfo.InvariantCulture, out var key))
                m_index[key] = y;
            else
                report(y, $"key \"{get(key_column, y)}\" is not a whole number");
        }
    }
}
