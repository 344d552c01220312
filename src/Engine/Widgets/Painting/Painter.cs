namespace Sixfold.Engine;

/// <summary>
/// Turns widgets into quads. A widget paints in units from its own top left corner, y down; the painter rasterises
/// for the real size of a unit and, while the widget is upright and at rest, keeps every edge on a whole pixel.
/// </summary>
sealed partial class Painter(Ui ui, Rasteriser rasteriser)
{
    /// <summary>Outlines and shadows may reach this many units beyond a box.</summary>
    const float Overhang = 8;
    const float Tolerance = 0.001f;

    Placement placement;
    bool isChanging;

    /// <summary>The rasterised pixels to a unit.</summary>
    float density;

    /// <summary>From rasterised pixels to window pixels.</summary>
    Matrix3x2 toScreen;

    public QuadList Quads { get; } = new();

    /// <summary>The whole of the widget being painted.</summary>
    public Rect Box { get; private set; }

    public Blend Blend { get; set; }

    /// <summary>Something was painted roughly because it was changing size, and wants another turn at rest.</summary>
    public bool WasHasty { get; private set; }

    public void PaintAll(List<Widget> widgets)
    {
        Quads.Clear();
        WasHasty = false;
        var startsAfresh = rasteriser.IsCrowded;
        if (startsAfresh)
            rasteriser.Clear();
        rasteriser.Begin(ui.World.Clock.RealTime);
        foreach (var widget in widgets)
            if (Begin(widget))
                widget.Paint(this);
        rasteriser.LetGoOfUnseen();
        if (startsAfresh)
            rasteriser.MarkAllInUse();
    }

    /// <summary>Cuts the rest of this widget's painting to a part of it.</summary>
    public void ClipTo(Rect area) => SetClip(placement.Clip.Intersect(Snap(area).Transformed(toScreen)));

    /// <param name="shown">The part of <paramref name="area"/> to draw, if not all.</param>
    public void Sprite(string name, Rect area, Color tint, Fit fit = Fit.Stretch, Rect? shown = null)
    {
        if (name == "" || area.IsEmpty || ui.Sprites.Find(name) is not { } art)
            return;
        var limit = Snap(shown ?? area);
        if (art.IsSliced)
        {
            Sliced(art, Snap(area), limit, tint);
            return;
        }
        var target = Snap(Fitted(art.Size, area, fit));
        var cell = rasteriser.Sprite(art, target.Size, anySize: isChanging);
        Patch(cell, new Rect(Vector2.Zero, cell.Size), target, limit, tint);
    }

    /// <summary>
    /// Fills an area with a part of a sprite, given in shares of its size; across, the part may run past either edge,
    /// where the sprite repeats.
    /// </summary>
    public void Repeated(string name, Rect area, Color tint, Rect part)
    {
        if (name == "" || area.IsEmpty || part.IsEmpty || ui.Sprites.Find(name) is not { } art)
            return;
        var target = Snap(area);
        var cell = rasteriser.Sprite(art, Whole(art.Size * density), anySize: isChanging);
        var (top, bottom) = (Math.Clamp(part.Min.Y, 0, 1) * cell.Size.Y, Math.Clamp(part.Max.Y, 0, 1) * cell.Size.Y);
        var across = target.Size.X / part.Size.X;
        for (var from = part.Min.X; from < part.Max.X; )
        {
            var start = from - MathF.Floor(from);
            var end = Math.Min(start + (part.Max.X - from), 1);
            if (end - start < 1e-6f)
            {
                from = MathF.Floor(from) + 1;
                continue;
            }
            var left = target.Min.X + (from - part.Min.X) * across;
            var piece = new Rect(new(left, target.Min.Y), new(left + (end - start) * across, target.Max.Y));
            Patch(cell, new Rect(new(start * cell.Size.X, top), new(end * cell.Size.X, bottom)), piece, target, tint);
            from += end - start;
        }
    }

    /// <summary>The share of a sprite that a clock's hand has swept since twelve.</summary>
    public void Sector(string name, Rect area, Color tint, float share)
    {
        if (name == "" || area.IsEmpty || ui.Sprites.Find(name) is not { } art)
            return;
        var target = Snap(area);
        var cell = rasteriser.Sprite(art, target.Size, anySize: isChanging);
        var middle = new Vector2(0.5f);
        const float Eighth = 1 / 8f;
        for (var from = 0f; from < share; from += Eighth)
        {
            var last = Corner(Rim(Math.Min(from + Eighth, share)));
            Quads.Add(cell.Texture, Corner(middle), Corner(Rim(from)), last, last, Blend);
        }

        Vector2 Rim(float turn)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            return middle + new Vector2(sin, -cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
        }

        QuadVertex Corner(Vector2 point) => Vertex(target.Min + point * target.Size, cell.Uv(point * cell.Size), tint);
    }

