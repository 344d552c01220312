namespace Sixfold.Rules;

/// <summary>A square of the star treasure hunt.</summary>
[Table("t_xjbz", row_access.fresh)]
public sealed class s_t_xjbz
{
    [Column(0)]
    public int site;

    [Column(1)]
    public int type;

    [Text(2)]
    public string name = "";

    [Column(3)]
    public int db;

    [Column(4)]
    public int def1;

    [Column(5)]
    public int def2;
}
