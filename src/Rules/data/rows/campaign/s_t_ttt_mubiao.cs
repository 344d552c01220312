namespace Sixfold.Rules;

/// <summary>A good unlocked by tower stars.</summary>
[Table("t_ttt_mubiao", row_access.fresh, RewardAt = 3)]
public sealed class s_t_ttt_mubiao : reward_row
{
    [Column(0)]
    public int id;

    /// <summary>Stars needed.</summary>
    [Column(1)]
    public int star;

    [Column(2)]
    public string name = "";

    [Column(7)]
    public int price;

    [Column(8)]
    public int discount;
}
