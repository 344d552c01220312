namespace Sixfold.Rules;

/// <summary>The treasure hunt's missions for a band of levels.</summary>
[Table("t_xjbz_mission", row_access.memoised, Keyed = false)]
public sealed class s_t_xjbz_mission
{
    /// <summary>Lowest level.</summary>
    [Column(0)]
    public int level1;

    /// <summary>Highest level.</summary>
    [Column(1)]
    public int level2;

    [Reference(2, typeof(s_t_mission), Count = 3)]
    public List<int> missions = [];
}
