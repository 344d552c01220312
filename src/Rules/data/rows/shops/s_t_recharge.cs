namespace Sixfold.Rules;

/// <summary>A pack of the store.</summary>
[Table("t_recharge", row_access.fresh)]
public sealed class s_t_recharge
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Text(3)]
    public string desc = "";

    [Asset(4, asset_kind.sprite)]
    public string icon = "";

    /// <summary>1 week card, 2 month card, 3 once then replaced by pid, 4 listed after pid.</summary>
    [Column(5)]
    public int type;

    /// <summary>Related pack.</summary>
    [Reference(6, typeof(s_t_recharge))]
    public int pid;

    /// <summary>VIP points credited.</summary>
    [Column(7)]
    public int vippt;

    /// <summary>Jewels credited.</summary>
    [Column(8)]
    public int jewel;

    /// <summary>Price shown when the store gives none.</summary>
    [Text(9)]
    public string rmb = "";

    /// <summary>Store product number.</summary>
    [Column(10)]
    public int ios_id;
}
