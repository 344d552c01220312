using System.Collections.Concurrent;
using System.Reflection;

namespace Sixfold.Rules;

/// <summary>A column of a table, under the name that its header bears, like "rewards_2_type".</summary>
/// <param name="field">The innermost field that it is read into.</param>
public sealed record named_column(int index, string name, FieldInfo field, ColumnAttribute column);

/// <summary>The columns of a row class, gathered from its attributes. Reading and checking both go by it.</summary>
public sealed class row_layout
{
    static readonly ConcurrentDictionary<Type, row_layout> known = new();

    row_layout(Type type)
    {
        this.type = type;
        fields =
        [
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Select(field => (field, runs: runs_of(field)))
                .Where(candidate => candidate.runs.Length > 0)
                .Select(found => new field_layout(found.field, found.runs)),
        ];
        width = fields.Max(field => field.end);
    }

    public Type type { get; }

    /// <summary>The fewest columns that hold a whole row.</summary>
    public int width { get; }

    internal field_layout[] fields { get; }

    public static row_layout of(Type row) => known.GetOrAdd(row, type => new row_layout(type));

    /// <summary>Every column that is read from a file of the given width, from left to right.</summary>
    public List<named_column> columns(int file_width) => [.. columns(0, "", file_width).OrderBy(found => found.index)];

    internal field_layout field(string name) => Array.Find(fields, field => field.info.Name == name)!;

    IEnumerable<named_column> columns(int origin, string prefix, int file_width)
    {
        foreach (var field in fields)
        foreach (var (entry, offset) in field.offsets(file_width).Index())
        {
            var name = prefix + field.info.Name + (field.is_list ? $"_{entry + 1}" : "");
            if (field.block == null)
                yield return new named_column(origin + offset, name, field.info, field.column);
            else
                foreach (var inner in field.block.columns(origin + offset, name + "_", file_width))
                    yield return inner;
        }
    }

    ColumnAttribute[] runs_of(FieldInfo field) =>
        field.DeclaringType == typeof(reward_row)
            ? [new ColumnAttribute(type.GetCustomAttribute<TableAttribute>()!.RewardAt)]
            : [.. field.GetCustomAttributes<ColumnAttribute>(inherit: false).OrderBy(run => run.First)];
}
