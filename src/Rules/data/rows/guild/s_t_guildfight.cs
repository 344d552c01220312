namespace Sixfold.Rules;

/// <summary>A stronghold of the guild battle.</summary>
[Table("t_guildfight", row_access.eager)]
public sealed class s_t_guildfight
{
    [Column(0)]
    public int id;

    /// <summary>Name without its colour.</summary>
    [Text(2)]
    public string title = "";

    [Column(3)]
    public int color;

    /// <summary>Defenders that can be placed.</summary>
    [Column(4)]
    public int defendrolenum;

    /// <summary>Defence.</summary>
    [Column(5)]
    public int chengfangvalue;

    [Column(6)]
    public int exp;

    /// <summary>Defence taken by a won attack.</summary>
    [Column(7)]
    public int suc_chengfangvalue;

    /// <summary>Defence taken by a lost attack.</summary>
    [Column(8)]
    public int fail_chengfangvalue;

    /// <summary>Contribution for a win.</summary>
    [Column(9)]
    public int suc_con;

    /// <summary>Contribution for a loss.</summary>
    [Column(10)]
    public int fail_con;

    /// <summary>Battle merit.</summary>
    [Column(11)]
    public int zhanjizhanli;

    [Column(12)]
    public int defendnum;

    public string name => game_data.color_tag(color) + title;
}
