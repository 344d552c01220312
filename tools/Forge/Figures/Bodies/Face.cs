/*
 * Draws a creature's or person's face as coloured triangles laid over the skull, once at rest and
 * once per expression. Draw picks a style by name, applies the line's options and makes a new Face
 * for each drawing. Paint then runs PaintEye and PaintMouth, whose Spot and Stroke calls send each
 * vertex through Put to the curved surface. Skull and OnSkull share Shaped, so paint and head keep
 * the same form. The number and order of vertices may depend on the style but never on the
 * expression, or the shapes could not morph.
 */
using static Sixfold.Forge.Palette;

namespace Sixfold.Forge;

/// <summary>
/// Paints a face as thin layers that lie on the skull. The drawing is flat, with the head as the circle of radius 1, and
/// has the same points in every expression, so that one can morph into another.
/// </summary>
sealed class Face(Face.Style style, Vector3 iris, Vector3 skin, Vector3 brows, Expression expression)
{
    /// <summary>
    /// Person has white, iris, pupil, outline and brows; Beady is a single dark disc with
    /// highlights; Lamp is a glowing disc without highlights, and its face gets no mouth.
    /// </summary>
    internal enum Eyes
    {
        Person,
        Beady,
        Lamp,
    }

    internal sealed record Style(Expression Rest, Eyes Eyes = Eyes.Person)
    {
        /// <summary>
        /// An X of 0 means one eye in the middle, which is painted once and has no brow or frown.
        /// </summary>
        public Vector2 EyePlace { get; init; } = new(0.41f, -0.17f);
        public Vector2 EyeSize { get; init; } = new(0.225f, 0.27f);
        public float MouthHeight { get; init; } = -0.53f;
        /// <summary>
        /// At 0 the mouth is left out.
        /// </summary>
        public float MouthSize { get; init; } = 1;

        /// <summary>How many points go round an eye: more for faces that are large or seen close.</summary>
        public int Points { get; init; } = 14;
        public bool Lashes { get; init; }
        public bool Blush { get; init; } = true;
        /// <summary>
        /// Besides adding the teeth, this shrinks the iris and makes the open mouth shallower.
        /// </summary>
        public bool Fangs { get; init; }
    }

    /// <summary>
    /// Higher layers lie further out and cover lower ones; the gap keeps their triangles from
    /// fighting for the same depth.
    /// </summary>
    const float LayerGap = 0.007f;

    /// <summary>
    /// Multiplied into the skin by Skull. This one keeps most of the red, for colours with more red
    /// than blue; the cool one keeps most of the blue, for the rest.
    /// </summary>
    static readonly Vector3 WarmShade = new(0.94f, 0.8f, 0.8f);

    static readonly Vector3 CoolShade = new(0.86f, 0.86f, 0.94f);
    static readonly Vector3 Blush = Colours.Rgb(0xff6f7d);
    /// <summary>
    /// Has to stand above Styles: static fields are set in the order they are written, and Styles
    /// copies from this one. A change here reaches both cute and fierce.
    /// </summary>
    static readonly Style Creature = new(new(), Eyes.Beady)
    {
        EyePlace = new(0.43f, -0.04f),
        EyeSize = new(0.19f, 0.235f),
        MouthHeight = -0.36f,
        Points = 18,
    };

