namespace Sixfold.Server;

/// <summary>
/// The few places in which passwords are hashed at once. A hash takes a processor for a good part of a second, so a
/// stranger who logs in to many accounts of his own at once must wait for these, and leaves the other processors to
/// the players' requests.
/// </summary>
/// <param name="begins">Hears each hash as it begins, in its place and on the thread that does it.</param>
public sealed class Hashing(int threads, Action? begins = null) : IDisposable
{
    /// <summary>A quarter of the processors, and at least one.</summary>
    public static int ForThisMachine() => Math.Max(1, Environment.ProcessorCount / 4);

    readonly SemaphoreSlim free = new(threads, threads);

    /// <summary>Does the work at once on the caller's thread if a place is free, and otherwise once one is.</summary>
    public async Task<T> Run<T>(Func<T> work)
    {
        await free.WaitAsync();
        try
        {
            begins?.Invoke();
            return work();
        }
        finally
        {
            free.Release();
        }
    }

    public void Dispose() => free.Dispose();
}
