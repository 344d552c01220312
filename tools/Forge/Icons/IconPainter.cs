/*
 * Turns the layers of one drawing into an SVG document, written in painting order. Paint checks
 * the layers, scales those of an icon to the canvas and lets PaintAll append elements to body.
 * Blends go through Gradient, which collects them in gradients and returns a reference by
 * position, so Document has to run last, when that list is complete. A painter serves a single
 * drawing, as neither body nor gradients is cleared.
 */
using System.Text;
using SkiaSharp;

namespace Sixfold.Forge;

/// <summary>Writes a drawing as SVG in the house style: ink outline, one shade, one highlight, lit from top left.</summary>
public sealed class IconPainter
{
    const string Ink = "#11142e";
    const float OuterInk = 4.2f;
    const float InnerInk = 1.7f;
    const float FinestInk = 0.9f;
    const float Margin = 6.5f;

    /// <summary>A shape narrower than this has no room for a highlight.</summary>
    const float SmallestGloss = 8;

    readonly StringBuilder body = new();
    readonly List<(string Element, string Markup)> gradients = [];

    public static string Paint(IconBook book, IconDrawing drawing)
    {
        // A marking is clipped to the shape before it, so a drawing cannot start with one.
        var layers = IconComposer.Compose(book, drawing);
        if (layers.Count == 0 || layers[0].Finish == IconFinish.Marking)
            throw drawing.Heading.Error($"'{drawing.Name}' must begin with a shape");

        var painter = new IconPainter();
        painter.PaintAll(drawing.IsFitted ? Fitted(layers) : layers);
        return painter.Document(drawing.Heading);
    }

    static List<IconLayer> Fitted(List<IconLayer> layers)
    {
        // Glows and markings do not count towards the size, so a wide halo cannot shrink the icon.
        // If only those are present, the whole canvas serves as the bounds.
        var bounds = layers
            .Where(layer => layer.Finish is not (IconFinish.Glow or IconFinish.Marking))
            .Select(layer => layer.Shape.TightBounds)
            .DefaultIfEmpty(SKRect.Create(IconDrawing.Canvas, IconDrawing.Canvas))
            .Aggregate(SKRect.Union);

        // A square shape looks larger than a slim one of the same length, and would crowd its frame's corners.
        var extent = Math.Max(Math.Max(bounds.Width, bounds.Height), (bounds.Width + bounds.Height) * 0.535f);
        // The margins leave 51 units. A 40 by 40 shape has an extent of 80 * 0.535 = 42.8 and
        // grows by 1.19; a 40 by 10 shape keeps 40 and grows by 1.275.
        var scale = (IconDrawing.Canvas - 2 * Margin) / extent;
        var middle = IconDrawing.Canvas / 2;
        var fit = SKMatrix.CreateScaleTranslation(
            scale,
            scale,
            middle - scale * bounds.MidX,
            middle - scale * bounds.MidY
        );
        return layers.ConvertAll(layer => layer with { Shape = layer.Shape.Placed(fit) });
    }

    void PaintAll(List<IconLayer> layers)
    {
        // The heavy line is written just before the first of these, so earlier glows and flat
        // shapes lie beneath it, while the inked fills lie over the inner half of its stroke.
        var inked = layers.FindAll(layer => layer.Finish is IconFinish.Solid or IconFinish.Inked);
        foreach (var (index, layer) in layers.Index().Where(entry => entry.Item.Finish != IconFinish.Marking))
        {
            // One heavy line under all the inked shapes leaves the silhouette bolder than the lines inside it.
            if (ReferenceEquals(layer, inked.FirstOrDefault()))
                Outline(string.Concat(inked.Select(each => each.Shape.ToData())), OuterInk);
            PaintLayer(layer, layers.Skip(index + 1).TakeWhile(next => next.Finish == IconFinish.Marking));
        }
    }

    void PaintLayer(IconLayer layer, IEnumerable<IconLayer> markings)
    {
        // SVG paints in document order, so markings take the shade of their shape, and the thin
        // line comes last to stay visible over everything else.
        Fill(layer.Shape, Brush(layer), layer.Alpha);
        foreach (var marking in markings)
            Fill(marking.Shape.Within(layer.Shape), Brush(marking), marking.Alpha);
        if (layer.Finish is not (IconFinish.Solid or IconFinish.Inked))
            return;

        var girth = Girth(layer.Shape);
        if (layer.Finish == IconFinish.Solid)
            Light(layer.Shape, girth, layer.Paint.Stops[^1]);
        Outline(layer.Shape.ToData(), Math.Clamp(girth * 0.2f, FinestInk, InnerInk));
    }

    void Light(SKPath shape, float girth, Vector3 colour)
    {
        // Taking away a copy moved up and left leaves a strip along the lower right edges. A girth
        // of 20 gives a depth of 4 and a move of -3.2 and -4.
        var depth = Math.Clamp(girth * 0.2f, 1.3f, 5);
        Fill(shape.Minus(shape.Moved(-depth * 0.8f, -depth)), Hex(Shaded(colour)), 0.6f);
        if (girth < SmallestGloss)
            return;

        // Half the pen's width is cut from the edge, 2.3 units at a depth of 4, to keep the gloss
        // clear of the outline. The copy moved down and right then leaves an upper left sliver.
        var inner = shape.Minus(shape.Stroked(2.2f + depth * 0.6f));
        var gloss = Gradient("linearGradient", "x2=\".8\" y2=\".8\"", [(Vector3.One, 0.95f), (Vector3.One, 0.05f)]);
        Fill(inner.Minus(inner.Moved(depth * 0.45f, depth * 0.55f)), gloss, 1);
    }