    static readonly Dictionary<string, Style> Styles = new()
    {
        ["bright"] = new(new(Brow: 0.2f, Smile: 0.7f, Gape: 0.75f)),
        ["sweet"] = new(new(Frown: -0.25f, Brow: 0.3f)) { EyeSize = new(0.235f, 0.29f) },
        ["bold"] = new(new(Lid: 0.07f, Frown: 0.5f, Smile: 0.9f)),
        ["calm"] = new(new(Lid: 0.17f, Frown: -0.2f, Smile: 0.8f) { MouthWidth = 0.85f }),
        ["sly"] = new(new(Lid: 0.2f, Frown: 0.45f, Smile: 1.1f) { MouthWidth = 1.15f }),
        ["grown"] = new(new(Lid: 0.07f, Frown: -0.15f, Brow: 0.2f, Smile: 0.8f, Gape: 0.4f))
        {
            EyePlace = new(0.4f, -0.15f),
            EyeSize = new(0.22f, 0.245f),
            Points = 24,
        },
        ["cute"] = Creature,
        ["fierce"] = Creature with
        {
            Rest = new(Lid: 0.2f, Frown: 1, Smile: 0.7f, Gape: 0.35f),
            Eyes = Eyes.Person,
            EyeSize = new(0.21f, 0.22f),
            MouthHeight = -0.44f,
            MouthSize = 1.8f,
            Blush = false,
            Fangs = true,
        },
        ["cyclops"] = new(new(Lid: 0.08f, Gape: 0.3f))
        {
            EyePlace = new(0, 0.14f),
            EyeSize = new(0.37f, 0.36f),
            Points = 24,
            MouthHeight = -0.38f,
            MouthSize = 2.3f,
            Blush = false,
            Fangs = true,
        },
        ["lamps"] = new(new(), Eyes.Lamp)
        {
            EyePlace = new(0.36f, -0.14f),
            EyeSize = new(0.15f, 0.21f),
            Blush = false,
        },
        ["glare"] = new(new(Lid: 0.25f, Frown: 1.2f), Eyes.Lamp)
        {
            EyePlace = new(0.38f, -0.14f),
            EyeSize = new(0.21f, 0.2f),
            Blush = false,
        },
    };

    readonly List<Vertex> vertices = [];

    /// <summary>
    /// The figure must already have its head site, because every drawing is fitted to it.
    /// </summary>
    public static void Draw(RecipeLine line, Figure figure)
    {
        line.AllowOnly("lashes", "mouth");
        var yesOrNo = new Dictionary<string, bool> { ["yes"] = true, ["no"] = false };
        var style = line.Choose(line.Word(0), Styles);
        style = style with
        {
            Lashes = line.Choose(line.Option("lashes") ?? "no", yesOrNo),
            MouthSize = line.Choose(line.Option("mouth") ?? "yes", yesOrNo) ? style.MouthSize : 0,
        };
        var colours = Of(line);
        var brows = colours.Second ?? figure.SkinColour.Darker(0.85f);

        // Takes a new Face each time, since the vertices pile up in the instance.
        Mesh Showing(Expression expression) =>
            figure.Sites[Place.Head].Fit(new Face(style, colours.Main, figure.SkinColour, brows, expression).Paint());

        figure.Face = Showing(style.Rest);
        // Blink alone is built from the resting face; the other expressions replace it whole, so
        // their lids and mouth are the same for every style.
        figure.Expressions = [.. Expression.All.Select(shape => (shape.Name, Showing(shape.From(style.Rest))))];
    }

    /// <summary>A head with full cheeks. Its front is shaded by hand, so that no hard edge of light crosses the face.</summary>
    /// <param name="fringe">How much shadow the hair throws on the brow, from 0 to 1.</param>
    public static Mesh Skull(Vector3 colour, Vector3? cheeks = null, float fringe = 0, int sides = 26) =>
        Shapes
            .Ball(1, sides)
            .Paint(point =>
                colour.Mix(cheeks ?? colour, Curves.Ease(-0.1f, -0.35f, point.Y) * Curves.Ease(-0.3f, 0.2f, point.Z))
            )
            .Warp(Shaped)
            .Map(vertex =>
            {
                // Goes from 0 at the back to 1 on the face. The light falls as this rises, so
                // painted shade takes over exactly where real light fades out.
                var front = Curves.Ease(-0.25f, 0.35f, vertex.Position.Z);
                // Shades the chin below Y -0.55 and, in proportion to the fringe, the brow above
                // 0.05. With a fringe of 0.5, the brow at Y 0.45 gets half the shade.
                var hollow =
                    Curves.Ease(-0.55f, -0.95f, vertex.Position.Y)
                    + Curves.Ease(0.05f, 0.45f, vertex.Position.Y) * fringe;
                return vertex with
                {
                    Lit = 1 - front,
                    Colour = vertex.Colour.Mix(
                        vertex.Colour * (colour.X > colour.Z ? WarmShade : CoolShade),
                        hollow * front
                    ),
                };
            });

