namespace Sixfold.Rules;

/// <summary>A quality step, reached by promotion.</summary>
[Table("t_role_shengpin", row_access.fresh)]
public sealed class s_t_role_shengpin
{
    /// <summary>Quality code.</summary>
    [Column(0)]
    public int pinzhi;

    [Text(2)]
    public string name = "";

    /// <summary>Quality code after promotion.</summary>
    [Reference(3, typeof(s_t_role_shengpin))]
    public int next_pinzhi;

    /// <summary>Hero level needed.</summary>
    [Column(4)]
    public int level;

    /// <summary>Factor on the base of each main attribute.</summary>
    [Column(5, Count = 5)]
    public List<float> cs = [];

    /// <summary>Factor on the growth of each main attribute.</summary>
    [Column(10, Count = 5)]
    public List<float> cz = [];

    /// <summary>Colour shown.</summary>
    [Column(15)]
    public int color;

    /// <summary>Offset added to the active skill's id.</summary>
    [Column(16)]
    public int zdjnjc;

    /// <summary>Steps of passive skill growth.</summary>
    [Column(17)]
    public int bdjnjc;

    /// <summary>Promotion stones.</summary>
    [Column(18)]
    public int shengpinshi;

    /// <summary>Souls.</summary>
    [Column(19)]
    public int zhanhun;

    /// <summary>Red hero essence.</summary>
    [Column(20)]
    public int hongsehuobanzhili;

    /// <summary>Fragments.</summary>
    [Column(21)]
    public int suipian;

    [Column(22)]
    public int gold;
}
