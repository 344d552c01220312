/*
 * Ties a skill to its aura through wing_id and to the aura level it needs through enhance. Columns
 * 1 and 8 are not mapped, so the column numbers must keep those gaps.
 */
namespace Sixfold.Rules;

/// <summary>A skill of an aura.</summary>
[Table("t_guanghuan_skill", row_access.eager)]
public sealed class s_t_guanghuan_skill
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Its aura.</summary>
    [Reference(3, typeof(s_t_guanghuan))]
    public int wing_id;

    /// <summary>Aura level needed.</summary>
    [Column(4)]
    public int enhance;

    [Column(5)]
    public int type;

    [Column(6)]
    public int def1;

    [Column(7)]
    public int def2;

    [Text(9)]
    public string desc = "";
}
