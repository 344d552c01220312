namespace Sixfold.Rules;

/// <summary>An event of the calendar that belongs to a festival, whose panel shows it.</summary>
[Table("t_huodong_jieri", row_access.eager)]
public sealed class s_t_huodong_jieri
{
    /// <summary>The event, by its id in the calendar.</summary>
    [Column(0)]
    public int id;

    /// <summary>The festival, by its id in the calendar.</summary>
    [Column(2)]
    public int festival;
}
