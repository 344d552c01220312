using ProtoBuf;

namespace Sixfold.Protocol;

/// <summary>
/// The fields of a message that these classes do not know, kept so that writing it again gives them back. They are
/// appended in place, so a body of many small unknown fields takes time and memory in step with its length; the
/// library's own keeper copies all it holds for each one, which a body of a few hundred kilobytes turns into gigabytes.
/// </summary>
public sealed class UnknownFields : IExtensionResettable
{
    readonly MemoryStream kept = new();

    /// <summary>Where one field is written before it is kept; the reader may give it up halfway.</summary>
    readonly MemoryStream adding = new();

    /// <summary>What every generated message uses in place of the library's keeper.</summary>
    public static IExtension? Of(ref IExtension? field, bool createIfMissing) =>
        field ??= createIfMissing ? new UnknownFields() : null;

    public Stream BeginAppend()
    {
        adding.SetLength(0);
        return adding;
    }

    public void EndAppend(Stream stream, bool commit)
    {
        if (commit)
            kept.Write(adding.GetBuffer(), 0, (int)adding.Length);
    }

    public Stream BeginQuery() => new MemoryStream(kept.GetBuffer(), 0, (int)kept.Length, writable: false);

    public void EndQuery(Stream stream) => stream.Dispose();

    public int GetLength() => (int)kept.Length;

    public void Reset() => kept.SetLength(0);
}
