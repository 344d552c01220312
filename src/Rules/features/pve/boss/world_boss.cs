namespace Sixfold.Rules;

/// <summary>
/// The world boss: one boss for the whole server, fought from noon to midnight with attempts that grow back by the
/// hour, or swept many times at once from a level on. Every fight pays medals for the damage done.
/// </summary>
public static class world_boss
{
    public const active_task daily_task = active_task.world_boss;

    /// <summary>The hours of the day, server time, between which the boss may be fought.</summary>
    public const int opens_at = 12;

    /// <summary>From here the fight button gives way to the sweep.</summary>
    public const int sweep_level = 65;

    /// <summary>The times of day that the countdown leads to; between the first two and the last two it is red.</summary>
    static readonly (int from, int until, int to, bool hot)[] countdowns =
    [
        (0, 12, 12, false),
        (12, 14, 14, true),
        (14, 18, 18, false),
        (18, 20, 20, true),
        (20, 24, 36, false),
    ];

    public static bool is_open(DateTime time) => time.Hour >= opens_at;

    public static bool sweeps(player self) => self.m_t_player.level >= sweep_level;

    public static refusal? check_open(player self) => is_open(self.m_timer.dtnow()) ? null : new refusal("boss_144_67");

    public static refusal? check_fight(player self) =>
        check_open(self) ?? (self.m_t_player.boss_num > 0 ? null : new refusal("boss_135_71"));

    /// <param name="use_items">Whether invitations may stand in for the attempts that are short.</param>
    public static refusal? check_sweep(player self, int runs, bool use_items)
    {
        if (check_open(self) is { } closed)
            return closed;
        if (!sweeps(self))
            return new refusal("refusal_level", sweep_level);
        if (runs is < 1 or > sweep_supply.most_sweeps)
            return new refusal("boss_sweep_count", sweep_supply.most_sweeps);
        var invitations = use_items ? self.get_item_num(item_id.boss_invitation) : 0;
        return sweep_supply.of_boss(self).covers(runs, invitations) ? null : new refusal("boss_135_71");
    }

    /// <summary>The moment the countdown leads to, in server ms, and whether it is one of the boss's busy hours.</summary>
    public static (ulong until, bool hot) countdown(timer clock)
    {
        var hour = clock.dtnow().Hour;
        var (_, _, to, hot) = countdowns.First(band => band.from <= hour && hour < band.until);
        return (clock.get_time_cuo(to, 0), hot);
    }

    /// <summary>A fight's attempt, won or lost. The client pays when the reply comes.</summary>
    public static void pay_fight(player self) => self.m_t_player.boss_num = Math.Max(0, self.m_t_player.boss_num - 1);

    /// <summary>The medals that a fight earns, for the hit and for its place.</summary>
    public static long medals_of(smsg_boss_fight_end fight) => (long)fight.medal + fight.hit_medal;

    /// <summary>Books fights' medals and counts them for the day's tasks and goals.</summary>
    /// <param name="info">The reason that the medals give the model.</param>
    public static void record_fights(player self, int fights, long medals, string info = "")
    {
        self.add_att(e_player_attr.player_medal_point, medals, notify: false, info);
        self.add_active(daily_task, fights);
        self.m_t_player.boss_task_num += fights;
        self.check_target_done();
    }

    /// <summary>Pays for a run of sweeps: attempts first, then an invitation for each that is short.</summary>
    /// <returns>The invitations spent.</returns>
    /// <param name="info">The reason that the invitations' loss gives the model.</param>
    public static int pay_sweeps(player self, int runs, string info = "")
    {
        var record = self.m_t_player;
        var short_by = Math.Max(0, runs - record.boss_num);
        if (short_by > 0)
            self.remove_item(item_id.boss_invitation, short_by, info);
        record.boss_num = Math.Max(0, record.boss_num - runs);
        return short_by;
    }

    /// <summary>The medals of a fight: a share of the damage, and at least a few for trying.</summary>
    public static int medals_for(long damage, int boss_level) =>
        (int)Math.Clamp(least_medals + damage / damage_per_medal(boss_level), least_medals, most_medals);

    /// <summary>The medals for the blow that fells the boss.</summary>
    public static int last_hit_medals(int boss_level) => 100 + 5 * boss_level;

    const int least_medals = 10;
    const int most_medals = 400;

    static long damage_per_medal(int boss_level) => 2_000 + 200L * Math.Max(1, boss_level);

    /// <summary>The boss's health at a level; every level adds a quarter of the first.</summary>
    public static long health_at(int level) => first_health + first_health / 4 * (Math.Max(1, level) - 1);

    const long first_health = 40_000_000;
}
