namespace Sixfold.Client;

/// <summary>The sprites of the frames that show a thing's quality.</summary>
public static class icon_frame
{
    static readonly string[] colors = ["fu", "lv", "lan", "zi", "ch", "ho", "jin"];

    /// <summary>An unknown quality gets the green one.</summary>
    public static string plain(int color) => $"xtbk_{colors.ElementAtOrDefault(color) ?? "lv"}pt001";

    /// <summary>Of a colour from <paramref name="lowest"/> to gold; none of another, whose frame is not known.</summary>
    public static string listed(int color, int lowest = quality.white) =>
        color >= lowest && color <= quality.gold ? plain(color) : "";

    public static string fragment(int color) =>
        color is >= quality.green and <= quality.gold ? $"xtbk_{colors[color]}sp001" : plain(quality.green);

    public static string memory(int color) =>
        color switch
        {
            quality.purple => "xtbk_zhy",
            quality.orange => "xtbk_chy",
            quality.red => "xtbk_hhy",
            _ => plain(quality.green),
        };

    /// <summary>A hero's, by its quality step ("pinzhi").</summary>
    public static string of_step(int pinzhi) =>
        plain(
            pinzhi switch
            {
                <= 300 => quality.green,
                <= 600 => quality.blue,
                <= 900 => quality.purple,
                < 1300 => quality.orange,
                < 1700 => quality.red,
                _ => quality.gold,
            }
        );
}
