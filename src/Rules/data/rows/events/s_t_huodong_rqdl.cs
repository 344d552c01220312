namespace Sixfold.Rules;

/// <summary>A date of a festival's login rewards: claimed once by a player who logged in on it.</summary>
[Table("t_huodong_rqdl", row_access.eager)]
public sealed class s_t_huodong_rqdl
{
    [Column(0)]
    public int id;

    /// <summary>The event of the calendar that offers it.</summary>
    [Column(2)]
    public int huodong;

    [Column(3)]
    public int month;

    [Column(4)]
    public int day;

    /// <summary>1 when the player picks one of its rewards.</summary>
    [Column(5)]
    public int pick;

    [Column(6, Count = 4, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