    /// <summary>Where a point of the drawing lies on the skull, raised by a share of its radius.</summary>
    public static Vector3 OnSkull(Vector2 point, float raised) =>
        Shaped(new Vector3(point, MathF.Sqrt(MathF.Max(0, 1 - point.LengthSquared())))) * (1 + raised);

    /// <summary>
    /// The cheeks swell by up to 6.5 per cent at Y -0.5 and return to nothing at 0 and -1, while
    /// the jaw narrows by up to 10 per cent towards the chin. Above Y 0 the ball is unchanged.
    /// </summary>
    static Vector3 Shaped(Vector3 point)
    {
        var cheek = 1 + 0.065f * Angles.Sin(180 * Math.Clamp(-point.Y, 0, 1));
        var jaw = 1 - 0.1f * Curves.Ease(-0.45f, -0.95f, point.Y);
        return new Vector3(point.X * cheek * jaw, point.Y * (point.Y < 0 ? 0.94f : 1), point.Z * cheek);
    }

    Mesh Paint()
    {
        // A single eye counts as the left one, so it follows LeftShut and also closes on a wink.
        foreach (var side in style.EyePlace.X == 0 ? [Bones.Left] : Bones.Sides)
        {
            PaintEye(side);
            // The blush is pink mixed into the skin, and shifts to a lighter pink as the skin gets
            // bluer: blue that exceeds red by 0.25 moves it halfway.
            if (style.Blush)
                Spot(
                    1,
                    style.Points - 6,
                    point => new Vector2(0.6f * side, style.EyePlace.Y - 0.33f) + point * new Vector2(0.13f, 0.065f),
                    _ => skin.Mix(Blush, 0.45f).Mix(Blush.Lighter(0.3f), MathF.Max(0, skin.Z - skin.X) * 2)
                );
        }
        if (style.Eyes != Eyes.Lamp && style.MouthSize > 0)
            PaintMouth();
        return new Mesh([.. vertices]);
    }

