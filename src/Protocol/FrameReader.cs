using System.IO.Compression;
using System.Runtime.InteropServices;
using protocol.game;

namespace Sixfold.Protocol;

/// <summary>Cuts the bytes of a TCP link into frames, however they were split or joined on the way.</summary>
/// <param name="log">Hears of each frame that is dropped.</param>
public sealed class FrameReader(Action<string> log)
{
    readonly List<byte> pending = [];

    /// <summary>Where the first frame not yet taken starts in <see cref="pending"/>.</summary>
    int start;

    /// <summary>
    /// Frames are taken by moving past them, and what they took is dropped here, once for each piece: dropping it frame
    /// by frame would move the rest of a large piece of small frames once for every frame in it.
    /// </summary>
    public void Append(ReadOnlySpan<byte> received)
    {
        pending.RemoveRange(0, start);
        start = 0;
        pending.AddRange(received);
    }

    /// <summary>Forgets a half-read frame, for a link that starts over.</summary>
    public void Reset()
    {
        pending.Clear();
        start = 0;
    }

    /// <summary>Takes the next whole frame, passing over any that does not inflate within the cap.</summary>
    /// <exception cref="InvalidDataException">
    /// A header's length is impossible. There is no telling where the next frame starts, so the link is lost.
    /// </exception>
    public bool TryRead(out Frame frame)
    {
        while (TryTake(out var header, out var body))
        {
            try
            {
                var message = header.m_compress == 0 ? body : Inflate(body);
                frame = new Frame((opclient_t)header.m_opcode, (ulong)header.m_guid, message);
                return true;
            }
            catch (Exception error) when (error is InvalidDataException or IOException)
            {
                log($"Dropped frame {header.m_opcode}: {error.Message}");
            }
        }

        frame = default;
        return false;
    }

    bool TryTake(out packet header, out byte[] body)
    {
        (header, body) = (default, []);
        var bytes = CollectionsMarshal.AsSpan(pending)[start..];
        if (bytes.Length < packet.m_header_size)
            return false;

        header = packet.Read(bytes);
        if (header.m_size is < 0 or > Frame.MaxBodySize)
            throw new InvalidDataException($"Frame {header.m_opcode} claims a body of {header.m_size} bytes.");

        var end = packet.m_header_size + header.m_size;
        if (bytes.Length < end)
            return false;

        body = bytes[packet.m_header_size..end].ToArray();
        start += end;
        return true;
    }

    static byte[] Inflate(byte[] body)
    {
        using var zlib = new ZLibStream(new MemoryStream(body), CompressionMode.Decompress);
        using var inflated = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (zlib.Read(chunk) is > 0 and var count)
        {
            if (inflated.Length + count > Frame.MaxInflatedSize)
                throw new InvalidDataException($"It inflates past {Frame.MaxInflatedSize} bytes.");
            inflated.Write(chunk[..count]);
        }
        return inflated.ToArray();
    }
}
