namespace Sixfold.Rules;

/// <summary>The cost and odds of reforging equipment of one colour.</summary>
[Table("t_equip_gaizao", row_access.fresh)]
public sealed class s_t_gaizao
{
    [Column(0)]
    public int color;

    /// <summary>Material.</summary>
    [Reference(1, typeof(s_t_item))]
    public int item_id;

    /// <summary>Materials for one reforge.</summary>
    [Column(2)]
    public int m_0;

    /// <summary>Extra materials with one attribute locked.</summary>
    [Column(3)]
    public int m_1;

    /// <summary>With two locked.</summary>
    [Column(4)]
    public int m_2;

    /// <summary>With three locked.</summary>
    [Column(5)]
    public int m_3;

    /// <summary>With four locked.</summary>
    [Column(6)]
    public int m_4;

    [Column(7)]
    public int max_count;

    [Column(8)]
    public int rate_1;

    [Column(9)]
    public int rate_2;

    [Column(10)]
    public int rate_3;

    [Column(11)]
    public int rate_4;

    [Column(12)]
    public int rate_5;
}
