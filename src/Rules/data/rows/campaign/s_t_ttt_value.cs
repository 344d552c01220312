namespace Sixfold.Rules;

/// <summary>A bonus bought with stars in the tower.</summary>
[Table("t_ttt_value", row_access.fresh)]
public sealed class s_t_ttt_value
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int type;

    /// <summary>Stars.</summary>
    [Column(2)]
    public int xh;

    [Reference(3, typeof(s_t_value))]
    public int sxtype;

    /// <summary>Amount.</summary>
    [Column(4)]
    public int sxvalue;
}
