namespace Sixfold.Client;

public sealed partial class sys
{
    readonly Dictionary<Type, object> m_kept = [];

    /// <summary>
    /// What a feature keeps between its panels while one player is logged in, made at its first use. It goes with this
    /// object at a logout, so the next account starts afresh: feature state belongs here or in the player, never in a
    /// static field.
    /// </summary>
    public T kept<T>()
        where T : class, new()
    {
        if (!m_kept.TryGetValue(typeof(T), out var state))
            m_kept[typeof(T)] = state = new T();
        return (T)state;
    }
}
