namespace Sixfold.Rules;

/// <summary>The cost of a breakthrough level.</summary>
[Table("t_role_tupo", row_access.fresh)]
public sealed class s_t_tupo
{
    [Column(0)]
    public int level;

    /// <summary>Hero level needed.</summary>
    [Column(1)]
    public int role_level;

    /// <summary>Fragments, from colour 2.</summary>
    [Column(2, Count = 4)]
    public List<int> sps = [];

    /// <summary>Gold.</summary>
    [Column(6)]
    public int cl_gold;
}
