/*
 * Walks a drawing and everything it uses, depth first, and gathers finished shapes in one list.
 * Add handles a drawing and AddLayer its lines; a 'use' line leads back to Add with a new Scope,
 * which carries the placement, tints and alpha down. Other lines become a layer through Shape,
 * Paint and Placement. Layers are listed in the order they are met.
 */
using SkiaSharp;

namespace Sixfold.Forge;

/// <summary>Unfolds a drawing and the parts that it uses into a flat list of placed, tinted shapes.</summary>
public sealed class IconComposer(IconBook book)
{
    /// <summary>What a part inherits from the line that uses it.</summary>
    sealed record Scope(SKMatrix Place, Dictionary<string, string> Tints, float Alpha, int Depth);

    const float Middle = IconDrawing.Canvas / 2;
    /// <summary>
    /// The outermost drawing has depth 0, so a thirteenth level still passes. A drawing that uses
    /// itself would otherwise recurse without end.
    /// </summary>
    const int DeepestNesting = 12;

    /// <summary>What the ink covers of a tube, added so that its width is the colour that shows.</summary>
    const float TubeWall = 1.2f;

    static readonly string[] TintSlots = ["a", "b", "c"];
    static readonly string[] Options = [.. TintSlots, "at", "size", "turn", "mirror", "ring", "alpha"];
    static readonly SKMatrix Mirror = SKMatrix.CreateScale(-1, 1, Middle, Middle);
    /// <summary>
    /// Halves a drawing about the middle and then shifts it, so its centre lands 15 right of and 15
    /// below the middle.
    /// </summary>
    static readonly SKMatrix Corner = SKMatrix.CreateTranslation(15, 15).PreConcat(ScaleAboutMiddle(0.5f, 0.5f));

    /// <summary>
    /// Words with the same finish differ in how Shape reads them, such as 'tube' and 'solid'. 'use'
    /// is missing because AddLayer deals with it first.
    /// </summary>
    static readonly Dictionary<string, IconFinish> Finishes = new()
    {
        ["solid"] = IconFinish.Solid,
        ["tube"] = IconFinish.Solid,
        ["inked"] = IconFinish.Inked,
        ["flat"] = IconFinish.Flat,
        ["line"] = IconFinish.Flat,
        ["on"] = IconFinish.Marking,
        ["stripe"] = IconFinish.Marking,
        ["glow"] = IconFinish.Glow,
    };

    readonly List<IconLayer> layers = [];

    public static List<IconLayer> Compose(IconBook book, IconDrawing drawing)
    {
        var composer = new IconComposer(book);
        composer.Add(drawing, new Scope(SKMatrix.Identity, [], 1, 0));
        return composer.layers;
    }

    void Add(IconDrawing drawing, Scope scope)
    {
        var heading = drawing.Heading;
        heading.AllowOnly([.. TintSlots, "turn", "width", "height", "shown"]);
        if (scope.Depth > DeepestNesting)
            throw heading.Error($"'{drawing.Name}' uses itself");

        // A copy, so that these defaults don't leak to the drawing's siblings. Tints from the user
        // win: with a=red in the heading and a=blue on the 'use' line, a is blue.
        var tints = new Dictionary<string, string>(scope.Tints);
        foreach (var slot in TintSlots.Where(heading.Options.ContainsKey))
            tints.TryAdd(slot, heading.Options[slot]);
        scope = scope with { Tints = tints, Depth = scope.Depth + 1 };

        // The short form: "icon NAME PART BADGE" draws a part, and another one small in the corner.
        var turned = scope with
        {
            Place = scope.Place.PreConcat(Placement(heading)),
        };
        if (heading.Words.Count > 1)
            Add(book.Find(heading, heading.Word(1)), turned);
        foreach (var line in drawing.Layers)
            AddLayer(line, turned);
        // The badge starts from the scope without the heading's placement, so turning the icon
        // leaves it upright. Its empty tints let its own defaults apply.
        if (heading.Words.Count > 2)
            Add(book.Find(heading, heading.Word(2)), scope with { Place = scope.Place.PreConcat(Corner), Tints = [] });
    }

