namespace Sixfold.Client;

/// <summary>The places of what passing notes and banners keep clear of: title bars and the bars of amounts.</summary>
public static class kept_clear_boxes
{
    /// <summary>Every marked widget that shows, but for those of windows on their way out and those within
    /// <paramref name="except"/>; in units, y up.</summary>
    public static List<Rect> of(Ui ui, IReadOnlyList<Node>? except = null) =>
        [
            .. ui
                .Root.GetAllInTree<KeptClear>()
                .Where(marked => marked.Node.GetAbove<frame>() is not { is_closing: true })
                .Where(marked => except == null || !except.Any(marked.Node.IsWithin))
                .Select(marked => units(ui, marked.Node.Widget.ScreenRect)),
        ];

    /// <summary>A box of window pixels in units from the screen's centre, y up.</summary>
    public static Rect units(Ui ui, Rect pixels)
    {
        var (a, b) = (ui.ToUnits(pixels.Min), ui.ToUnits(pixels.Max));
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
