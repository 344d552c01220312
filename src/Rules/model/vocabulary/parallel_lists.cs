namespace Sixfold.Rules;

/// <summary>
/// The records keep their maps as a list of keys beside a list of values. These read and write such a pair, and
/// stay in bounds when the values run short.
/// </summary>
public static class parallel_lists
{
    /// <summary>The value beside the key; 0 when the key is absent.</summary>
    public static int value_of<K>(this List<K> keys, List<int> values, K key) =>
        values.ElementAtOrDefault(keys.IndexOf(key));

    /// <summary>Stores the value beside the key, appending the key when it is new.</summary>
    public static void set_value<K, V>(this List<K> keys, List<V> values, K key, V value)
        where V : struct
    {
        var index = keys.IndexOf(key);
        if (index < 0)
        {
            index = keys.Count;
            keys.Add(key);
        }
        while (values.Count <= index)
            values.Add(default);
        values[index] = value;
    }

    /// <summary>Adds to the value beside the key, without wrapping.</summary>
    public static void add_value<K>(this List<K> keys, List<int> values, K key, long amount) =>
        keys.set_value(values, key, int.CreateSaturating(keys.value_of(values, key) + amount));

    /// <summary>Takes the key and its value out of both lists.</summary>
    public static void remove_key<K, V>(this List<K> keys, List<V> values, K key)
    {
        var index = keys.IndexOf(key);
        if (index < 0)
            return;
        keys.RemoveAt(index);
        if (index < values.Count)
            values.RemoveAt(index);
    }
}
