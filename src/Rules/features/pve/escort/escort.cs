namespace Sixfold.Rules;

/// <summary>
/// The escort: a cargo ship a time along the route that every player shares, three a day, paid in star force on
/// arrival; and the robbery of others' ships, five tries a day, ten minutes apart, at most twice a ship.
/// </summary>
public static class escort
{
    public const active_task daily_task = active_task.escort;
    public const int daily_escorts = 3;
    public const int daily_robberies = 5;
    public const long robbery_cooldown = 10 * timer.minute_ms;
    public const int most_robbed = 2;
    public const int best_kind = 4;
    public const int free_refreshes = 3;
    public const int refresh_price = 20;
    public const int best_kind_price = 200;
    public const int speed_up_price = 40;
    public const int finish_price = 250;
    public const int full_share = 100;
    public const int last_guard = 5;

    /// <summary>When an escort that started at <paramref name="start"/> arrives; from a speed-up on, the rest takes half the time.</summary>
    public static ulong finish_time(ulong start, ulong speed_up, long duration) =>
        speed_up == 0
            ? start + (ulong)Math.Max(0, duration)
            : speed_up + (ulong)(Math.Max(0, (long)(start + (ulong)Math.Max(0, duration)) - (long)speed_up) >> 1);

    /// <summary>The share of the way covered, from 0 to 1; a route of no length is covered at once.</summary>
    public static float covered(ulong start, ulong speed_up, long duration, ulong now)
    {
        if (duration <= 0)
            return 1;
        var way =
            speed_up == 0 ? (long)now - (long)start : ((long)speed_up - (long)start) + 2 * ((long)now - (long)speed_up);
        return Math.Clamp((float)way / duration, 0, 1);
    }

    public static long duration_of(game_data data, int kind) => data.get_t_yb(kind)?.time ?? 0;

    public static bool is_start_yb(player self) => self.m_t_player.yb_start_time != 0;

    public static bool is_jiasu_yb(player self) => self.m_t_player.yb_jiasu_time != 0;

    public static ulong get_yb_finish_time(player self)
    {
        var record = self.m_t_player;
        return finish_time(record.yb_start_time, record.yb_jiasu_time, duration_of(self.m_data, record.yb_type));
    }

    public static bool is_finish_yb(player self) => is_start_yb(self) && get_yb_finish_time(self) < self.m_timer.now();

    /// <summary>What a ship of a kind carries for an owner of a level, in star force.</summary>
    public static long cargo(game_data data, int level, int kind) =>
        (long)(data.get_t_exp(level)?.yuanli ?? 0) * (data.get_t_yb(kind)?.yuanli ?? 0);

    /// <summary>The percent that a robber takes: less for each level above the owner, never below the kind's least.</summary>
    public static int robbery_share(game_data data, int owner_level, int robber_level, int kind)
    {
        if (data.get_t_yb(kind) is not { } row)
            return 0;
        var left = owner_level + row.per - robber_level;
        return left >= row.per ? row.per : Math.Max(left, row.min_per);
    }

    public static long robbery_amount(game_data data, int owner_level, int robber_level, int kind) =>
        (long)((Int128)robbery_share(data, owner_level, robber_level, kind) * cargo(data, owner_level, kind) / 100);

    public static int escorts_left(player self) => Math.Max(0, daily_escorts - self.m_t_player.yb_finish_num);

    public static int robberies_left(player self) => Math.Max(0, daily_robberies - self.m_t_player.ybq_finish_num);

    /// <summary>What every change of the own ship first asks: a day's escorts left, and none under way.</summary>
    public static refusal? check_prepare(player self)
    {
        if (self.m_t_player.yb_finish_num >= daily_escorts)
            return refusal.plain("transport_ship_gui_57_15");
        if (is_start_yb(self))
            return refusal.plain(is_finish_yb(self) ? "transport_ship_gui_65_16" : "transport_ship_gui_69_18");
        return null;
    }

    public static cost refresh_cost(player self) =>
        new cost().resource(resource_kind.jewel, self.m_t_player.yb_refresh_num >= free_refreshes ? refresh_price : 0);

    public static refusal? check_refresh(player self) =>
        check_prepare(self)
        ?? (self.m_t_player.yb_type >= best_kind ? refusal.plain("transport_ship_gui_75_15") : null)
        ?? (refresh_cost(self).can_pay(self) ? null : new refusal("baowu_ronglian_gui_141_59"));

    public static void refresh(player self, int kind)
    {
        refresh_cost(self).pay(self, self.m_data.get_t_language("transport_ship_gui_276_64"));
        self.m_t_player.yb_refresh_num++;
        self.m_t_player.yb_type = kind;
    }

    static cost jewels(int amount) => new cost().resource(resource_kind.jewel, amount);

    public static refusal? check_best_kind(player self) =>
        check_prepare(self)
        ?? (self.m_t_player.yb_type >= best_kind ? refusal.plain("transport_ship_gui_75_15") : null)
        ?? (jewels(best_kind_price).can_pay(self) ? null : new refusal("baowu_ronglian_gui_141_59"));

