namespace Sixfold.Rules;

/// <summary>
/// Invitations ("yaoqing"): each player has a code, and invitation tasks pay when enough of the players who came
/// through it reach a level.
/// </summary>
public static class invitations
{
    /// <summary>The goals' tab whose rows are the invitation tasks.</summary>
    public const int task_tab = 4;

    public const int in_progress = 1;
    public const int claimable = 2;
    public const int claimed = 3;

    /// <summary>The invitation's record in a friend list: the last entry that is no friend, if any.</summary>
    public static social_t? record(IEnumerable<social_t> entries) =>
        entries.LastOrDefault(entry => entry.template_id == friendship.invitation_entry);

    /// <summary>How many invited players have reached the task's level.</summary>
    public static int get_num(s_t_target task, IEnumerable<ulong> levels) =>
        levels.Count(level => level >= (ulong)Math.Max(0, task.tjdef1));

    public static int get_state(player self, s_t_target task, IEnumerable<ulong> levels) =>
        self.m_t_player.finished_tasks.Contains((uint)task.id) ? claimed
        : get_num(task, levels) < task.tjnum ? in_progress
        : claimable;

    /// <summary>The tasks shown: none claimed, and one for each count needed, claimable ones first.</summary>
    public static List<s_t_target> shown(player self, IReadOnlyCollection<ulong> levels)
    {
        var shown = new List<s_t_target>();
        foreach (
            var task in self
                .m_data.m_dbc_target.rows.Where(task => task.type == task_tab)
                .OrderByDescending(task => get_state(self, task, levels))
                .ThenBy(task => task.id)
        )
            if (get_state(self, task, levels) != claimed && !shown.Exists(other => other.tjnum == task.tjnum))
                shown.Add(task);
        return shown;
    }

    public static refusal? check(player self, s_t_target task, IEnumerable<ulong> levels) =>
        task.type != task_tab
            ? new refusal("error_task_tj")
            : get_state(self, task, levels) switch
            {
                claimed => new refusal("error_task_finied"),
                in_progress => new refusal("error_task_tj"),
                _ => null,
            };
}
