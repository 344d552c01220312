namespace Sixfold.Client;

/// <summary>A quality's colour, for the glows and rays behind a thing.</summary>
public static class quality_tint
{
    public static Color of(int color) => Color.Parse(game_data.color_tag(color).Trim('[', ']'));
}
