namespace Sixfold.Rules;

/// <summary>Which entries a list keeps, judged by the first cell of each.</summary>
public enum keep
{
    all,
    positive,
    non_zero,
    until_zero,
}

/// <summary>The folder of the content pack in which a cell names a file.</summary>
public enum asset_kind
{
    sprite,
    unit,
    scene,
    effect,
    music,
}

/// <summary>
/// The column that a field is read from. A field may be a number, a string, a class whose own columns count from
/// this one, or a list of any of these. A list with several attributes is read from several runs of columns.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public class ColumnAttribute(int first) : Attribute
{
    /// <summary>As a <see cref="Count"/>: as many entries as the file has columns for.</summary>
    public const int to_end = -1;

    public int First => first;

    /// <summary>The number of entries of a list.</summary>
    public int Count { get; init; } = 1;

    /// <summary>Columns from one entry to the next, where they do not follow each other directly.</summary>
    public int Step { get; init; }

    public keep Keep { get; init; }

    /// <summary>A parallel list: this one keeps the entries that that one keeps.</summary>
    public string? KeptWith { get; init; }
}

/// <summary>A column of text keys. The field holds the key itself.</summary>
public class TextKeyAttribute(int first) : ColumnAttribute(first);

/// <summary>A column of text keys. The field holds the text, in the player's language.</summary>
public sealed class TextAttribute(int first) : TextKeyAttribute(first);

/// <summary>A column that names a file of the content pack, or none with "0".</summary>
public sealed class AssetAttribute(int first, asset_kind kind) : ColumnAttribute(first)
{
    public asset_kind Kind => kind;
}

/// <summary>A column that holds a key of another table, or none with 0.</summary>
public sealed class ReferenceAttribute(int first, Type row) : ColumnAttribute(first)
{
    public Type Row => row;
}
