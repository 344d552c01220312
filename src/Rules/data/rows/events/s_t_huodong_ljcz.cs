namespace Sixfold.Rules;

/// <summary>A step of a recharge rebate, which the server pays.</summary>
[Table("t_huodong_ljcz", row_access.eager)]
public sealed class s_t_huodong_ljcz
{
    [Column(0)]
    public int id;

    /// <summary>The event of the calendar that offers it.</summary>
    [Column(2)]
    public int huodong;

    /// <summary>The jewels that the recharges while it runs must come to.</summary>
    [Column(3)]
    public int total;

    [Column(4, Count = 4, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
