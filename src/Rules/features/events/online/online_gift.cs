namespace Sixfold.Rules;

/// <summary>
/// The gift for time online: a chain of steps, each ready a while after the one before was claimed. The daily reset
/// starts the chain again.
/// </summary>
public static class online_gift
{
    /// <summary>The step on show, or null once the chain is done.</summary>
    public static s_t_online_reward? step(player self) =>
        self.m_data.get_t_online_reward(self.m_t_player.online_reward_index);

    public static bool is_due(player self) =>
        step(self) != null && self.m_t_player.online_reward_time <= self.m_timer.now();

    /// <summary>The wait left, in milliseconds; 0 once it is over.</summary>
    public static long wait(player self)
    {
        var (ready, now) = (self.m_t_player.online_reward_time, self.m_timer.now());
        return ready > now ? (long)(ready - now) : 0;
    }

    public static refusal? check(player self) =>
        step(self) is null ? new refusal("online_gift_all_taken")
        : !is_due(self) ? new refusal("error_online_reward_time")
        : null;

    /// <summary>Moves on to the next step, whose wait starts now. The last step leaves the time as it is.</summary>
    public static void apply(player self)
    {
        var record = self.m_t_player;
        record.online_reward_index++;
        if (step(self) is { } next)
            record.online_reward_time = self.m_timer.now() + (ulong)Math.Max(0, next.time);
    }
}
