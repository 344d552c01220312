namespace Sixfold.Rules;

/// <summary>An exchange of a festival: goods for items, up to a limit for each player.</summary>
[Table("t_huodong_djdh", row_access.eager)]
public sealed class s_t_huodong_djdh
{
    [Column(0)]
    public int id;

    /// <summary>The event of the calendar that offers it.</summary>
    [Column(2)]
    public int huodong;

    /// <summary>Exchanges that a player may make.</summary>
    [Column(3)]
    public int limit;

    /// <summary>The items of one exchange, as rewards of items.</summary>
    [Column(4, Count = 3, Keep = keep.positive)]
    public List<s_t_reward> costs = [];

    [Column(16, Count = 4, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
