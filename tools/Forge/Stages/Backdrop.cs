/*
 * Builds a stage's distant scenery as meshes around the camera's eye. Steps maps each keyword to
 * the method that draws it; most draw in degrees and let Hang wrap the result round the eye, while
 * the planet is placed directly. Opaque meshes gather in solids and see-through ones in lights,
 * and ToModel turns the two lists into layers, so it must come after the steps. The order of the
 * steps matters: solids are emitted last added first, and each ridge stands nearer than the one
 * before.
 */
using static Sixfold.Forge.Angles;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>
/// Everything far away. It is laid out in degrees as the stage's camera sees it: x round from straight ahead, and y
/// up from a horizon that lies as low as the picture needs, for these worlds are small.
/// </summary>
sealed class Backdrop
{
    /// <summary>
    /// Distance decides what hides what: sky at 220, stars at 200, aurora at 195, planet at 170,
    /// wisps at 150, and ridges from 121 inwards.
    /// </summary>
    const float SkyDistance = 220;
    const float StarDistance = 200;
    const float PlanetDistance = 170;
    const float RidgeGap = 9;
    const float RidgeFoot = -14;

    readonly Vector3 eye;
    readonly float horizon;
    /// <summary>
    /// Used only to tip the planet towards the camera; the rest of the scenery follows the horizon.
    /// </summary>
    readonly float pitch;
    readonly List<Mesh> solids = [];
    readonly List<Mesh> lights = [];
    /// <summary>
    /// Each ridge lowers this by RidgeGap before it draws, so the first stands at 121 and the
    /// second at 112.
    /// </summary>
    float ridgeDistance = 130;

    public Backdrop(RecipeLine view)
    {
        view.AllowOnly("eye", "horizon", "pitch");
        (eye, horizon, pitch) = (new StageLine(view).Point("eye"), view.Number("horizon", 0), view.Number("pitch", 0));
    }

    public Dictionary<string, Action<StageLine>> Steps =>
        new()
        {
            ["sky"] = Sky,
            ["stars"] = Stars,
            ["planet"] = Planet,
            ["aurora"] = Aurora,
            ["wisps"] = Wisps,
            ["ridge"] = Ridge,
        };

    public Model ToModel()
    {
        var model = new Model();
        var flat = new Finish(Outline: 0, Unlit: true, DoubleSided: true, Fog: false);

        // Nearest first, so that what is hidden is never painted.
        StageMaker.AddLayer(model, "sky", Enumerable.Reverse(solids), flat);
        StageMaker.AddLayer(model, "sky_lights", lights, flat with { Blend = true });
        return model;
    }

    void Sky(StageLine line)
    {
        line.Line.AllowOnly("span");
        var colours = line.Line.Words.Select((_, word) => line.Colour(word)).ToArray();
        if (colours.Length < 2)
            throw line.Line.Error("a sky needs two colours or more, from the horizon up");
        var span = line.Number("span", 20);
        // The rows crowd between 0 and the span, where the colours change: a span of 20 gives one
        // every 1.25 degrees. Place adds the horizon again, so the first and last rows land on
        // exactly -90 and 90 and close the dome. The span should stay below 60 to keep the rows
        // rising.
        float[] ups =
        [
            -90 - horizon,
            -40,
            -15,
            .. Enumerable.Range(0, 17).Select(step => span * step / 16),
            60,
            90 - horizon,
        ];
        // 48 columns of 7.5 degrees make the full circle.
        var dome = Loft(48, ups.Length - 1, (column, row) => new(column * 7.5f, ups[row], 0));
        solids.Add(Hang(dome.Paint(point => Curves.At(colours, point.Y / span)), SkyDistance));
    }

