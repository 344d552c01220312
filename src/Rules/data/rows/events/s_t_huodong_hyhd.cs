namespace Sixfold.Rules;

/// <summary>A target of an activity-points event, which the server counts and pays.</summary>
[Table("t_huodong_hyhd", row_access.eager)]
public sealed class s_t_huodong_hyhd
{
    [Column(0)]
    public int id;

    /// <summary>The event of the calendar that sets it.</summary>
    [Column(2)]
    public int huodong;

    /// <summary>What is counted, 100 to 118.</summary>
    [Column(3)]
    public int type;

    /// <summary>The count to reach.</summary>
    [Column(4)]
    public int num;

    [Column(5, Count = 4, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
