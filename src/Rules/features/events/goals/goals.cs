namespace Sixfold.Rules;

/// <summary>
/// Goals and challenges ("mubiao"): one-time targets that the player's own counters complete, each claimed once.
/// A target waits for the one before it in its chain to be claimed.
/// </summary>
public static class goals
{
    public const int goal_tab = 1;
    public const int challenge_tab = 2;

    /// <summary>Chapters up to this id are normal ones; elite chapters lie above ten thousand.</summary>
    const int last_normal_chapter = 9999;

    /// <summary>The target's progress, to be held against its threshold.</summary>
    public static int get_target_num(player self, s_t_target target)
    {
        var p = self.m_t_player;
        return target.tjtype switch
        {
            1 => p.level,
            3 => p.role_template_ids.Count >= target.tjdef2 ? p.role_template_ids.Count : 0,
            5 => p.mission >= target.tjdef1 ? 1 : 0,
            6 => p.pt_task_num,
            7 => p.sj_task_num,
            8 => p.jjie_task_num,
            9 => p.qh_task_num,
            10 => p.jj_task_num,
            11 => p.boss_task_num,
            12 => p.jy_task_num,
            13 => p.hs_task_num,
            14 => p.ttt_task_num,
            15 => p.mission_jy >= target.tjdef1 ? 1 : 0,
            16 => stars(p, chapter => chapter <= last_normal_chapter),
            17 => stars(p, chapter => chapter > last_normal_chapter),
            18 => p.bf,
            19 => p.ttt_last_stars.Sum(),
            _ => 0,
        };
    }

    static int stars(player_t p, Func<int, bool> counts) =>
        p.map_ids.Zip(p.map_star).Where(chapter => counts(chapter.First)).Sum(chapter => chapter.Second);

    public static bool target_done(player self, s_t_target target) => get_target_num(self, target) >= target.tjnum;

    /// <summary>Not yet claimed, and the target before it in its chain has been.</summary>
    public static bool target_vis(player self, s_t_target target)
    {
        var finished = self.m_t_player.finished_tasks;
        return !finished.Contains((uint)target.id) && (target.pid == 0 || finished.Contains((uint)target.pid));
    }

    public static bool is_effect(player self, int type) =>
        self.m_data.m_dbc_target.rows.Any(target =>
            target.type == type && target_vis(self, target) && target_done(self, target)
        );

    public static bool is_effect(player self) => is_effect(self, goal_tab) || is_effect(self, challenge_tab);

    /// <summary>A tab's list: the targets to claim first, then those under way, each in table order.</summary>
    public static List<s_t_target> list(player self, int type)
    {
        var shown = self.m_data.m_dbc_target.rows.Where(target => target.type == type && target_vis(self, target));
        return [.. shown.OrderByDescending(target => target_done(self, target))];
    }

    /// <summary>
    /// Marks the targets that are done and not yet announced, and returns the last of them in table order, or 0.
    /// Whether a target is shown does not matter here.
    /// </summary>
    public static int check_target_done(player self, ISet<int> announced)
    {
        var result = 0;
        foreach (var target in self.m_data.m_dbc_target.rows)
            if (target_done(self, target) && announced.Add(target.id))
                result = target.id;
        return result;
    }

    public static refusal? check(player self, s_t_target target) =>
        self.m_t_player.finished_tasks.Contains((uint)target.id) ? new refusal("error_task_finied")
        : !target_vis(self, target) ? new refusal("error_task_pid")
        : !target_done(self, target) ? new refusal("error_task_tj")
        : null;

    /// <summary>Claims a target. Its reward is paid from the table on both sides.</summary>
    public static void apply(player self, s_t_target target)
    {
        self.m_t_player.finished_tasks.Add((uint)target.id);
        self.add_reward(target.reward, info: self.m_data.get_t_language("mubiao_mubiao_panel_403_128"));
    }
}
