using System.Runtime.CompilerServices;

namespace Sixfold.Desktop;

/// <summary>The device's copies of engine objects: made on first use, freed once the original is gone.</summary>
/// <param name="isDiscarded">Tells of an original that is done with before the collector has found it.</param>
public sealed class DeviceCopies<TOriginal, TCopy>(
    Func<TOriginal, TCopy> make,
    Predicate<TOriginal>? isDiscarded = null
) : IDisposable
    where TOriginal : class
    where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TOriginal, TCopy> byOriginal = [];
    readonly List<(WeakReference<TOriginal> Original, TCopy Copy)> all = [];

    /// <summary>How many copies have been made, freed ones included.</summary>
    public int Made { get; private set; }

    public TCopy this[TOriginal original]
    {
        get
        {
            if (byOriginal.TryGetValue(original, out var copy))
                return copy;
            copy = make(original);
            Made++;
            byOriginal.Add(original, copy);
            all.Add((new(original), copy));
            return copy;
        }
    }

    /// <summary>Frees what is no longer needed. Call between frames.</summary>
    public void Sweep()
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Original.TryGetTarget(out var original))
            {
                if (isDiscarded?.Invoke(original) != true)
                    continue;
                byOriginal.Remove(original);
            }
            all[i].Copy.Dispose();
            all.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (_, copy) in all)
            copy.Dispose();
        all.Clear();
        byOriginal.Clear();
    }
}
