namespace Sixfold.Rules;

/// <summary>An event on the exploration board.</summary>
[Table("t_manyou", row_access.eager)]
public sealed class s_t_manyou
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Column(3)]
    public int type;

    [Column(4)]
    public s_t_reward reward = new();

    /// <summary>The weight of a roll landing on it.</summary>
    [Column(8)]
    public int rate;

    [Column(9)]
    public string image = "";
}
