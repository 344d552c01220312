/*
 * Locates the format and the samples of a WAV file and hands the whole byte array to a Sound, with
 * the offset where the samples begin, so they are not copied. Chunk searches by name from the
 * first chunk each time, so the order of chunks does not matter and unknown ones are passed over.
 */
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
        var whole = file.ReadBytes();
        ReadOnlySpan<byte> bytes = whole;
        if (bytes.Length < RiffHeaderSize || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
            throw Bad("this is not a WAV file");

        var (formatStart, formatLength) = Chunk(bytes, "fmt "u8);
        var format = bytes.Slice(formatStart, formatLength);
        var (samplesStart, samplesLength) = Chunk(bytes, "data"u8);
        var data = bytes.Slice(samplesStart, samplesLength);
        // A chunk that was not found arrives here as an empty slice. Four bytes are one stereo
        // moment, so a Sound from here has at least one, and Voice can divide by the count.
        if (format.Length < FormatSize || data.Length < 2 * sizeof(short))
            throw Bad("the file is cut short or has no samples");

        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != PlainSamples || bits != 16 || channels is not (1 or 2) || rate <= 0)
            throw Bad("save it as 16-bit PCM, mono or stereo");

        // Odd bytes at the end are dropped: 7 bytes give 3 samples, which is 1 stereo moment.
        return new Sound(whole, samplesStart, data.Length / sizeof(short), channels, rate);

        ContentException Bad(string problem) => new($"{file.Path}: {problem}");
    }

    /// <summary>Where the contents of the chunk of that name lie in the file; empty if there is no whole one.</summary>
    static (int Start, int Length) Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        var at = RiffHeaderSize;
        while (file.Length - at >= ChunkHeaderSize)
        {
            var rest = file[at..];
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            // The size is read as signed, so one of 2 GB or more shows up as negative.
            if (size < 0 || size > rest.Length - ChunkHeaderSize)
                break;
            if (rest.StartsWith(name))
                return (at + ChunkHeaderSize, size);
            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14. The
            // minimum stops at the end of the file if the last padding byte is missing.
            at += Math.Min(rest.Length, ChunkHeaderSize + size + size % 2);
        }
        return (0, 0);
    }
}
