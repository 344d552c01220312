namespace Sixfold.Rules;

/// <summary>A good of the limited shop.</summary>
[Table("t_shop_xg", row_access.fresh)]
public sealed class s_t_shop_xg
{
    [Column(0)]
    public int id;

    /// <summary>Page.</summary>
    [Column(1)]
    public int shop_type;

    /// <summary>Total recharge needed.</summary>
    [Column(2)]
    public int jewel;

    [Column(3)]
    public s_t_reward reward = new();

    /// <summary>The name itself, not a text key.</summary>
    [Column(7)]
    public string name = "";

    /// <summary>Player level needed.</summary>
    [Column(8)]
    public int level;

    [Column(9)]
    public int price_type;

    [Column(10)]
    public int price;

    /// <summary>0 no limit, 1 one limit, 2 a limit by VIP level.</summary>
    [Column(11)]
    public int xg_type;

    /// <summary>Limit, from VIP 0.</summary>
    [Column(12, Count = 17)]
    public List<int> vip_type = [];

    public int type => reward.type;

    public int vlaue1 => reward.value1;

    public int vlaue2 => reward.value2;

    public int vlaue3 => reward.value3;

    /// <summary>The limit at VIP 0.</summary>
    public int xg_num => vip_type[0];
}
