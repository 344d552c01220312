namespace Sixfold.Rules;

// Durations and elapsed times as the player reads them. Durations are milliseconds; a negative one counts as 0.
public sealed partial class timer
{
    const int most_days_shown = 7;

    /// <summary>"25:01:01"</summary>
    public static string get_time_show(long duration) =>
        $"{hours(duration):00}:{minutes(duration):00}:{seconds(duration):00}";

    /// <summary>"01:01": the minutes and seconds alone.</summary>
    public static string get_time_show_mAnds(long duration) => $"{minutes(duration):00}:{seconds(duration):00}";

    /// <summary>"25h 01m 01s"</summary>
    public string get_time_show_rob(long duration) =>
        format("time_clock", $"{hours(duration):00}", $"{minutes(duration):00}", $"{seconds(duration):00}");

    /// <summary>"1d 01:01:01"</summary>
    public string get_time_show_ex(long duration) => get_time_show_color_ex(duration, "", "");

    public string get_time_show_color_ex(long duration, string number_color, string text_color)
    {
        string[] values =
        [
            $"{hours(duration) / 24}",
            $"{hours(duration) % 24:00}",
            $"{minutes(duration):00}",
            $"{seconds(duration):00}",
        ];
        return format("time_days_and_clock", [.. values.Select(value => number_color + value + text_color)]);
    }

    /// <summary>A period, from date and hour to date and hour.</summary>
    public string get_time_show_color_year(ulong start, ulong end, string number_color, string text_color)
    {
        DateTime from = time2dt(start),
            to = time2dt(end);
        int[] values = [from.Year, from.Month, from.Day, from.Hour, to.Year, to.Month, to.Day, to.Hour];
        return format("time_period", [.. values.Select(value => number_color + value + text_color)]);
    }

    public string show_sec(long duration) => format("time_seconds", $"{seconds(duration):00}");

    /// <summary>A duration in its largest whole unit, a week at most.</summary>
    public string get_show_time(long duration) =>
        duration switch
        {
            >= day_ms => format("time_days", Math.Min(duration / day_ms, most_days_shown)),
            >= hour_ms => format("time_hours", duration / hour_ms),
            >= minute_ms => format("time_minutes", duration / minute_ms),
            _ => text("time_under_a_minute"),
        };

    /// <summary>The time since a past moment, in its largest unit.</summary>
    public string get_show(ulong past)
    {
        var span = elapsed_since(past);
        return span switch
        {
            > day_ms => format("time_days", span / day_ms),
            > hour_ms => format("time_hours", span / hour_ms),
            > minute_ms => format("time_minutes", span / minute_ms),
            _ => format("time_seconds", span / second_ms),
        };
    }

    /// <summary>"3h ago", as the guild's lists say it.</summary>
    public string get_guild_show(ulong past)
    {
        var span = elapsed_since(past);
        return span switch
        {
            > day_ms => format("time_days_ago", span / day_ms),
            > hour_ms => format("time_hours_ago", span / hour_ms),
            > minute_ms => format("time_minutes_ago", span / minute_ms),
            _ => text("time_just_now"),
        };
    }

    /// <summary>Milliseconds since the given moment; 0 while it lies ahead.</summary>
    public long elapsed_since(ulong past)
    {
        var present = now();
        return past < present ? (long)(present - past) : 0;
    }

    string format(string key, params object[] values) => string.Format(text(key), values);

    static long hours(long duration) => Math.Max(duration, 0) / hour_ms;

    static long minutes(long duration) => Math.Max(duration, 0) / minute_ms % 60;

    static long seconds(long duration) => Math.Max(duration, 0) / second_ms % 60;
}