    public void Picture(Texture texture, Rect area, Color tint, Fit fit)
    {
        var cell = new AtlasCell(texture, new PixelRect(0, 0, texture.Width, texture.Height));
        Patch(cell, new Rect(Vector2.Zero, cell.Size), Snap(Fitted(cell.Size, area, fit)), Snap(area), tint);
    }

    bool Begin(Widget widget)
    {
        placement = widget.Placement;
        var matrix = placement.ToPixels;
        var scale = Math.Max(
            new Vector2(matrix.M11, matrix.M12).Length(),
            new Vector2(matrix.M21, matrix.M22).Length()
        );
        var reach = placement.Bounds.Inside(new Edges(-Overhang * scale));
        if (scale < Tolerance || reach.Intersect(placement.Clip).IsEmpty)
            return false;

        Box = new Rect(Vector2.Zero, widget.Slot.Size);
        var pixels = Box.Size * scale;
        var wasOtherSize = widget.PaintedSize != default && Vector2.Distance(widget.PaintedSize, pixels) > 0.05f;
        (widget.PaintedSize, isChanging) = (pixels, placement.IsScaling || wasOtherSize);
        WasHasty |= wasOtherSize;

        var zoom = scale / ui.Scale;
        density = ui.Scale * (isChanging ? Math.Clamp(MathF.Ceiling(zoom - 0.3f), 1, 3) : MathF.Round(zoom, 3));
        var toUnits = Matrix3x2.CreateScale(1 / density, -1 / density);
        toUnits.Translation = new Vector2(-Box.Size.X, Box.Size.Y) / 2;
        toScreen = toUnits * matrix;
        if (Math.Abs(toScreen.M11 - 1) + Math.Abs(toScreen.M22 - 1) + Math.Abs(toScreen.M12) < 5 * Tolerance)
            toScreen = Matrix3x2.CreateTranslation(Whole(toScreen.Translation));

        Blend = widget.Blend;
        SetClip(placement.Clip);
        return true;
    }

    void SetClip(Rect clip)
    {
        var (min, max) = (Whole(clip.Min), Whole(clip.Max));
        Quads.Clip = clip == ui.Screen ? null : PixelRect.FromEdges((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    // The nudge keeps a half from going up in one frame and down in the next.
    static Vector2 Whole(Vector2 pixels) => Vector2.Round(pixels + new Vector2(0.01f));

    Rect Snap(Rect area) => Rect.At(Whole(area.Min * density), Whole(area.Size * density));

    static Rect Fitted(Vector2 shape, Rect area, Fit fit)
    {
        var ratios = area.Size / shape;
        return fit switch
        {
            Fit.Contain => Rect.Around(area.Center, shape * Math.Min(ratios.X, ratios.Y)),
            Fit.Cover => Rect.Around(area.Center, shape * Math.Max(ratios.X, ratios.Y)),
            _ => area,
        };
    }

    void Sliced(SpriteArt art, Rect target, Rect limit, Color tint)
    {
        // In a box too small for its borders, the whole sprite is made smaller.
        var room = target.Size / Vector2.Max(art.Slice.Total, Vector2.One);
        var scale = Math.Min(density, Math.Min(room.X, room.Y));
        var cell = rasteriser.Sprite(art, art.Size * scale, anySize: false);
        var near = Vector2.Min(Whole(new Vector2(art.Slice.Left, art.Slice.Top) * scale), Whole(target.Size / 2));
        var far = Vector2.Min(Whole(new Vector2(art.Slice.Right, art.Slice.Bottom) * scale), target.Size - near);

        ReadOnlySpan<Vector2> from = [Vector2.Zero, near, cell.Size - far, cell.Size];
        ReadOnlySpan<Vector2> to = [target.Min, target.Min + near, target.Max - far, target.Max];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            Patch(cell, Between(from, column, row), Between(to, column, row), limit, tint);

        static Rect Between(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }

    void Patch(AtlasCell cell, Rect source, Rect target, Rect limit, Color tint)
    {
        var shown = target.Intersect(limit);
        if (shown.IsEmpty)
            return;
        var ratio = source.Size / target.Size;
        var part = Rect.At(source.Min + (shown.Min - target.Min) * ratio, shown.Size * ratio);
        Quad(cell, part, shown, tint, tint);
    }

    void Quad(AtlasCell cell, Rect source, Rect target, Color top, Color bottom)
    {
        var (uvMin, uvMax) = (cell.Uv(source.Min), cell.Uv(source.Max));
        Quads.Add(
            cell.Texture,
            Vertex(target.Min, uvMin, top),
            Vertex(new(target.Max.X, target.Min.Y), new(uvMax.X, uvMin.Y), top),
            Vertex(target.Max, uvMax, bottom),
            Vertex(new(target.Min.X, target.Max.Y), new(uvMin.X, uvMax.Y), bottom),
            Blend
        );
    }

    QuadVertex Vertex(Vector2 point, Vector2 uv, Color tint) =>
        new(Vector2.Transform(point, toScreen), uv, tint with { A = tint.A * placement.Alpha }, placement.Grey ? 1 : 0);
}
