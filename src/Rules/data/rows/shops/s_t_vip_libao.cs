namespace Sixfold.Rules;

/// <summary>The daily gift of a VIP level.</summary>
[Table("t_vip_libao", row_access.fresh)]
public sealed class s_t_vip_libao
{
    /// <summary>VIP level.</summary>
    [Column(0)]
    public int id;

    [Column(1, Count = 5, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
