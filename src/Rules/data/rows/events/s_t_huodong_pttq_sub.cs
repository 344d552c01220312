namespace Sixfold.Rules;

/// <summary>A tier of a VIP privilege.</summary>
public sealed class s_t_huodong_pttq_sub
{
    [Column(0)]
    public int vip;

    [Column(1)]
    public s_t_reward reward = new();
}
