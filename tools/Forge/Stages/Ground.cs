/*
 * Collects the meshes of a floating island as stage lines are run, and hands them over as models.
 * Steps maps a line's first word to its handler; Ring, Scatter and plain Prop lines all pass
 * through Put, which sorts a thing into props, floor or floaters and may add a pool beneath it.
 * Land sets the radius and edge colour that later lines use for defaults and shading, so it has to
 * run before them. ToModel and ApartModels read the finished lists and belong at the end.
 */
using static Sixfold.Forge.Angles;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>The floating island that a stage is: its floor, the patterns on it, and its props.</summary>
sealed class Ground
{
    const int Sides = 60;
    /// <summary>
    /// Lifts each pattern above the one before, as surfaces at equal height would flicker. Pools
    /// lie at 0.04, so with "at" on the ground the first 13 patterns stay beneath them.
    /// </summary>
    const float LayerGap = 0.003f;
    const float BobSeconds = 7;
    static readonly Vector3 ShadowColour = Colours.Rgb(0x0c0a2a);

    readonly List<Mesh> floor = [];
    readonly List<Mesh> props = [];
    readonly List<Mesh> pools = [];
    /// <summary>
    /// Named layers for patterns and, below, for props. Layer keeps a name out of one if the other
    /// has it, as both become model names.
    /// </summary>
    readonly Dictionary<string, List<Mesh>> apart = [];
    readonly Dictionary<string, List<Mesh>> apartProps = [];
    readonly List<PlacedProp> placed = [];
    /// <summary>
    /// Two groups, so that things can bob out of step with each other.
    /// </summary>
    readonly List<Mesh>[] floaters =
    [
        [],
        [],
    ];
    /// <summary>
    /// Counts patterns kept apart as well, so they too take a height of their own.
    /// </summary>
    int patterns;
    /// <summary>
    /// Holds until a land line sets it.
    /// </summary>
    float radius = 10;
    Vector3 edgeColour;

    public Dictionary<string, Action<StageLine>> Steps =>
        new()
        {
            ["land"] = Land,
            ["floor"] = Floor,
            ["prop"] = Prop,
            ["ring"] = Ring,
            ["scatter"] = Scatter,
        };

    static Finish Flat => new(Outline: 0, Unlit: true);

    /// <summary>Each thing that stands or floats where the stage's own model has it, and its line.</summary>
    public IReadOnlyList<PlacedProp> Placed => placed;

    /// <summary>The floor patterns that a scene lights or moves on their own, each as a model of its own name.</summary>
    public IEnumerable<(string Name, Model Model)> ApartModels() =>
        apart
            .Select(layer => (layer, finish: Flat))
            .Concat(apartProps.Select(layer => (layer, finish: new Finish(Outline: 1.15f))))
            .Select(each =>
            {
                // Runs when the result is enumerated, and again each time it is, so enumerate it
                // once the stage's lines have all been run.
                var model = new Model();
                StageMaker.AddLayer(model, each.layer.Key, each.layer.Value, each.finish);
                return (each.layer.Key, model);
            });

    public Model ToModel()
    {
        var model = new Model();
        var flat = Flat;
        StageMaker.AddLayer(model, "props", props, new Finish(Outline: 1.15f));
        foreach (var (index, group) in floaters.Index())
            StageMaker.AddLayer(model, $"floaters_{index}", group, new Finish());
        // Called through Enumerable because the list's own Reverse would reorder the field in
        // place and return nothing.
        StageMaker.AddLayer(model, "floor", Enumerable.Reverse(floor), flat);
        // Blended because a pool carries its strength in Lit and has to fade into the floor.
        StageMaker.AddLayer(model, "pools", pools, flat with { Blend = true });

        // 25 keys from 0 to 7 seconds. The last falls one full turn after the first, so the loop
        // closes without a jump.
        float[] times = [.. Enumerable.Range(0, 25).Select(step => BobSeconds * step / 24)];
        var bobs = model
            .Nodes.Where(node => node.Name.StartsWith("floaters"))
            .Select((node, index) => Track.Moves(node.Name, times, times.Select(time => Bob(time, index))));
        // With no floaters there is nothing to move, so a single still key on the floor keeps the
        // clip from being empty.
        model.Clips.Add(
            new ModelClip("idle", Loop: true, [.. bobs.DefaultIfEmpty(Track.Moves("floor", [0], [default]))])
        );
        return model;

        // Swings 0.16 up and down; the second group runs 130 degrees ahead of the first.
        static Vector3 Bob(float time, int group) => Vector3.UnitY * 0.16f * Sin(360 * time / BobSeconds + group * 130);
    }

    void Land(StageLine line)
    {
        line.Line.AllowOnly("radius");
        (radius, edgeColour) = (line.Number("radius", radius), line.Colour(1));
        // Seven radii from the rim to 0, so that Vignette has vertices to shade in between: radius
        // 10 gives 10, 8.33, 6.67 and so on.
        var top = Lathe(Sides, [.. Enumerable.Range(0, 7).Select(step => new Ring(radius * (1 - step / 6f), 0))]);
        floor.Add(Vignette(top.Paint(line.Colour(0))));

        // Ends at the disc's own radius and height, which closes the seam between floor and lip.
        var lip = Lathe(Sides, (radius - 0.1f, -0.5f), (radius + 0.25f, -0.3f), (radius + 0.2f, -0.05f), (radius, 0));
        // Crag has radius 1, so scaling by the radius also deepens it: an island of 10 hangs about
        // 8.8 down.
        props.Add(
            lip.Glow(edgeColour.Darker(0.2f))
                + Props.Crag(line, line.Colour(2).Lighter(0.15f)).Scale(radius).Move(0, -0.3f, 0)
        );
    }

