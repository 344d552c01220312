/*
 * Loads all tables into a game_data of its own and collects every mistake as a line of text.
 * Faults raised while loading or building rows land in the same list as the findings of the
 * audit's own checks. For each table the headers are compared first, then the rows are built, and
 * only rows that build are checked for texts, files, references and repeated keys. The rules of
 * table_rules come last, as they need the loaded data.
 */
namespace Sixfold.Rules;

/// <summary>Holds every table against its row class: headers, numbers, keys, texts, files and references.</summary>
public sealed class table_audit
{
    readonly List<string> m_problems = [];
    readonly Func<asset_kind, string, bool> m_has_asset;
    readonly game_data m_data;

    table_audit(Func<string, byte[]?> read_table, Func<asset_kind, string, bool> has_asset)
    {
        m_has_asset = has_asset;
        m_data = new game_data(read_table, e_language.English, m_problems.Add);
    }

    /// <summary>A line for each mistake, starting with its file and line.</summary>
    public static List<string> problems(Func<string, byte[]?> read_table, Func<asset_kind, string, bool> has_asset)
    {
        var audit = new table_audit(read_table, has_asset);
        audit.m_data.load_txt();
        // A table without bytes, such as a missing file, has one empty header. It is skipped here
        // because dbc.load_txt has already reported it.
        foreach (var table in audit.m_data.tables.Where(table => table.headers is not [""]))
            audit.check(table);
        audit.m_problems.AddRange(table_rules.broken_in(audit.m_data));

        // The first look for a set maps all pieces, and reports one that is in two sets.
        audit.m_data.get_t_equip_tz(0);
        // A damaged row can be built more than once, at load and again in check, and gives the
        // same message each time.
        return [.. audit.m_problems.Distinct()];
    }

    void check(table table)
    {
        var columns = table.layout.columns(table.m_x_num);
        var headers = table.headers;
        // A header that is absent counts as misplaced too. The check ends here because, with
        // columns shifted, the cell checks would judge the wrong cells. The column number in the
        // message counts from 0.
        if (columns.Find(column => headers.ElementAtOrDefault(column.index) != column.name) is { } misplaced)
        {
            m_problems.Add($"config_txt/{table.m_name}.txt:1: column {misplaced.index} should be {misplaced.name}");
            return;
        }

        // Building a row reports its damage and its missing texts through the fault callback, so
        // damaged rows are only left out here.
        int[] sound_rows = [.. Enumerable.Range(0, table.m_y_num).Where(y => table.build(y) != null)];
        foreach (var y in sound_rows)
        foreach (var column in columns)
            if (mistake_in(table, column, y) is { } mistake)
                m_problems.Add($"{table.place_of(y)}: {column.name}: {mistake}");

        if (table.description.Keyed)
            check_unique(table, sound_rows, [columns[0]]);
        // An empty UniqueBy must not get through: its key would be the empty string for every row,
        // and each row after the first would count as a repeat.
        if (table.description.UniqueBy is [_, ..] names)
            check_unique(table, sound_rows, columns.FindAll(column => names.Contains(column.name)));
    }

    string? mistake_in(table table, named_column column, int y)
    {
        var cell = table.get(column.index, y);
        if (cell == dbc.empty_cell)
            return null;
        // A reward is checked as a pair, its type in this column and its id in the next, since the
        // type decides which table the id belongs to.
        if (column.field.DeclaringType == typeof(s_t_reward) && column.field.Name == nameof(s_t_reward.type))
            return mistake_in_reward(int.Parse(cell), int.Parse(table.get(column.index + 1, y)));

        // TextAttribute columns are passed over because building the row has already looked their
        // texts up.
        return column.column switch
        {
            TextKeyAttribute and not TextAttribute when !m_data.has_text(cell) => $"there is no text \"{cell}\"",
            AssetAttribute asset when !m_has_asset(asset.Kind, cell) => $"there is no {asset.Kind} \"{cell}\"",
            ReferenceAttribute reference => absence(
                m_data.tables.First(t => t.row_type == reference.Row),
                int.Parse(cell)
            ),
            _ => null,
        };
    }

    string? mistake_in_reward(int type, int id) =>
        type switch
        {
            reward_type.resource => absence(m_data.m_dbc_resource, id),
            reward_type.item => absence(m_data.m_dbc_item, id),
            reward_type.hero => absence(m_data.m_dbc_class, id),
            reward_type.equipment => absence(m_data.m_dbc_equip, id),
            reward_type.hero_costume => absence(m_data.m_dbc_role_dress, id),
            reward_type.treasure => absence(m_data.m_dbc_baowu, id),
            reward_type.aura => absence(m_data.m_dbc_guanghuan, id),
            reward_type.title => absence(m_data.m_dbc_cheng_hao, id),
            reward_type.costume => absence(m_data.m_dbc_dress, id),
            reward_type.pet => absence(m_data.m_dbc_chongwu, id),
            _ => $"{type} is not a type of reward",
        };

    static string? absence(table target, int key) => target.has_index(key) ? null : $"{target.m_name} has no row {key}";

    void check_unique(table table, int[] rows, List<named_column> key)
    {
        var first_seen = new Dictionary<string, int>();
        foreach (var y in rows)
        {
            var value = string.Join(", ", key.Select(part => $"{part.name} {int.Parse(table.get(part.index, y))}"));
            if (!first_seen.TryAdd(value, y))
                m_problems.Add($"{table.place_of(y)}: {value} is already at {table.place_of(first_seen[value])}");
        }
    }
}
