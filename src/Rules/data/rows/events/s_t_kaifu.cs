namespace Sixfold.Rules;

/// <summary>A tab of one day of the server-opening event.</summary>
[Table("t_kaifu", row_access.memoised, Keyed = false, UniqueBy = [nameof(tian), nameof(site)])]
public sealed class s_t_kaifu
{
    public const int offer_site = 4;

    /// <summary>Day.</summary>
    [Column(0)]
    public int tian;

    /// <summary>Tab.</summary>
    [Column(1)]
    public int site;

    [Text(3)]
    public string name = "";

    /// <summary>Goal id, or part of the offer.</summary>
    [Column(4, Count = 15)]
    public List<int> numbers = [];

    /// <summary>The tab's goal ids; on the offer tab, id, goods, price, former price and stock.</summary>
    public List<int> ints => site == offer_site ? numbers : numbers.FindAll(number => number > 0);
}
