namespace Sixfold.Rules;

/// <summary>When a table's rows are built, and whether a lookup shares them.</summary>
public enum row_access
{
    /// <summary>All built at load, and shared: callers must not change them.</summary>
    eager,

    /// <summary>Built when first asked for, then shared: callers must not change them.</summary>
    memoised,

    /// <summary>Built anew by every lookup, so the caller may keep or change its copy.</summary>
    fresh,
}

/// <summary>Marks a class as the row of the file config_txt/<paramref name="name"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string name, row_access access) : Attribute
{
    public string Name => name;
    public row_access Access => access;

    /// <summary>Whether the first column identifies a row.</summary>
    public bool Keyed { get; init; } = true;

    /// <summary>Fields whose values together may occur only once.</summary>
    public string[] UniqueBy { get; init; } = [];

    /// <summary>For a <see cref="reward_row"/>, the first of its reward's four columns.</summary>
    public int RewardAt { get; init; }
}
