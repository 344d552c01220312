namespace Sixfold.Client;

/// <summary>
/// Keeps a list's rows where they stand while the player works down it. A claim redraws the rows in the order they
/// were shown, so that the next row is where the pointer expects it; the list sorts itself afresh when next opened.
/// </summary>
public sealed class steady_order
{
    List<int> m_shown = [];

    /// <param name="sorted">The entries in the order the list gives them when it opens.</param>
    /// <param name="keep">Whether the rows keep the places they were shown in; new ones follow them.</param>
    public List<T> of<T>(IEnumerable<T> sorted, Func<T, int> key, bool keep)
    {
        List<T> entries = [.. sorted];
        if (keep)
        {
            var shown = m_shown;
            entries =
            [
                .. entries.OrderBy(entry => shown.IndexOf(key(entry)) is >= 0 and var place ? place : int.MaxValue),
            ];
        }
        m_shown = [.. entries.Select(key)];
        return entries;
    }
}
