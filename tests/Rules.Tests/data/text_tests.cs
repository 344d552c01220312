/*
 * Checks the text that players see: lookups by key and language, attribute lines with their
 * amounts, and the masking of prohibited words. Each test writes its tables through table_set and
 * asks the loaded game_data, or its m_dfa filter, for the result.
 */
namespace Sixfold.Rules.Tests;

public class text_tests
{
    const string header = "key\ts\tt\te\n\n";

    /// <summary>
    /// The key "both" stands in two files, and t_lang wins over t_lang_prefab. Outer quotes are
    /// dropped from the key asked for and from the text, inner ones stay, and a key holding {nn} is
    /// still found.
    /// </summary>
    [Theory]
    [InlineData(e_language.English, "both", "first")]
    [InlineData(e_language.Tranditional, "both", "繁")]
    [InlineData(e_language.English, "\"quoted\"", "a \"b\" c")]
    [InlineData(e_language.English, "two{nn}lines", "one\ntwo")]
    public void A_key_gives_its_first_text_in_the_language(e_language language, string key, string expected)
    {
        var data = new table_set()
            .file("t_lang", header + "both\t简\t繁\tfirst\n")
            .file(
                "t_lang_prefab",
                header + "both\t-\t-\tsecond\nquoted\t-\t-\t\"a \"b\" c\"\ntwo{nn}lines\t-\t-\tone{nn}two\n"
            )
            .load(language);

        Assert.Equal(expected, data.get_t_language(key));
    }

    [Fact]
    public void An_unknown_key_is_a_fault_but_an_empty_cell_is_not()
    {
        var tables = new table_set();
        var data = tables.load();

        // "0" is what an empty cell reads as, so it gives an empty text without a fault.
        Assert.Equal(["", ""], new[] { "0", "nowhere" }.Select(data.get_t_language));
        Assert.Equal(["there is no text \"nowhere\""], tables.faults);
    }

    [Fact]
    public void Attribute_lines_show_amounts_without_binary_noise()
    {
        var data = new table_set()
            .text("line", "Attack+{n}")
            .text("dress_detail_gui_soft15", "Team")
            .add<s_t_value>("id=2 des=line")
            .load();

        // 1.1f * 3 is 3.3000002 as a float, and the noise must not show.
        Assert.Equal("Attack+3.3", data.get_value_string(2, 1.1f * 3, 0));
        Assert.Equal("Team Attack+12000000", data.get_value_string(2, 12_000_000, 1));
        Assert.Equal("", data.get_value_string(2, 1, 2));
        Assert.Equal(
            ["Attack+0.12", "Attack+0.14", "Attack+0.1"],
            new[] { 0.125f, 0.135f, 0.1f }.Select(amount => data.get_float_string(2, amount))
        );
    }

    /// <summary>
    /// A match becomes three stars whatever its length, and the scan goes on behind it. With ab and
    /// abc the shorter word matches first, so c remains. In abce the failed abcd must not hide the
    /// bc inside it. The blank word in "abc " is stored as an empty cell, which dbc reads as "0",
    /// and the 0 in "level 10" must stay unmasked.
    /// </summary>
    [Theory]
    [InlineData("abc bcd", "abcd", "***d")]
    [InlineData("ab abc", "xabcx", "x***cx")]
    [InlineData("abc bc", "abc bc", "*** ***")]
    [InlineData("abcd bc", "abce", "a***e")]
    [InlineData("aab", "aaab aab", "a*** ***")]
    [InlineData("坏话", "别说坏话", "别说***")]
    [InlineData("Abc", "abc", "abc")]
    [InlineData("abc ", "level 10", "level 10")]
    [InlineData("abc", "", "")]
    public void Prohibited_words_are_masked(string words, string text, string expected)
    {
        var filter = new table_set()
            .add<s_t_prohibitword>(words.Split(' ').Select(word => $"word={word}"))
            .load()
            .m_dfa;

        Assert.Equal(expected, filter.search(text));
        Assert.Equal(expected != text, filter.fei_fa(text));
    }
}
