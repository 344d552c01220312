namespace Sixfold.Rules;

/// <summary>The colour grades of heroes, gear, items, pets and auras.</summary>
public static class quality
{
    public const int white = 0;
    public const int green = 1;
    public const int blue = 2;
    public const int purple = 3;
    public const int orange = 4;
    public const int red = 5;
    public const int gold = 6;

    /// <summary>A grade's entry in a cost list that runs from blue to red; 0 for a grade without one.</summary>
    public static int from_blue(IReadOnlyList<int> costs, int color) => costs.ElementAtOrDefault(color - blue);

    /// <summary>A grade's entry in a cost list that runs from green to red; 0 for a grade without one.</summary>
    public static int from_green(IReadOnlyList<int> costs, int color) => costs.ElementAtOrDefault(color - green);
}
