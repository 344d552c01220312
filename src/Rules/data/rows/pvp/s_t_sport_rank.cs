namespace Sixfold.Rules;

/// <summary>What a band of arena ranks earns.</summary>
[Table("t_sport_rank", row_access.memoised)]
public sealed class s_t_sport_rank
{
    /// <summary>First rank.</summary>
    [Column(0)]
    public int rank_1;

    /// <summary>Last rank.</summary>
    [Column(1)]
    public int rank_2;

    /// <summary>Honour a day.</summary>
    [Column(2)]
    public int jj_point;

    /// <summary>Jewels a day.</summary>
    [Column(3)]
    public int zs_point;

    /// <summary>Jewels for each rank first climbed.</summary>
    [Column(4)]
    public float zs_pm;
}
