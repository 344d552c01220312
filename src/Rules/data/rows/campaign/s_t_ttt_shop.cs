namespace Sixfold.Rules;

/// <summary>A good of the tower shop.</summary>
[Table("t_ttt_shop", row_access.fresh, RewardAt = 4)]
public sealed class s_t_ttt_shop : reward_row
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    /// <summary>Page.</summary>
    [Column(2)]
    public int fen_ye;

    /// <summary>Player level needed.</summary>
    [Column(3)]
    public int level;

    [Column(8)]
    public int price;
}
