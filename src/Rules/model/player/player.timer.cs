using System.Collections;

namespace Sixfold.Rules;

// What grows back with time, and what is reset at midnight and on Mondays.
public sealed partial class player
{
    public const long tili_period = 6 * timer.minute_ms;
    public const long energy_period = 30 * timer.minute_ms;
    public const long boss_period = timer.hour_ms;
    public const long shop_refresh_period = 2 * timer.hour_ms;
    public const int most_boss_attempts = 10;
    public const int most_shop_refreshes = 10;

    // The daily tasks that a new day completes by itself.
    const active_task login_task = active_task.lunch;
    const active_task second_login_task = active_task.dinner;
    const active_task week_card_task = active_task.week_card;
    const active_task month_card_task = active_task.month_card;

    /// <summary>When the timer last stepped.</summary>
    public ulong m_time;

    /// <summary>The server's catch-ups after a midnight that the timer has yet to step past, earliest first.</summary>
    readonly SortedSet<ulong> m_catch_ups_past_step = [];

    /// <summary>
    /// When the server caught the player up after the midnight that the timer steps past now, earliest first: it took
    /// the midnight, and perhaps more of them, at those moments, while the timer waited for an answer from the day
    /// before. Empty when it has caught up since only the step.
    /// </summary>
    public IReadOnlyCollection<ulong> caught_up_past_step => m_catch_ups_past_step;

    /// <summary>The timer step. After a long absence it catches up in one go, and each reset runs once.</summary>
    public void update()
    {
        if (!is_filled)
            return;

        // Stepped from here on, before the resets: whatever their requests set going finds the step taken, and does
        // not take it and its reset a second time (corrupted counters).
        var since = m_time;
        m_time = m_timer.now();
        var is_new_day = m_timer.trigger_time(since, 0, 0);
        if (is_new_day)
            refresh();
        if (m_timer.trigger_qiyu_time(since))
            m_sink.ask(opclient_t.CMSG_QIYU_CHECK);
        if (m_timer.trigger_huiyi_shop_time(since))
            m_sink.ask(opclient_t.CMSG_SHOP_CHECK);
        var is_new_week = m_timer.trigger_week_time(since);
        if (is_new_week)
            week_refresh();
        if (is_new_day)
            m_sink.day_turned(this, m_t_player.last_check_time, is_new_week);

        if (m_catch_ups_past_step.Count > 0)
        {
            m_t_player.last_check_time = Math.Max(m_t_player.last_check_time, m_catch_ups_past_step.Max);
            m_catch_ups_past_step.Clear();
        }
        regenerate();
        expire_titles();
    }

    /// <summary>
    /// Steps the timer before a request sent since its last step is booked: the server caught the record up to the
    /// sending, taking any midnight's reset and stamping a full bar then, before it booked the request. A step would
    /// go on to now, so none is taken while it would pass a midnight that came after the sending: the server booked
    /// the request in the day before it.
    /// </summary>
    public void step_up_to(ulong sent)
    {
        if (is_filled && m_time != 0 && sent > m_time && !would_step_past_day_of(sent))
            update();
    }

    /// <summary>
    /// Whether the next step would take a midnight that has come since <paramref name="sent"/> (0 for never): the server
    /// booked a request sent then on the day before that midnight, so its answer must be booked here before the reset.
    /// </summary>
    public bool would_step_past_day_of(ulong sent) =>
        is_filled
        && sent != 0
        && m_time != 0
        && timer.time2dt(sent).Date < m_timer.dtnow().Date
        && timer.time2dt(m_time).Date < m_timer.dtnow().Date;

    /// <summary>
    /// Whether a request sent at <paramref name="sent"/> comes on a later day than the timer's last step, so that the
    /// server, which catches the player up as the request comes, takes that midnight's resets before it books it.
    /// </summary>
    public bool is_sent_past_day_of_step(ulong sent) =>
        is_filled && m_time != 0 && timer.time2dt(sent).Date > timer.time2dt(m_time).Date;

