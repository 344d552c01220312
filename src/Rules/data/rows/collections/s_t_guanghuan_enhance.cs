namespace Sixfold.Rules;

/// <summary>The cost of raising an aura from a level.</summary>
[Table("t_guanghuan_enhance", row_access.eager)]
public sealed class s_t_guanghuan_enhance
{
    [Column(0)]
    public int level;

    /// <summary>Gold, from colour 2.</summary>
    [Column(1, Count = 4, Step = 2)]
    public List<int> golds = [];

    /// <summary>Elements, from colour 2.</summary>
    [Column(2, Count = 4, Step = 2)]
    public List<int> yuansus = [];
}
