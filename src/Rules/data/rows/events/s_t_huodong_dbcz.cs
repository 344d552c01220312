namespace Sixfold.Rules;

/// <summary>A row of single-recharge rewards, which the server counts and pays.</summary>
[Table("t_huodong_dbcz", row_access.eager)]
public sealed class s_t_huodong_dbcz
{
    [Column(0)]
    public int id;

    /// <summary>The event of the calendar that offers it.</summary>
    [Column(2)]
    public int huodong;

    /// <summary>Its place in the list.</summary>
    [Column(3)]
    public int order;

    /// <summary>The jewels that one recharge must come to.</summary>
    [Column(4)]
    public int amount;

    /// <summary>Claims that a player may make.</summary>
    [Column(5)]
    public int limit;

    [Column(6, Count = 4, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
