namespace Sixfold.Client;

/// <summary>Marks the part of a panel in which the preview stage's figure is to stand.</summary>
public sealed class preview_spot : Component
{
    static readonly List<preview_spot> shown = [];

    /// <summary>The spot that was shown last, in widget units from the screen's centre; none if no panel has one.</summary>
    public static Rect? area =>
        shown is [.., var spot] ? Rect.Around(spot.Node.Widget.ScreenPosition, spot.Node.Widget.Size) : null;

    /// <summary>
    /// Whether the spot that was shown last takes its panel's height, and with it whatever a narrow screen adds; with
    /// none shown, the figure has the whole screen, which does too.
    /// </summary>
    public static bool stretches =>
        latest?.Node.Widget is not { } box
        || box.Grow > 0
        || box.Anchor is Anchor.Fill or Anchor.FillLeft or Anchor.FillRight;

    /// <summary>The spot that was shown last, if any; another one there means the figure has moved to another panel.</summary>
    public static preview_spot? latest => shown is [.., var spot] ? spot : null;

    protected override void OnEnabled() => shown.Add(this);

    protected override void OnDisabled() => shown.Remove(this);
}
