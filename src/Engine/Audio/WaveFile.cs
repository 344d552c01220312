using System.Buffers.Binary;

namespace Sixfold.Engine;

/// <summary>Reads WAV files of plain 16-bit samples, mono or stereo, at any rate.</summary>
public static class WaveFile
{
    const int RiffHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int FormatSize = 16;
    const int PlainSamples = 1;

    /// <exception cref="ContentException">The file is anything else.</exception>
    public static Sound Read(ContentFile file)
    {
        ReadOnlySpan<byte> bytes = file.ReadBytes();
        if (bytes.Length < RiffHeaderSize || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
            throw Bad("this is not a WAV file");

        var format = Chunk(bytes, "fmt "u8);
        var data = Chunk(bytes, "data"u8);
        if (format.Length < FormatSize || data.Length < 2 * sizeof(short))
            throw Bad("the file is cut short or has no samples");

        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != PlainSamples || bits != 16 || channels is not (1 or 2) || rate <= 0)
            throw Bad("save it as 16-bit PCM, mono or stereo");

        return new Sound(
            System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(data).ToArray(),
            channels,
            rate
        );

        ContentException Bad(string problem) => new($"{file.Path}: {problem}");
    }

    /// <summary>Empty if there is no whole chunk of that name.</summary>
    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        var rest = file[RiffHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            if (size < 0 || size > rest.Length - ChunkHeaderSize)
                break;
            if (rest.StartsWith(name))
                return rest.Slice(ChunkHeaderSize, size);
            rest = rest[Math.Min(rest.Length, ChunkHeaderSize + size + size % 2)..];
        }
        return [];
    }
}
