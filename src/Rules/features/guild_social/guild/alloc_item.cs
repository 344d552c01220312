namespace Sixfold.Rules;

/// <summary>A member's share of a reward to hand out, in percent, and the strength shown beside the name.</summary>
public sealed class alloc_item
{
    public const int most = 100;

    public string name = "";
    public int attack;

    /// <summary>0 when made; raised to at most 100, lowered to no less than 1.</summary>
    public int value;

    public void up()
    {
        if (value + 1 <= most)
            value++;
    }

    public void down()
    {
        if (value - 1 > 0)
            value--;
    }
}
