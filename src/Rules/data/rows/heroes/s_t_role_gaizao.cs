namespace Sixfold.Rules;

/// <summary>The price of refitting a hero's genes.</summary>
[Table("t_role_gaizao", row_access.eager)]
public sealed class s_t_role_gaizao
{
    [Column(0)]
    public int id;

    [Column(2)]
    public int type;

    [Column(3)]
    public int jewel;

    /// <summary>Arena points.</summary>
    [Column(4)]
    public int jjc_point;
}
