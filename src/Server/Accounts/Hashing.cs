namespace Sixfold.Server;

/// <summary>
/// The few threads on which passwords are hashed. A hash takes a processor for a good part of a second, so a
/// stranger who logs in to many accounts of his own at once must wait for these, and leaves the other processors to
/// the players' requests.
/// </summary>
public sealed class Hashing(int threads) : IDisposable
{
    /// <summary>A quarter of the processors, and at least one.</summary>
    public static int ForThisMachine() => Math.Max(1, Environment.ProcessorCount / 4);

    readonly SemaphoreSlim free = new(threads, threads);

    public async Task<T> Run<T>(Func<T> work)
    {
        await free.WaitAsync();
        try
        {
            return await Task.Run(work);
        }
        finally
        {
            free.Release();
        }
    }

    public void Dispose() => free.Dispose();
}
