namespace Sixfold.Rules;

/// <summary>A chapter's encounter challenge.</summary>
[Table("t_qiyutiaozhan", row_access.fresh)]
public sealed class s_t_qiyu_tiaozhan
{
    /// <summary>Chapter.</summary>
    [Column(0)]
    public int id;

    /// <summary>Items added to the level's base reward.</summary>
    [Column(1)]
    public int zhuangzhi;

    /// <summary>Stamina.</summary>
    [Column(2)]
    public int tili;

    [Text(4)]
    public string desc = "";
}
