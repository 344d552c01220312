namespace Sixfold.Rules;

/// <summary>A world boss task.</summary>
[Table("t_boss_active", row_access.eager, RewardAt = 5)]
public sealed class s_t_boss_active : reward_row
{
    [Column(0)]
    public int id;

    /// <summary>1 damage scaled by the band, 2 a plain count.</summary>
    [Column(1)]
    public int task_type;

    [Text(3)]
    public string desc = "";

    [Column(4)]
    public int count;

    /// <summary>Reward added per step of the band.</summary>
    [Column(9)]
    public int ex_add;
}
