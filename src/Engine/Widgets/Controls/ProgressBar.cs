namespace Sixfold.Engine;

/// <summary>A track, a bar over a share of it, and an optional text on top.</summary>
public sealed class ProgressBar : Label
{
    const float BarInset = 2;

    public ProgressBar() => Align = Align.Center;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set => Restyle(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    }

    public string Bar
    {
        get;
        set
        {
            if (Restyle(ref field, value))
                Ui.RequireSprite(value, this);
        }
    } = "";

    /// <summary>Fills the bar and writes "have / need" on it.</summary>
    public void Show(long have, long need)
    {
        Value = need > 0 ? (float)((double)have / need) : 1;
        Text = $"{have} / {need}";
    }

    internal override void Paint(Painter painter)
    {
        painter.Sprite(Sprite, painter.Box, Color.White);
        var room = painter.Box.Inside(new Edges(Math.Min(BarInset, painter.Box.Size.Y / 6)));
        var filled = Rect.At(room.Min, room.Size with { X = room.Size.X * Value });

        // A bar shorter than its two round ends is cut off, not squashed.
        var shape = Rect.At(room.Min, filled.Size with { X = Math.Max(filled.Size.X, room.Size.Y) });
        painter.Sprite(Bar, shape, Color.White, shown: filled);
        PaintText(painter);
    }
}