    void Floor(StageLine line)
    {
        line.Line.AllowOnly("radius", "size", "count", "at", "apart");
        var pattern = line.Line.Choose(line.Line.Word(0), FloorPatterns.All);
        var (inner, outer) = line.Range("radius", 0, radius);
        // A range whose ends are equal counts as the outer radius alone, so the pattern fills
        // inwards to 0.
        var mesh = pattern(line, line.Colour(1), inner == outer ? 0 : inner, outer);
        var layer = line.Line.Option("apart") is { } name ? Layer(apart, name, line) : floor;
        // Moved before it is shaded, because Vignette measures from the island's middle and not
        // from the pattern's.
        layer.Add(Vignette(mesh.Move(line.Point("at") + Vector3.UnitY * LayerGap * ++patterns)));
    }

    List<Mesh> Layer(Dictionary<string, List<Mesh>> layers, string name, StageLine line)
    {
        if (!name.All(char.IsAsciiLetterLower))
            throw line.Line.Error("'apart' names a layer in small letters, like apart=star");
        if ((layers == apart ? apartProps : apart).ContainsKey(name))
            throw line.Line.Error($"'{name}' is kept apart for a floor and for a prop; give each its own name");
        // Lines that give the same name share one layer.
        return layers.TryGetValue(name, out var known) ? known : layers[name] = [];
    }

    /// <summary>One thing where it says; kept apart, it stands at the origin of a model of its own, for a scene to move.</summary>
    void Prop(StageLine line)
    {
        line.Line.AllowOnly("at", "size", "turn", "apart");
        if (line.Line.Option("apart") is { } name)
        {
            // Goes round Put, so it casts no pool and is not listed in Placed.
            var kind = line.Line.Choose(line.Line.Word(0), Props.All);
            var (colour, size) = (line.Colour(1), line.Pick("size", 1, 1));
            var mesh = kind.Make(line, colour, line.Colour(2, colour.Lighter(0.4f))).Scale(size);
            Layer(apartProps, name, line).Add(mesh.Turn(0, line.Number("turn", 0), 0));
            return;
        }
        Put(line, line.Point("at"), line.Number("turn", 0));
    }

    /// <summary>Evenly along an arc, facing the middle.</summary>
    void Ring(StageLine line)
    {
        line.Line.AllowOnly("count", "radius", "arc", "size", "at");
        var (count, (from, to)) = (line.Count(8), line.Range("arc", -180, 180));
        for (var i = 0; i < count; i++)
        {
            // The half puts each thing in the middle of its slot. Over a full circle this keeps
            // the first and last from landing on one spot: 8 things stand at -157.5, -112.5 and on
            // to 157.5.
            var round = float.Lerp(from, to, (i + 0.5f) / count);
            Put(line, line.Point("at") + Direction(round, 0) * line.Number("radius", radius - 0.6f), round);
        }
    }

    void Scatter(StageLine line)
    {
        line.Line.AllowOnly("count", "radius", "arc", "size", "up");
        var (count, (from, to)) = (line.Count(8), line.Range("arc", -180, 180));
        for (var i = 0; i < count; i++)
        {
            // Chance moves a thing within 0.1 to 0.9 of its slot, so neighbours stay at least a
            // fifth of a slot apart: 9 degrees for 8 on a full circle.
            var round = float.Lerp(from, to, (i + line.Between(0.1f, 0.9f)) / count);
            var place = Direction(round, 0) * line.Pick("radius", radius - 1.6f, radius - 0.5f);
            Put(line, place with { Y = line.Pick("up", 0, 0) }, line.Between(-50, 50));
        }
    }

    /// <summary>What is off the ground floats; what is on it casts a shadow or a light.</summary>
    void Put(StageLine line, Vector3 place, float turn)
    {
        var kind = line.Line.Choose(line.Line.Word(0), Props.All);
        var (size, colour) = (line.Pick("size", 1, 1), line.Colour(1));
        var accent = line.Colour(2, colour.Lighter(0.4f));
        // Scaled and turned while still at the origin, so that it turns about its own foot.
        var mesh = kind.Make(line, colour, accent).Scale(size).Turn(0, turn, 0).Move(place);
        if (kind.Inked)
            placed.Add(new PlacedProp(line.Line, mesh));
        // Tested for exactly 0, so even a slight lift makes a thing float and lose its pool.
        if (place.Y != 0)
        {
            // The smaller group gets it and a tie goes to the first, so floaters take turns
            // between the two.
            floaters.MinBy(group => group.Count)!.Add(mesh);
            return;
        }
        (kind.Inked ? props : floor).Add(mesh);
        if (kind.Footprint == 0)
            return;
        var pool = Flats
            .Pool(kind.Footprint * size, kind.Shines ? accent : ShadowColour, 0.5f)
            .Move(place + Vector3.UnitY * 0.04f);
        // Lit 0 hides the pool beyond the rim, where there is no floor to receive it.
        pools.Add(pool.Map(vertex => vertex.Position.Length() > radius ? vertex with { Lit = 0 } : vertex));
    }

    /// <summary>The floor darkens towards its edge, which draws the eye to the middle.</summary>
    Mesh Vignette(Mesh mesh) =>
        mesh.Map(vertex =>
            vertex with
            {
                Colour = vertex.Colour.Mix(
                    edgeColour,
                    vertex.Lit * 0.8f * Curves.Ease(radius * 0.2f, radius * 1.05f, vertex.Position.Length())
                ),
            }
        );
}

/// <summary>A prop as it stands on the stage, in the game's axes.</summary>
public sealed record PlacedProp(RecipeLine Line, Mesh Mesh);
