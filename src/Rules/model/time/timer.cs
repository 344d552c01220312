namespace Sixfold.Rules;

/// <summary>
/// The server's clock and its UTC+8 calendar. Times are milliseconds since 1970 UTC ("server ms"). Until
/// <see cref="set_server_time"/> is called it shows the device's own time, which is what a server wants.
/// </summary>
/// <param name="device">The clock that runs server time forward.</param>
/// <param name="text">Turns a text key into the player's language.</param>
public sealed partial class timer(TimeProvider device, Func<string, string> text)
{
    public const long second_ms = 1000;
    public const long minute_ms = 60 * second_ms;
    public const long hour_ms = 60 * minute_ms;
    public const long day_ms = 24 * hour_ms;
    public const long week_ms = 7 * day_ms;

    const long zone_ms = 8 * hour_ms;

    static readonly DateTime epoch = new(1970, 1, 1);
    static readonly ulong last_date_ms = (ulong)(ms_since_epoch(DateTime.MaxValue) - zone_ms);
    static readonly int[] qiyu_hours = [6, 12, 18];
    static readonly int[] huiyi_shop_hours = [9, 12, 18, 21];

    /// <summary>How far the device is ahead of the server, on UTC so that daylight saving moves nothing.</summary>
    long dtime_;

    /// <summary>When the game server opened.</summary>
    public ulong start_time_;

    long device_ms => device.GetUtcNow().ToUnixTimeMilliseconds();

    public void set_server_time(ulong server_ms) => dtime_ = device_ms - (long)server_ms;

    /// <summary>
    /// Sets the clock by a time that the server read as a request came, so that it read the same at the sending. Set as
    /// the answer comes, the clock would run behind the server's by the answer's way, which is a plainly wrong result:
    /// a point of stamina grown back on the server would not be there yet when a potion takes the bar over its cap, and
    /// the two records would part.
    /// </summary>
    /// <param name="sent">When that request was sent, on this clock as it stood.</param>
    public void set_server_time(ulong server_ms, ulong sent) => dtime_ += (long)sent - (long)server_ms;

    public ulong now() => (ulong)(device_ms - dtime_);

    /// <summary>The server's wall clock.</summary>
    public DateTime dtnow() => time2dt(now());

    /// <summary>The server's wall clock at the given moment.</summary>
    public static DateTime time2dt(ulong server_ms) =>
        epoch.AddTicks(((long)Math.Min(server_ms, last_date_ms) + zone_ms) * TimeSpan.TicksPerMillisecond);

    /// <summary>The moment at which the server's wall clock shows the given time.</summary>
    public static ulong server_time_of(DateTime wall) => (ulong)Math.Max(0, ms_since_epoch(wall) - zone_ms);

    /// <summary>
    /// A moment as the player reads a clock time: on the device's own wall clock, in its own zone. Days, weeks and the
    /// hours at which things open keep the server's calendar.
    /// </summary>
    public DateTime local_dt(ulong server_ms) => time2dt(chatChangeTime(server_ms));

    /// <summary>Moves a server time so that <see cref="time2dt"/> shows it on the device's wall clock.</summary>
    public ulong chatChangeTime(ulong server_ms)
    {
        var shift = ms_since_epoch(device.GetLocalNow().DateTime) - (long)now() - zone_ms;
        return (ulong)Math.Max(0, (long)server_ms + shift);
    }

    /// <summary>
    /// The timestamp ("cuo") of a moment on the device's wall clock. It takes the zone's offset on that date, not on
    /// the first day of 1970, which mends a plainly wrong result: where the device keeps summer time, every moment of
    /// the summer would come out an hour off.
    /// </summary>
    public long datetimeconvertcuo(DateTime local) =>
        ms_since_epoch(
            local - device.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified))
        );

    /// <summary>The timestamp at which this week's Monday began on the device's wall clock.</summary>
    public long get_next_mondy()
    {
        var today = device.GetLocalNow().Date;
        return datetimeconvertcuo(today.AddDays(-days_since_monday(today)));
    }

    /// <summary>Whether the time of day lies before hour:minute.</summary>
    public static bool is_small(DateTime time, int hour, int minute) =>
        time.Hour < hour || (time.Hour == hour && time.Minute < minute);

    public static bool is_same_day(DateTime a, DateTime b) => a.Date == b.Date;

    /// <summary>Whether the clock has struck hour:minute since the given time.</summary>
    public bool trigger_time(ulong since, int hour, int minute)
    {
        var present = now();
        if (since >= present)
            return false;
        if (present - since >= day_ms)
            return true;

        DateTime from = time2dt(since),
            to = time2dt(present);
        var was_before = is_small(from, hour, minute);
        var is_before = is_small(to, hour, minute);
        return is_same_day(from, to) ? was_before && !is_before : was_before == is_before;
    }

    /// <summary>Whether a Monday has begun since the given time.</summary>
    public bool trigger_week_time(ulong since) => since < now() && monday_of(time2dt(since)) < monday_of(dtnow());

    /// <summary>Whether one of today's hours for new map encounters ("qiyu") has come since the given time.</summary>
    public bool trigger_qiyu_time(ulong since) => struck_today(qiyu_hours, since);

    /// <summary>
    /// Whether one of the memory shop's restocking hours has come since the given time, today's or an earlier day's.
    /// Today's alone would miss the evening's restock in a step from the evening before one over midnight into the
    /// morning, or after days away, so that the shop went on showing goods that the restock had replaced (a plainly
    /// wrong result). The server restocks by the same last hour.
    /// </summary>
    public bool trigger_huiyi_shop_time(ulong since) => since <= last_struck(huiyi_shop_hours);

    /// <summary>How many midnights have passed since the given time.</summary>
    public int run_day(ulong since) => midnights_between(since, now());

    /// <summary>How many midnights lie between two moments; none when the second is not the later.</summary>
    public static int midnights_between(ulong since, ulong until) =>
        since >= until ? 0 : (time2dt(until).Date - time2dt(since).Date).Days;

    /// <summary>The server ms of a full hour, <paramref name="day"/> days from today; hour 24 is midnight.</summary>
    public ulong get_time_cuo(int hour, int day) =>
        (ulong)Math.Max(0, ms_since_epoch(dtnow().Date.AddDays(day).AddHours(hour)) - zone_ms);

    /// <summary>Milliseconds left until 23:59:59.</summary>
    public int last_time_today() => (int)(day_ms - second_ms - (long)dtnow().TimeOfDay.TotalMilliseconds);

    /// <summary>The last of the day's full hours to have come: today's latest up to now, or else yesterday's last.</summary>
    public ulong last_struck(int[] hours)
    {
        var present = now();
        var today = hours.Select(hour => get_time_cuo(hour, 0)).Where(moment => moment <= present).ToList();
        return today.Count > 0 ? today.Max() : get_time_cuo(hours.Max(), -1);
    }

    bool struck_today(int[] hours, ulong since) =>
        hours.Select(hour => get_time_cuo(hour, 0)).Any(moment => since <= moment && moment <= now());

    static long ms_since_epoch(DateTime time) => (time.Ticks - epoch.Ticks) / TimeSpan.TicksPerMillisecond;

    static int days_since_monday(DateTime time) => ((int)time.DayOfWeek + 6) % 7;

    static DateTime monday_of(DateTime time) => time.Date.AddDays(-days_since_monday(time));
}
