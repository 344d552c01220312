namespace Sixfold.Rules;

/// <summary>A formation, with two bonuses each for the front (q), middle (z) and back (h) row.</summary>
[Table("t_duixing", row_access.fresh)]
public sealed class s_t_duixng
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Column(3)]
    public int type;

    /// <summary>Player level needed.</summary>
    [Column(4)]
    public int level;

    /// <summary>Grid position of each lineup slot.</summary>
    [Column(5, Count = 6)]
    public List<int> zhenwei = [];

    /// <summary>Front row: attribute.</summary>
    [Reference(11, typeof(s_t_value))]
    public int q_attr;

    /// <summary>Its base.</summary>
    [Column(12)]
    public float q_value;

    /// <summary>Its growth per formation level.</summary>
    [Column(13)]
    public float q_cz;

    [Reference(14, typeof(s_t_value))]
    public int q_attr1;

    [Column(15)]
    public float q_value1;

    [Column(16)]
    public float q_cz1;

    /// <summary>Middle row: attribute.</summary>
    [Reference(17, typeof(s_t_value))]
    public int z_attr;

    [Column(18)]
    public float z_value;

    [Column(19)]
    public float z_cz;

    [Reference(20, typeof(s_t_value))]
    public int z_attr1;

    [Column(21)]
    public float z_value1;

    [Column(22)]
    public float z_cz1;

    /// <summary>Back row: attribute.</summary>
    [Reference(23, typeof(s_t_value))]
    public int h_attr;

    [Column(24)]
    public float h_value;

    [Column(25)]
    public float h_cz;

    [Reference(26, typeof(s_t_value))]
    public int h_attr1;

    [Column(27)]
    public float h_value1;

    [Column(28)]
    public float h_cz1;
}
