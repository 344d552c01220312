namespace Sixfold.Rules;

/// <summary>
/// The returning player's event ("huigui"): three days of supplies by the days counted since the return, welfare
/// bundles for jewels and gifts for what has been recharged since. Its rows are <c>t_comeback</c>'s; the record holds
/// the progress, which the server fills.
/// </summary>
public static class comeback
{
    public const int supply = 1,
        welfare = 2,
        gift = 3;

    /// <summary>The event lasts so many calendar days from its start.</summary>
    public const int days = 3;

    /// <summary>A player away for so many days, counted as midnights passed, is welcomed back.</summary>
    public const int days_away = 7;

    /// <summary>A row's state: 0 ready to claim, 1 not reached, 2 claimed.</summary>
    public const int ready = 0,
        not_reached = 1,
        claimed = 2;

    public static bool is_on(player self) => self.m_t_player.huodong_yxhg_tap == 1;

    /// <summary>The time left: to the end of the event's third day, then 0.</summary>
    public static long time_left(player self)
    {
        var day = self.m_timer.run_day(self.m_t_player.huodong_yxhg_time);
        return day + 1 <= days ? self.m_timer.last_time_today() + (long)(days - 1 - day) * timer.day_ms : 0;
    }

    /// <summary>Whether the event still runs for the player: on, and within its three days.</summary>
    public static bool runs(player self) => is_on(self) && time_left(self) > 0;

    /// <summary>The state of a supply or a gift row.</summary>
    public static int state(player self, s_t_comeback row) =>
        row.type == gift ? self.is_finish_huigui_haoli(row.id) : self.is_finish_huigui_buzhu(row.id);

    /// <summary>A tab's rows in list order: supplies and gifts by state and then id, welfare as the table lists it.</summary>
    public static List<s_t_comeback> listed(player self, int tab)
    {
        var rows = self.m_data.m_dbc_comeback.rows.Where(row => row.type == tab);
        if (tab == welfare)
            return [.. rows.Where(row => row.def4 <= self.m_t_player.level)];
        return [.. rows.OrderBy(row => state(self, row)).ThenBy(row => row.id)];
    }

    /// <summary>Bundles of a welfare row that the player has bought.</summary>
    public static int bought(player self, s_t_comeback row) =>
        self.m_t_player.huodong_yxhg_fuli_id.IndexOf(row.id) is var at and >= 0
            ? self.m_t_player.huodong_yxhg_fuli_num.ElementAtOrDefault(at)
            : 0;

    /// <summary>The chooser's maximum: within the limit and what the jewels pay for. A free bundle sets no bound by jewels.</summary>
    public static int most(player self, s_t_comeback row)
    {
        var left = Math.Max(0, row.def3 - bought(self, row));
        return row.def1 > 0 ? (int)Math.Min(left, self.m_t_player.jewel / row.def1) : left;
    }

    /// <summary>Whether a welfare row's buy button is offered: bundles left, and one of them paid for.</summary>
    public static bool can_buy(player self, s_t_comeback row) =>
        bought(self, row) < row.def3 && self.m_t_player.jewel >= row.def1;

    public static long price(s_t_comeback row, int num) => (long)row.def1 * num;

    /// <summary>Whether the player may take a row, or buy so many bundles of it, now.</summary>
    public static refusal? check(player self, s_t_comeback row, int num) =>
        !runs(self) ? new refusal("chongzhifali_gui_68_42") { status = opclient_t.ERROR_HUODONG_TIME_OUT }
        : row.type == welfare ? welfare_check(self, row, num)
        : num != 1 ? new refusal("error_buy_times_limited") { status = opclient_t.ERROR_BUY_TIMES_LIMITED }
        : state(self, row) switch
        {
            claimed => new refusal("error_task_finied") { status = opclient_t.ERROR_TASK_FINIED },
            not_reached => new refusal("error_task_tj") { status = opclient_t.ERROR_TASK_TJ },
            _ => null,
        };

    static refusal? welfare_check(player self, s_t_comeback row, int num) =>
        refusal.below_level(self, row.def4) is { } low ? low
        : num < 1 || num > row.def3 - bought(self, row)
            ? new refusal("error_buy_times_limited") { status = opclient_t.ERROR_BUY_TIMES_LIMITED }
        : new cost().jewel(price(row, num)).can_pay(self) ? null
        : new refusal("explore_gui_118_47") { missing = s_t_reward.resource(resource_kind.jewel, price(row, num)) };

