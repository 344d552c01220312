namespace Sixfold.Rules;

/// <summary>The star nations. A player's flag is the number of one of them, or 0 for none.</summary>
public static class nations
{
    /// <summary>How many flags there are, counting the empty one.</summary>
    public const int count = 18;
}
