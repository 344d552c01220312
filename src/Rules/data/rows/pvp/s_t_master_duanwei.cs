/*
 * Describes one t_master_duanwei row: how the tier looks, the points and rank it asks for, and two
 * attribute bonuses. Each bonus is split over two fields that must be read together, attr1 with
 * value1 and attr2 with value2.
 */
namespace Sixfold.Rules;

/// <summary>A tier of the master league.</summary>
[Table("t_master_duanwei", row_access.eager)]
public sealed class s_t_master_duanwei
{
    [Column(0)]
    public int id;

    /// <summary>Name.</summary>
    [Text(2)]
    public string duanwei = "";

    [Asset(3, asset_kind.sprite)]
    public string icon = "";

    [Asset(4, asset_kind.sprite)]
    public string staricon = "";

    [Column(5)]
    public int starcount;

    /// <summary>Frame.</summary>
    [Asset(6, asset_kind.sprite)]
    public string kuang = "";

    [Column(7)]
    public string topcolor = "";

    [Column(8)]
    public string bottomcolor = "";

    /// <summary>Points needed.</summary>
    [Column(9)]
    public int need_jifen;

    [Column(10)]
    public int need_rank;

    /// <summary>
    /// Id of an s_t_value row, not an amount; value1 holds the amount.
    /// </summary>
    [Reference(11, typeof(s_t_value))]
    public int attr1;

    [Column(12)]
    public double value1;

    [Reference(13, typeof(s_t_value))]
    public int attr2;

    [Column(14)]
    public double value2;
}
