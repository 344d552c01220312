namespace Sixfold.Rules;

/// <summary>A day of the sign-in; its own reward is that of the first cycle.</summary>
[Table("t_daily_sign", row_access.fresh, RewardAt = 1)]
public sealed class s_t_daily_sign : reward_row
{
    /// <summary>Day.</summary>
    [Column(0)]
    public int index;

    /// <summary>VIP level on the day's badge.</summary>
    [Column(5)]
    public int vip;

    /// <summary>Reward in later cycles.</summary>
    [Column(6)]
    public s_t_reward later_reward = new();

    /// <summary>VIP level on the badge in later cycles.</summary>
    [Column(10)]
    public int vip1;

    public int type1 => later_reward.type;

    public int value11 => later_reward.value1;

    public int value21 => later_reward.value2;

    public int value31 => later_reward.value3;
}
