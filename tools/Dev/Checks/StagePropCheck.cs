using System.Xml.Linq;
using protocol.game;
using Sixfold.Client;
using Sixfold.Forge;

namespace Sixfold.Dev;

/// <summary>
/// No prop of a battle stage reaches into the fighters' area: the places that the lineups take, laid on the stage as
/// the battle lays its field, and half a fighter's width around them. A battle stage is a scene built on the
/// battlefield; what lies flat on the floor, under ankle height, may lie there.
/// </summary>
public sealed class StagePropCheck(ContentPack source) : ContentCheck
{
    const string Battlefield = "scenes/battlefield";
    const float HalfAFighter = 0.5f;
    const float Ankle = 0.25f;

    public StagePropCheck()
        : this(new ContentPack(Path.Combine(Repository.Root, "content"))) { }

    public override IEnumerable<string> Problems()
    {
        var (least, most) = FightersArea();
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
            foreach (var prop in StageMaker.PropsOf(recipe).DistinctBy(prop => prop.Line.LineNumber))
            {
                var reaches = prop.Mesh.Vertices.Any(vertex =>
                    vertex.Position is { Y: > Ankle } point
                    && point.X > least.X
                    && point.X < most.X
                    && point.Z > least.Y
                    && point.Z < most.Y
                );
                if (reaches)
                    yield return $"{file.Path}:{prop.Line.LineNumber}: a {prop.Line.Word(0)} stands among the fighters of "
                        + $"{string.Join(", ", scenes.Order(StringComparer.Ordinal))}; keep props outside "
                        + $"x {least.X:0.#} to {most.X:0.#}, z {least.Y:0.#} to {most.Y:0.#}";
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
        var battle = Template("scenes/game_main")
            ?.Descendants("Node")
            .FirstOrDefault(node => (string?)node.Attribute("name") == "battle");
        var turn = Rotations.FromAngles(new Vector3(0, (float?)battle?.Attribute("m_field_turn") ?? 0, 0));
        var centre = (string?)battle?.Attribute("m_field_centre") is { } text
            ? text.Split(' ').Select(float.Parse).ToArray() is [var x, var y, var z]
                ? new Vector3(x, y, z)
                : default
            : default;
        var places = Lineups()
            .SelectMany(roles => formation.place(roles, 0).Concat(formation.place(roles, 1)))
            .Select(placed => Vector3.Transform(placed.Item2, turn) + centre)
            .Select(place => new Vector2(place.X, place.Z))
            .ToList();
        var (least, most) = (places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        return (least - new Vector2(HalfAFighter), most + new Vector2(HalfAFighter));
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
