namespace Sixfold.Rules;

/// <summary>
/// The festival ("jieri"): a few events under one name, each a tab of its panel: a reward for each date on which the
/// player logged in and the single-recharge rewards on the first, the activity points on the second, the discount
/// sale on the third and the exchange of festival items on the fourth.
/// </summary>
public static class festival
{
    /// <summary>The kind of the calendar's row of a festival itself, whose events name it.</summary>
    public const int kind = 10;

    /// <summary>The kinds of its events, as the view types them.</summary>
    public const int dates = 9,
        single = single_recharge.kind,
        activity = activity_points.kind,
        discount = discount_exchange.kind,
        exchange = festival_exchange.kind;

    /// <summary>The festival that an event of the calendar belongs to; 0 for an event of its own.</summary>
    public static int festival_of(game_data data, int id) => data.m_dbc_huodong_jieri.find(id)?.festival ?? 0;

    /// <summary>The tab that shows an event of a kind; 0 for none.</summary>
    public static int tab_of(int type) =>
        type switch
        {
            dates or single => 1,
            activity => 2,
            discount => 3,
            exchange => 4,
            _ => 0,
        };

    /// <summary>The first event of a kind in the view, if any.</summary>
    public static huodong_jiri? first(smsg_huodong_jiri_view? view, int type) =>
        view?.huodongs.Find(sub => sub.type == type);

    /// <summary>The event whose end a tab counts down to: the first of the tab's own kinds.</summary>
    public static huodong_jiri? of_tab(smsg_huodong_jiri_view? view, int tab) =>
        view?.huodongs.Find(sub => tab_of(sub.type) == tab);

    static bool runs(huodong_jiri? sub, ulong now) => sub is not null && sub.time > now;

    static IEnumerable<huodong_reward_sub> rows(huodong_jiri? sub) => sub?.reward?.subs ?? [];

    // A date row: arg1 the month, arg2 the day, arg3 1 after a login on that date, arg4 1 once claimed, arg5 1 for a pick.
    public static bool is_date_claimable(huodong_reward_sub date) => date.arg4 == 0 && date.arg3 == 1;

    public static bool is_date_claimed(huodong_reward_sub date) => date.arg4 == 1;

    public static bool is_pick(huodong_reward_sub date) => date.arg5 == 1;

    static IEnumerable<huodong_reward_sub> by_date(IEnumerable<huodong_reward_sub> dates) =>
        dates.OrderBy(date => date.arg4).ThenBy(date => date.arg1).ThenBy(date => date.arg2);

    /// <summary>
    /// The first tab's rows in order: the dates to claim, the recharges to claim for, the dates without a login, the
    /// recharges still to make, the claimed dates, the recharges used up. The first of each kind is meant, and every
    /// event of it.
    /// </summary>
    public static List<(int type, huodong_reward_sub row)> first_tab(smsg_huodong_jiri_view view)
    {
        var all_dates = view.huodongs.Where(sub => sub.type == dates).SelectMany(rows).ToList();
        var singles = single_recharge.ordered(view.huodongs.Where(sub => sub.type == single).SelectMany(rows)).ToList();
        IEnumerable<(int, huodong_reward_sub)> of(int type, IEnumerable<huodong_reward_sub> picked) =>
            picked.Select(row => (type, row));
        return
        [
            .. of(dates, by_date(all_dates.Where(date => date.arg4 == 0 && date.arg3 == 1))),
            .. of(single, singles.Where(row => row.arg3 < row.arg4 && row.arg3 < row.arg2)),
            .. of(dates, by_date(all_dates.Where(date => date.arg4 == 0 && date.arg3 == 0))),
            .. of(single, singles.Where(row => row.arg3 < row.arg4 && row.arg3 >= row.arg2)),
            .. of(dates, by_date(all_dates.Where(date => date.arg4 == 1 && date.arg3 == 1))),
            .. of(single, singles.Where(row => row.arg3 >= row.arg4)),
        ];
    }

    /// <summary>Whether a date may be claimed, with this pick, while its event runs.</summary>
    public static refusal? check_date(huodong_reward_sub date, int index, bool has_ended) =>
        has_ended ? new refusal("chongzhifali_gui_68_42") { status = opclient_t.ERROR_HUODONG_TIME_OUT }
        : is_date_claimed(date) ? new refusal("error_task_finied") { status = opclient_t.ERROR_TASK_FINIED }
        : date.arg3 != 1 ? new refusal("error_task_tj") { status = opclient_t.ERROR_TASK_TJ }
        : is_pick(date)
            ? (
                index < 0 || index >= event_hub.rewards(date).Count
                    ? new refusal("error_shop_null") { status = opclient_t.ERROR_SHOP_NULL }
                    : null
            )
        : index != 0 ? new refusal("error_shop_null") { status = opclient_t.ERROR_SHOP_NULL }
        : null;

    public static List<s_t_reward> date_rewards(huodong_reward_sub date, int index) =>
        is_pick(date) ? [.. event_hub.rewards(date).Skip(index).Take(1)] : event_hub.rewards(date);

    public static void claim_date(huodong_reward_sub date) => date.arg4 = 1;

    /// <summary>
    /// The badges of the first, second and fourth tabs: a date or a recharge to claim while its event runs, an activity
    /// target reached, an exchange that the held items pay for at least once.
    /// </summary>
    public static (bool first, bool second, bool fourth) badges(player self, smsg_huodong_jiri_view view, ulong now)
    {
        var singles = first(view, single);
        var recharge = runs(singles, now) && rows(singles).Any(single_recharge.is_claimable);
        var date_event = first(view, dates);
        var first_lit = date_event is null
            ? recharge
            : runs(date_event, now) && (recharge || rows(date_event).Any(is_date_claimable));
        var activity_event = first(view, activity);
        var second_lit =
            runs(activity_event, now)
            && rows(activity_event).Any(target => target.arg2 >= target.arg4 && target.arg3 == 0);
        var fourth_lit = rows(first(view, exchange))
            .Any(row => festival_exchange.left(row) > 0 && festival_exchange.affordable(self, row) >= 1);
        return (first_lit, second_lit, fourth_lit);
    }

    public static bool is_effect(player self, smsg_huodong_jiri_view view, ulong now) =>
        badges(self, view, now) is (true, _, _) or (_, true, _) or (_, _, true);
}
