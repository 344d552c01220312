namespace Sixfold.Forge;

/// <summary>The names of bones and attachment points. A side is +1 for the figure's left (+X) and -1 for its right.</summary>
public static class Bones
{
    public const string Root = "root";
    public const string Hips = "hips";
    public const string Chest = "Bip01 Spine1";
    public const string Head = "Bip01 Head";

    /// <summary>Where shots and spells leave from: a weapon's tip, or a creature's mouth.</summary>
    public const string Muzzle = "muzzle";

    public const int Left = 1;
    public const int Right = -1;

    public static IReadOnlyList<int> Sides { get; } = [Left, Right];

    public static string Arm(int side) => Sided("arm", side);

    public static string Forearm(int side) => Sided("forearm", side);

    public static string Hand(int side) => Sided("hand", side);

    public static string Thigh(int side) => Sided("thigh", side);

    public static string Shin(int side) => Sided("shin", side);

    public static string Foot(int side) => Sided("foot", side);

    public static string Wing(int side) => Sided("wing", side);

    public static string Sided(string name, int side) => name + (side == Left ? "_l" : "_r");
}
