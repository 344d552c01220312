namespace Sixfold.Rules;

/// <summary>The cost of a pet's star.</summary>
[Table("t_chongwu_shengxing", row_access.eager)]
public sealed class s_t_pet_shengxing
{
    /// <summary>Star.</summary>
    [Column(0)]
    public int level;

    /// <summary>Pet level needed.</summary>
    [Column(1)]
    public int need_level;

    /// <summary>Fragments, from colour 2.</summary>
    [Column(2, Count = 4)]
    public List<int> sp = [];

    /// <summary>Star stones, from colour 2.</summary>
    [Column(6, Count = 4)]
    public List<int> stone = [];

    /// <summary>Gold, from colour 2.</summary>
    [Column(10, Count = 4)]
    public List<int> gold = [];
}
