/*
 * Draws one sprite, whole or in part, and reports the sprite's natural size to the layout. Paint
 * picks one of three ways: repeated when a TextureRect is set, as a sector for Clock, and
 * otherwise cut by a straight edge that Filled works out.
 */
namespace Sixfold.Engine;

public enum FillFrom
{
    Left,
    Right,
    Top,
    Bottom,

    /// <summary>Clockwise from twelve.</summary>
    Clock,
}

/// <summary>A picture. It is its own size unless given another, and keeps its shape.</summary>
public sealed class Sprite : Widget
{
    public Sprite() => Fit = Fit.Contain;

    /// <summary>The share of it that shows.</summary>
    public float Fill
    {
        get;
        // Clamp would let NaN through, so it is turned into 0 first.
        set => Restyle(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;

    public FillFrom FillFrom
    {
        get;
        set => Restyle(ref field, value);
    }

    internal override bool Stretches => false;

    internal override void Paint(Painter painter)
    {
        if (!Enabled)
            return;
        // Comes first, so Fill and FillFrom have no effect on a repeated sprite.
        if (TextureRect is { } part)
            painter.Repeated(Sprite, painter.Box, Color, part);
        else if (FillFrom == FillFrom.Clock)
            painter.Sector(Sprite, painter.Box, Color, Fill);
        else
            painter.Sprite(Sprite, painter.Box, Color, Fit, Filled(painter.Box));
    }

    private protected override Vector2 MeasureContent(float room) => SpriteSize() ?? base.MeasureContent(room);

    private protected override float LeastContentWidth() => SpriteSize()?.X ?? base.LeastContentWidth();

    /// <summary>
    /// Trims the side opposite to where the fill starts. At a Fill of 0.25 from the Left, a box 80
    /// wide loses 60 on its right and shows 20.
    /// </summary>
    Rect Filled(Rect box)
    {
        var cut = box.Size * (1 - Fill);
        return box.Inside(
            FillFrom switch
            {
                FillFrom.Left => new Edges(0, cut.X, 0, 0),
                FillFrom.Right => new Edges(0, 0, 0, cut.X),
                FillFrom.Top => new Edges(0, 0, cut.Y, 0),
                _ => new Edges(cut.Y, 0, 0, 0),
            }
        );
    }
}