    void AddLayer(RecipeLine line, Scope scope)
    {
        line.AllowOnly(Options);
        // Alpha multiplies down the nesting: 0.5 inside 0.5 gives 0.25.
        var alpha = scope.Alpha * line.Number("alpha", 1);
        foreach (var copy in Copies(line))
        {
            // The last matrix acts first: the line's own placement, then the mirror or ring copy,
            // then the user's placement. Copying before placing would not spread the copies about
            // the middle.
            var place = scope.Place.PreConcat(copy).PreConcat(Placement(line));
            if (line.Keyword == "use")
                Add(book.Find(line, line.Word(0)), new Scope(place, TintsGiven(line, scope), alpha, scope.Depth));
            else
                layers.Add(
                    new(line.Choose(line.Keyword, Finishes), Shape(line).Placed(place), Paint(line, scope), alpha)
                );
        }
    }

    /// <summary>
    /// A slot may pass on the user's own tint: with b=blue in scope, a=b gives the part a=blue.
    /// Slots not named are left out, so the part's defaults fill them.
    /// </summary>
    static Dictionary<string, string> TintsGiven(RecipeLine line, Scope scope) =>
        TintSlots
            .Where(line.Options.ContainsKey)
            .ToDictionary(slot => slot, slot => scope.Tints.GetValueOrDefault(line.Options[slot], line.Options[slot]));

    /// <summary>
    /// Word 0 is the paint. Stroked shapes have their width next, so their outline starts at word
    /// 2; a tube of width 4 is stroked at 5.2.
    /// </summary>
    static SKPath Shape(RecipeLine line)
    {
        var shape = line.Keyword switch
        {
            "tube" => Outlines.Read(line, 2).Stroked(line.Number(1) + TubeWall),
            "line" or "stripe" => Outlines.Read(line, 2).Stroked(line.Number(1)),
            _ => Outlines.Read(line, 1).Tidied(),
        };
        // 'join' merges both halves into one shape before it is placed, whereas 'both' yields two
        // separate layers mirrored after placing.
        return line.Option("mirror") == "join" ? shape.Plus(shape.Placed(Mirror)) : shape;
    }

    /// <summary>
    /// 'a&gt;b' blends in a line and 'a*b' from the centre. Each stop goes through the tints first
    /// and then the book's colours.
    /// </summary>
    IconPaint Paint(RecipeLine line, Scope scope)
    {
        var stops = line.Word(0).Split('>', '*').Select(word => scope.Tints.GetValueOrDefault(word, word));
        return new IconPaint([.. stops.Select(word => book.Colour(line, word))], Radial: line.Word(0).Contains('*'));
    }

    /// <summary>
    /// With ring=3 and mirror=both this gives six copies, a pair at each of 0, 120 and 240 degrees.
    /// 'join' counts as a single copy because Shape has already mirrored it.
    /// </summary>
    static IEnumerable<SKMatrix> Copies(RecipeLine line)
    {
        SKMatrix[] sides = line.Option("mirror") switch
        {
            null or "join" => [SKMatrix.Identity],
            "both" => [SKMatrix.Identity, Mirror],
            "only" => [Mirror],
            var other => throw line.Error($"'{other}' is none of: both, join, only"),
        };
        var ring = (int)line.Number("ring", 1);
        return Enumerable
            .Range(0, ring)
            .SelectMany(step =>
                sides.Select(SKMatrix.CreateRotationDegrees(360f * step / ring, Middle, Middle).PreConcat)
            );
    }

    /// <summary>
    /// Scales, then turns, then moves, so 'size' works along the shape's own axes and 'at' says
    /// where the canvas middle ends up.
    /// </summary>
    static SKMatrix Placement(RecipeLine line)
    {
        var (x, y) = Pair(line, "at", Middle);
        var (wide, high) = Pair(line, "size", 1);
        return SKMatrix
            .CreateTranslation(x - Middle, y - Middle)
            .PreConcat(SKMatrix.CreateRotationDegrees(line.Number("turn", 0), Middle, Middle))
            .PreConcat(ScaleAboutMiddle(wide, high));
    }

    static SKMatrix ScaleAboutMiddle(float x, float y) => SKMatrix.CreateScale(x, y, Middle, Middle);

    /// <summary>
    /// One number serves for both: "2" gives (2, 2) and "2,3" gives (2, 3).
    /// </summary>
    static (float, float) Pair(RecipeLine line, string option, float otherwise) =>
        line.Option(option)?.Split(',') is { } values
            ? (line.ToNumber(values[0]), line.ToNumber(values[^1]))
            : (otherwise, otherwise);
}
