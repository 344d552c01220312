using System.Reflection;

namespace Sixfold.Rules;

/// <summary>Where the entries of one field lie in a row.</summary>
sealed class field_layout
{
    readonly int[] m_offsets;
    readonly int m_step;

    public field_layout(FieldInfo info, ColumnAttribute[] runs)
    {
        this.info = info;
        column = runs[0];
        is_list = info.FieldType.IsGenericType;
        entry_type = is_list ? info.FieldType.GenericTypeArguments[0] : info.FieldType;
        block = entry_type.IsPrimitive || entry_type == typeof(string) ? null : row_layout.of(entry_type);

        var entry_width = block?.width ?? 1;
        m_step = column.Step > 0 ? column.Step : entry_width;
        m_offsets = [.. runs.SelectMany(run => run_from(run.First, Math.Max(run.Count, 1)))];
        end = m_offsets[^1] + entry_width;
    }

    public FieldInfo info { get; }
    public ColumnAttribute column { get; }
    public bool is_list { get; }
    public Type entry_type { get; }

    /// <summary>The layout of an entry that spans several columns.</summary>
    public row_layout? block { get; }

    /// <summary>The column after the field's last.</summary>
    public int end { get; }

    /// <summary>The first column of each entry.</summary>
    public int[] offsets(int file_width) =>
        column.Count == ColumnAttribute.to_end
            ? [.. run_from(column.First, Math.Max(0, file_width - end + m_step) / m_step)]
            : m_offsets;

    IEnumerable<int> run_from(int first, int count) => Enumerable.Range(0, count).Select(k => first + k * m_step);
}
