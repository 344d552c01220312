namespace Sixfold.Rules;

/// <summary>
/// The world boss's tasks of the day: damage to deal, whose targets and rewards grow with the band of the player's
/// level, and fights to fight. Progress, claims and the band are kept in the record and emptied at the daily reset.
/// </summary>
public static class boss_tasks
{
    public const int damage_tasks = 1;
    public const int fight_tasks = 2;

    /// <summary>The band of a level: the first that reaches it. A level beyond them all has none, and its damage tasks
    /// then stand done with a target of 0 and pay 0.</summary>
    public static s_t_boss_dw? band_of(game_data data, int level) =>
        data.m_dbc_boss_dw.rows.FirstOrDefault(band => band.level2 >= level);

    static s_t_boss_dw? band_of(player self) => band_of(self.m_data, self.m_t_player.boss_player_level);

    public static long get_active_num(player self, s_t_boss_active row)
    {
        var record = self.m_t_player;
        var index = record.boss_active_ids.IndexOf(row.id);
        return index >= 0 && index < record.boss_active_nums.Count ? record.boss_active_nums[index] : 0;
    }

    /// <summary>The task's target.</summary>
    public static long get_damage(player self, s_t_boss_active row) =>
        row.task_type switch
        {
            fight_tasks => row.count,
            damage_tasks => (long)row.count * (band_of(self)?.base_hurt ?? 0),
            _ => 0,
        };

    /// <summary>The amount of the task's reward.</summary>
    public static int get_reward(player self, s_t_boss_active row) =>
        band_of(self) is { } band ? row.value2 + (row.task_type == damage_tasks ? band.dw * row.ex_add : 0) : 0;

    public static s_t_reward reward_of(player self, s_t_boss_active row) =>
        new(row.type, row.value1, get_reward(self, row), row.value3);

    public static bool active_done(player self, s_t_boss_active row) =>
        get_active_num(self, row) >= get_damage(self, row);

    /// <summary>Not claimed yet.</summary>
    public static bool active_vis(player self, s_t_boss_active row)
    {
        var record = self.m_t_player;
        var index = record.boss_active_ids.IndexOf(row.id);
        return index < 0 || index >= record.boss_active_rewards.Count || record.boss_active_rewards[index] == 0;
    }

    public static bool can_claim(player self, s_t_boss_active row) => active_done(self, row) && active_vis(self, row);

    /// <summary>The tasks of a tab in the order they are listed: those to claim, then those still running.</summary>
    public static IEnumerable<s_t_boss_active> listed(player self, int tab)
    {
        var shown = self
            .m_data.m_dbc_boss_active.rows.Where(row =>
                row.task_type == tab && active_vis(self, row) && !self.is_hide_reward(row.type, row.value1)
            )
            .ToList();
        return shown.Where(row => active_done(self, row)).Concat(shown.Where(row => !active_done(self, row)));
    }

    public static bool point_effect(player self, int tab) =>
        self.m_data.m_dbc_boss_active.rows.Any(row => row.task_type == tab && can_claim(self, row));

    public static bool effect(player self) => self.m_data.m_dbc_boss_active.rows.Any(row => can_claim(self, row));

    /// <summary>
    /// What a claim takes: the one task that <paramref name="id"/> names, or, for a tab's number, every task of the
    /// tab that is waiting. Empty when there is nothing to claim.
    /// </summary>
    public static List<s_t_boss_active> claimed_by(player self, int id)
    {
        var rows = self.m_data.m_dbc_boss_active.rows;
        return id is damage_tasks or fight_tasks
            ? [.. rows.Where(row => row.task_type == id && can_claim(self, row))]
            : [.. rows.Where(row => row.id == id && can_claim(self, row))];
    }

    /// <summary>Marks the tasks claimed and pays them.</summary>
    public static void claim(player self, IEnumerable<s_t_boss_active> tasks, bool pay = true)
    {
        foreach (var row in tasks.ToList())
        {
            if (pay)
                self.add_reward(reward_of(self, row), notify: false);
            mark(self, row.id, claimed: true, progress: 0);
        }
    }

    /// <summary>Counts fights and their damage towards every task. The first of the day fixes the band.</summary>
    public static void count(player self, int fights, long damage)
    {
        var record = self.m_t_player;
        if (record.boss_active_ids.Count == 0)
            record.boss_player_level = record.level;
        foreach (var row in self.m_data.m_dbc_boss_active.rows)
            mark(self, row.id, claimed: null, progress: row.task_type == damage_tasks ? damage : fights);
    }

    /// <summary>Takes the server's lists; lists of another length than the ids count as nothing done or claimed.</summary>
    public static void replace(player self, smsg_boss_active_look look)
    {
        var record = self.m_t_player;
        record.boss_active_ids.Clear();
        record.boss_active_nums.Clear();
        record.boss_active_rewards.Clear();
        record.boss_active_ids.AddRange(look.ids);
        record.boss_active_nums.AddRange(
            look.nums.Count == look.ids.Count ? look.nums : Enumerable.Repeat(0L, look.ids.Count)
        );
        record.boss_active_rewards.AddRange(
            look.rewards.Count == look.ids.Count ? look.rewards : Enumerable.Repeat(0, look.ids.Count)
        );
        record.boss_player_level = look.level;
    }

    static void mark(player self, int id, bool? claimed, long progress)
    {
        var record = self.m_t_player;
        var index = record.boss_active_ids.IndexOf(id);
        if (index < 0)
        {
            record.boss_active_ids.Add(id);
            record.boss_active_nums.Add(0);
            record.boss_active_rewards.Add(0);
            index = record.boss_active_ids.Count - 1;
        }
        record.boss_active_nums[index] += progress;
        if (claimed is { } value)
            record.boss_active_rewards[index] = value ? 1 : 0;
    }
}
