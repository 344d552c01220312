/*
 * Draws quads into pictures of a few pixels and compares every pixel as text, row by row from the
 * top. A Frame collects the quads and a Snapshots draws them on a device of its own, so making a
 * second Snapshots shows what a texture must supply again to a new device. The tests cover drawing
 * and batching, textures made on demand with smaller levels, and textures whose written pixels are
 * kept by the device alone.
 */
using SkiaSharp;

namespace Sixfold.Desktop.Tests;

public sealed class QuadDrawingTests
{
    static readonly Vector4 White = Vector4.One;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quads_are_upright_clipped_blended_and_follow_their_textures(bool smooth)
    {
        using var snapshots = new Snapshots(smooth);
        // One pixel wide and two high, with red in the first row: red must come out on top.
        var redOverGreen = new Texture(1, 2, [255, 0, 0, 255, 0, 255, 0, 255]);
        var frame = new Frame();
        frame.Begin(4, 2);
        Column(0, redOverGreen, White);
        Column(1, redOverGreen, White, grey: 1);
        Column(2, Texture.White, new(1, 0, 0, 1));
        Column(2, Texture.White, new(0, 0, 1, 0.2f));
        frame.Quads.Clip = new PixelRect(0, 0, 4, 1);
        Column(3, Texture.White, White);

        // Grey 1 turns a colour into its brightness: red gives 0.299 * 255 = 76, or 4c, and green
        // 96. Blue at 0.2 over red leaves 0.8 * 255 = 204, or cc, of red and adds 51, or 33, of
        // blue. The clip is one row high, so the last column is white above and black below.
        Assert.Equal("ff0000 4c4c4c cc0033 ffffff 00ff00 969696 cc0033 000000", Picture());
        // Five quads need three calls: neighbours with the same texture share one, and a change of
        // texture or of clip starts another.
        Assert.Equal(3, snapshots.Renderer.DrawCalls);

        // Only the lower row is rewritten, and no quad is added again: the same frame must pick up
        // the new pixels, in the grey column too.
        redOverGreen.Write(new PixelRect(0, 1, 1, 1), [0, 0, 255, 255]);
        Assert.Equal("ff0000 4c4c4c cc0033 ffffff 0000ff 1d1d1d cc0033 000000", Picture());

        void Column(int x, Texture texture, Vector4 tint, float grey = 0) =>
            frame.Quads.Add(texture, new(x, 0), new(x + 1, 2), Vector2.Zero, Vector2.One, tint, grey);

        string Picture()
        {
            using var image = snapshots.Take(frame);
            using var bitmap = SKBitmap.FromImage(image);
            // The text of a colour is a hash sign and then alpha, red, green and blue; cutting
            // three characters leaves the last three.
            return string.Join(' ', bitmap.Pixels.Select(pixel => pixel.ToString()[3..]));
        }
    }

    [Fact]
    public void A_picture_made_on_demand_is_made_again_for_each_device_and_drawn_small_from_its_own_smaller_levels()
    {
        // Four red pixels in the middle of twelve blue ones: drawn into one pixel, the smallest level shows the mean
        // of all sixteen, where the largest would show the red middle.
        byte[] pixels = [.. Enumerable.Range(0, 16).SelectMany(i => i is 5 or 6 or 9 or 10 ? Red : Blue)];
        var made = 0;
        var picture = new Texture(
            4,
            4,
            () =>
            {
                made++;
                return Texture.Levels(pixels, 4, 4);
            }
        )
        {
            HasMipmaps = true,
        };

        for (var device = 1; device <= 2; device++)
        {
            using var snapshots = new Snapshots(smooth: false);
            var frame = new Frame();
            frame.Begin(1, 1);
            frame.Quads.Add(picture, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.One, White, 0);
            using var image = snapshots.Take(frame);
            using var bitmap = SKBitmap.FromImage(image);
            // Four of sixteen pixels are red: 255 / 4 rounds to 64, or 40 in hex, and the other
            // three quarters make 191, or bf.
            Assert.Equal("4000bf", bitmap.Pixels[0].ToString()[3..]);
            // The count equals the number of devices so far, so each device has the picture made
            // exactly once.
            Assert.Equal(device, made);
        }
        // The texture itself keeps none of the pixels that were made for the devices.
        Assert.True(picture.Pixels.IsEmpty);
    }

    [Fact]
    public void A_written_picture_that_only_the_device_keeps_is_drawn_whole_by_every_device_and_cleared_elsewhere()
    {
        // Three pixels: the first two written, one before the first device and one after it; the third never.
        var redraws = 0;
        var picture = Texture.Blank(
            3,
            1,
            () =>
            {
                // Counts the calls for the whole picture, which only a device that missed the
                // writes should need.
                redraws++;
                return [.. Red, .. Blue, 0, 0, 0, 0];
            }
        );
        picture.Write(new PixelRect(0, 0, 1, 1), Red);

        using (var first = new Snapshots(smooth: false))
        {
            Assert.Equal("ff0000 000000 000000", Picture(first));
            picture.Write(new PixelRect(1, 0, 1, 1), Blue);
            Assert.Equal("ff0000 0000ff 000000", Picture(first));
            // The first device is served by the writes alone, including the one made before it
            // existed.
            Assert.Equal(0, redraws);
        }
        // The writes are dropped once the first device has them, so a later device cannot replay
        // them and has to ask for the whole picture.
        Assert.Empty(picture.Written);

        using var later = new Snapshots(smooth: false);
        Assert.Equal("ff0000 0000ff 000000", Picture(later));
        Assert.Equal(1, redraws);

        string Picture(Snapshots snapshots)
        {
            var frame = new Frame();
            frame.Begin(3, 1);
            frame.Quads.Add(picture, Vector2.Zero, new(3, 1), Vector2.Zero, Vector2.One, White, 0);
            using var image = snapshots.Take(frame);
            using var bitmap = SKBitmap.FromImage(image);
            return string.Join(' ', bitmap.Pixels.Select(pixel => pixel.ToString()[3..]));
        }
    }

    static readonly byte[] Red = [255, 0, 0, 255];
    static readonly byte[] Blue = [0, 0, 255, 255];
}
