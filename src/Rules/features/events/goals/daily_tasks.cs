namespace Sixfold.Rules;

/// <summary>
/// The day's activity tasks ("huoyue"): each done so many times gives a small reward and activity points, and the
/// points open four chests. The features count the tasks through <see cref="player.add_active"/>.
/// </summary>
public static class daily_tasks
{
    public enum meal_time
    {
        later,
        now,
        over,
    }

    /// <summary>Two meals a day: tasks that are only done within their two hours.</summary>
    public const int lunch_task = (int)active_task.lunch;

    public const int dinner_task = (int)active_task.dinner;

    public static int get_active_num(player self, s_t_active task) =>
        self.m_t_player.active_id.value_of(self.m_t_player.active_num, task.id);

    /// <summary>Not yet claimed; a task that has not been started counts as not claimed.</summary>
    public static bool active_vis(player self, s_t_active task) =>
        self.m_t_player.active_id.value_of(self.m_t_player.active_reward, task.id) == 0;

    public static bool is_meal(int id) => id is lunch_task or dinner_task;

    public static bool active_done(player self, s_t_active task)
    {
        if (!self.m_t_player.active_id.Contains(task.id) || get_active_num(self, task) < task.num)
            return false;
        return !is_meal(task.id) || meal_at(self, task.id) == meal_time.now;
    }

    /// <summary>The hour at which a meal's two hours begin.</summary>
    public static int meal_hour(int id) => id == lunch_task ? 12 : 18;

    /// <summary>Where the day stands against a meal's two hours, on the server's calendar.</summary>
    public static meal_time meal_at(player self, int id)
    {
        var (hour, from) = (self.m_timer.dtnow().Hour, meal_hour(id));
        return hour < from ? meal_time.later
            : hour < from + 2 ? meal_time.now
            : meal_time.over;
    }

    public static bool is_click(player self, int chest) => self.m_t_player.active_score_id.Contains(chest);

    public static bool chest_waits(player self, s_t_active_reward chest) =>
        self.m_t_player.active_score >= chest.score && !is_click(self, chest.id);

    public static bool is_effect(player self) =>
        self.m_data.m_dbc_active_reward.rows.Any(chest => chest_waits(self, chest))
        || self.m_data.m_dbc_active.rows.Any(task => active_vis(self, task) && active_done(self, task));

    /// <summary>The tasks for the player's level that are not claimed: those to claim first, in table order.</summary>
    public static List<s_t_active> list(player self)
    {
        var level = self.m_t_player.level;
        var shown = self.m_data.m_dbc_active.rows.Where(task => task.level <= level && active_vis(self, task));
        return [.. shown.OrderByDescending(task => active_done(self, task))];
    }

    /// <summary>The points that all tasks together give, which fill the bar.</summary>
    public static int total_score(game_data data) => data.m_dbc_active.rows.Sum(task => task.score);

    /// <summary>How full the bar is; an empty bar when no task gives points.</summary>
    public static float bar(player self)
    {
        var total = total_score(self.m_data);
        return total <= 0 ? 0 : Math.Clamp((float)self.m_t_player.active_score / total, 0, 1);
    }

    /// <summary>Where along the bar, from its left end and as a share of its width, a chest sits.</summary>
    public static float chest_place(game_data data, s_t_active_reward chest)
    {
        var total = total_score(data);
        return total <= 0 ? 0 : Math.Clamp((float)chest.score / total, 0, 1);
    }

    public static bool is_stamina_full(player self) => self.m_t_player.tili >= self.get_max_tili();

    /// <summary>A meal is not had on full stamina.</summary>
    public static readonly refusal stamina_full = new("mubiao_active_panel_254_17");

    public static refusal? check(player self, s_t_active task) =>
        !active_vis(self, task) ? new refusal("error_task_finied")
        : !active_done(self, task) ? new refusal("error_task_tj")
        : is_meal(task.id) && is_stamina_full(self) ? stamina_full
        : null;

    /// <summary>Marks a task claimed and adds its points; its reward has come as a reply.</summary>
    public static void apply(player self, s_t_active task)
    {
        var p = self.m_t_player;
        for (var i = 0; i < p.active_id.Count && i < p.active_reward.Count; i++)
            if (p.active_id[i] == task.id)
                p.active_reward[i] = 1;
        if (task.score > 0)
            self.add_att(e_player_attr.player_score, task.score);
    }

    public static refusal? check_chest(player self, s_t_active_reward chest) =>
        is_click(self, chest.id) ? new refusal("error_task_finied")
        : self.m_t_player.active_score < chest.score ? new refusal("error_score_not_enouth")
        : null;

    /// <summary>Opens a chest. Its rewards are paid from the table on both sides.</summary>
    public static void apply_chest(player self, s_t_active_reward chest)
    {
        self.add_rewards(chest.reward, info: self.m_data.get_t_language("mubiao_gui_179_169"));
        self.m_t_player.active_score_id.Add(chest.id);
    }
}
