namespace Sixfold.Rules;

/// <summary>A cell of the magic cube.</summary>
[Table("t_mofang", row_access.eager, RewardAt = 3)]
public sealed class s_t_mofang : reward_row
{
    [Column(0)]
    public int id;

    /// <summary>Grade.</summary>
    [Column(2)]
    public int leixing;
}
