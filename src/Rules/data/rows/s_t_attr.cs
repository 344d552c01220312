/*
 * Pairs the id of an s_t_value row with an amount, both 0 by default.
 */
namespace Sixfold.Rules;

/// <summary>An amount of one attribute.</summary>
public sealed class s_t_attr(int attr, int value)
{
    [Reference(0, typeof(s_t_value))]
    public int attr = attr;

    [Column(1)]
    public int value = value;

    public s_t_attr()
        : this(0, 0) { }
}
