/*
 * Lays the header's fields at fixed offsets, which Read and Write share so that each undoes the
 * other.
 */
using System.Buffers.Binary;

namespace Sixfold.Protocol;

/// <summary>The 24-byte, little-endian header of a TCP frame.</summary>
public readonly record struct packet(byte m_compress, short m_opcode, int m_hid, int m_size, long m_guid)
{
    public const int m_header_size = 24;

    /// <summary>
    /// Byte 1 and bytes 12 to 15 belong to no field: Read passes over them and Write leaves them
    /// zero.
    /// </summary>
    const int OpcodeAt = 2;
    const int HidAt = 4;
    const int SizeAt = 8;
    const int GuidAt = 16;

    /// <summary>
    /// Bytes past the header are ignored, so FrameReader can pass all it holds, once it has checked
    /// for 24.
    /// </summary>
    public static packet Read(ReadOnlySpan<byte> header) =>
        new(
            header[0],
            BinaryPrimitives.ReadInt16LittleEndian(header[OpcodeAt..]),
            BinaryPrimitives.ReadInt32LittleEndian(header[HidAt..]),
            BinaryPrimitives.ReadInt32LittleEndian(header[SizeAt..]),
            BinaryPrimitives.ReadInt64LittleEndian(header[GuidAt..])
        );

    public void Write(Span<byte> header)
    {
        // Throws on a span under 24 bytes before anything is written.
        header[..m_header_size].Clear();
        header[0] = m_compress;
        BinaryPrimitives.WriteInt16LittleEndian(header[OpcodeAt..], m_opcode);
        BinaryPrimitives.WriteInt32LittleEndian(header[HidAt..], m_hid);
        BinaryPrimitives.WriteInt32LittleEndian(header[SizeAt..], m_size);
        BinaryPrimitives.WriteInt64LittleEndian(header[GuidAt..], m_guid);
    }
}
