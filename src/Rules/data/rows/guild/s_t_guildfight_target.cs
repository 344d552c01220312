namespace Sixfold.Rules;

/// <summary>A goal of the guild battle.</summary>
[Table("t_guildfight_target", row_access.eager)]
public sealed class s_t_guildfight_target
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Column(3)]
    public int type;

    /// <summary>Count needed.</summary>
    [Column(4)]
    public int num;

    [Column(5)]
    public s_t_reward reward = new();
}
