namespace Sixfold.Rules;

/// <summary>A step of a login-day gift, which the server pays.</summary>
[Table("t_huodong_dlsl", row_access.eager)]
public sealed class s_t_huodong_dlsl
{
    [Column(0)]
    public int id;

    /// <summary>The event of the calendar that offers it.</summary>
    [Column(2)]
    public int huodong;

    /// <summary>The days of logging in that it needs.</summary>
    [Column(3)]
    public int days;

    /// <summary>1 when the player picks one of its rewards.</summary>
    [Column(4)]
    public int pick;

    [Column(5, Count = 5, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
