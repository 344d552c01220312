using System.Xml.Linq;
using protocol.game;
using Sixfold.Client;
using Sixfold.Forge;

namespace Sixfold.Dev;

/// <summary>
/// No prop of a battle stage reaches into the fighters' area: the places that the lineups take, laid on the stage as
/// the battle lays its field, and half a fighter's width around them. A battle stage is a scene built on the
/// battlefield; what lies flat on the floor, under ankle height, may lie there. Nor is a prop that the screen shows
/// mostly hidden behind the fighters, seen from where the battle camera frames any of the lineups.
/// </summary>
public sealed class StagePropCheck(ContentPack source) : ContentCheck
{
    const string Battlefield = "scenes/battlefield";
    const float HalfAFighter = 0.5f;
    const float Ankle = 0.25f;

    /// <summary>A hero's height, hat and hair included.</summary>
    const float FighterHeight = 2.2f;

    /// <summary>The share of a prop's picture that may be behind fighters.</summary>
    const float MostHidden = 2f / 3;

    /// <summary>The screen's shape, in units, whose width the battle's lens spans at least.</summary>
    static readonly Vector2 Screen = new(1136, 640);

    public StagePropCheck()
        : this(new ContentPack(Path.Combine(Repository.Root, "content"))) { }

    public override IEnumerable<string> Problems()
    {
        var (least, most) = FightersArea();
        var framings = Framings().ToList();
        var scenesByStage = source
            .Below("scenes", ".xml")
            .Select(scene => (scene.Name, Stage: StageOf(XElement.Parse(scene.ReadText()), 0)))
            .Where(each => each.Stage is not null)
            .ToLookup(each => each.Stage!, each => each.Name);

        foreach (var scenes in scenesByStage.OrderBy(scenes => scenes.Key, StringComparer.Ordinal))
        {
            if (source.Find($"art/stages/{scenes.Key}", ".txt") is not { } file)
            {
                yield return $"scenes/{scenes.First()}.xml: there is no stage recipe art/stages/{scenes.Key}.txt";
                continue;
            }
            var recipe = Recipe.Parse(file.Path, file.ReadText());
            var stageNames = string.Join(", ", scenes.Order(StringComparer.Ordinal));
            // A ring puts many props on one line; each is looked at, and the line is told of once.
            foreach (var line in StageMaker.PropsOf(recipe).GroupBy(prop => prop.Line.LineNumber))
            {
                var (number, word) = (line.Key, line.First().Line.Word(0));
                var reaches = line.Any(prop =>
                    prop.Mesh.Vertices.Any(vertex =>
                        vertex.Position is { Y: > Ankle } point
                        && point.X > least.X
                        && point.X < most.X
                        && point.Z > least.Y
                        && point.Z < most.Y
                    )
                );
                if (reaches)
                {
                    yield return $"{file.Path}:{number}: a {word} stands among the fighters of {stageNames}; keep "
                        + $"props outside x {least.X:0.#} to {most.X:0.#}, z {least.Y:0.#} to {most.Y:0.#}";
                    continue;
                }
                // A ring or a scatter lines the edge with many of a kind, some of which may pass behind the fighters; a
                // prop of its own is there to be seen.
                if (line.First().Line.Keyword != "prop" || framings.Count == 0)
                    continue;
                var hidden = line.SelectMany(prop =>
                        framings.Select(framing => (framing, share: framing.Hidden(prop.Mesh)))
                    )
                    .MaxBy(each => each.share);
                if (hidden.share > MostHidden)
                    yield return $"{file.Path}:{number}: a {word} of {stageNames} is {hidden.share:0%} hidden behind the "
                        + $"fighters, seen from the battle camera {hidden.framing.Name}; move it where they leave it "
                        + "in sight";
            }
        }
    }

    /// <summary>The stage under the battlefield that a scene is built on, through the scenes that it includes.</summary>
    string? StageOf(XElement scene, int depth)
    {
        foreach (var include in scene.DescendantsAndSelf("Include"))
        {
            var src = (string?)include.Attribute("src") ?? "";
            if (src == Battlefield)
                return (string?)include.Attribute("stage") ?? (string?)Template(src)?.Attribute("stage");
            if (depth < 8 && src.StartsWith("scenes/qv_", StringComparison.Ordinal) && Template(src) is { } other)
                if (StageOf(other, depth + 1) is { } stage)
                    return stage;
        }
        return null;
    }

