namespace Sixfold.Engine;

/// <summary>Rows and columns. Children that grow share whatever room the others leave.</summary>
static class LineLayout
{
    public static Vector2 MeasureRow(Widget row, float room)
    {
        var share = RowShare.Of(row, room);
        var size = new Vector2(Gaps(row), 0);
        foreach (var child in row.Flow)
        {
            var width = share.WidthOf(child);
            var wanted = child.MeasureWithMargin(width);
            // As wide as it would like, a growing child takes its even share.
            if (float.IsInfinity(room) && child.Grow > 0)
                wanted.X = Math.Max(wanted.X, width);
            size = new Vector2(size.X + wanted.X, Math.Max(size.Y, wanted.Y));
        }
        return size;
    }

    public static Vector2 MeasureColumn(Widget column, float room)
    {
        var size = new Vector2(0, Gaps(column));
        foreach (var child in column.Flow)
        {
            var wanted = child.MeasureWithMargin(room);
            size = new Vector2(Math.Max(size.X, wanted.X), size.Y + wanted.Y);
        }
        return size;
    }

    public static void ArrangeRow(Widget row, Rect box)
    {
        var share = RowShare.Of(row, box.Size.X);
        var spare = box.Size.X - Gaps(row);
        foreach (var child in row.Flow)
            spare -= share.WidthOf(child);

        var (x, gap) = Spread(row, box.Min.X, spare);
        foreach (var child in row.Flow)
        {
            var cell = Rect.At(new(x, box.Min.Y), new(share.WidthOf(child), box.Size.Y));
            var inner = cell.Inside(child.Margin);
            var size = inner.Size with { Y = child.Measure(inner.Size.X).Y };
            if (StretchesAcross(row, child))
                size.Y = child.HeightWhenStretched(inner.Size.Y);
            child.Arrange(Rect.At(inner.Min + (inner.Size - size) * CrossLead(row, child), size));
            x = cell.Max.X + gap;
        }
    }

    public static void ArrangeColumn(Widget column, Rect box)
    {
        var (spare, growth) = (box.Size.Y - Gaps(column), 0f);
        foreach (var child in column.Flow)
        {
            growth += child.Grow;
            spare -= child.Grow > 0 ? child.Margin.Total.Y : child.MeasureWithMargin(box.Size.X).Y;
        }

        var (y, gap) = Spread(column, box.Min.Y, growth > 0 ? 0 : spare);
        foreach (var child in column.Flow)
        {
            var room = Math.Max(0, box.Size.X - child.Margin.Total.X);
            var size = child.Measure(room);
            if (child.Grow > 0)
                size.Y = Math.Max(child.MinHeight, spare * child.Grow / growth);
            if (StretchesAcross(column, child))
                size.X = child.WidthWhenStretched(room);
            var x = box.Min.X + child.Margin.Left + (room - size.X) * CrossLead(column, child);
            child.Arrange(Rect.At(new(x, y + child.Margin.Top), size));
            y += size.Y + child.Margin.Total.Y + gap;
        }
    }

    static float Gaps(Widget parent) => parent.Gap.X * Math.Max(0, parent.Flow.Count - 1);

    static (float Start, float Gap) Spread(Widget parent, float start, float spare) =>
        parent.Align == Align.Stretch && spare > 0 && parent.Flow.Count > 1
            ? (start, parent.Gap.X + spare / (parent.Flow.Count - 1))
            : (start + spare * parent.Align.Lead, parent.Gap.X);

    static bool StretchesAcross(Widget parent, Widget child) =>
        child.Self is { } own ? own == Align.Stretch : parent.Cross == Align.Stretch && child.Stretches;

    static float CrossLead(Widget parent, Widget child) =>
        (child.Self ?? parent.Cross) is var align and not Align.Stretch ? align.Lead : 0.5f;

    /// <summary>How a row's width is shared: what each unit of growth gets, and how far the rest must give way.</summary>
    readonly record struct RowShare(float? ForEachGrowth, float Squeeze)
    {
        public static RowShare Of(Widget row, float width)
        {
            if (float.IsInfinity(width))
                return new RowShare(NaturalGrowth(row), 1);

            var (spare, growth, give) = (width - Gaps(row), 0f, 0f);
            foreach (var child in row.Flow)
            {
                growth += child.Grow;
                spare -= child.Margin.Total.X + (child.Grow > 0 ? 0 : child.NaturalSize.X);
                give += child.Grow > 0 ? 0 : child.WidthToSpare;
            }
            return new RowShare(growth > 0 ? spare / growth : 0, give > 0 ? Math.Clamp(1 + spare / give, 0, 1) : 1);
        }

        /// <summary>
        /// Growth is shared alike, so a row as wide as it would like gives each unit of growth enough for the child
        /// that wants the most for each of its units: shared alike, no growing child gets less than its own width,
        /// and none wraps or shrinks there and outgrows the height that the row was measured at.
        /// </summary>
        static float? NaturalGrowth(Widget row)
        {
            float? most = null;
            foreach (var child in row.Flow)
                if (child.Grow > 0)
                    most = Math.Max(most ?? 0, Math.Max(child.MinWidth, child.NaturalSize.X) / child.Grow);
            return most;
        }

        /// <summary>With its margins.</summary>
        public float WidthOf(Widget child) =>
            child.Margin.Total.X
            + (
                child.Grow > 0 && ForEachGrowth is { } unit
                    ? Math.Max(child.MinWidth, unit * child.Grow)
                    : child.NaturalSize.X - child.WidthToSpare * (1 - Squeeze)
            );
    }
}
