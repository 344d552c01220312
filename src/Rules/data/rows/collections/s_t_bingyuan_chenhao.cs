namespace Sixfold.Rules;

/// <summary>A title won in team battles.</summary>
[Table("t_bingyuan_chenghao", row_access.eager)]
public sealed class s_t_bingyuan_chenhao
{
    [Column(0)]
    public int id;

    [Column(2)]
    public int rank;

    /// <summary>Points.</summary>
    [Column(3)]
    public int jifen;

    /// <summary>Title granted.</summary>
    [Reference(4, typeof(s_t_chenghao))]
    public int chenhaoid;
}
