/*
 * Checks how numbers, places, discounts, rewards, durations and names become display text. A test
 * builds the tables, game or clock it needs inside its own body, so no state passes between tests.
 * Where a row of text is supplied, as with "{0} wan", the expected string shows whether the
 * language took its wording from that row or from a rule in the code.
 */
namespace Sixfold.Rules.Tests;

public class display_text_tests
{
    // The lists' form is whole units cut toward zero, the plain number below the first unit, never a decimal or a
    // billion; the small boxes' form takes at most four figures.
    [Theory]
    [InlineData(e_language.English, 8_300, "8300", "8300")]
    [InlineData(e_language.English, 9_999, "9999", "9999")]
    [InlineData(e_language.English, 10_000, "10K", "10K")]
    [InlineData(e_language.English, 999_999, "999K", "999K")]
    [InlineData(e_language.English, 3_000_000, "3000K", "3M")]
    [InlineData(e_language.English, 3_047_000, "3047K", "3.0M")]
    [InlineData(e_language.English, 9_999_999, "9999K", "9.9M")]
    [InlineData(e_language.English, 10_000_000, "10M", "10M")]
    [InlineData(e_language.English, 12_345_678, "12M", "12M")]
    [InlineData(e_language.English, 2_147_483_647, "2147M", "2.1B")]
    [InlineData(e_language.English, -1_234_567, "-1234567", "-1.2M")]
    [InlineData(e_language.English, -3_047_000, "-3047000", "-3.0M")]
    [InlineData(e_language.Simplified, 9_999, "9999", "9999")]
    [InlineData(e_language.Simplified, 50_000, "50000", "5 wan")]
    [InlineData(e_language.Simplified, 87_000, "87000", "8.7 wan")]
    [InlineData(e_language.Simplified, 99_999, "99999", "9.9 wan")]
    [InlineData(e_language.Simplified, 100_000, "10 wan", "10 wan")]
    [InlineData(e_language.Simplified, 109_999, "10 wan", "10 wan")]
    [InlineData(e_language.Simplified, 3_047_000, "304 wan", "304 wan")]
    [InlineData(e_language.Tranditional, 14_099, "14099", "1.4 wan")]
    [InlineData(e_language.Tranditional, 123_456_789, "12345 wan", "12345 wan")]
    public void Large_numbers_are_shortened_by_language_whole_for_lists_and_in_four_figures_for_small_boxes(
        e_language language,
        long value,
        string listed,
        string boxed
    )
    {
        // In boxed form 87,000 is 8.7 wan, and 99,999 is cut to 9.9, since rounding would give
        // 10.0. The decimal goes when the value is exact (50,000 is 5 wan) or when two figures
        // stand before the point (109,999 is 10 wan).
        var data = new table_set().text("number_ten_thousands", "{0} wan").load(language);
        Assert.Equal((listed, boxed), (data.value_to_wan(value), data.value_to_short(value)));
    }

    /// <summary>
    /// English takes its ending from the last digit unless the last two are in the teens: 113 is
    /// 113th but 101 is 101st. Simplified fills the supplied row instead.
    /// </summary>
    [Theory]
    [InlineData(e_language.English, 1, "1st")]
    [InlineData(e_language.English, 4, "4th")]
    [InlineData(e_language.English, 12, "12th")]
    [InlineData(e_language.English, 22, "22nd")]
    [InlineData(e_language.English, 113, "113th")]
    [InlineData(e_language.English, 101, "101st")]
    [InlineData(e_language.Simplified, 4, "no. 4")]
    public void Places_are_ordinals_in_every_row(e_language language, int place, string text) =>
        Assert.Equal(text, new table_set().text("place_in_list", "no. {0}").load(language).place(place));

    /// <summary>
    /// The input is the price still to pay in tenths: 7.5 leaves 75%, so English writes the 25%
    /// taken off, while Simplified writes the tenths themselves.
    /// </summary>
    [Theory]
    [InlineData(e_language.English, 7.5f, "25%")]
    [InlineData(e_language.English, 9.9f, "1%")]
    [InlineData(e_language.Simplified, 7.5f, "7.5")]
    public void Discounts_are_written_by_language(e_language language, float tenths, string text) =>
        Assert.Equal(text, new table_set().load(language).discountChange(tenths));

    /// <summary>
    /// A count of 0 drops the " x 3" part. An unknown item gives empty text, and so do the pet and
    /// title rows.
    /// </summary>
    [Theory]
    [InlineData(reward_type.item, 900, 3, 0, "[28e958]Ruby x 3[-]")]
    [InlineData(reward_type.item, 900, 0, 1, "[28e958][Ruby][-]")]
    [InlineData(reward_type.item, 12345, 3, 0, "")]
    [InlineData(reward_type.pet, small_game.fox, 1, 0, "")]
    [InlineData(reward_type.title, 1, 1, 0, "")]
    public void Rewards_are_named_in_their_colour(int type, int id, int count, int brackets, string text) =>
        Assert.Equal(text, new small_game().data.get_res_info(type, id, count, 0, brackets));

    [Fact]
    public void Durations_are_written_in_their_largest_unit()
    {
        var game = new small_game();
        // The lookup returns the key itself with a slot, so the result shows which row was chosen.
        var clock = new timer(game.time, key => key == "time_days_and_clock" ? "{0} {1} {2} {3}" : key + " {0}");

        // 90,061,000 ms is 25 h 1 min 1 s: this form lets hours run past 24, and a negative span
        // reads as zero.
        Assert.Equal(("25:01:01", "00:00:00"), (timer.get_time_show(90_061_000), timer.get_time_show(-1)));
        Assert.Equal("1 01 01 01", clock.get_time_show_ex(90_061_000));
        // Ten days read as 7, the most this form tells.
        Assert.Equal("time_days 7", clock.get_show_time(10 * timer.day_ms));
        Assert.Equal("time_hours 23", clock.get_show_time(timer.day_ms - 1));
        Assert.Equal("time_hours 24", clock.get_show(clock.now() - timer.day_ms));
    }

    /// <summary>
    /// Each character carries its own opening and closing tag.
    /// </summary>
    [Fact]
    public void A_rainbow_name_mixes_two_colours_for_each_character() =>
        Assert.Equal("[ff4000]A[-][7fff00]b[-][007fff]c[-][bf007f]d[-]", ccard.get_static_color_name("Abcd"));
}
