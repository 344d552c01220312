namespace Sixfold.Rules;

/// <summary>A good bought with flip game points.</summary>
[Table("t_chongzhifanpai_shop", row_access.eager, RewardAt = 1)]
public sealed class s_t_chongzhifanpai_shop : reward_row
{
    [Column(0)]
    public int id;

    [Column(5)]
    public string name = "";

    [Column(6)]
    public int price;
}
