namespace Sixfold.Rules;

/// <summary>A day of the monthly fund.</summary>
[Table("t_yueka", row_access.eager)]
public sealed class s_t_yueka
{
    [Column(0)]
    public int day;

    /// <summary>Reward of tier 1.</summary>
    [Column(1)]
    public s_t_reward reward1 = new();

    /// <summary>Reward of tier 2.</summary>
    [Column(5)]
    public s_t_reward reward2 = new();

    public int type1 => reward1.type;

    public int value_1_1 => reward1.value1;

    public int value_1_2 => reward1.value2;

    public int value_1_3 => reward1.value3;

    public int type2 => reward2.type;

    public int value_2_1 => reward2.value1;

    public int value_2_2 => reward2.value2;

    public int value_2_3 => reward2.value3;
}
