namespace Sixfold.Rules;

/// <summary>The kinds of item that the model treats specially.</summary>
public static class item_type
{
    public const int hero_fragment = 3001;
    public const int hero_gene = 3002;
    public const int treasure_fragment = 6001;
    public const int equip_fragment = 7001;
    public const int memory_piece = 9001;
    public const int pet_fragment = 10001;

    /// <summary>Collars, bells and the like, which pets wear.</summary>
    public const int pet_gear = 11001;
}
