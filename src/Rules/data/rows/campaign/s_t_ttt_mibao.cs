/*
 * Describes a tower bargain, whose inherited reward fills columns 3 to 6, between the name and the
 * two prices.
 */
namespace Sixfold.Rules;

/// <summary>A bargain found in the tower.</summary>
[Table("t_ttt_baozang", row_access.fresh, RewardAt = 3)]
public sealed class s_t_ttt_mibao : reward_row
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int star;

    [Column(2)]
    public string name = "";

    [Column(7)]
    public int now_price;

    [Column(8)]
    public int old_price;
}
