/*
 * Checks how a picture is halved down to one pixel, with odd sides rounded down: 5 by 2 gives 2 by
 * 1 and then 1 by 1, three levels.
 */
namespace Sixfold.Engine.Tests;

public sealed class TextureTests
{
    [Theory]
    [InlineData(3, 3, 2)]
    [InlineData(5, 2, 3)]
    [InlineData(1, 6, 3)]
    public void The_levels_of_an_odd_picture_go_down_to_one_pixel_and_read_nothing_beyond_it(
        int width,
        int height,
        int count
    )
    {
        // With one value throughout, a different byte in a level shows that something beyond the
        // picture was mixed in.
        var pixels = Enumerable.Repeat((byte)200, width * height * Texture.BytesPerPixel).ToArray();

        var levels = Texture.Levels(pixels, width, height);

        Assert.Equal(count, levels.Length);
        Assert.Equal(Texture.BytesPerPixel, levels[^1].Length);
        Assert.All(levels, level => Assert.All(level, value => Assert.Equal(200, value)));
    }
}
