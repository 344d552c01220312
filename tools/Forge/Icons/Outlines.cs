/*
 * Converts icon shapes between recipe words, Skia paths and SVG path data. Read turns a named
 * shape into path data first, so that named and free shapes pass through the same parser and the
 * same check. The operations in between return a new path and leave their operands alone, except
 * Tidied, which changes the path it is given. ToData writes the result back as text for the
 * painter.
 */
using System.Text;
using SkiaSharp;

namespace Sixfold.Forge;

/// <summary>Reads, combines and writes the shapes of icons.</summary>
static class Outlines
{
    /// <summary>Reads a named shape or SVG path data, which starts at the given word of the line.</summary>
    public static SKPath Read(RecipeLine line, int start)
    {
        // Numbers are counted from the word after the shape's name, and only the matching case
        // reads them, so a free path is not asked for any.
        float N(int index) => line.Number(start + 1 + index);
        var data = line.Word(start) switch
        {
            "circle" => Oval(N(0), N(1), N(2), N(2)),
            "oval" => Oval(N(0), N(1), N(2), N(3)),
            "box" => Box(N(0), N(1), N(2), N(3), N(4)),
            "star" => Star(N(0), N(1), N(2), N(3), (int)N(4)),
            _ => string.Join(' ', line.Words.Skip(start)),
        };
        return SKPath.ParseSvgPathData(data) is { IsEmpty: false } path
            ? path
            : throw line.Error($"'{data}' is no circle, oval, box, star or SVG path");
    }

    public static SKPath Placed(this SKPath shape, SKMatrix place)
    {
        // Transform changes a path in place, so it works on a copy; callers such as the painter's
        // shade still need the unmoved shape.
        var copy = new SKPath(shape);
        copy.Transform(place);
        return copy;
    }

    public static SKPath Moved(this SKPath shape, float x, float y) => shape.Placed(SKMatrix.CreateTranslation(x, y));

    /// <summary>Makes a contour inside another one a hole.</summary>
    public static SKPath Tidied(this SKPath shape)
    {
        // Sets the rule on the given path itself and returns it only for chaining.
        shape.FillType = SKPathFillType.EvenOdd;
        return shape;
    }

    /// <summary>The area that a round pen covers along the shape's edge.</summary>
    public static SKPath Stroked(this SKPath shape, float width)
    {
        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Half the width falls on either side of the edge. Simplify removes the overlaps of the
        // stroke, and the raw stroke is used if that fails.
        var stroke = pen.GetFillPath(shape, resScale: 8);
        return stroke.Simplify() ?? stroke;
    }

    public static SKPath Plus(this SKPath shape, SKPath other) => shape.Op(other, SKPathOp.Union) ?? shape;

    /// <summary>
    /// If the operation fails, the result is empty and adds nothing to the picture, whereas Plus
    /// falls back to the unchanged shape.
    /// </summary>
    public static SKPath Minus(this SKPath shape, SKPath other) => shape.Op(other, SKPathOp.Difference) ?? new();

    public static SKPath Within(this SKPath shape, SKPath other) => shape.Op(other, SKPathOp.Intersect) ?? new();

    /// <summary>SVG path data to two decimals, with one curve for each arc.</summary>
    public static string ToData(this SKPath shape)
    {
        var data = new StringBuilder();
        void Write(char command, params SKPoint[] points) =>
            data.Append(command).AppendJoin(' ', points.Select(point => $"{point.X:0.##} {point.Y:0.##}"));

        using var steps = shape.CreateRawIterator();
        var p = new SKPoint[4];
        // For a line or curve, p[0] repeats the point where the last step ended, so only the
        // points after it are written.
        for (var verb = steps.Next(p); verb != SKPathVerb.Done; verb = steps.Next(p))
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    Write('M', p[0]);
                    break;
                case SKPathVerb.Line:
                    Write('L', p[1]);
                    break;
                case SKPathVerb.Quad:
                    Write('Q', p[1], p[2]);
                    break;
                case SKPathVerb.Cubic:
                    Write('C', p[1], p[2], p[3]);
                    break;
                case SKPathVerb.Conic:
                    // SVG has no conics, so a cubic takes its place, with both control points
                    // pulled towards the conic's own. A quarter circle has weight 0.707 and a pull
                    // of 0.552; weight 1 gives 2/3, which matches a quadratic exactly.
                    var pull = 4 * steps.ConicWeight() / (3 + 3 * steps.ConicWeight());
                    Write('C', Vector2.Lerp(p[0], p[1], pull), Vector2.Lerp(p[2], p[1], pull), p[2]);
                    break;
                case SKPathVerb.Close:
                    Write('Z');
                    break;
            }
        }
        return data.ToString();
    }

    /// <summary>
    /// Starts at the leftmost point and uses two half arcs, because an arc that ends where it
    /// starts draws nothing.
    /// </summary>
    static string Oval(float x, float y, float rx, float ry) =>
        $"M{x - rx} {y}a{rx} {ry} 0 0 1 {2 * rx} 0a{rx} {ry} 0 0 1 {-2 * rx} 0z";

    static string Box(float x, float y, float width, float height, float radius)
    {
        // Runs clockwise from the end of the top left corner. Box 10 10 20 20 4 starts at 14 10
        // and goes to 26 before the first arc. A radius above half the shorter side would make the
        // straight runs turn back.
        var (right, bottom, corner) = (x + width, y + height, $"A{radius} {radius} 0 0 1");
        return $"M{x + radius} {y}H{right - radius}{corner} {right} {y + radius}V{bottom - radius}"
            + $"{corner} {right - radius} {bottom}H{x + radius}{corner} {x} {bottom - radius}V{y + radius}"
            + $"{corner} {x + radius} {y}z";
    }

    static string Star(float x, float y, float outer, float inner, int points)
    {
        // Steps alternate between outer and inner reach, starting straight up. Five points make
        // ten corners, 36 degrees apart.
        var corners = Enumerable
            .Range(0, 2 * points)
            .Select(step => (Turn: float.SinCosPi((float)step / points), Reach: step % 2 == 0 ? outer : inner))
            .Select(corner =>
                $"{x + corner.Reach * corner.Turn.SinPi:0.###} {y - corner.Reach * corner.Turn.CosPi:0.###}"
            );
        return $"M{string.Join('L', corners)}z";
    }
}
