namespace Sixfold.Rules;

/// <summary>Prices that no table holds.</summary>
public static class appconst
{
    /// <summary>Jewels for a refresh of the pet shop when no free refresh and no token is left.</summary>
    public const int PetShopRefresh = 20;
}
