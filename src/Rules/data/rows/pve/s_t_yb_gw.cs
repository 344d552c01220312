namespace Sixfold.Rules;

/// <summary>A step of cheering an escort on.</summary>
[Table("t_yb_gw", row_access.fresh)]
public sealed class s_t_yb_gw
{
    [Column(0)]
    public int index;

    /// <summary>Bonus factor.</summary>
    [Column(1)]
    public float gj;

    [Column(2)]
    public int jewel;

    [Text(3)]
    public string desc = "";
}