    /// <summary>
    /// Notes that the server caught the player up as a request sent then came. The server took any midnight before it
    /// with the catch-up before; so one sent after a midnight that the timer has yet to step past waits for that step,
    /// whose daily reset must count the days away from the catch-up before, as the server's did, and learns from it
    /// on which day the server took the midnight. Counted from the last step instead, the days of a week away would
    /// begin here at another request than there, and the returning player's welcome come on a day on which the server
    /// gave none, until a new login (corrupted data).
    /// </summary>
    public void note_catch_up(ulong sent)
    {
        if (!is_filled)
            return;
        if (is_sent_past_day_of_step(sent))
            m_catch_ups_past_step.Add(sent);
        else
            m_t_player.last_check_time = Math.Max(m_t_player.last_check_time, sent);
    }

    /// <summary>Whether the next step has a reset to take or a check to ask for, which changes the record.</summary>
    public bool owes_step() =>
        is_filled
        && (
            m_timer.trigger_time(m_time, 0, 0)
            || m_timer.trigger_qiyu_time(m_time)
            || m_timer.trigger_huiyi_shop_time(m_time)
            || m_timer.trigger_week_time(m_time)
        );

    /// <summary>The server's timer step: it goes on from the last one, whose time is saved in the record.</summary>
    public void catch_up()
    {
        m_time = m_t_player.last_check_time;
        update();
        m_t_player.last_check_time = m_time;
    }

    /// <summary>The daily reset.</summary>
    public void refresh()
    {
        reset_daily_fights();
        reset_daily_shops();
        reset_daily_rewards();
        reset_daily_tasks();
        open_half_price_days();

        m_sink.post("deal_main_gui");
        m_sink.post("daily_refresh");
        m_sink.toast(refusal.toast_color + text("player_2252_13"));
    }

    public void week_refresh()
    {
        var p = m_t_player;
        empty(p.shop_xg_ids, p.shop_xg_nums, p.by_rewards, p.huodong_week_libao);
        p.by_point = p.pvp_total = 0;
    }

    /// <summary>Adds progress to a daily task, up to what the task asks for.</summary>
    public void add_active(active_task counted, int num)
    {
        var id = (int)counted;
        if (m_data.get_t_active(id) is not { } task)
            return;

        var p = m_t_player;
        if (!p.active_id.Contains(id))
            p.active_id.set_value(p.active_reward, id, 0);
        var progress = (long)p.active_id.value_of(p.active_num, id) + num;
        p.active_id.set_value(p.active_num, id, (int)Math.Min(progress, task.num));
    }

    void regenerate()
    {
        foreach (var bar in regrowing_bars)
        {
            var ((value, stamp), (cap, period)) = (held(bar), rule_of(bar));
            var grown = regrown(value, stamp, period, cap, m_time);
            if (value < cap && grown.value >= cap)
                m_filled[(int)bar] = (value, stamp, filled_at: stamp + (ulong)((cap - value) * period));
            hold(bar, grown);
        }
    }

    /// <summary>
    /// Books a change that the server booked when the request reached it, at <paramref name="asked"/> on the game's
    /// clock (0 for now): a bar that the change takes off its cap grows back from then, as on the server, and not from
    /// the moment a late answer came; and a restock of the memory shop is stamped then, as the server stamps it.
    /// </summary>
    public void book_as_of(ulong asked, Action book)
    {
        var outer = m_booked_as_of;
        m_booked_as_of = asked;
        try
        {
            book_bars_as_of(asked, book);
        }
        finally
        {
            m_booked_as_of = outer;
        }
    }

    /// <summary>The moment that a change being booked is stamped with: when the server booked it, else now.</summary>
    public ulong booking_time() =>
        m_booked_as_of is not 0 and var asked && asked < m_timer.now() ? asked : m_timer.now();

    ulong m_booked_as_of;

    /// <summary>
    /// Books the change on each bar as the server did at the asking: the bar is taken back to what it held then, the
    /// change's difference applied there, and the bar grown on to now. A bar that grew to its cap since the asking held
    /// less then, which its last growth below the cap tells.
    /// </summary>
    void book_bars_as_of(ulong asked, Action book)
    {
        if (!is_filled || asked == 0 || asked >= m_time)
        {
            book();
            return;
        }
        var p = m_t_player;
        var before = Array.ConvertAll(regrowing_bars, bar => (held: held(bar), rule_of(bar).cap));
        var restocked = p.huiyi_shop_last_time;
        book();
        if (!is_filled)
            return;
        if (p.huiyi_shop_last_time != restocked)
            p.huiyi_shop_last_time = asked;
        foreach (var bar in regrowing_bars)
        {
            var (was, (cap, period)) = (before[(int)bar], rule_of(bar));
            var change = held(bar).value - was.held.value;
            if (change == 0 && cap == was.cap)
                continue;
            var (then, stamp) = held_at(bar, was.held, was.cap, period, asked);
            var value = then + change;
            // A bar at its cap then was stamped then; one that the change leaves at its cap stops growing there.
            hold(bar, regrown(value, value >= cap || then >= was.cap ? asked : stamp, period, cap, m_time));
        }
    }

