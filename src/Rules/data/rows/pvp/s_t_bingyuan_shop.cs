namespace Sixfold.Rules;

/// <summary>A good of the team battle shop.</summary>
[Table("t_bingyuan_shop", row_access.fresh, RewardAt = 2)]
public sealed class s_t_bingyuan_shop : reward_row
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    /// <summary>Price.</summary>
    [Column(6)]
    public int binjin;

    /// <summary>Limit; 0 for none.</summary>
    [Column(7)]
    public int buy_count;

    /// <summary>Player level needed.</summary>
    [Column(8)]
    public int level;
}
