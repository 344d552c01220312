namespace Sixfold.Rules;

/// <summary>A kind of escorted ship.</summary>
[Table("t_yb", row_access.fresh)]
public sealed class s_t_yb
{
    [Column(0)]
    public int type;

    [Text(1)]
    public string name = "";

    /// <summary>Milliseconds under way.</summary>
    [Column(2)]
    public int time;

    [Column(3)]
    public int rate;

    /// <summary>Factor on the level's base yield.</summary>
    [Column(4)]
    public int yuanli;

    /// <summary>Percentage that a robber of the same level takes.</summary>
    [Column(5)]
    public int per;

    /// <summary>Lowest such percentage.</summary>
    [Column(6)]
    public int min_per;
}
