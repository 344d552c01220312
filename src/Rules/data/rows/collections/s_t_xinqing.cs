namespace Sixfold.Rules;

/// <summary>A hero's mood.</summary>
[Table("t_xinqing", row_access.fresh)]
public sealed class s_t_xinqing
{
    [Column(0)]
    public int level;

    /// <summary>Name.</summary>
    [Text(1)]
    public string xinqing = "";

    [Asset(2, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Percentage of power gained or lost.</summary>
    [Column(3)]
    public int sx_per;
}
