namespace Sixfold.Rules;

/// <summary>
/// The opening events ("kaifu") of a new role: a week of goals and a half-price offer a day, then a second week whose
/// third tab sells discount bundles. The server counts each goal's progress and the offers' buyers; the role's
/// <c>huodong_kaifu_finish_ids</c> lists what it has claimed and bought.
/// </summary>
public static class opening_event
{
    public const int week = 7;

    /// <summary>The view's kind: the first week's goals, or the second's.</summary>
    public const int first_week = 0,
        second_week = 1;

    /// <summary>Goal types that the event treats itself.</summary>
    public const int recharged = 2,
        recharged_shown = 55,
        half_price = 200,
        bundle = 300;

    public const int goal_slots = 3,
        offer_slot = s_t_kaifu.offer_site,
        bundle_slot = 3;

    /// <summary>The chooser offers no more than this at once.</summary>
    public const int most_at_once = 1000;

    /// <summary>Days passed since the role was made (0 on its first day), on the server's calendar.</summary>
    public static int days_played(player self) => self.m_timer.run_day(self.m_t_player.birth_time);

    /// <summary>The day of the event that it is now, counted from 1.</summary>
    public static int today(player self) => days_played(self) + 1;

    /// <summary>The first day of a week's panel: 1 or 8.</summary>
    public static int first_day(int stype) => stype == second_week ? week + 1 : 1;

    /// <summary>Whether a week's tab of days, counted from 1, has opened: the first always, each next a day later.</summary>
    public static bool is_day_open(player self, int stype, int tab) =>
        tab == 1 || today(self) >= first_day(stype) + tab - 1;

    /// <summary>Whether the hall offers a week's panel.</summary>
    public static bool is_open(player self, int stype) =>
        stype == second_week ? days_played(self) is >= week and <= 2 * week : days_played(self) <= week;

    /// <summary>The time left of a week: to the end of its last day, or 0 once it is over.</summary>
    public static long time_left(player self, int stype)
    {
        var played = days_played(self);
        var last = stype == second_week ? 2 * week - 1 : week - 1;
        if (stype == second_week ? played is < week or > 2 * week - 1 : played + 1 > week)
            return 0;
        return self.m_timer.last_time_today() + (long)(last - played) * timer.day_ms;
    }

    /// <summary>The server's count of a goal, 0 when the view does not list it.</summary>
    public static int count(smsg_huodong_kaifu_look? view, int id) =>
        view?.ids.IndexOf(id) is var at and >= 0 ? view.counts.ElementAtOrDefault(at.Value) : 0;

    static bool lists(smsg_huodong_kaifu_look? view, int id) => view?.ids.Contains(id) == true;

    public static bool is_claimed(player self, int id) => self.m_t_player.huodong_kaifu_finish_ids.Contains(id);

    public static bool is_reached(smsg_huodong_kaifu_look? view, s_t_kaifu_mubiao goal) =>
        count(view, goal.id) >= goal.ck;

    public static List<int> goal_ids(player self, int day, int slot) => self.m_data.get_t_kaifu(day, slot)?.ints ?? [];

    /// <summary>The offer of a day: its goal id, the goods, the price, the former price and the buyers allowed.</summary>
    public sealed record offer(int id, s_t_reward goods, int price, int former_price, int stock);

    public static offer? offer_of(player self, int day) =>
        self.m_data.get_t_kaifu(day, offer_slot)?.ints is { Count: >= 8 } o
            ? new(o[0], new s_t_reward(o[1], o[2], o[3], o[4]), o[5], o[6], o[7])
            : null;

    /// <summary>Buyers left of an offer; an offer that the view does not list has none.</summary>
    public static int left(smsg_huodong_kaifu_look? view, offer offer) =>
        lists(view, offer.id) ? offer.stock - count(view, offer.id) : 0;

    /// <summary>Whether the offer may be bought: not yet by the player, and in the first week while buyers are left.</summary>
    public static bool can_buy(player self, smsg_huodong_kaifu_look? view, offer offer, int stype) =>
        !is_claimed(self, offer.id) && (stype == second_week || left(view, offer) != 0);

    /// <summary>
    /// A tab's goals in list order: those ready to claim, those in progress, those claimed. A goal claimed before it
    /// was reached is not listed.
    /// </summary>
    public static List<s_t_kaifu_mubiao> listed(player self, smsg_huodong_kaifu_look? view, int day, int slot)
    {
        var goals = goal_ids(self, day, slot)
            .Select(self.m_data.get_t_kaifu_mubiao)
            .OfType<s_t_kaifu_mubiao>()
            .ToList();
        bool claimed(s_t_kaifu_mubiao goal) => is_claimed(self, goal.id);
        return
        [
            .. goals.Where(goal => !claimed(goal) && is_reached(view, goal)),
            .. goals.Where(goal => !claimed(goal) && !is_reached(view, goal)),
            .. goals.Where(goal => claimed(goal) && is_reached(view, goal)),
        ];
    }

    public static row_state state(player self, smsg_huodong_kaifu_look? view, s_t_kaifu_mubiao goal) =>
        is_claimed(self, goal.id) ? row_state.claimed
        : is_reached(view, goal) ? row_state.to_claim
        : row_state.to_reach;

    /// <summary>Whether a goal tab of a day has a goal to claim.</summary>
    public static bool is_slot_ready(player self, smsg_huodong_kaifu_look? view, int day, int slot) =>
        goal_ids(self, day, slot)
            .Select(self.m_data.get_t_kaifu_mubiao)
            .Any(goal => goal is not null && !is_claimed(self, goal.id) && is_reached(view, goal));

