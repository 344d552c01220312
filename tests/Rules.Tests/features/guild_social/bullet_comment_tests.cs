/*
 * Checks the texts that fly over the screen: how an announcement's template is filled, how values
 * are escaped and which chat lines fly at all.
 */
namespace Sixfold.Rules.Tests;

public sealed class bullet_comment_tests
{
    readonly game_data m_data = new table_set()
        .text("news", "{0} found {1} in {2}")
        .text(bullet_comment.level_up_key, "{0} reached {1}")
        .text("plain", "The market opens")
        .text("gem", "a Star Gem")
        .text("wing", "a Wing")
        .text("dunes", "the Dunes")
        .load();

    /// <summary>
    /// With no values the template stays as it is, but once there is one, missing places become
    /// empty and surplus values are ignored. In "news" the second value is looked up as a text key,
    /// with each coloured part closed by [-]; the third is inserted as sent, so "dunes" stays. The
    /// level-up text looks up neither.
    /// </summary>
    [Theory]
    [InlineData("plain", new string[0], "The market opens")]
    [InlineData("news", new string[0], "{0} found {1} in {2}")]
    [InlineData("news", new[] { "Kessa" }, "Kessa found  in ")]
    [InlineData(
        "news",
        new[] { "Kessa", "[ff0000]gem [00ff00]wing", "dunes", "ignored" },
        "Kessa found  [ff0000]a Star Gem[-] [00ff00]a Wing[-] in dunes"
    )]
    [InlineData("news", new[] { "Kessa", "gem", "the Dunes" }, "Kessa found a Star Gem in the Dunes")]
    [InlineData("news", new[] { "Kessa", "[nocolour]gem" }, "Kessa found  a Star Gem in ")]
    [InlineData("news", new[] { "Kessa", "not a key" }, "Kessa found not a key in ")]
    [InlineData(bullet_comment.level_up_key, new[] { "Kessa", "gem" }, "Kessa reached gem")]
    [InlineData("missing", new[] { "Kessa" }, "")]
    public void An_announcement_fills_what_it_has_and_leaves_the_rest_empty(
        string key,
        string[] values,
        string shown
    ) => Assert.Equal(shown, bullet_comment.announcement(m_data, key, values, value => value));

    [Fact]
    public void Values_from_the_server_are_escaped_and_stray_braces_stay()
    {
        // The escape function here only adds angle brackets, which shows that the server's value
        // went through it.
        Assert.Equal("<[x]> found  in ", bullet_comment.announcement(m_data, "news", ["[x]"], value => $"<{value}>"));
        // Only a complete, numbered placeholder is replaced, so {a}, {} and the unclosed {1
        // survive.
        Assert.Equal("{a} b {} {1", bullet_comment.fill("{a} {0} {} {1", ["b"]));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, false)]
    public void Only_world_lines_that_their_sender_marked_fly(int type, int marked, bool flies) =>
        Assert.Equal(flies, bullet_comment.flies(new smsg_chat { type = type, is_danmu = marked }));
}
