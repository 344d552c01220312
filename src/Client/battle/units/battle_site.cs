namespace Sixfold.Client;

/// <summary>The places of a fight: 0 to 5 are the player's heroes, and the other side's follow.</summary>
public static class battle_site
{
    public const int first_other = 6;
    public const int last_other = 14;
    public const int own_pet = 100;
    public const int other_pet = 101;

    /// <summary>Of a figure that is not in a fight.</summary>
    public const int none = 99999999;

    public static bool is_pet(int site) => site is own_pet or other_pet;

    public static int camp_of(int site) => site is < first_other or own_pet ? 0 : 1;
}
