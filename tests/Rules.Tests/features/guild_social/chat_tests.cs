/*
 * Checks chat: who may send a line on which channel, how text is cleaned, how lines are sorted
 * into channel lists and which colour tag is accepted. The test framework creates a new instance
 * for each case, so the changes that tests make to the player's record do not reach other cases.
 * The clock is fixed at noon, and mute times are set relative to it.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class chat_tests
{
    /// <summary>
    /// Unix time in milliseconds, the unit that gag_time is compared in.
    /// </summary>
    const ulong noon = 1_800_000_000_000;

    /// <summary>
    /// The clock text leaves out argument 0, so a remaining time shows only hours, minutes and
    /// seconds.
    /// </summary>
    readonly game_data m_data = new table_set()
        .add<s_t_prohibitword>("word=grief")
        .text("chat_gagged", "Muted for {0}")
        .text("chat_no_receiver", "To whom?")
        .text("chat_not_to_self", "Not to yourself")
        .text("chat_no_guild", "No guild")
        .text("chat_opens_at", "From level {0}")
        .text("chat_world_needs_recharge", "Recharge first")
        .text("time_days_and_clock", "{1}:{2}:{3}")
        .load();

    readonly player m_self;

    public chat_tests()
    {
        // The timer reads this fake clock, which stands still unless it is advanced, so the
        // remaining mute time is exact.
        var clock = new FakeTimeProvider(DateTimeOffset.FromUnixTimeMilliseconds((long)noon));
        m_self = new player(m_data, new timer(clock, m_data.get_t_language));
        m_self.fill(
            new player_t
            {
                guid = 7,
                name = "Aster",
                level = 20,
                guild = 0,
            },
            [],
            [],
            [],
            []
        );
    }

    player_t record => m_self.m_t_player;

    /// <summary>
    /// Guild 0 means no guild. Names are compared with case, so "aSTER" is not the player himself.
    /// A recharge of 49,999 is short of what edition 2 asks, but only on the world channel.
    /// </summary>
    [Theory]
    [InlineData(chatting.world, "", 20, 0, 1, null)]
    [InlineData(chatting.world, "", 19, 0, 1, "chat_opens_at(20)")]
    [InlineData(chatting.guild, "", 20, 0, 1, "chat_no_guild")]
    [InlineData(chatting.guild, "", 20, 9, 1, null)]
    [InlineData(chatting.whisper, "", 20, 0, 1, "chat_no_receiver")]
    [InlineData(chatting.whisper, "Aster", 20, 0, 1, "chat_not_to_self")]
    [InlineData(chatting.whisper, "aSTER", 20, 0, 1, null)]
    [InlineData(chatting.whisper, "Orrin", 19, 0, 1, "chat_opens_at(20)")]
    [InlineData(chatting.world, "", 20, 0, 2, "chat_world_needs_recharge")]
    [InlineData(chatting.guild, "", 20, 9, 2, null)]
    [InlineData(chatting.whisper, "Orrin", 20, 0, 2, null)]
    public void A_line_is_refused_by_level_channel_and_edition(
        int channel,
        string receiver,
        int level,
        ulong guild,
        int edition,
        string? refused
    )
    {
        (record.level, record.guild, record.total_recharge) = (level, guild, 49_999);
        Assert.Equal(refused, chatting.check(m_self, channel, "Hello", receiver, edition)?.ToString());
    }

    [Fact]
    public void A_muted_player_is_told_how_long_before_an_empty_line_is_looked_at_and_no_length_is_asked()
    {
        // 3,723,000 ms are 1 hour, 2 minutes and 3 seconds. The text passed is empty, so this also
        // shows that the mute is looked at first.
        record.gag_time = noon + 3_723_000;
        Assert.Equal("Muted for [ffc882]01[ffc882]:[ffc882]02[ffc882]:[ffc882]03[ffc882]", text_of(""));

        // A mute that ends at this very moment is over. The line of two newlines is then cleaned
        // to nothing and gets the silence refusal.
        record.gag_time = noon;
        Assert.Same(chatting.silence, chatting.check(m_self, chatting.world, chatting.prepare(m_data, "\n\n"), "", 1));
        Assert.Null(chatting.check(m_self, chatting.world, new string('a', 500), "", 1));
        // Each forbidden word becomes three asterisks and the newline is removed, while the rest
        // of the line stays.
        Assert.Equal("***, and ***!", chatting.prepare(m_data, "grief,\n and grief!"));

        (record.gag_time, record.total_recharge) = (0, chatting.paid_world_recharge);
        // A recharge of exactly the required sum is enough.
        Assert.Null(chatting.check(m_self, chatting.world, "Hello", "", chatting.paid_edition));
    }

    [Fact]
    public void Each_channel_keeps_its_thirty_newest_lines_and_an_unknown_kind_goes_with_the_private_ones()
    {
        // Even numbers go to the world and odd ones, of the unknown type 7, to the private list,
        // 20 each. Guild lines come as a second sequence.
        var lines = Enumerable.Range(0, 40).Select(n => new smsg_chat { type = n % 2 == 0 ? 0 : 7, text = $"{n}" });
        var guild = Enumerable.Range(0, 3).Select(n => new smsg_chat { type = 1, text = $"g{n}" });

        var lists = chatting.channels(lines, guild);
        Assert.Equal((20, 3, 20), (lists[0].Count, lists[1].Count, lists[2].Count));

        // Twelve more lines make 32 in the private list, so its two oldest, "1" and "3", are
        // dropped and "5" becomes the first.
        for (var n = 40; n < 52; n++)
            chatting.add(lists, new smsg_chat { type = -3, text = $"{n}" });
        Assert.Equal(30, lists[2].Count);
        Assert.Equal(("5", "51"), (lists[2][0].text, lists[2][^1].text));
    }

    /// <summary>
    /// The whole string must be one tag of six hex digits in either case; a second tag, a missing
    /// digit, trailing text or null gives an empty colour.
    /// </summary>
    [Theory]
    [InlineData("[ff00aa]", "[ff00aa]")]
    [InlineData("[FF00AA]", "[FF00AA]")]
    [InlineData("[ff00aa][00ff00]", "")]
    [InlineData("[ff00a]", "")]
    [InlineData("[ff00aa]x", "")]
    [InlineData("hello", "")]
    [InlineData(null, "")]
    public void Only_a_single_colour_tag_is_taken_as_the_senders_colour(string? sent, string used) =>
        Assert.Equal(used, chatting.color_of(sent));

    /// <summary>
    /// Use this only where a refusal is expected: check returns null for an allowed line, and the
    /// call on it would then throw.
    /// </summary>
    string text_of(string text) => chatting.check(m_self, chatting.world, text, "", 1)!.text(m_data);
}
