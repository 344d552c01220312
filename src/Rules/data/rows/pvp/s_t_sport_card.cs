namespace Sixfold.Rules;

/// <summary>A card dealt after an arena win.</summary>
[Table("t_sport_card", row_access.fresh, RewardAt = 4)]
public sealed class s_t_sport_card : reward_row
{
    [Column(0)]
    public int id;

    /// <summary>Lowest player level.</summary>
    [Column(1)]
    public int level1;

    /// <summary>Highest player level.</summary>
    [Column(2)]
    public int level2;

    /// <summary>Guarantee mark.</summary>
    [Column(3)]
    public string baodi = "";

    [Column(8)]
    public int weight;
}
