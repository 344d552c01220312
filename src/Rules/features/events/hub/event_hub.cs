namespace Sixfold.Rules;

/// <summary>
/// The event hub ("jingcai huodong"): the events that the server announces, and the entries that are always listed,
/// each shown by the page of its kind.
/// </summary>
public static class event_hub
{
    /// <summary>The entry that is always listed.</summary>
    public const int welfare = 1;

    public const int growth_fund = 9;
    public const int privileges = 2;
    public const int month_card_fund = 15;
    public const int opening_week = 13;

    /// <summary>An ended month-card fund is still claimed for so long after its end.</summary>
    public const long fund_grace_ms = 25 * timer.day_ms;

    /// <summary>Ids from this one on carry their kind in the ten-thousands, so that events of a kind can run together.</summary>
    const int kind_scale = 10000;

    public static int kind_of(int id) => id < kind_scale ? id : id / kind_scale;

    /// <summary>Whether the growth fund still has a stage to give; it is unlisted while its page is missing.</summary>
    static bool growth_fund_has_stages(player self) =>
        self.m_data.get_t_jc_huodong(growth_fund) != null
        && self.m_t_player.huodong_czjh_index < self.m_data.m_dbc_huodong_czjh.m_y_num;

    /// <summary>The hall button's badge.</summary>
    public static bool is_effect(player self) =>
        self.m_can_pttq == 1 || Rules.growth_fund.is_effect(self) || self.m_huodong_ids.Count > 0;

    /// <summary>A row's badge, by its kind or id.</summary>
    public static bool is_effect(player self, int id) =>
        (id == growth_fund && Rules.growth_fund.is_effect(self))
        || (id == privileges && self.m_can_pttq == 1)
        || self.m_huodong_ids.Exists(listed => listed == id || listed / kind_scale == id);

    /// <summary>Whether the server lists the id itself.</summary>
    public static bool is_forever(player self, int id) => self.m_huodong_ids.Contains(id);

    /// <summary>Whether an entry is listed without the server's saying so.</summary>
    public static bool has(player self, int id) =>
        id switch
        {
            welfare => true,
            growth_fund => growth_fund_has_stages(self),
            _ => false,
        };

    public static ulong get_time(player self, int id) =>
        self.m_end_time.ElementAtOrDefault(self.m_huodong_ids.IndexOf(id) is var at and >= 0 ? at : int.MaxValue);

    public static string get_name(player self, int id) =>
        self.m_huodong_ids.IndexOf(id) is var at and >= 0 ? self.m_huodong_name.ElementAtOrDefault(at) ?? "" : "";

    /// <summary>
    /// The ids that the hub lists, in its order: lit badges first, then those that the server lists, the rest as they
    /// came. An id whose kind has no page is left out.
    /// </summary>
    public static List<int> listed(player self)
    {
        var ids = self.m_data.m_dbc_jc_huodong.rows.Select(row => row.id).Where(id => has(self, id));
        return
        [
            .. ids.Concat(self.m_huodong_ids)
                .Where(id => self.m_data.get_t_jc_huodong(kind_of(id)) != null)
                .OrderByDescending(id => is_effect(self, id))
                .ThenByDescending(id => is_forever(self, id)),
        ];
    }

    /// <summary>
    /// The time left that a row shows, or null for an entry without an end. The fund is claimed for a while after it
    /// ends, and the opening week's entry ends with the server's seventh day.
    /// </summary>
    public static long? time_left(player self, int kind, ulong end)
    {
        var now = self.m_timer.now();
        if (end != 0)
            return kind == month_card_fund && end < now ? (long)(end - now) + fund_grace_ms : (long)(end - now);
        if (kind != opening_week)
            return null;
        var day = self.m_timer.run_day(self.m_timer.start_time_);
        return day + 1 <= 7 ? self.m_timer.last_time_today() + (6L - day) * timer.day_ms : 0;
    }

    /// <summary>The rewards of a row of an event's view, as far as its four lists run together.</summary>
    public static List<s_t_reward> rewards(huodong_reward_sub row) =>
        [
            .. row
                .types.Zip(row.value1s, row.value2s)
                .Zip(row.value3s)
                .Select(reward => new s_t_reward(
                    reward.First.First,
                    reward.First.Second,
                    reward.First.Third,
                    reward.Second
                )),
        ];
}
