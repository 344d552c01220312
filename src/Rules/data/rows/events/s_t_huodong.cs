namespace Sixfold.Rules;

/// <summary>A play mode.</summary>
[Table("t_huodong", row_access.memoised)]
public sealed class s_t_huodong
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Column(3)]
    public int type;

    /// <summary>Short description.</summary>
    [Text(4)]
    public string sdes = "";

    /// <summary>Two daily windows in UTC+8, each start hour, minute, end hour, minute.</summary>
    [Column(5, Count = 8)]
    public List<int> times = [];

    [Text(13)]
    public string des = "";

    /// <summary>Icon number.</summary>
    [Column(14)]
    public int icon;
}
