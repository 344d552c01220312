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
        var redOverGreen = new Texture(1, 2, [255, 0, 0, 255, 0, 255, 0, 255]);
        var frame = new Frame();
        frame.Begin(4, 2);
        Column(0, redOverGreen, White);
        Column(1, redOverGreen, White, grey: 1);
        Column(2, Texture.White, new(1, 0, 0, 1));
        Column(2, Texture.White, new(0, 0, 1, 0.2f));
        frame.Quads.Clip = new PixelRect(0, 0, 4, 1);
        Column(3, Texture.White, White);

        Assert.Equal("ff0000 4c4c4c cc0033 ffffff 00ff00 969696 cc0033 000000", Picture());
        Assert.Equal(3, snapshots.Renderer.DrawCalls);

        redOverGreen.Write(new PixelRect(0, 1, 1, 1), [0, 0, 255, 255]);
        Assert.Equal("ff0000 4c4c4c cc0033 ffffff 0000ff 1d1d1d cc0033 000000", Picture());

        void Column(int x, Texture texture, Vector4 tint, float grey = 0) =>
            frame.Quads.Add(texture, new(x, 0), new(x + 1, 2), Vector2.Zero, Vector2.One, tint, grey);

        string Picture()
        {
            using var image = snapshots.Take(frame);
            using var bitmap = SKBitmap.FromImage(image);
            return string.Join(' ', bitmap.Pixels.Select(pixel => pixel.ToString()[3..]));
        }
    }
}
