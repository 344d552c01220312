/*
 * Holds bytes in arrival order: adding appends at the end, and taking copies out and removes from
 * the front at most what the buffer fits, returning 0 when empty.
 */
using System.Runtime.InteropServices;

namespace Sixfold.Desktop;

/// <summary>Bytes that have arrived and wait to be read.</summary>
sealed class ByteQueue
{
    readonly List<byte> waiting = [];

    public bool IsEmpty => waiting.Count == 0;

    public void Add(ReadOnlySpan<byte> bytes) => waiting.AddRange(bytes);

    public int Take(Span<byte> buffer)
    {
        var count = Math.Min(buffer.Length, waiting.Count);
        CollectionsMarshal.AsSpan(waiting)[..count].CopyTo(buffer);
        waiting.RemoveRange(0, count);
        return count;
    }
}