    /// <summary>What a bar held at <paramref name="asked"/>, and its stamp then, from how it stood and grew since.</summary>
    (int value, ulong stamp) held_at(regrowing bar, (int value, ulong stamp) was, int cap, long period, ulong asked)
    {
        var (value, stamp) = was;
        if (was.value >= cap)
        {
            // Full since before the asking, or over the cap by a gain: the server stamped it full then.
            var filled = m_filled[(int)bar];
            if (was.value != cap || filled.filled_at <= asked)
                return (was.value, asked);
            (value, stamp) = (filled.value, filled.stamp);
        }
        if (stamp <= asked)
            return regrown(value, stamp, period, cap, asked);
        var grown = (int)((stamp - asked - 1) / (ulong)period) + 1;
        return (value - grown, stamp - (ulong)(grown * period));
    }

    /// <summary>The record's bars that grow back a point each period; <see cref="m_filled"/> keeps one of each.</summary>
    enum regrowing
    {
        stamina,
        boss_attempts,
        energy,
        hero_shop_refreshes,
        pet_shop_refreshes,
    }

    static readonly regrowing[] regrowing_bars = Enum.GetValues<regrowing>();

    /// <summary>What a bar holds, and the moment from which its next point counts, in the record's own fields.</summary>
    (int value, ulong stamp) held(regrowing bar)
    {
        var p = m_t_player;
        return bar switch
        {
            regrowing.stamina => (p.tili, p.last_tili_time),
            regrowing.boss_attempts => (p.boss_num, p.boss_last_time),
            regrowing.energy => (p.energy, p.last_energy_time),
            regrowing.hero_shop_refreshes => (p.shop2_refresh_num, p.shop_last_time),
            _ => (p.shoppet_refresh_num, p.shoppet_last_time),
        };
    }

    void hold(regrowing bar, (int value, ulong stamp) to)
    {
        var p = m_t_player;
        _ = bar switch
        {
            regrowing.stamina => (p.tili, p.last_tili_time) = to,
            regrowing.boss_attempts => (p.boss_num, p.boss_last_time) = to,
            regrowing.energy => (p.energy, p.last_energy_time) = to,
            regrowing.hero_shop_refreshes => (p.shop2_refresh_num, p.shop_last_time) = to,
            _ => (p.shoppet_refresh_num, p.shoppet_last_time) = to,
        };
    }

    /// <summary>A bar's cap, and how long each point takes to grow back.</summary>
    (int cap, long period) rule_of(regrowing bar) =>
        bar switch
        {
            regrowing.stamina => (get_max_tili(), tili_period),
            regrowing.boss_attempts => (most_boss_attempts, boss_period),
            regrowing.energy => (energy_cap, energy_period),
            _ => (most_shop_refreshes, shop_refresh_period),
        };

    /// <summary>
    /// Each bar's last growth to its cap: what it held and its stamp at the step before, and the moment it filled.
    /// </summary>
    readonly (int value, ulong stamp, ulong filled_at)[] m_filled = new (int, ulong, ulong)[regrowing_bars.Length];

    /// <summary>One point for each whole period since the stamp, up to <paramref name="now"/>; a period that has begun carries over.</summary>
    static (int value, ulong stamp) regrown(int value, ulong stamp, long period, int cap, ulong now)
    {
        if (value >= cap)
            return (value, now);

        var elapsed = stamp < now ? (long)(now - stamp) : 0;
        if (elapsed <= period)
            return (value, stamp);

        // A bar that fills is stamped now, by exactly enough points as by more. With its stamp advanced instead, it
        // would be stamped now only at the next step: each second on the client, but on the server at the next request,
        // so that a cap raised by the request that filled it there (a VIP level, a level-up) would grow back from
        // another moment on each side, and the two records would part (corrupted data).
        var points = elapsed / period;
        return points >= cap - value ? (cap, now) : (value + (int)points, stamp + (ulong)(points * period));
    }

