using System.IO.Compression;
using protocol.game;

namespace Sixfold.Protocol;

/// <summary>One message on the chat or team link. <paramref name="Body" /> is never the compressed form.</summary>
public readonly record struct Frame(opclient_t Opcode, ulong Guid, byte[] Body)
{
    /// <summary>The longest body that a reader accepts as it travels.</summary>
    public const int MaxBodySize = 1 << 20;

    /// <summary>The longest that a compressed body may become.</summary>
    public const int MaxInflatedSize = 4 << 20;

    public byte[] ToBytes(bool compress = false)
    {
        var body = compress ? Deflate(Body) : Body;
        var bytes = new byte[packet.m_header_size + body.Length];
        new packet(compress ? (byte)1 : (byte)0, (short)Opcode, 0, body.Length, (long)Guid).Write(bytes);
        body.CopyTo(bytes, packet.m_header_size);
        return bytes;
    }

    static byte[] Deflate(byte[] body)
    {
        using var bytes = new MemoryStream();
        using (var zlib = new ZLibStream(bytes, CompressionLevel.Fastest))
            zlib.Write(body);
        return bytes.ToArray();
    }
}
