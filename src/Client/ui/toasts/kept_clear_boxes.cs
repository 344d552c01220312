namespace Sixfold.Client;

/// <summary>Boxes on the screen in widget units, for what places itself beside something drawn.</summary>
public static class kept_clear_boxes
{
    /// <summary>A box of window pixels in units from the screen's centre, y up.</summary>
    public static Rect units(Ui ui, Rect pixels)
    {
        var (a, b) = (ui.ToUnits(pixels.Min), ui.ToUnits(pixels.Max));
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
