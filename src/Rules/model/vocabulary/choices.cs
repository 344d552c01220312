namespace Sixfold.Rules;

/// <summary>Tests of what a request names.</summary>
public static class choices
{
    /// <summary>Whether nothing is named twice: a request that names one thing twice must not count it twice.</summary>
    public static bool each_once<T>(this IReadOnlyCollection<T> named) => named.Distinct().Count() == named.Count;

    /// <summary>The same, for things told apart by a key such as their guid.</summary>
    public static bool each_once<T, TKey>(this IReadOnlyCollection<T> named, Func<T, TKey> key) =>
        named.DistinctBy(key).Count() == named.Count;
}