    void PaintEye(int side)
    {
        var shut = side == Bones.Left ? expression.LeftShut : expression.RightShut;
        var frown = style.EyePlace.X == 0 ? 0 : expression.Frown;

        // The eye's own space is the unit circle, with x running away from the nose.
        Vector2 Placed(Vector2 point) => (style.EyePlace + point * style.EyeSize) * new Vector2(side, 1);
        // The power 0.4, where a circle has 0.5, gives a squarer eye: at x 0.8 the rim is at about
        // 0.66 instead of 0.6.
        float Rim(float x) => MathF.Pow(MathF.Max(0, 1 - x * x), 0.4f);
        // For a shut eye with arch 1 the line runs from -0.45 at the corners to 0.05 in the
        // middle, and with -1 the other way round. For an open eye, a Lid of 0.2 without frown
        // cuts the middle at 0.6, and a frown above 0 lowers the side by the nose and raises the
        // outer one.
        float Lid(float x) =>
            shut is { } arch
                ? -0.2f + arch * (0.5f - x * x) * 0.5f
                : MathF.Min(Rim(x), 1 - 2 * expression.Lid + frown * 0.3f * x - 0.12f * x * x);
        // The lid cuts a layer by pressing its points down to the lid line, not by removing them.
        // In a shut eye every point falls on that line and is sunk into the head, so the vertex
        // count stays the same.
        void Layer(int layer, int points, Vector2 middle, Vector2 size, Func<Vector2, Vector3> colourAt) =>
            Spot(
                layer,
                points,
                point =>
                {
                    var at = middle + point * size;
                    return Placed(at with { Y = shut is null ? MathF.Min(at.Y, Lid(at.X)) : Lid(at.X) });
                },
                colourAt,
                sunk: shut is not null
            );

        // Negative because x runs away from the nose: both irises sit slightly inwards.
        var inwards = style.EyePlace.X == 0 ? 0 : -0.08f;
        if (style.Eyes == Eyes.Lamp)
            Layer(4, 12, default, Vector2.One, point => iris.Lighter(0.8f - 0.8f * point.Length()));
        else if (style.Eyes == Eyes.Beady)
            Layer(2, style.Points, default, Vector2.One, point => Ink.Mix(iris, Curves.Ease(0.2f, -1, point.Y)));
        else
        {
            var size = style.Fangs ? new Vector2(0.58f, 0.66f) : new Vector2(0.76f, 0.92f);
            Layer(
                1,
                style.Points,
                new(0, 0.02f),
                new(1, 1.02f),
                point => White.Mix(Steel, Curves.Ease(0.3f, 1, point.Y))
            );
            Layer(2, style.Points, new(inwards, -0.02f), size, _ => iris.Darker(0.85f));
            // At 0.86 of the size of the darker disc below, this leaves a dark ring round the
            // iris.
            Layer(
                3,
                style.Points,
                new(inwards, -0.05f),
                size * 0.86f,
                point => iris.Darker(0.2f + point.Y * 0.7f).Lighter(-point.Y * 0.4f)
            );
            Layer(4, style.Points - 4, new(inwards, 0.05f), size * 0.48f, _ => Ink);
        }
        if (style.Eyes != Eyes.Lamp)
        {
            // Multiplying by the side cancels the mirroring in Placed, so both eyes have the
            // highlight towards the same side of the face, as from one light. It sinks with the
            // lid: a Lid of 0.2 takes it from 0.4 to 0.14.
            Layer(
                5,
                style.Points - 6,
                new(inwards - 0.27f * side, 0.4f - expression.Lid * 1.3f),
                new(0.3f, 0.26f),
                _ => White
            );
            Layer(5, style.Points / 2 - 1, new(inwards + 0.3f * side, -0.45f), new(0.14f, 0.12f), _ => White);
        }

        var lined = style.Eyes == Eyes.Person || shut is not null;
        // An open eye without an outline still gets its stroke, at zero width, because the shut
        // eye needs those vertices to morph into a visible line.
        var weight = lined ? (style.Lashes ? 0.04f : 0.032f) : 0;
        // The angle runs from 8 to 176 degrees, so x goes from about -0.99 to 1, from the nose
        // outwards. The line is thickest at t 0.6, nearer the outer corner.
        Stroke(
            6,
            style.Points - 6,
            t => Placed(new Vector2(-Angles.Cos(8 + t * 168), Lid(-Angles.Cos(8 + t * 168)))),
            t => weight * (0.35f + Angles.Sin(t * 150) * 0.75f),
            style.Eyes == Eyes.Lamp ? iris : Ink
        );
        if (style.Lashes)
            Stroke(
                6,
                2,
                t => Placed(new Vector2(0.78f + 0.55f * t, Lid(0.8f) + 0.22f * t * t - 0.06f)),
                t => 0.036f * (1 - t),
                Ink
            );
        // Here t runs outwards from the nose. A frown of 1 lowers the inner end by 0.3 and raises
        // the outer by 0.2, and a falling lid pulls the whole brow down.
        if (style.Eyes == Eyes.Person && style.EyePlace.X != 0)
            Stroke(
                2,
                4,
                t =>
                    Placed(
                        new Vector2(
                            t * 1.5f - 0.75f,
                            1.36f
                                + expression.Brow * 0.2f
                                - expression.Lid * 0.7f
                                + frown * 0.5f * (t - 0.6f)
                                + 0.12f * Angles.Sin(t * 180)
                        )
                    ),
                t => 0.012f + 0.016f * Angles.Sin(30 + t * 150),
                brows
            );
    }