    public static void buy_best_kind(player self)
    {
        jewels(best_kind_price).pay(self, self.m_data.get_t_language("transport_gui_547_63"));
        self.m_t_player.yb_type = best_kind;
    }

    public static s_t_yb_gw? next_guard(player self) => self.m_data.get_t_yb_gw(self.m_t_player.yb_gw_type + 1);

    public static refusal? check_guard(player self)
    {
        if (check_prepare(self) is { } why)
            return why;
        if (self.m_t_player.yb_gw_type >= last_guard || next_guard(self) is not { } next)
            return refusal.plain("transport_ship_gui_148_15");
        return jewels(next.jewel).can_pay(self) ? null : new refusal("baowu_ronglian_gui_141_59");
    }

    public static void raise_guard(player self)
    {
        jewels(next_guard(self)!.jewel).pay(self, self.m_data.get_t_language("transport_ship_gui_289_74"));
        self.m_t_player.yb_gw_type++;
    }

    public static refusal? check_start(player self) => check_prepare(self);

    public static void start(player self)
    {
        var record = self.m_t_player;
        (record.yb_start_time, record.yb_jiasu_time) = (self.m_timer.now(), 0);
        record.yb_finish_num++;
        record.yb_per = full_share;
        record.yb_level = record.level;
    }

    /// <summary>Whether the own escort is one that can be sped up, whatever the jewels; the panel asks before its question.</summary>
    public static refusal? check_speed_up_state(player self)
    {
        if (!is_start_yb(self))
            return new refusal("transport_gui_393_15");
        if (is_jiasu_yb(self))
            return new refusal("transport_gui_399_15");
        if (is_finish_yb(self))
            return new refusal("transport_gui_405_15");
        return null;
    }

    /// <summary>Asked once the player has said yes.</summary>
    public static refusal? check_speed_up_price(player self) => short_of_jewels(self, speed_up_price);

    public static refusal? check_speed_up(player self) => check_speed_up_state(self) ?? check_speed_up_price(self);

    static refusal? short_of_jewels(player self, int price) =>
        jewels(price).can_pay(self) ? null : new refusal("baowu_ronglian_gui_141_59");

    public static void speed_up(player self)
    {
        jewels(speed_up_price).pay(self, self.m_data.get_t_language("transport_gui_547_63"));
        self.m_t_player.yb_jiasu_time = self.m_timer.now();
    }

    /// <summary>Whether the own escort is one that can be finished at once, whatever the jewels.</summary>
    public static refusal? check_finish_state(player self)
    {
        if (!is_start_yb(self))
            return new refusal("transport_gui_393_15");
        if (is_finish_yb(self))
            return new refusal("transport_gui_405_15");
        return null;
    }

    /// <summary>Asked once the player has said yes.</summary>
    public static refusal? check_finish_price(player self) => short_of_jewels(self, finish_price);

    public static refusal? check_finish(player self) => check_finish_state(self) ?? check_finish_price(self);

    public static refusal? check_claim(player self) => is_finish_yb(self) ? null : new refusal("transport_gui_393_15");

    /// <summary>Ends the own escort with its cargo, at once for jewels or on arrival.</summary>
    /// <param name="notify">Whether the player is told of the force that the cargo brings.</param>
    public static void end(player self, long force, bool at_once, bool notify = false)
    {
        var record = self.m_t_player;
        if (at_once)
            jewels(finish_price).pay(self, self.m_data.get_t_language("transport_gui_571_74"));
        (record.yb_type, record.yb_level, record.yb_gw_type, record.yb_byb_num, record.yb_per) = (0, 0, 0, 0, 0);
        (record.yb_start_time, record.yb_jiasu_time) = (0, 0);
        self.add_att(e_player_attr.player_yuanli, force, notify);
        self.add_active(daily_task, 1);
    }

    /// <summary>A robbery may be tried: tries left, the ship not robbed out, the cooldown over, and not one's own.</summary>
    public static refusal? check_rob(player self, ulong owner, int robbed)
    {
        var record = self.m_t_player;
        if (record.ybq_finish_num >= daily_robberies)
            return refusal.plain("transport_player_gui_56_15");
        if (robbed >= most_robbed)
            return new refusal("transport_player_gui_62_28");
        if (self.m_timer.now() < record.ybq_last_time + (ulong)robbery_cooldown)
            return refusal.plain("transport_player_gui_68_15");
        return owner == record.guid ? refusal.plain("transport_player_gui_74_15") : null;
    }

    /// <summary>Books a robbery fight, won or lost, with the moment it was fought: now, unless given.</summary>
    public static void record_robbery(player self, ulong? at = null)
    {
        self.m_t_player.ybq_finish_num++;
        self.m_t_player.ybq_last_time = at ?? self.m_timer.now();
    }
}
