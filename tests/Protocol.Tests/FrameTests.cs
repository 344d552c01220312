/*
 * Feeds bytes to a FrameReader and checks which bodies come out, what is logged and when the link
 * is lost. Raw builds frames by hand, and Receive appends them to the test's one reader and drains
 * it. Bytes of an unfinished frame wait in that reader for the next call.
 */
namespace Sixfold.Protocol.Tests;

public class FrameTests
{
    readonly List<string> log = [];
    readonly FrameReader reader;

    public FrameTests() => reader = new FrameReader(log.Add);

    [Fact]
    public void The_header_is_little_endian_with_the_guid_last() =>
        Assert.Equal(
            "0000" + "3A75" + "00000000" + "02000000" + "00000000" + "0807060504030201" + "AABB",
            Convert.ToHexString(new Frame(opclient_t.CMSG_KICK_TEAM, 0x0102030405060708, [0xAA, 0xBB]).ToBytes())
        );

    /// <summary>
    /// The header takes 24 bytes, so 23 splits it just before its end, while 1000 holds the whole
    /// 91-byte stream.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(23)]
    [InlineData(1000)]
    public void Frames_arrive_whole_and_in_order_however_the_bytes_are_cut(int pieceSize)
    {
        // The stream was made with Python's zlib.
        var zlib = Convert.FromHexString("789CCB48CDC9C957C84090003A2E067D");
        // The last frame has 7 as its compressed flag, and its body is still inflated.
        byte[] bytes = [.. Raw(compressed: 0, 3, [1, 2, 3]), .. Raw(0, 0, []), .. Raw(7, zlib.Length, zlib)];

        var bodies = bytes.Chunk(pieceSize).SelectMany(Receive).ToList();

        Assert.Equal(
            [
                [1, 2, 3],
                [],
                "hello hello hello"u8.ToArray(),
            ],
            bodies
        );
    }

    [Fact]
    public void A_large_piece_of_empty_frames_is_read_in_time_that_grows_with_its_size()
    {
        const int Count = 1 << 17; // a piece of three megabytes
        var piece = Enumerable.Repeat(Raw(0, 0, []), Count).SelectMany(frame => frame).ToArray();

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var bodies = Receive(piece);

        Assert.Equal(Count, bodies.Count);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
    }

    [Fact]
    public void A_bomb_and_a_broken_stream_are_dropped_and_reading_goes_on()
    {
        var bomb = new Frame(opclient_t.SMSG_CHAT, 0, new byte[Frame.MaxInflatedSize + 1]).ToBytes(compress: true);

        // Both bad frames have a usable length, so the reader can step over them to the next
        // header.
        var bodies = Receive([.. bomb, .. Raw(compressed: 1, 4, [9, 9, 9, 9]), .. Raw(0, 1, [5])]);

        Assert.Equal(
            [
                [5],
            ],
            bodies
        );
        Assert.Equal(2, log.Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(Frame.MaxBodySize + 1)]
    public void An_impossible_length_loses_the_link_until_it_is_reset(int length)
    {
        // Without a usable length the start of the next frame cannot be found, so reading resumes
        // only after Reset.
        Assert.Throws<InvalidDataException>(() => Receive(Raw(compressed: 0, length, [])));

        reader.Reset();
        Assert.Equal(
            [
                [5],
            ],
            Receive(Raw(0, 1, [5]))
        );
    }

    List<byte[]> Receive(byte[] bytes)
    {
        reader.Append(bytes);
        List<byte[]> bodies = [];
        while (reader.TryRead(out var frame))
            bodies.Add(frame.Body);
        return bodies;
    }

    /// <summary>
    /// The length is written as given, whatever the body's size, which lets a test state an
    /// impossible one.
    /// </summary>
    static byte[] Raw(byte compressed, int length, byte[] body)
    {
        var header = new byte[packet.m_header_size];
        new packet(compressed, (short)opclient_t.SMSG_CHAT, 0, length, 0).Write(header);
        return [.. header, .. body];
    }
}
