namespace Sixfold.Rules;

/// <summary>Sums over the rows of a table of growth steps.</summary>
public static class steps
{
    /// <summary>The rows of the levels from first to last, passing over levels that have none.</summary>
    public static List<ROW> between<ROW>(int first, int last, Func<int, ROW?> row_of)
        where ROW : class => [.. Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(row_of).OfType<ROW>()];

    /// <summary>A sum that stops at the largest 32-bit number instead of wrapping.</summary>
    public static int total<ROW>(this IEnumerable<ROW> rows, Func<ROW, int> amount) =>
        int.CreateSaturating(rows.Sum(row => (long)amount(row)));
}
