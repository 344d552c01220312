namespace Sixfold.Rules;

/// <summary>A bond: a bonus for having certain partners or gear.</summary>
[Table("t_role_jiban", row_access.memoised)]
public sealed class s_t_ji_ban
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>1 heroes, 2 equipment, 3 treasures.</summary>
    [Column(3)]
    public int type;

    /// <summary>Partners.</summary>
    [Column(4, Count = 4, Keep = keep.positive)]
    public List<int> tids = [];

    [Reference(8, typeof(s_t_value))]
    public int attr1;

    [Column(9)]
    public int value1;

    [Reference(10, typeof(s_t_value))]
    public int attr2;

    [Column(11)]
    public int value2;
}
