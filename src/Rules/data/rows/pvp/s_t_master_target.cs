namespace Sixfold.Rules;

/// <summary>A task of the master league.</summary>
[Table("t_master_target", row_access.eager, RewardAt = 4)]
public sealed class s_t_master_target : reward_row
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Column(3)]
    public int count;
}
