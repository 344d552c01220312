/*
 * Checks whether a mode is open at a given time and which countdown text goes with it. The
 * language table holds short texts, so each expected string shows both the chosen key and its
 * number.
 */
namespace Sixfold.Rules.Tests;

public sealed class opening_hours_tests
{
    static readonly game_data data = new table_set()
        .text("mode_opens_in_hours", "in {0} h")
        .text("mode_opens_in_minutes", "in {0} min")
        .text("mode_hours_left", "{0} h left")
        .text("mode_minutes_left", "{0} min left")
        .text("mode_closed_today", "closed")
        .load();

    [Theory]
    [InlineData(11, 10, false, "in 50 min")]
    [InlineData(12, 0, true, "2 h left")]
    [InlineData(13, 30, true, "30 min left")]
    [InlineData(14, 0, false, "in 4 h")]
    [InlineData(19, 30, true, "1 h left")]
    [InlineData(20, 30, false, "closed")]
    public void A_window_includes_its_start_and_not_its_end(int hour, int minute, bool is_open, string text)
    {
        // Times are read in fours, start hour and minute then end hour and minute: 12:00 to 14:00
        // and 18:00 to 20:30. At 14:00 the next start is 4 hours off; at 20:30 none is left today.
        var mode = new s_t_huodong { times = [12, 0, 14, 0, 18, 0, 20, 30] };
        var time = new DateTime(2027, 1, 4, hour, minute, 0);

        Assert.Equal((is_open, text), (opening_hours.is_time_up(mode, time), opening_hours.get_time(data, mode, time)));
    }

    [Fact]
    public void A_mode_without_windows_is_always_open()
    {
        // Windows of all zeros count as no window, so the time does not matter and the text is
        // empty.
        var mode = new s_t_huodong { times = [0, 0, 0, 0, 0, 0, 0, 0] };

        Assert.Equal(
            (true, ""),
            (opening_hours.is_time_up(mode, default), opening_hours.get_time(data, mode, default))
        );
    }
}
