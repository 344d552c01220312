namespace Sixfold.Client;

/// <summary>Something that grows back with time: how much there is, when the next point comes, and when it is full.</summary>
public sealed class regrowth_line : Component
{
    [Bound]
    ProgressBar m_amount = null!;

    [Bound]
    Label m_next = null!;

    [Bound]
    Label m_full = null!;

    /// <param name="stamp">When the last point came.</param>
    public void show(int amount, int cap, ulong stamp, long period)
    {
        m_amount.Show(amount, cap);
        var next = (long)stamp + period - (long)now;
        var until_full = next < 1 ? 0 : next + (cap - amount - 1) * period;
        m_next.Text = timer.get_time_show(amount < cap ? Math.Max(0, next) : 0);
        m_full.Text = amount < cap ? get_time(timer.time2dt(now + (ulong)until_full)) : text_of("info_full");
    }

    /// <summary>How much there is, in the page's own words.</summary>
    public void show_amount(string text) => m_amount.Text = text;

    /// <summary>A clock time of today or tomorrow, on the server's calendar.</summary>
    static string get_time(DateTime time) =>
        text_of(time.Day == self.m_timer.dtnow().Day ? "info_today" : "info_tomorrow")
        + $"{time.Hour}:{time.Minute:00}";
}
