namespace Sixfold.Engine;

/// <summary>Places widgets one by one, by anchor. Like all layout, it counts from the top left with y down.</summary>
static class FreeLayout
{
    public static Vector2 Measure(Widget parent, float room)
    {
        var size = Vector2.Zero;
        foreach (var child in parent.Flow)
            size = Vector2.Max(size, child.MeasureWithMargin(room));
        return size;
    }

    public static void Place(Widget child, Rect box)
    {
        var anchor = child.Anchor ?? (child.FillsFreeParent ? Anchor.Fill : Anchor.Center);
        box = box.Inside(child.Margin);

        // A box with no width is only a point to hang things on, and limits nothing.
        var room = box.Size.X > 0 && child.Pivot == null ? box.Size.X : float.PositiveInfinity;
        var size = child.Measure(room);
        if (anchor.FillsWidth)
            size.X = child.WidthWhenStretched(box.Size.X);
        if (anchor.FillsHeight)
            size.Y = child.HeightWhenStretched(box.Size.Y);

        if (child.ScalesToFit)
            child.FitScale = box.IsEmpty ? 1 : Math.Min(box.Size.X / size.X, box.Size.Y / size.Y);

        var pivot = child.Pivot ?? anchor;
        child.Arrange(Rect.At(box.Min + box.Size * anchor.Point - size * pivot.Point, size));
    }
}
