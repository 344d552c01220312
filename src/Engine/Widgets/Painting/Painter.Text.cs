namespace Sixfold.Engine;

/// <summary>How a text is coloured.</summary>
/// <param name="Foot">The colour at the foot of a line, for a gradient.</param>
/// <param name="Outline">Its breadth in units.</param>
readonly record struct Ink(Color Color, Color? Foot = null, float Outline = 0, Color OutlineColor = default);

sealed partial class Painter
{
    /// <summary>Letters that mark-up has coloured always get an outline: a deep red or purple is lost on a dark ground.</summary>
    const float MarkedOutline = 1.75f;

    /// <param name="area">As wide as the lines are aligned in; the first line is at its top.</param>
    /// <param name="letters">How many to show, for a text that is being typed out.</param>
    public void Text(TextBlock text, Rect area, Align align, Ink ink, int letters = int.MaxValue)
    {
        Lines(text, area, align, ink, letters, Quarter((ink.Outline > 0 ? ink.Outline : MarkedOutline) * density));
        Lines(text, area, align, ink, letters, outline: 0);
    }

    static float Quarter(float pixels) => MathF.Round(pixels * 4) / 4;

    void Lines(TextBlock text, Rect area, Align align, Ink ink, int letters, float outline)
    {
        var size = Quarter(text.FontSize * density);
        var baseline = area.Min.Y + (text.LineHeight + Typefaces.CapHeight * text.FontSize) / 2;
        foreach (var line in text.Lines)
        {
            var left = area.Min.X + (area.Size.X - line.Width) * align.Lead;
            var pen = Whole(new Vector2(left, baseline) * density);
            for (var index = line.Start; index < Math.Min(line.End, letters); index++)
            {
                var colored = text.Letters[index].Color is { } own
                    ? ink with
                    {
                        Color = own with { A = ink.Color.A },
                        Foot = null,
                    }
                    : ink;
                if (outline == 0 || ink.Outline > 0 || text.Letters[index].Color != null)
                    Letter(text.Glyphs[index], pen, size, outline, colored);
                pen.X += text.Glyphs[index].Advance * text.FontSize * density;
            }
            if (line.IsCut && letters >= line.End && (outline == 0 || ink.Outline > 0))
                Letter(text.CutMark, pen, size, outline, ink);
            baseline += text.LineHeight;
        }
    }

    void Letter(Glyph glyph, Vector2 pen, float size, float outline, Ink ink)
    {
        var pixel = MathF.Floor(pen.X);
        var phase = Math.Min((int)((pen.X - pixel) * Rasteriser.Phases), Rasteriser.Phases - 1);
        if (rasteriser.Glyph(glyph, size, outline, phase) is not ({ } cell, var offset))
            return;
        var target = Rect.At(new Vector2(pixel, pen.Y) + offset, cell.Size);
        Quad(cell, new Rect(Vector2.Zero, cell.Size), target, ColorAt(target.Min.Y), ColorAt(target.Max.Y));

        Color ColorAt(float y) =>
            outline > 0 ? ink.OutlineColor with { A = ink.OutlineColor.A * ink.Color.A }
            : ink.Foot is { } foot
                ? Color.Lerp(foot, ink.Color, Math.Clamp((pen.Y - y) / (Typefaces.CapHeight * size), 0, 1))
            : ink.Color;
    }
}
