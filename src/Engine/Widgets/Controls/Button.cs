namespace Sixfold.Engine;

/// <summary>
/// A label on a plate that dips when pressed and brightens under the pointer. While it is not
/// <see cref="Component.Enabled"/> it is grey and swallows taps.
/// </summary>
public class Button : Label
{
    const float PressedScale = 0.95f;
    static readonly Color Highlight = new(1, 1, 1, 0.16f);
    static readonly Color Dimmed = new(0.55f, 0.55f, 0.6f);

    public Button() => (Tappable, Align) = (true, Align.Center);

    /// <summary>The plate while disabled. Without one, the usual plate is dimmed.</summary>
    public string DisabledSprite { get; set; } = "";

    public Color DisabledColor { get; set; } = Dimmed;

    /// <summary>
    /// Drawn as if disabled while it still takes taps: a button that is locked for now, and whose tap says why.
    /// </summary>
    public bool LooksOff { get; set; }

    bool DrawnOff => !Enabled || LooksOff;

    /// <summary>Whether the Escape key presses it, as the desktop's way back: a close or back button.</summary>
    public bool Escapes { get; set; }

    internal override bool Stretches => false;
    internal override float Dip => Ui.Input.Pointer.Held == this ? DipScale : 1;
    private protected virtual string Plate => Sprite;
    private protected override Ink Ink => DrawnOff ? base.Ink with { Color = DisabledColor, Foot = null } : base.Ink;

    /// <summary>A wide row dips by no more than a small button does.</summary>
    float DipScale => Math.Max(PressedScale, 1 - 8 / Math.Max(LaidOutSize.X, 1));

    internal override void Paint(Painter painter)
    {
        if (DrawnOff && DisabledSprite != "")
            painter.Sprite(DisabledSprite, painter.Box, Color.White, Fit);
        else
            painter.Sprite(Plate, painter.Box, DrawnOff ? Dimmed : Color.White, Fit);

        if (AcceptsTaps && Ui.Input.Pointer.Hovered == this)
        {
            painter.Blend = Blend.Additive;
            painter.Sprite(Plate, painter.Box, Highlight, Fit);
            painter.Blend = Blend;
        }
        PaintText(painter);
    }

    /// <summary>A button that is a picture is at least as big as the picture.</summary>
    private protected override Vector2 MeasureContent(float room) =>
        Vector2.Max(base.MeasureContent(room), SpriteSize() ?? Vector2.Zero);
}
