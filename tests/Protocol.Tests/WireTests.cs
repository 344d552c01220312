namespace Sixfold.Protocol.Tests;

public class WireTests
{
    // Made with `protoc --encode`.
    public static TheoryData<IMessageBody, string> Vectors =>
        new()
        {
            { new cmsg_common(), "" },
            {
                new cmsg_common { comm = new() },
                "0A00"
            },
            {
                new cmsg_role_equip
                {
                    comm = new()
                    {
                        guid = ulong.MaxValue,
                        sig = "s",
                        pck_id = 300,
                        pck_gold = -1,
                    },
                    role_guid = 7,
                    index = { 0, 0, 2 },
                    equip_guid = { 9 },
                },
                "0A1C08FFFFFFFFFFFFFFFFFF0112017318AC0220FFFFFFFFFFFFFFFFFF0110071800180018022009"
            },
            {
                new msg_fight_tick
                {
                    type = 3,
                    values = { 1, -2 },
                    dvalues = { 0.5, 0 },
                },
                "0803100110FEFFFFFFFFFFFFFFFF0119000000000000E03F190000000000000000"
            },
            {
                new smsg_client_login
                {
                    sig = " ",
                    player = new() { name = "Zoë", google_stat = 1 },
                },
                "1201201A091A045A6FC3AB803A01"
            },
        };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Bytes_match_the_reference_compiler_both_ways(IMessageBody message, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(Wire.Write(message)));
        Assert.Equivalent(message, Wire.Read(message.GetType(), Convert.FromHexString(hex)), strict: true);
    }

    // Bodies that a peer may send in another shape than ours: what each must read as.
    public static TheoryData<IMessageBody, string> Readings =>
        new()
        {
            // Fields in descending order.
            {
                new smsg_client_login
                {
                    sig = "s",
                    player = new() { guid = 7 },
                },
                "1A020807" + "120173"
            },
            // A scalar twice: the last one holds.
            {
                new smsg_client_login { sig = "b" },
                "120161" + "120162"
            },
            // A record twice: the second is merged into the first.
            {
                new smsg_client_login
                {
                    player = new() { guid = 7, name = "Zoe" },
                },
                "1A020807" + "1A051A035A6F65"
            },
            // A list broken up by another field: each element is appended in turn.
            {
                new msg_fight_tick { type = 3, values = { 1, 2 } },
                "1001" + "0803" + "1002"
            },
        };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_body_in_another_order_or_with_repeats_reads_as_the_standard_says(IMessageBody expected, string hex) =>
        Assert.Equivalent(expected, Wire.Read(expected.GetType(), Convert.FromHexString(hex)), strict: true);

    [Fact]
    public void Empty_bytes_are_written_but_absent_bytes_are_not()
    {
        Assert.Equal([0x12, 0x00], Wire.Write(new smsg_qiecuo { text = [] }));
        Assert.Empty(Wire.Write(new smsg_qiecuo()));
    }

    [Fact]
    public void Unknown_fields_are_kept_and_written_after_the_known_ones()
    {
        var reply = Wire.Read<smsg_dj_reward>(Convert.FromHexString("4805" + "1002" + "0801"));

        Assert.Equal((1, 2), (reply.bs, reply.gold));
        Assert.Equal("080110024805", Convert.ToHexString(Wire.Write(reply)));
    }

    [Fact]
    public void Many_unknown_fields_cost_no_more_than_their_length()
    {
        // Field 127 set to 1, forty thousand times: 120 kB, which once took two gigabytes to read.
        var body = Enumerable.Repeat<byte[]>([0xF8, 0x07, 0x01], 40_000).SelectMany(field => field).ToArray();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var message = Wire.Read<msg_common>(body);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 64 * body.Length);
        Assert.Equal(body, Wire.Write(message));
    }

    [Fact]
    public void A_length_that_claims_half_a_gigabyte_is_an_error_that_costs_no_more_than_the_input()
    {
        // A spoiled friend list: a name said to be half a gigabyte long, in a friend of 45 bytes.
        var body = Convert.FromHexString(
            "0A2D08A1C90610BBC80618AFAE0620F8032A0A46726F737473746F6E65303D38CCEE0A400160BDF5FFFFFFFF012AFFFFFFFF012A01"
        );

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => Wire.Read<smsg_social_look>(body));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
    }

    [Theory]
    [InlineData("0880")] // a varint cut short
    [InlineData("120541")] // a length past the end
    [InlineData("12FFFFFFFF0F")] // a negative length
    [InlineData("0F")] // no such wire type
    [InlineData("1801")] // a number where a record belongs
    public void A_malformed_body_is_an_error(string hex) =>
        Assert.Throws<InvalidDataException>(() => Wire.Read<smsg_client_login>(Convert.FromHexString(hex)));

    [Fact]
    public void A_reply_starts_with_its_status()
    {
        Assert.Equal("844E0000", Convert.ToHexString(Reply.Refused(opclient_t.ERROR_SIG).ToBytes()));
        Assert.True(Reply.TryParse(Convert.FromHexString("FFFFFFFF6E6F"), out var reply));
        Assert.Equal(-1, reply.Status);
        Assert.Equal("no"u8.ToArray(), reply.Payload);
        Assert.False(Reply.TryParse([0, 0, 0], out _));
    }
}
