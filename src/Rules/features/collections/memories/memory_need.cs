namespace Sixfold.Rules;

/// <summary>The mark on a memory piece's icon.</summary>
public static class memory_need
{
    public const int spare = 0;
    public const int needed = 1;

    /// <summary>Some memory lacks only this piece.</summary>
    public const int last_missing = 2;
}