    /// <summary>What a row gives: its rewards, times the bundles of a welfare row.</summary>
    public static List<s_t_reward> rewards(s_t_comeback row, int num) =>
        discount_exchange.times(row.rewards, row.type == welfare ? num : 1);

    /// <summary>
    /// Gives the row's rewards and marks it; welfare is counted and paid for, straight from the record's jewels, with
    /// no word of an attribute's change.
    /// </summary>
    public static void apply(player self, s_t_comeback row, int num, bool notify = true)
    {
        var record = self.m_t_player;
        if (row.type == welfare && !record.huodong_yxhg_fuli_id.Contains(row.id))
        {
            record.huodong_yxhg_fuli_id.Add(row.id);
            record.huodong_yxhg_fuli_num.Add(0);
        }
        self.add_rewards(rewards(row, num), notify, self.m_data.get_t_language("comeback_gui_145_172"));
        switch (row.type)
        {
            case supply:
                record.huodong_yxhg_buzhu_id.Add(row.id);
                break;
            case gift:
                record.huodong_yxhg_haoli_id.Add(row.id);
                break;
            case welfare:
                record.huodong_yxhg_fuli_num[record.huodong_yxhg_fuli_id.IndexOf(row.id)] += num;
                record.jewel -= (int)Math.Min(int.MaxValue, price(row, num));
                break;
        }
    }

    /// <summary>The hall offers the event from this level.</summary>
    public const int event_level = 6;

    /// <summary>
    /// At a new day, a player whose last request lies a week of days or more back has come back; otherwise each day of
    /// the event counts one more day of supplies, and the day after its last it is over. The last request is the one
    /// that the server answered last, which the client notes too, and the days are counted by the calendar: so the
    /// client, which takes the new day at its first frame, and the server, which takes it at the next request, agree.
    /// </summary>
    /// <param name="last_request">When the server last caught the player up before the day turned, in server ms.</param>
    /// <param name="caught_up_since">
    /// When the server caught the player up since, in order: the client's timer may wait at a midnight for an answer
    /// from the day before, days on, while other requests go. The server took the day at the first of them, and
    /// welcomed the player back at one that came a week of days after the one before it, on that one's own day; taken
    /// at the step instead, the start would lie a day or more later here, with fewer days of supplies counted, until a
    /// new login (corrupted data). None on the server, which takes the day now.
    /// </param>
    public static void new_day(player self, ulong last_request, IEnumerable<ulong>? caught_up_since = null)
    {
        // The turn itself comes last: the server catches up now, and the client asks for the moods at the day's reset.
        var (before, back) = (last_request, 0UL);
        foreach (var at in (caught_up_since ?? []).Append(self.m_timer.now()))
        {
            if (before != 0 && timer.midnights_between(before, at) >= days_away)
                back = at;
            before = at;
        }
        if (back != 0 && self.m_t_player.level >= event_level)
            welcome(self, back);
        if (!is_on(self))
            return;
        // The server steps only when asked, perhaps over several midnights at once: each step counts from the start, so
        // that one step ends where a step at every midnight does.
        var day = self.m_timer.run_day(self.m_t_player.huodong_yxhg_time);
        self.m_t_player.huodong_yxhg_buzhu_day = Math.Min(day + 1, days);
        if (day >= days)
            self.m_t_player.huodong_yxhg_tap = 0;
    }

    /// <summary>
    /// Starts the event for a player who has come back: three days from the start of the day on which the server
    /// took him back, from nothing. The client starts it at its first frame of the day and the server at the first
    /// request, so the start is the day's, not the moment's.
    /// </summary>
    /// <param name="at">When the server took the player back, in server ms; 0 for now.</param>
    public static void welcome(player self, ulong at = 0)
    {
        var record = self.m_t_player;
        record.huodong_yxhg_tap = 1;
        record.huodong_yxhg_time = timer.server_time_of(timer.time2dt(at == 0 ? self.m_timer.now() : at).Date);
        record.huodong_yxhg_buzhu_day = 1;
        record.huodong_yxhg_rmb = 0;
        record.huodong_yxhg_buzhu_id.Clear();
        record.huodong_yxhg_haoli_id.Clear();
        record.huodong_yxhg_fuli_id.Clear();
        record.huodong_yxhg_fuli_num.Clear();
    }
}
