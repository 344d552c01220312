namespace Sixfold.Rules;

/// <summary>A good of the ladder shop.</summary>
[Table("t_lieren_shop", row_access.fresh, RewardAt = 2)]
public sealed class s_t_pvp_shop : reward_row
{
    [Column(0)]
    public int id;

    /// <summary>Price in ladder currency.</summary>
    [Column(6)]
    public int liebi;

    /// <summary>Price in red hero essence.</summary>
    [Column(7)]
    public int redrolepower;

    /// <summary>Price in red equipment essence.</summary>
    [Column(8)]
    public int redequippower;
}
