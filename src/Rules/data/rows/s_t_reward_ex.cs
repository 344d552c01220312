namespace Sixfold.Rules;

/// <summary>A line of a battle's result, whose amount may outgrow 32 bits.</summary>
public sealed class s_t_reward_ex
{
    public int type;

    /// <summary>The resource kind.</summary>
    public int value1;

    /// <summary>The amount.</summary>
    public long value2;
    public int value3;

    /// <summary>Whether the amount overflows 32 bits.</summary>
    public bool yichu;

    /// <summary>The amount again, when it overflows.</summary>
    public long value4;
}