    XElement? Template(string path) => source.Find(path, ".xml") is { } file ? XElement.Parse(file.ReadText()) : null;

    /// <summary>The corners, in x and z, of where every lineup stands, as the battle turns and moves its field.</summary>
    (Vector2 Least, Vector2 Most) FightersArea()
    {
        var places = Lineups()
            .SelectMany(OnStage)
            .Select(placed => new Vector2(placed.Place.X, placed.Place.Z))
            .ToList();
        var (least, most) = (places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        return (least - new Vector2(HalfAFighter), most + new Vector2(HalfAFighter));
    }

    /// <summary>How far from the middle of the view the screen reaches, as the tangents of the angles.</summary>
    Vector2 ScreenEdge()
    {
        var lens = Template("scenes/game_main")
            ?.Descendants("Camera")
            .FirstOrDefault(node => (string?)node.Attribute("name") == "battle_camera");
        // The lens's angle is from top to bottom; without one of its own, it spans the camera's usual 45 degrees.
        var up = float.TanPi(((float?)lens?.Attribute("field_of_view") ?? 45) / 360);
        return new Vector2(up * Screen.X / Screen.Y, up);
    }

    /// <summary>
    /// Each side as a formation of the table stands it, with any number of heroes from the first, seen from either side
    /// of the orbit as the battle frames it once it stands: by its own depth, or by the deeper one of a side facing it.
    /// The other side stands on the other flank, so it is left out.
    /// </summary>
    IEnumerable<Framing> Framings()
    {
        var edge = ScreenEdge();
        foreach (
            var cells in Formations()
                .SelectMany(cells => cells.Select((_, count) => cells[..(count + 1)]))
                .Distinct(new CellsComparer())
        )
        foreach (var camp in new[] { 0, 1 })
        {
            var site = camp == 0 ? 0 : battle_site.first_other;
            List<msg_fight_role> roles = [.. cells.Select(cell => new msg_fight_role { site = site, duiwei = cell })];
            var places = OnStage(roles).Select(placed => placed.Place).ToList();
            for (var depth = Math.Min(2, cells.Max() / formation.columns); depth <= 2; depth++)
            {
                var (distance, aim, height) = cam.framing(depth, 1);
                foreach (var turn in new[] { 1, -1 })
                {
                    var (eye, target) = cam.on_orbit(distance, height, cam.framing_yaw * turn, aim);
                    var name =
                        $"{cam.framing_yaw * turn:+0;-0}° round its orbit, framing {depth + 1} rows, with the "
                        + $"{(camp == 0 ? "own" : "other")} side in cells {string.Join(' ', cells)}";
                    yield return new Framing(name, eye, target, places, edge);
                }
            }
        }
    }

    /// <summary>The cells of each formation of the table, in the order that heroes take them.</summary>
    IEnumerable<int[]> Formations()
    {
        if (source.Find("config_txt/t_duixing", ".txt") is not { } table)
            yield break;
        var rows = table.ReadText().Split('\n').Select(row => row.TrimEnd('\r').Split('\t')).ToList();
        var columns = rows[0]
            .Index()
            .Where(each => each.Item.StartsWith("zhenwei_", StringComparison.Ordinal))
            .Select(each => each.Index)
            .ToList();
        foreach (var row in rows.Skip(2).Where(row => row.Length > 1))
            yield return
            [
                .. columns
                    .Select(column => int.TryParse(row.ElementAtOrDefault(column), out var cell) ? cell : -1)
                    .Where(cell => cell >= 0),
            ];
    }

    sealed class CellsComparer : IEqualityComparer<int[]>
    {
        public bool Equals(int[]? x, int[]? y) => x is not null && y is not null && x.Order().SequenceEqual(y.Order());

        public int GetHashCode(int[] cells) => cells.Order().Aggregate(17, (hash, cell) => hash * 31 + cell);
    }

    /// <summary>Where the battle stands each role of a lineup on the stage, turning and moving its field.</summary>
    IEnumerable<(msg_fight_role Role, Vector3 Place)> OnStage(List<msg_fight_role> roles)
    {
        var battle = Template("scenes/game_main")
            ?.Descendants("Node")
            .FirstOrDefault(node => (string?)node.Attribute("name") == "battle");
        var turn = Rotations.FromAngles(new Vector3(0, (float?)battle?.Attribute("m_field_turn") ?? 0, 0));
        var centre = (string?)battle?.Attribute("m_field_centre") is { } text
            ? text.Split(' ').Select(float.Parse).ToArray() is [var x, var y, var z]
                ? new Vector3(x, y, z)
                : default
            : default;
        return formation
            .place(roles, 0)
            .Concat(formation.place(roles, 1))
            .Select(placed => (placed.Item1, Vector3.Transform(placed.Item2, turn) + centre));
    }

    /// <summary>The battle camera's view of a lineup, and the fighters that stand in it.</summary>
    sealed class Framing
    {
        const int Samples = 16;

        readonly Vector3 eye;
        readonly Vector3 forward;
        readonly Vector3 right;
        readonly Vector3 up;
        readonly List<(float Depth, Vector2 Least, Vector2 Most)> fighters;
        readonly Vector2 edge;

        public Framing(string name, Vector3 eye, Vector3 aim, IEnumerable<Vector3> places, Vector2 edge)
        {
            Name = name;
            this.edge = edge;
            this.eye = eye;
            forward = Vector3.Normalize(aim - eye);
            right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
            up = Vector3.Cross(right, forward);
            fighters = [.. places.Select(Outline)];
        }

        public string Name { get; }

        /// <summary>
        /// The share of the part of the mesh's picture on the screen that fighters in front of it cover, taking its
        /// picture as the box round its corners.
        /// </summary>
        public float Hidden(Forge.Mesh mesh)
        {
            var seen = mesh
                .Vertices.Select(vertex => Project(vertex.Position))
                .Where(point => point.Depth > 0.1f)
                .ToList();
            if (seen.Count == 0)
                return 0;
            var nearest = seen.Min(point => point.Depth);
            var least = Vector2.Max(seen.Select(point => point.Screen).Aggregate(Vector2.Min), -edge);
            var most = Vector2.Min(seen.Select(point => point.Screen).Aggregate(Vector2.Max), edge);
            if (least.X >= most.X || least.Y >= most.Y)
                return 0;
            var before = fighters.Where(fighter => fighter.Depth < nearest).ToList();
            var covered = 0;
            for (var i = 0; i < Samples; i++)
            for (var j = 0; j < Samples; j++)
            {
                var point = Vector2.Lerp(least, most, new Vector2((i + 0.5f) / Samples, (j + 0.5f) / Samples));
                if (before.Exists(fighter => Vector2.Clamp(point, fighter.Least, fighter.Most) == point))
                    covered++;
            }
            return covered / (float)(Samples * Samples);
        }

        (float Depth, Vector2 Screen) Project(Vector3 point)
        {
            var seen = point - eye;
            var depth = Vector3.Dot(seen, forward);
            return (depth, new Vector2(Vector3.Dot(seen, right), Vector3.Dot(seen, up)) / MathF.Max(depth, 0.01f));
        }

        /// <summary>How far a fighter stands, and the box round its picture.</summary>
        (float, Vector2, Vector2) Outline(Vector3 feet)
        {
            var corners = (
                from x in new[] { -HalfAFighter, HalfAFighter }
                from z in new[] { -HalfAFighter, HalfAFighter }
                from y in new[] { 0, FighterHeight }
                select Project(feet + new Vector3(x, y, z)).Screen
            ).ToList();
            return (Project(feet).Depth, corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }
    }

    /// <summary>Both sides and their pets, filling every block of columns and rows that a lineup can take.</summary>
    static IEnumerable<List<msg_fight_role>> Lineups()
    {
        const int rows = 3;
        for (var first = 0; first < formation.columns; first++)
        for (var last = first; last < formation.columns; last++)
        for (var deep = 1; deep <= rows; deep++)
        {
            var slots = Enumerable
                .Range(0, deep)
                .SelectMany(row =>
                    Enumerable.Range(first, last - first + 1).Select(column => row * formation.columns + column)
                )
                .ToList();
            yield return
            [
                .. slots.Select(slot => new msg_fight_role { site = 0, duiwei = slot }),
                .. slots.Select(slot => new msg_fight_role { site = battle_site.first_other, duiwei = slot }),
                new msg_fight_role { site = battle_site.own_pet },
                new msg_fight_role { site = battle_site.other_pet },
            ];
        }
    }
}
