namespace Sixfold.Rules;

/// <summary>The gift that the first purchase earns. The constants are the values of the record's <c>first_reward</c>.</summary>
public static class first_recharge
{
    public const int unearned = 0;
    public const int earned = 1;
    public const int claimed = 2;

    const int reward_count = 6;

    public static List<s_t_reward> rewards(game_data data) =>
        [.. data.m_dbc_first_recharge.rows.Take(reward_count).Select(row => row.reward)];
}
