using System.Reflection;

namespace Sixfold.Rules;

/// <summary>A table whose rows are described by a row class.</summary>
public abstract class table : dbc
{
    readonly game_data m_owner;

    protected table(game_data owner, Type row_type)
        : base(owner.read_table, owner.fault)
    {
        m_owner = owner;
        this.row_type = row_type;
        description = row_type.GetCustomAttribute<TableAttribute>()!;
    }

    public Type row_type { get; }
    public TableAttribute description { get; }
    public row_layout layout => row_layout.of(row_type);

    public virtual void load() => load_txt(description.Name, description.Keyed ? 0 : no_key);

    /// <summary>A new object for a line; null, with a fault, when the line is damaged.</summary>
    internal object? build(int y)
    {
        try
        {
            return new row_reader(this, y, key => m_owner.cell_text(key, this, y)).read(layout);
        }
        catch (FormatException damage)
        {
            report(y, damage.Message);
            return null;
        }
    }
}

/// <summary>A table of <typeparamref name="T"/>. Once loaded it may be read from any thread.</summary>
public sealed class table<T>(game_data owner) : table(owner, typeof(T))
    where T : class, new()
{
    T?[] m_built = [];
    T[]? m_rows;

    /// <summary>
    /// The sound rows in file order, shared by all callers. Of two lines with one key the later counts, in the place
    /// of the earlier.
    /// </summary>
    public IReadOnlyList<T> rows => m_rows ??= build_all();

    public override void load()
    {
        base.load();
        m_built = new T?[m_y_num];
        m_rows = description.Access == row_access.eager ? build_all() : null;
    }

    /// <summary>The row with a key, or null.</summary>
    public T? find(int key) => row_of(key) is { } y ? at(y) : null;

    /// <summary>The row at a position in the file, from 0, or null.</summary>
    public T? at(int y) =>
        y < 0 || y >= m_y_num ? null
        : description.Access == row_access.fresh ? (T?)build(y)
        : shared(y);

    /// <summary>For a key that should exist: the row, or null with a fault.</summary>
    public T? expect(int key)
    {
        if (!has_index(key))
            report_absent(key);
        return find(key);
    }

    T? shared(int y) => m_built[y] ??= (T?)build(y);

    T[] build_all() => [.. (description.Keyed ? keyed_rows : Enumerable.Range(0, m_y_num)).Select(shared).OfType<T>()];
}
