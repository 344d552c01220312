namespace Sixfold.Rules;

/// <summary>An attribute: its name, its display line and its weight in fighting power.</summary>
[Table("t_value", row_access.eager)]
public sealed class s_t_value
{
    [Column(0)]
    public int id;

    [Text(1)]
    public string name = "";

    /// <summary>Attribute kind.</summary>
    [Column(2)]
    public int att;

    /// <summary>Display line; "{n}" stands for the amount.</summary>
    [Text(4)]
    public string des = "";

    /// <summary>Fighting power of one point.</summary>
    [Column(5)]
    public float force;
}
