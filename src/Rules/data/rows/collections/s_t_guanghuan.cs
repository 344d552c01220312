/*
 * Describes an aura with two attribute bonuses, one growing with its level and one fixed. The cost
 * lists in s_t_guanghuan_enhance start at colour 2, so an aura of colour 4 uses index 2 there.
 */
namespace Sixfold.Rules;

/// <summary>An aura.</summary>
[Table("t_guanghuan", row_access.eager)]
public sealed class s_t_guanghuan
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Rarity.</summary>
    [Column(3)]
    public int color;

    [Asset(4, asset_kind.sprite)]
    public string icon = "";

    [Asset(5, asset_kind.effect)]
    public string effect = "";

    /// <summary>Attribute that grows with its level.</summary>
    [Reference(6, typeof(s_t_value))]
    public int attr1;

    [Column(7)]
    public int value1;

    /// <summary>Fixed attribute.</summary>
    [Reference(8, typeof(s_t_value))]
    public int attr2;

    [Column(9)]
    public int value2;
}
