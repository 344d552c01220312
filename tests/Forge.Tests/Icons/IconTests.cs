/*
 * Tests icons by their pixels: a recipe becomes a book of drawings, the named sprite is painted as
 * SVG, and Picture renders that onto a 64 by 64 bitmap. The tests then probe single points for
 * colour, ink, light and transparency. Mistakes are checked through the same path by the start of
 * their message.
 */
using SkiaSharp;
using Svg.Skia;

namespace Sixfold.Forge.Tests;

public class IconTests
{
    [Fact]
    public void Tints_and_places_pass_down_through_parts_and_families()
    {
        // The plate stands for two sprites, and the n-th choice in its name goes with the n-th in
        // its tint. The first dot takes the tint handed down; the second names none and keeps its
        // green default. With mirror=only that dot appears only at the mirrored place, x = 64 - 12
        // = 52.
        const string recipe = """
            colours red=ff0000 blue=0000ff
            part dot a=00ff00
              flat a circle 32 32 16
            part pair
              use dot a=a size=.5 at=12,12
              use dot size=.5 at=12,52 mirror=only
            plate {red|blue}_pair pair a={red|blue}
            """;

        using var red = Picture(recipe, "red_pair");
        using var blue = Picture(recipe, "blue_pair");

        Assert.Equal(SKColors.Red, red.GetPixel(12, 12));
        Assert.Equal(SKColors.Blue, blue.GetPixel(12, 12));
        Assert.Equal(SKColors.Lime, blue.GetPixel(52, 52));
        Assert.Equal(0, blue.GetPixel(12, 52).Alpha);
        // At half size the circle's radius is 8, so a point 12 below its centre is empty; at full
        // size, with radius 16, it would be covered.
        Assert.Equal(0, blue.GetPixel(12, 24).Alpha);
    }

    [Fact]
    public void An_icon_is_fitted_to_its_canvas_inked_and_lit_and_its_markings_stay_inside()
    {
        // The circle lies far outside the canvas, so finding it centred at 32, 32 proves the
        // fitting. The blue stripe is much wider than the circle, yet must neither count towards
        // the fit nor show outside the shape.
        using var ball = Picture("icon ball\n solid ff8040 circle 200 -40 5\n on 0000ff box 0 -41 400 2 0", "ball");
        float Brightness(int x, int y) => ball.GetPixel(x, y).Red + ball.GetPixel(x, y).Green;

        Assert.Equal(SKColors.Blue, ball.GetPixel(32, 32));
        Assert.Equal(0, ball.GetPixel(1, 32).Alpha);
        Assert.True(ball.GetPixel(7, 32) is { Alpha: > 240, Red: < 32 }, "ink surrounds the shape");
        Assert.True(Brightness(18, 18) > Brightness(28, 22), "the highlight lies at the top left");
        Assert.True(Brightness(46, 46) < Brightness(28, 47) * 0.9f, "the shade lies at the bottom right");
    }

    [Theory]
    [InlineData("solid ffffff circle 1 2 3", "1: a layer needs")]
    [InlineData("icon x\n use ghost", "2: there is no drawing named 'ghost'")]
    [InlineData("icon x\n solid mauve circle 1 2 3", "2: 'mauve' is not a colour")]
    [InlineData("icon x\n solid ffffff blob", "2: 'blob' is no circle")]
    [InlineData("icon x\n shiny ffffff circle 1 2 3", "2: 'shiny' is none of")]
    [InlineData("icon x\n use y\npart y x", "3: 'y' uses itself")]
    [InlineData("icon x\nicon x", "2: there is already")]
    [InlineData("icon {x|y}\n use {a|b|c}", "2: {a|b|c} needs 2 choices")]
    [InlineData("icon x", "1: 'x' must begin with a shape")]
    public void A_mistake_is_told_with_its_line(string recipe, string message) =>
        Assert.StartsWith(
            $"content/icons.txt:{message}",
            Assert.Throws<RecipeException>(() => Picture(recipe, "x")).Message
        );

    /// <summary>
    /// The caller owns the bitmap and disposes of it. Drawing is not scaled, so recipe units are
    /// pixels.
    /// </summary>
    static SKBitmap Picture(string recipe, string name)
    {
        var book = new IconBook([Recipe.Parse("icons.txt", recipe)]);
        using var svg = new SKSvg();
        svg.FromSvg(IconPainter.Paint(book, book.SpritesOf("icons.txt").Single(sprite => sprite.Name == name)));
        var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        // Cleared to transparent, which the checks for an alpha of 0 rely on.
        canvas.Clear();
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }
}
