namespace Sixfold.Rules;

/// <summary>A slot of a lucky wheel.</summary>
[Table("t_zhuanpan", row_access.eager, RewardAt = 2)]
public sealed class s_t_zhuanpan : reward_row
{
    [Column(0)]
    public int id;

    /// <summary>1 ordinary wheel, 2 luxury wheel.</summary>
    [Column(1)]
    public int zhuanpan_type;

    /// <summary>Its weight in the server's draw.</summary>
    [Column(7)]
    public int rate;

    /// <summary>1 marks a top prize.</summary>
    [Column(14)]
    public int is_flash;
}
