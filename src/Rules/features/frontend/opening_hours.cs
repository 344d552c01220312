namespace Sixfold.Rules;

/// <summary>The daily windows in which a play mode is open, by the server's wall clock.</summary>
public static class opening_hours
{
    const int minutes_an_hour = 60;

    /// <summary>A mode without windows is always open.</summary>
    public static bool is_time_up(s_t_huodong mode, DateTime time) =>
        mode.times.TrueForAll(value => value <= 0)
        || windows_of(mode).Any(window => window.start <= minute_of(time) && minute_of(time) < window.end);

    /// <summary>How long until the mode opens or closes; empty for one without windows.</summary>
    public static string get_time(game_data data, s_t_huodong mode, DateTime time)
    {
        if (mode.times.FirstOrDefault() <= 0)
            return "";
        var minute = minute_of(time);
        foreach (var (start, end) in windows_of(mode))
        {
            if (minute < start)
                return span(start - minute, "mode_opens_in_hours", "mode_opens_in_minutes");
            if (minute < end)
                return span(end - minute, "mode_hours_left", "mode_minutes_left");
        }
        return data.get_t_language("mode_closed_today");

        string span(int minutes, string hours_key, string minutes_key) =>
            minutes >= minutes_an_hour
                ? data.format(hours_key, minutes / minutes_an_hour)
                : data.format(minutes_key, minutes);
    }

    static int minute_of(DateTime time) => time.Hour * minutes_an_hour + time.Minute;

    static IEnumerable<(int start, int end)> windows_of(s_t_huodong mode) =>
        mode.times.Chunk(4).Select(at => (at[0] * minutes_an_hour + at[1], at[2] * minutes_an_hour + at[3]));
}
