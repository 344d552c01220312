namespace Sixfold.Rules;

/// <summary>A lap goal of the dice board.</summary>
[Table("t_tanbao_mubiao", row_access.eager, RewardAt = 3)]
public sealed class s_t_tanbao_mubiao : reward_row
{
    [Column(0)]
    public int id;

    /// <summary>Laps needed.</summary>
    [Column(1)]
    public int task_num;

    [Text(2)]
    public string name = "";
}
