namespace Sixfold.Rules;

/// <summary>An offer of a discount sale, which the server sells.</summary>
[Table("t_huodong_zkfs", row_access.eager)]
public sealed class s_t_huodong_zkfs
{
    [Column(0)]
    public int id;

    /// <summary>The event of the calendar that offers it.</summary>
    [Column(2)]
    public int huodong;

    /// <summary>Jewels for one bundle.</summary>
    [Column(3)]
    public int price;

    /// <summary>Bundles that a player may buy.</summary>
    [Column(4)]
    public int limit;

    /// <summary>1 when the player picks one of its goods.</summary>
    [Column(5)]
    public int pick;

    /// <summary>The price as a percentage of the full one; 0 or 100 for none shown.</summary>
    [Column(6)]
    public int discount;

    [Column(7, Count = 5, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
