namespace Sixfold.Rules;

/// <summary>A chance mood event; "XX" in its results stands for the hero's name.</summary>
[Table("t_xinqing_random", row_access.fresh)]
public sealed class s_t_xinqing_random
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string scene = "";

    [Text(3)]
    public string select = "";

    [Text(5)]
    public string good_result = "";

    [Column(6)]
    public string good_result_change = "";

    [Text(8)]
    public string bad_result = "";

    [Column(9)]
    public string bad_result_change = "";
}
