namespace Sixfold.Rules;

/// <summary>A costume that drawings unlock.</summary>
[Table("t_dress_unlock", row_access.fresh)]
public sealed class s_t_dress_unlock
{
    [Column(0)]
    public int id;

    /// <summary>Costume.</summary>
    [Reference(1, typeof(s_t_dress))]
    public int sz_id;

    /// <summary>Drawings needed.</summary>
    [Column(2)]
    public int tz_num;
}
