namespace Sixfold.Engine;

/// <summary>Shows a texture, such as the target that a camera draws into.</summary>
public class Picture : Widget
{
    public Texture? Texture
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>How big a texture must be to show here pixel for pixel.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            var pixels = Vector2.Max(Vector2.Round(Size * Ui.Scale), Vector2.One);
            return ((int)pixels.X, (int)pixels.Y);
        }
    }

    internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        if (Enabled && Texture is { IsDisposed: false } texture)
            painter.Picture(texture, painter.Box, Color, Fit);
    }
}