    void Stars(StageLine line)
    {
        line.Line.AllowOnly("count", "up");
        var (low, high) = line.Range("up", 8, 40);
        // Counting down makes every star whose number divides by 17 a larger four-pointed one,
        // which is 23 out of 400.
        for (var star = line.Count(400); star > 0; star--)
        {
            var (size, up) = (line.Between(0.04f, 0.1f), line.Between(low, high));
            var outline = star % 17 == 0 ? Curves.Star(4, size * 5, size * 1.1f) : Curves.Oval(size, size, 5);
            // Drawn once per star, outside the lambda, so that the whole shape shares one
            // strength. Stars close to the lower limit are dimmed.
            var strength = line.Between(0.5f, 1) * float.Lerp(0.35f, 1, Curves.Ease(low, low + 5, up));
            var shape = Polygon(outline).Move(line.Between(-180, 180), up, 0).Opacity(_ => strength);
            lights.Add(Hang(shape, StarDistance));
        }
    }

    void Planet(StageLine line)
    {
        const int Sides = 40;
        const int Rows = 24;
        line.Line.AllowOnly("round", "up", "size", "tilt");
        var (colour, band) = (line.Colour(0), line.Colour(1));
        // One value for each pair of rows, so rows 0 and 1 share the first stripe and rows 22 and
        // 23 the twelfth. Squaring pulls the values down, 0.5 to 0.25, so strong stripes are
        // rarer.
        var stripes = Enumerable.Range(0, Rows / 2).Select(_ => MathF.Pow(line.Between(0, 1), 2)).ToArray();
        // The sides span only 180 degrees, the half that faces the eye. The first 13 of the 40 are
        // mixed further towards the band colour, as a shaded edge.
        var globe = Loft(
            Sides,
            Rows,
            (side, row) => Direction(90 + 180f * side / Sides, 180f * row / Rows - 90),
            (side, row) => colour.Mix(band, stripes[row / 2] * 0.7f + (side < Sides / 3 ? 0.45f : 0))
        );
        // A third colour is what gives the planet its rings.
        if (line.Line.Words.Count > 2)
            globe +=
                Band(1.35f, 1.62f).Paint(line.Colour(2)) + Band(1.68f, 1.78f).Paint(line.Colour(2).Mix(band, 0.4f));

        // The size is the planet's angular radius as seen from the eye: 5 degrees at a distance of
        // 170 give a radius of about 14.8.
        var radius = PlanetDistance * Sin(line.Number("size", 5));
        var centre = Place(line.Number("round", 0), line.Number("up", 10), PlanetDistance);
        solids.Add(FaceCamera(globe.Turn(0, 0, line.Number("tilt", 16))));
        lights.Add(FaceCamera(Flats.Pool(2.1f, colour, 0.5f).Turn(90, 0, 0).Move(0, 0, 2)));

        static Mesh Band(float inner, float outer) => Flats.Band(inner, outer).Turn(-13, 0, 0);

        // Pressed flat against the picture, or a wide lens would draw it out into an egg.
        Mesh FaceCamera(Mesh mesh) => mesh.Scale(radius, radius, radius / 20).Turn(pitch, 0, 0).Move(centre);
    }

    void Aurora(StageLine line)
    {
        line.Line.AllowOnly("up", "height");
        var (up, height, phase) = (line.Number("up", 8), line.Number("height", 7), line.Between(0, 360));
        // Only the middle row is visible, so the curtain fades out both towards its foot and
        // towards its top.
        float[] rises = [0, 0.12f, 1];
        // Opacity and colour read Y as a share from 0 to 1, so they must come before Warp turns it
        // into degrees. The factors on X are whole numbers, so the waves meet where 360 degrees
        // joins 0.
        var curtain = Loft(180, 2, (column, row) => new(column * 2, rises[row], 0))
            .Opacity(point =>
                point.Y == rises[1] ? 0.38f + 0.2f * Sin(point.X * 7 + phase) + 0.08f * Sin(point.X * 47) : 0
            )
            .Paint(point => line.Colour(0).Mix(line.Colour(1), point.Y))
            .Warp(point => point with { Y = up + point.Y * height + 2 * Sin(point.X * 6 + phase) + Sin(point.X * 17) });
        lights.Add(Hang(curtain, StarDistance - 5));
    }

