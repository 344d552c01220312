/*
 * Measure and Arrange both take their columns and cell size from Cells, so a grid given its
 * measured width keeps the same columns. Each cell is as tall as the tallest child with its
 * margin.
 */
namespace Sixfold.Engine;

/// <summary>
/// Equal cells, filled row by row. With a number of columns they share the width; without, they are as wide as the
/// widest child and there are as many as fit.
/// </summary>
static class GridLayout
{
    public static Vector2 Measure(Widget grid, float room)
    {
        var (columns, cell) = Cells(grid, room);
        var count = grid.Flow.Count;
        // Without this, taking off the trailing gap would give a negative size.
        if (count == 0)
            return Vector2.Zero;
        // Rounds the rows up: 7 children in 3 columns need 3.
        var cells = new Vector2(columns, (count + columns - 1) / columns);
        return cells * (cell + grid.Gap) - grid.Gap;
    }

    public static void Arrange(Widget grid, Rect box)
    {
        var (columns, cell) = Cells(grid, box.Size.X);
        // Cells gives the widest child's width, which may differ from the column's share.
        if (grid.Columns > 0)
            cell.X = ColumnWidth(grid, box.Size.X);
        var step = cell + grid.Gap;
        var left = box.Min.X + (box.Size.X - (columns * step.X - grid.Gap.X)) * grid.Align.Lead;

        var index = 0;
        foreach (var child in grid.Flow)
        {
            var corner = new Vector2(left, box.Min.Y) + step * new Vector2(index % columns, index / columns);
            var inner = Rect.At(corner, cell).Inside(child.Margin);
            var size =
                (child.Self is { } own ? own == Align.Stretch : child.Stretches)
                    ? new Vector2(child.WidthWhenStretched(inner.Size.X), child.HeightWhenStretched(inner.Size.Y))
                    : child.Measure(inner.Size.X);
            child.Arrange(Rect.Around(inner.Center, size));
            index++;
        }
    }

    static (int Columns, Vector2 Cell) Cells(Widget grid, float room)
    {
        var cell = FreeLayout.Measure(grid, grid.Columns > 0 ? ColumnWidth(grid, room) : room);
        if (grid.Columns > 0)
            return (grid.Columns, cell);
        // The last column needs no gap, so one is added to the room: 170 with cells of 50 and gaps
        // of 10 gives 180 / 60 = 3. The small addition below absorbs rounding, and endless room
        // puts all children in one row.
        var fitting = (room + grid.Gap.X) / Math.Max(1, cell.X + grid.Gap.X);
        return (Math.Max(1, (int)Math.Min(fitting + 0.001f, grid.Flow.Count)), cell);
    }

    static float ColumnWidth(Widget grid, float room) => (room + grid.Gap.X) / grid.Columns - grid.Gap.X;
}
