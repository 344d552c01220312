namespace Sixfold.Rules;

/// <summary>The first number of a reward tuple: what its three values describe.</summary>
public static class reward_type
{
    /// <summary>A <see cref="resource_kind"/>, an amount, and a further amount for each player level.</summary>
    public const int resource = 1;

    /// <summary>An item id and a count.</summary>
    public const int item = 2;
    public const int hero = 3;
    public const int equipment = 4;
    public const int hero_costume = 5;
    public const int treasure = 6;
    public const int aura = 7;
    public const int title = 8;
    public const int costume = 9;
    public const int pet = 11;
}
