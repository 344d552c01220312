namespace Sixfold.Rules;

/// <summary>A card of the recharge flip game.</summary>
[Table("t_chongzhifanpai", row_access.eager)]
public sealed class s_t_chongzhifanpai
{
    [Column(0)]
    public int id;

    /// <summary>1 luck board, 2 luxury board.</summary>
    [Column(1)]
    public int type;

    [Column(2)]
    public int jewel;

    [Column(3)]
    public int rate;
}
