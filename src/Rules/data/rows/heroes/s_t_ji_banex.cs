/*
 * Binds a t_role_jibanex row: up to four partner classes and one attribute bonus.
 */
namespace Sixfold.Rules;

/// <summary>An extra bond, for collecting heroes.</summary>
[Table("t_role_jibanex", row_access.memoised)]
public sealed class s_t_ji_banex
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Partners.</summary>
    [Reference(3, typeof(s_t_class), Count = 4, Keep = keep.positive)]
    public List<int> tids = [];

    /// <summary>
    /// The four partner slots fill columns 3 to 6, so the bonus starts at 7.
    /// </summary>
    [Reference(7, typeof(s_t_value))]
    public int attr;

    [Column(8)]
    public int value;
}