    void expire_titles()
    {
        var p = m_t_player;
        var expired = p.chenghao.Zip(p.chengchao_time).Where(title => title.Second != 0 && title.Second < m_time);
        foreach (var (id, _) in expired.ToList())
        {
            p.chenghao.remove_key(p.chengchao_time, id);
            if (p.chenghao_on == id)
                p.chenghao_on = 0;
            update_attr();
        }
    }

    void reset_daily_fights()
    {
        var p = m_t_player;
        empty(p.mission_cishu_ids, p.mission_cishu, p.mission_goumai_ids, p.mission_goumai);
        empty(p.qiyu_mission, p.qiyu_hard, p.qiyu_suc);
        empty(p.boss_active_ids, p.boss_active_nums, p.boss_active_rewards);
        p.ore_finish_num = p.random_event_num = 0;
        p.yb_finish_num = p.yb_refresh_num = p.ybq_finish_num = 0;

        empty(p.ttt_reward_ids, p.ttt_cur_stars, p.ttt_cur_reward_ids);
        p.ttt_dead = p.ttt_star = p.ttt_cz_num = p.ttt_mibao = 0;

        p.hbb_num = 5;
        p.hbb_finish_num = p.hbb_refresh_num = 0;

        empty(p.pvp_hit_ids, p.ds_hit_ids);
        p.pvp_num = p.ds_reward_num = 15;
        p.pvp_hit = p.pvp_refresh_num = p.pvp_buy_num = p.ds_hit = p.ds_reward_buy = 0;

        p.by_reward_num = 3;
        p.guild_pvp_num = 5;
        p.by_reward_buy = p.guild_pvp_buy_num = 0;
    }

    void reset_daily_shops()
    {
        var p = m_t_player;
        p.shop1_refresh_num = p.shop3_refresh_num = p.shop4_refresh_num = p.shoppet_num = p.dj_num = 0;
        empty(p.shop3_ids, p.shop3_sell, p.shop_xg_ids, p.shop_xg_nums);
        empty(p.huiyi_shop_ids, p.huiyi_shop_nums, p.by_shops, p.by_nums);
    }

    void reset_daily_rewards()
    {
        var p = m_t_player;
        p.huiyi_chou_num = p.huiyi_gaiyun_num = p.huiyi_zhanpu_num = 0;
        p.guild_red_num = p.guild_red_num1 = p.social_shou_num = 0;
        p.huodong_vip_libao = p.tili_reward = 0;
        p.daily_sign_index = p.daily_sign_reward + 1;
        p.online_reward_index = 0;
        // Counted from midnight, where the client's step each second takes the day: the server takes it only at the
        // next request, perhaps hours on, and counting from its own step there would end the wait later than the
        // client shows, so that a claim the client offers is refused (a plainly wrong result).
        p.online_reward_time = m_timer.get_time_cuo(0, 0) + (ulong)(m_data.get_t_online_reward(0)?.time ?? 0);

        m_guild_t?.honor = 0;
        foreach (var piece in m_treasures)
            piece.star_luck = 0;
    }

    void reset_daily_tasks()
    {
        var p = m_t_player;
        empty(p.active_id, p.active_num, p.active_reward, p.active_score_id);
        p.active_score = 0;

        add_active(login_task, 1);
        add_active(second_login_task, 1);
        // A card counts for a day that it began, as on the client, which takes the day at midnight: the server takes it
        // at the next request, and a card that ran out meanwhile would leave its task undone there while the client
        // offers its claim, which is then refused (a plainly wrong result).
        var midnight = m_timer.get_time_cuo(0, 0);
        if (p.zhouka_time > midnight)
            add_active(week_card_task, 1);
        if (p.yueka_time > midnight)
            add_active(month_card_task, 1);
    }

    /// <summary>In the account's second week, one more day of the opening event goes to half price each day.</summary>
    void open_half_price_days()
    {
        const int week = 7;
        var days_into_second_week = m_timer.run_day(m_t_player.birth_time) - week;
        if (days_into_second_week is < 0 or >= week)
            return;
        for (var day = 0; day < week; day++)
            m_kaifu_banjia[day] = day < days_into_second_week ? 1 : 0;
    }

    static void empty(params ReadOnlySpan<IList> lists)
    {
        foreach (var list in lists)
            list.Clear();
    }
}