    void PaintMouth()
    {
        var size = 0.14f * style.MouthSize;
        // With Smile 1 the corners are at 0.23 and the middle at -0.23; a negative Smile turns the
        // curve over.
        float Line(float x) => expression.Smile * (x * x - 0.5f) * 0.46f;
        // The depth is 0 at the corners. With Gape 0 it is 0 everywhere, and the mouth folds into
        // its line without losing vertices.
        float Drop(float x) => expression.Gape * MathF.Sqrt(MathF.Max(0, 1 - x * x)) * (style.Fangs ? 0.8f : 1.15f);
        Vector2 Placed(float x, float down) =>
            new(x * size * expression.MouthWidth, style.MouthHeight + (Line(x) - down) * size);

        // The upper half of the circle lies on the lip line and the lower half on the bottom of
        // the opening; the centre goes halfway down, between them.
        Spot(
            2,
            12,
            point => Placed(point.X, point.Y > 0.01f ? 0 : Drop(point.X) * (point == default ? 0.5f : 1)),
            _ => Colours.Rgb(0x6e1f3a)
        );
        // Half as wide as the mouth and from 0.46 to 0.94 of its depth, so the tongue stays inside
        // the opening at any Gape.
        Spot(
            3,
            8,
            point => Placed(point.X * 0.5f, Drop(point.X * 0.5f) * (0.7f - point.Y * 0.24f)),
            _ => Colours.Rgb(0xff8493)
        );
        Stroke(
            5,
            6,
            t => Placed(t * 2.1f - 1.05f, 0),
            t => 0.009f + 0.011f * Angles.Sin(t * 180),
            Ink.Mix(skin, 0.12f)
        );
        if (style.Fangs)
            foreach (var side in Bones.Sides)
                Stroke(4, 1, t => Placed(0.52f * side, t * 0.42f), t => size * 0.19f * (1 - t), White);
    }

    /// <summary>Paints the image of the unit circle under <paramref name="place"/>.</summary>
    /// <param name="sunk">Hides the spot inside the head.</param>
    void Spot(int layer, int points, Func<Vector2, Vector2> place, Func<Vector2, Vector3> colourAt, bool sunk = false)
    {
        var rim = Curves.Oval(1, 1, points);
        // Placing a spot on one side of the face can flip it, which would turn its triangles to
        // face inwards. Swapping two corners turns them back.
        var mirrored = place(Vector2.UnitX).X < place(-Vector2.UnitX).X;
        for (var index = 0; index < points; index++)
        {
            var (from, to) = (rim[index], rim[(index + 1) % points]);
            // Layer -6 is 0.042 below the surface, more than the clearance in Put adds back even
            // for the largest eye, about 0.02.
            foreach (var point in mirrored ? [default, to, from] : new[] { default, from, to })
                Put(place(point), sunk ? -6 : layer, colourAt(point));
        }
    }

    void Stroke(int layer, int steps, Func<float, Vector2> path, Func<float, float> halfWidth, Vector3 colour)
    {
        Vector2 Edge(int step, int side)
        {
            var t = (float)step / steps;
            // The direction is measured across 0.04 either side, so a path has to work from -0.04
            // to 1.04 and must not stand still there, or the normal has no direction.
            var along = Vector2.Normalize(path(t + 0.04f) - path(t - 0.04f));
            return path(t) + new Vector2(-along.Y, along.X) * halfWidth(t) * side;
        }

        // Each step is a quad of two triangles with six vertices of their own; where the width
        // falls to 0, it closes to a point.
        for (var step = 0; step < steps; step++)
            foreach (var (ahead, side) in new[] { (0, -1), (1, -1), (1, 1), (0, -1), (1, 1), (0, 1) })
                Put(Edge(step + ahead, side), layer, colour);
    }

    void Put(Vector2 point, int layer, Vector3 colour)
    {
        // The larger the eye, the further its flat triangles cut under the skull's curve.
        var clearance = style.EyeSize.X * style.EyeSize.X * 0.15f;
        // For an eye width of 0.225 the clearance is about 0.008, so layer 6 lies about 5 per cent
        // of the radius above the skull.
        var position = OnSkull(point, clearance + layer * LayerGap);
        vertices.Add(new Vertex(position, Vector3.Normalize(position), colour, Lit: 0, default));
    }
}