    /// <summary>A day's badge: its offer not yet bought, or a goal of its tabs to claim.</summary>
    public static bool is_day_lit(player self, smsg_huodong_kaifu_look? view, int day) =>
        (offer_of(self, day) is { } offer && !is_claimed(self, offer.id))
        || Enumerable.Range(1, goal_slots).Any(slot => is_slot_ready(self, view, day, slot));

    /// <summary>The first week's badge of the hall: a day that has come with its badge lit.</summary>
    public static bool is_effect(player self, smsg_huodong_kaifu_look? view) =>
        Enumerable.Range(1, Math.Min(today(self), week)).Any(day => is_day_lit(self, view, day));

    /// <summary>The day on which a goal or an offer stands, of the week asked for; 0 for none.</summary>
    public static int day_of(player self, int stype, int id)
    {
        for (var day = first_day(stype); day < first_day(stype) + week; day++)
        for (var slot = 1; slot <= offer_slot; slot++)
            if (slot == offer_slot ? offer_of(self, day)?.id == id : goal_ids(self, day, slot).Contains(id))
                return day;
        return 0;
    }

    /// <summary>The bundles are sold until the end of the fourteenth day; the panel then shows them as ended.</summary>
    public static bool has_bundles_ended(player self) => days_played(self) > 2 * week - 1;

    /// <summary>Jewels paid at once: the offer's price, or a bundle's times the count; nothing for a goal.</summary>
    public static long price(s_t_kaifu_mubiao goal, int num) =>
        goal.type switch
        {
            half_price => goal.def1,
            bundle => (long)goal.def1 * num,
            _ => 0,
        };

    public static bool is_pick(s_t_kaifu_mubiao goal) => goal.def3 == 1;

    /// <summary>Bundles that the player may still buy, by the server's count.</summary>
    public static int bundles_left(smsg_huodong_kaifu_look? view, s_t_kaifu_mubiao goal) =>
        Math.Max(0, goal.def4 - count(view, goal.id));

    /// <summary>
    /// Whether a goal may be claimed, an offer bought or bundles bought, with this pick and count, as the view counts
    /// them: its day has come and its week still runs.
    /// </summary>
    public static refusal? check(
        player self,
        smsg_huodong_kaifu_look view,
        int stype,
        s_t_kaifu_mubiao goal,
        int index,
        int num
    )
    {
        var day = day_of(self, stype, goal.id);
        if (day == 0 || day > today(self) || !is_open(self, stype) || (goal.type == bundle && has_bundles_ended(self)))
            return new refusal("chongzhifali_gui_68_42") { status = opclient_t.ERROR_HUODONG_TIME_OUT };
        if (goal.type == bundle)
            return num < 1 || num > bundles_left(view, goal)
                    ? new refusal("error_buy_times_limited") { status = opclient_t.ERROR_BUY_TIMES_LIMITED }
                : is_pick(goal) ? pick_check(goal, index) ?? pay_check(self, goal, num)
                : index != 0 ? new refusal("error_shop_null") { status = opclient_t.ERROR_SHOP_NULL }
                : pay_check(self, goal, num);
        if (is_claimed(self, goal.id))
            return new refusal("error_task_finied") { status = opclient_t.ERROR_TASK_FINIED };
        if (goal.type == half_price)
            return offer_of(self, day) is not { } offer || !can_buy(self, view, offer, stype)
                ? new refusal("error_buy_times_limited") { status = opclient_t.ERROR_BUY_TIMES_LIMITED }
                : pay_check(self, goal, 1);
        return !is_reached(view, goal) ? new refusal("error_task_tj") { status = opclient_t.ERROR_TASK_TJ }
            : is_pick(goal) ? pick_check(goal, index)
            : null;
    }

    static refusal? pick_check(s_t_kaifu_mubiao goal, int index) =>
        index < 0 || index >= goal.rewards.Count
            ? new refusal("error_shop_null") { status = opclient_t.ERROR_SHOP_NULL }
            : null;

    static refusal? pay_check(player self, s_t_kaifu_mubiao goal, int num) =>
        new cost().jewel(price(goal, num)).can_pay(self)
            ? null
            : new refusal("explore_gui_118_47")
            {
                missing = s_t_reward.resource(resource_kind.jewel, price(goal, num)),
            };

    /// <summary>What a claim or a purchase grants: the offer's goods, the pick or every reward, times the bundles.</summary>
    public static List<s_t_reward> rewards(player self, s_t_kaifu_mubiao goal, int stype, int index, int num)
    {
        if (goal.type == half_price)
            return offer_of(self, day_of(self, stype, goal.id)) is { } offer ? [offer.goods] : [];
        var chosen = is_pick(goal) ? goal.rewards.Skip(index).Take(1) : goal.rewards;
        return discount_exchange.times(chosen, goal.type == bundle ? num : 1);
    }

    /// <summary>Marks the goal done and pays for it; the view counts one more buyer, or the bundles bought.</summary>
    public static void apply(player self, smsg_huodong_kaifu_look? view, s_t_kaifu_mubiao goal, int num)
    {
        self.m_t_player.huodong_kaifu_finish_ids.Add(goal.id);
        if (goal.type is not (half_price or bundle))
            return;
        var bought = goal.type == bundle ? num : 1;
        self.sub_att(e_player_attr.player_jewel, price(goal, num), self.m_data.get_t_language("kaifu_gui_569_94"));
        if (view?.ids.IndexOf(goal.id) is var at and >= 0)
            view.counts[at.Value] += bought;
    }
}
