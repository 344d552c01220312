namespace Sixfold.Rules;

/// <summary>
/// The month-card fund ("yueka jijin"): in the first days of the event a purchase of a tier's price buys that tier,
/// and once the buying is over the holder claims one reward a day from the fund's day list (<c>t_yueka</c>), a list for
/// each tier. A view's lists hold an entry for every day reached: 1 while it may be claimed, 2 once taken.
/// </summary>
public static class month_card_fund
{
    public const int kind = 15;

    /// <summary>The tiers, named on their tabs by their price; a view's <c>level</c> holds them as flags, 3 for both.</summary>
    public const int tier_98 = 1,
        tier_328 = 2;

    /// <summary>A tier is bought in the event's first days, counted from its start by midnights.</summary>
    public const int buying_days = 5;

    /// <summary>The day list marks the day reached, but never one past this.</summary>
    public const int last_marked_day = 20;

    public const int claimable = 1,
        taken = 2;

    /// <summary>What a day cell shows.</summary>
    public const int cell_taken = 0,
        cell_claimable = 1,
        cell_ahead = 3;

    /// <summary>The VIP points of the purchase that buys each tier: a purchase of 98, and one of 328.</summary>
    static readonly IReadOnlyDictionary<int, int> tier_prices = new Dictionary<int, int>
    {
        [tier_98] = 980,
        [tier_328] = 3280,
    };

    /// <summary>The tier that a purchase of this row buys, or 0.</summary>
    public static int tier_bought_by(s_t_recharge row) =>
        tier_prices.FirstOrDefault(price => price.Value == row.vippt).Key;

    public static bool holds(int level, int tier) => tier is tier_98 or tier_328 && (level & tier) != 0;

    /// <summary>Whether the buying days are still on, for an event that started then.</summary>
    public static refusal? check_buying(timer clock, ulong start) =>
        clock.run_day(start) >= buying_days ? new refusal("yueka_jijin_kaiqi_106_59") : null;

    /// <summary>The time left until the sale's end, and none once it is over.</summary>
    public static long sale_left(ulong now, ulong sale_end) => sale_end > now ? (long)(sale_end - now) : 0;

    /// <summary>
    /// How many days of the list a holder has reached: the first on the day that claims open, one more at each
    /// midnight until they close, and never more than the list has.
    /// </summary>
    public static int days_reached(ulong now, ulong claims_open, ulong claims_close, int days)
    {
        if (now < claims_open)
            return 0;
        var last = timer.time2dt(Math.Min(now, claims_close)).Date;
        return Math.Clamp((last - timer.time2dt(claims_open).Date).Days + 1, 0, days);
    }

    /// <summary>A tier's list in a view: an entry a day reached, taken or not; none for a tier not held.</summary>
    public static List<int> day_list(int level, int tier, int reached, IReadOnlySet<int> taken_days) =>
        holds(level, tier)
            ? [.. Enumerable.Range(1, reached).Select(day => taken_days.Contains(day) ? taken : claimable)]
            : [];

    public static List<int> list_of(smsg_huodong_yueka_view view, int tier) =>
        tier == tier_328 ? view.reward2 : view.reward1;

    /// <summary>What the cell of the day at this index shows.</summary>
    public static int cell_state(IReadOnlyList<int> list, int index) =>
        index >= list.Count ? cell_ahead
        : list[index] == claimable ? cell_claimable
        : cell_taken;

    /// <summary>The day that the list marks as today's.</summary>
    public static int current_day(IReadOnlyList<int> list) => Math.Min(list.Count, last_marked_day);

    /// <summary>Whether a day of a tier may be claimed: the tier held, the day reached and not yet taken.</summary>
    public static refusal? check(smsg_huodong_yueka_view view, int tier, int day)
    {
        if (!holds(view.level, tier))
            return new refusal("error_yueka") { status = opclient_t.ERROR_YUEKA };
        var list = list_of(view, tier);
        return day < 1 || day > list.Count ? new refusal("error_task_tj")
            : list[day - 1] != claimable ? new refusal("error_task_finied") { status = opclient_t.ERROR_TASK_FINIED }
            : null;
    }

    /// <summary>Marks the day taken.</summary>
    public static void apply(smsg_huodong_yueka_view view, int tier, int day) => list_of(view, tier)[day - 1] = taken;

    /// <summary>A tier's reward on a day, or null for a day that the table lacks.</summary>
    public static s_t_reward? reward(game_data data, int tier, int day) =>
        data.get_t_yueka_jijin(day) is { } row ? (tier == tier_328 ? row.reward2 : row.reward1) : null;
}
