namespace Sixfold.Rules;

/// <summary>A VIP privilege that everyone shares in.</summary>
[Table("t_huodong_pttq", row_access.fresh)]
public sealed class s_t_huodong_pttq
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int vip;

    /// <summary>Tiers.</summary>
    [Column(2, Count = 4)]
    public List<s_t_huodong_pttq_sub> sub = [];
}
