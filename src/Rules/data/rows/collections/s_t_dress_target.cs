/*
 * Describes a costume goal, where type decides how defs is read and up to four attributes with
 * their amounts form the bonus. Cells of 0 or less are left out of defs, so its indexes need not
 * match the columns.
 */
namespace Sixfold.Rules;

/// <summary>A goal of the costume collection.</summary>
[Table("t_dress_target", row_access.memoised)]
public sealed class s_t_dress_target
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>1 counts drawings and costumes, 2 names costumes.</summary>
    [Column(3)]
    public int type;

    [Text(4)]
    public string desc = "";

    /// <summary>Parameters.</summary>
    [Column(5, Count = 5, Keep = keep.positive)]
    public List<int> defs = [];

    /// <summary>
    /// Each attribute takes its amount from the next column, so attr1 belongs with value1, and the
    /// pairs must stay in step.
    /// </summary>
    [Reference(10, typeof(s_t_value))]
    public int attr1;

    [Column(11)]
    public int value1;

    [Reference(12, typeof(s_t_value))]
    public int attr2;

    [Column(13)]
    public int value2;

    [Reference(14, typeof(s_t_value))]
    public int attr3;

    [Column(15)]
    public int value3;

    [Reference(16, typeof(s_t_value))]
    public int attr4;

    [Column(17)]
    public int value4;
}
