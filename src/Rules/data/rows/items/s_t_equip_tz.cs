namespace Sixfold.Rules;

/// <summary>An equipment set.</summary>
[Table("t_equip_tz", row_access.memoised)]
public sealed class s_t_equip_tz
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Pieces.</summary>
    [Reference(3, typeof(s_t_equip), Count = 4)]
    public List<int> equip_ids = [];

    /// <summary>Bonus with two pieces.</summary>
    [Reference(7, typeof(s_t_value))]
    public int attr1;

    [Column(8)]
    public int value1;

    /// <summary>Bonus with three pieces.</summary>
    [Reference(9, typeof(s_t_value))]
    public int attr2;

    [Column(10)]
    public int value2;

    /// <summary>Bonus with four pieces.</summary>
    [Reference(11, typeof(s_t_value))]
    public int attr3;

    [Column(12)]
    public int value3;

    /// <summary>Second bonus with four pieces.</summary>
    [Reference(13, typeof(s_t_value))]
    public int attr4;

    [Column(14)]
    public int value4;

    public bool has_equip_id(int eid) => equip_ids.Contains(eid);
}
