namespace Sixfold.Rules;

/// <summary>A stage of the growth fund.</summary>
[Table("t_huodong_czjh", row_access.fresh)]
public sealed class s_t_huodong_czjh
{
    [Column(0)]
    public int id;

    /// <summary>Player level needed.</summary>
    [Column(1)]
    public int level;

    /// <summary>Jewels paid out.</summary>
    [Column(2)]
    public int jewel;
}
