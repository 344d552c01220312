namespace Sixfold.Rules;

/// <summary>A pack of a recharge gift-pack event, which the server sells through the store.</summary>
[Table("t_huodong_czlb", row_access.eager)]
public sealed class s_t_huodong_czlb
{
    [Column(0)]
    public int id;

    [Text(1)]
    public string name = "";

    /// <summary>The event of the calendar that sells it.</summary>
    [Column(2)]
    public int huodong;

    /// <summary>The product that pays for it.</summary>
    [Reference(3, typeof(s_t_recharge))]
    public int recharge;

    /// <summary>Times that a player may buy it.</summary>
    [Column(4)]
    public int limit;

    /// <summary>The VIP experience that it shows.</summary>
    [Column(5)]
    public int vip_exp;

    [Column(6, Count = 6, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
