namespace Sixfold.Rules;

/// <summary>An attribute that reforging may roll, and its range.</summary>
public sealed class s_t_random_attr
{
    [Reference(0, typeof(s_t_value))]
    public int attr;

    /// <summary>Lowest.</summary>
    [Column(1)]
    public float value1;

    /// <summary>Highest.</summary>
    [Column(2)]
    public float value2;
}