    void Wisps(StageLine line)
    {
        line.Line.AllowOnly("count", "up");
        var count = line.Count(22);
        for (var wisp = 0; wisp < count; wisp++)
        {
            var length = line.Between(4, 9);
            var streak = Polygon(Curves.Oval(length, length / 22, 20));
            var shape = streak + streak.Scale(0.6f).Move(length * line.Between(-0.7f, 0.7f), length / 11, 0);
            // Each wisp has its own slot of 360 / count degrees, 16.4 for 22 wisps, and strays by
            // up to 0.8 of it, so they spread all the way round without lining up.
            shape = shape.Move((wisp + line.Between(0, 0.8f)) * 360 / count, line.Pick("up", 5, 12), 0);
            lights.Add(Hang(shape.Paint(line.Colour(0)).Opacity(_ => 0.32f), PlanetDistance - 20));
        }
    }

    /// <summary>Each ridge stands in front of those before it, and melts into its second colour at the foot.</summary>
    void Ridge(StageLine line)
    {
        line.Line.AllowOnly("up", "height", "width");
        var outlineOf = line.Line.Choose(line.Line.Word(0), Skylines.All);
        var (colour, haze) = (line.Colour(1), line.Colour(2));
        var (up, height) = (line.Number("up", 0), line.Number("height", 5));
        // The clamp keeps the count between 4 and 180; a width of 10 gives 36 shapes.
        var count = (int)(360 / Math.Clamp(line.Number("width", 10), 2, 90));
        ridgeDistance -= RidgeGap;

        // A closed ring, 72 columns of 5 degrees, that fills the view below the shapes from 0 down
        // to -60, with rows at -28 and -7 between.
        var skirt = Loft(
            72,
            3,
            (column, row) =>
                new(
                    column * 5,
                    row switch
                    {
                        0 => -60,
                        1 => RidgeFoot * 2,
                        2 => RidgeFoot / 2,
                        _ => 0,
                    },
                    0
                )
        );
        solids.Add(Settle(skirt.Paint(colour), 0));
        for (var i = 0; i < count; i++)
        {
            var shape = outlineOf(line, colour, line.Colour(3, colour.Lighter(0.14f)))
                .Scale(360f / count * line.Between(0.8f, 1.25f), height * line.Between(0.5f, 1), 1);
            // Shapes next to each other in the row stand 1, 3 or 5 nearer than the skirt, so
            // overlapping neighbours do not share a depth. The most, 5, is less than RidgeGap, so
            // a ridge stays behind the next one.
            solids.Add(Settle(shape.Move((i + line.Between(-0.3f, 0.3f)) * 360 / count, 0, 0), 1 + i % 3 * 2));
        }

        Mesh Settle(Mesh mesh, float nearer)
        {
            // With a height of 5 the haze is 0 at the top, 5 / 12 = 0.42 at Y 0 and complete at
            // -7. Vertices at or below 0 start from the ridge's own colour, so that the shapes
            // match the skirt where they meet.
            var hazed = mesh.Map(vertex =>
                vertex with
                {
                    Colour = (vertex.Position.Y <= 0 ? colour : vertex.Colour).Mix(
                        haze,
                        (height - vertex.Position.Y) / (height - RidgeFoot / 2)
                    ),
                }
            );
            return Hang(hazed.Move(0, up, 0), ridgeDistance - nearer);
        }
    }

    /// <summary>
    /// The horizon is added here, so callers give heights above it: with a horizon of -10, an up of
    /// 8 looks 2 degrees below level.
    /// </summary>
    Vector3 Place(float round, float up, float distance) => eye + Direction(round, horizon + up) * distance;

    /// <summary>Wraps a drawing in degrees round the eye. What has a greater z in it comes that much nearer.</summary>
    Mesh Hang(Mesh drawing, float distance) =>
        drawing.Map(vertex =>
            vertex with
            {
                Position = Place(vertex.Position.X, vertex.Position.Y, distance - vertex.Position.Z),
                Normal = Vector3.UnitY,
            }
        );
}