    /// <summary>How thick a shape is: the diameter of a disc, twice the width of a long band.</summary>
    static float Girth(SKPath shape)
    {
        // Four times the area over the perimeter gives 10 for a disc of radius 5, from 4 * 78.5 /
        // 31.4, and also for a 10 by 10 square. Holes add perimeter, so they make a shape count as
        // thinner.
        using var edge = new SKPathMeasure(shape, forceClosed: true);
        float perimeter = 0;
        do perimeter += edge.Length;
        while (edge.NextContour());

        var bounds = shape.TightBounds;
        // Samples a grid two units apart, where a hit stands for 4 square units.
        var area = 0;
        for (var y = bounds.Top + 0.5f; y < bounds.Bottom; y += 2)
        for (var x = bounds.Left + 0.5f; x < bounds.Right; x += 2)
            area += shape.Contains(x, y) ? 4 : 0;
        return 4 * area / Math.Max(perimeter, 1);
    }

    /// <summary>Deepens a colour towards the dusk's red-violet, where plain darkening would turn it muddy.</summary>
    static Vector3 Shaded(Vector3 colour) =>
        colour * Vector3.Lerp(colour, Vector3.One, 0.45f) * new Vector3(0.76f, 0.64f, 0.86f);

    string Brush(IconLayer layer)
    {
        var stops = layer.Paint.Stops;
        if (layer.Finish == IconFinish.Glow)
            return Gradient("radialGradient", "", [(stops[0], 0.9f), (stops[0], 0.4f), (stops[0], 0)]);
        // A solid shape of one colour still gets a blend: a 0.5 grey starts at 0.62 and ends at
        // 0.5.
        if (layer.Finish == IconFinish.Solid && stops is [var colour])
            stops = [Vector3.Lerp(colour, Vector3.One, 0.24f), colour];
        if (stops is [var plain])
            return Hex(plain);

        var opaque = stops.Select(stop => (stop, 1f)).ToList();
        return layer.Paint.Radial
            ? Gradient("radialGradient", "cy=\".72\" r=\".85\"", opaque)
            : Gradient("linearGradient", "x2=\"0\" y2=\"1\"", opaque);
    }

    string Gradient(string element, string direction, List<(Vector3 Colour, float Alpha)> stops)
    {
        // Three stops get offsets 0, 0.5 and 1. A single stop would divide by zero, so Brush
        // answers that case with a plain colour.
        var written = stops.Select(
            (stop, index) =>
                $"""<stop offset="{index / (stops.Count - 1f):0.##}" stop-color="{Hex(stop.Colour)}" stop-opacity="{stop.Alpha}"/>"""
        );
        // The markup begins inside the opening tag, after the id that Document writes. Equal
        // blends share one entry, whose position is the number in that id.
        var gradient = (element, $"{direction}>{string.Concat(written)}");
        if (!gradients.Contains(gradient))
            gradients.Add(gradient);
        return $"url(#g{gradients.IndexOf(gradient)})";
    }

    void Fill(SKPath shape, string brush, float alpha)
    {
        if (shape.IsEmpty)
            return;
        var opacity = alpha < 1 ? $" fill-opacity=\"{alpha:0.##}\"" : "";
        var rule = shape.FillType == SKPathFillType.Winding ? " fill-rule=\"nonzero\"" : "";
        body.Append($"<path fill=\"{brush}\"{opacity}{rule} d=\"{shape.ToData()}\"/>\n");
    }

    void Outline(string data, float width) =>
        body.Append($"<path fill=\"none\" stroke=\"{Ink}\" stroke-width=\"{width:0.##}\" d=\"{data}\"/>\n");

    string Document(RecipeLine heading)
    {
        // The shown height follows from the shown width to keep the proportions: 128 by 64 shown
        // at 32 is 16 high.
        var width = heading.Number("width", IconDrawing.Canvas);
        var height = heading.Number("height", IconDrawing.Canvas);
        var shown = heading.Number("shown", width);
        var defs = gradients.Select((each, index) => $"<{each.Element} id=\"g{index}\" {each.Markup}</{each.Element}>");
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{shown}" height="{shown
                * height
                / width}" viewBox="0 0 {width} {height}">
            <defs>{string.Concat(defs)}</defs>
            <g fill-rule="evenodd" stroke-linejoin="round" stroke-linecap="round">
            {body}</g>
            </svg>
            """;
    }

    /// <summary>
    /// Cuts off fractions, so 0.5 becomes 7f. A channel must lie between 0 and 1 to fill exactly
    /// two digits.
    /// </summary>
    static string Hex(Vector3 colour) =>
        $"#{(int)(colour.X * 255):x2}{(int)(colour.Y * 255):x2}{(int)(colour.Z * 255):x2}";
}
