namespace Sixfold.Client;

/// <summary>One of the world boss's tasks: what it asks, how far the player has come, and what it pays.</summary>
public sealed class boss_active : Component
{
    public int m_active_id;

    /// <summary>The progress.</summary>
    public long m_damage;

    /// <summary>The target.</summary>
    public long task_damage;

    /// <summary>The amount of the reward.</summary>
    public int reward;

    [Bound]
    Widget m_icon = null!;

    public void reset(s_t_boss_active task)
    {
        (m_active_id, m_damage, task_damage, reward) = (
            task.id,
            boss_tasks.get_active_num(self, task),
            boss_tasks.get_damage(self, task),
            boss_tasks.get_reward(self, task)
        );
        var done = boss_tasks.active_done(self, task);
        var target = data.value_to_wan(task_damage);
        Node.Child<Label>("wcd").Text = done
            ? "[ffffff]" + text_of("active_19_75")
            : $"{text_of("boss_active_35_63")}{data.value_to_wan(m_damage)}/{target}";
        Node.Child("gou").Active = done;
        Node.Child("take").Active = done;
        var prize = boss_tasks.reward_of(self, task);
        m_icon.set_icon(icon_manager.create_reward_icon(prize));
        Node.Child<Label>("reward").Text =
            $"[0aabff]{text_of("active_45_16")}:[-] {data.get_res_info(prize.type, prize.value1, prize.value2, prize.value3)}";
        Node.Child<Label>("desc").Text = task.desc.Replace("{n1}", target, StringComparison.Ordinal);
    }
}
