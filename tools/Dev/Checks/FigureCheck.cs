/*
 * Goes through the action scripts under unit_config and holds each against the model and template
 * of the same name under unit. The model is checked for bones and size, the script for names that
 * lead nowhere, and its sets for the steps a fight waits on. The small helpers at the end read
 * steps and attributes out of the XML for all of these.
 */
using System.Xml.Linq;

namespace Sixfold.Dev;

/// <summary>
/// Every action script has a model with the bones and clips that it uses, within the triangle budget; and a fighter's
/// combat sets all hit, end and return to ready, since a battle would wait for ever on one that did not.
/// </summary>
public sealed class FigureCheck : ContentCheck
{
    const int TriangleBudget = 4200;
    /// <summary>
    /// The script of this name needs only the plain sets, but a combat set that it does have is
    /// still checked.
    /// </summary>
    const string Heroine = "mm";

    static readonly string[] Bones = ["Bip01 Head", "Bip01 Spine1", "xuankuang"];
    static readonly string[] PlainSets = ["ready", "run", "win"];
    static readonly string[] CombatSets = ["attack", "skill", "skill_all", "skill_heal", "skill_buff", "skill_hex"];

    readonly ContentPack pack = new(Repository.Pack);

    /// <summary>
    /// Several steps can name the same missing template or sound, so repeats are dropped within a
    /// script.
    /// </summary>
    public override IEnumerable<string> Problems() =>
        pack.Below("unit_config", ".xml")
            .SelectMany(script => ProblemsOf(script).Distinct().Select(problem => $"{script.Path}: {problem}"));

    IEnumerable<string> ProblemsOf(ContentFile script)
    {
        // Stops here when either is missing, since the other checks need the model to compare
        // with.
        if (
            pack.Find($"unit/{script.Name}", ".glb") is not { } file
            || pack.Find($"unit/{script.Name}", ".xml") is null
        )
            return ["its model or template is not under unit/"];

        var model = GltfReader.Read(file);
        var unit = XElement.Parse(script.ReadText());
        return
        [
            .. ModelProblems(model),
            .. ReferenceProblems(unit, model),
            .. SetProblems(unit, fights: script.Name != Heroine),
        ];
    }

    static IEnumerable<string> ModelProblems(ModelFile model)
    {
        foreach (var bone in Bones.Except(model.Nodes.Select(node => node.Name)))
            yield return $"the model has no '{bone}'";
        // Counted for each node, so a mesh used by two nodes counts twice. A model of 12,600
        // indices has 4,200 triangles and still passes.
        var triangles = model
            .Nodes.SelectMany(node => node.Geometry?.Pieces ?? [])
            .Sum(piece => piece.Mesh.Indices.Length / 3);
        if (triangles > TriangleBudget)
            yield return $"the model has {triangles} triangles; the budget is {TriangleBudget}";
    }

    IEnumerable<string> ReferenceProblems(XElement unit, ModelFile model)
    {
        foreach (var clip in NamesIn(unit, "anim").Except(model.Clips.Select(clip => clip.Name)))
            yield return $"the model has no clip '{clip}'";
        foreach (var set in NamesIn(unit, "action").Except(Values(unit.Elements("actions"), "name")))
            yield return $"there is no set '{set}' to go on to";
        // An empty bone name and "accept" pass without a bone in the model.
        foreach (
            var bone in Values(unit.Descendants(), "bone")
                .Except(["", "accept", .. model.Nodes.Select(node => node.Name)])
        )
            yield return $"the model has no bone '{bone}'";

        // Only steps with "entity" in their type name templates this way; in other steps "name"
        // can be a clip or a set.
        var effects = Values(Steps(unit).Where(step => TypeOf(step).Contains("entity")), "name", "effect");
        foreach (var template in effects.Concat(Values(unit.Descendants("mesh"), "pack")))
            if (template != "" && pack.Find(template, ".xml") is null)
                yield return $"there is no template {template}";
        foreach (var sound in Values(Steps(unit), "sound"))
            if (pack.Find(sound, ".wav", ".ogg") is null)
                yield return $"there is no {sound}";
    }

    static IEnumerable<string> SetProblems(XElement unit, bool fights)
    {
        // A lookup keeps all sets that share a name and gives none for a missing name, so the
        // loops below need no test for either.
        var sets = unit.Elements("actions").ToLookup(set => (string?)set.Attribute("name"));
        foreach (var name in fights ? [.. PlainSets, "hit", .. CombatSets] : PlainSets)
            if (!sets.Contains(name))
                yield return $"there is no set '{name}'";

        foreach (var name in CombatSets)
        foreach (var set in sets[name])
        {
            var types = Steps(set).Select(TypeOf).ToList();
            // Compares the last of each: export, end, export fails, because the end at 1 comes
            // before the export at 2.
            if (!types.Contains("skill_export") || types.LastIndexOf("skill_end") < types.LastIndexOf("skill_export"))
                yield return $"'{name}' needs a skill_export and then a skill_end";
            if (types.LastOrDefault() != "action" || NamesIn(set, "action").Last() != "ready")
                yield return $"'{name}' must end by returning to ready";
            // A step that is absent has index -1. A set that never leaves home passes, as -1 is
            // not below -1, while a goto_target at 2 with no way back fails.
            if (types.LastIndexOf("goto_home") < types.LastIndexOf("goto_target"))
                yield return $"'{name}' never goes home";
        }
    }

    /// <summary>
    /// Steps are found at any depth, by this exact spelling; under another name none would be
    /// found.
    /// </summary>
    static IEnumerable<XElement> Steps(XElement parent) => parent.Descendants("atcion");

    static string TypeOf(XElement step) => (string?)step.Attribute("type") ?? "";

    static IEnumerable<string> NamesIn(XElement parent, string type) =>
        Values(Steps(parent).Where(step => TypeOf(step) == type), "name");

    /// <summary>
    /// Elements without the attribute are left out. Values come in document order for one
    /// attribute, which the check of a set's last action relies on; with several, all values of the
    /// first come before those of the next.
    /// </summary>
    static IEnumerable<string> Values(IEnumerable<XElement> elements, params string[] attributes) =>
        attributes.SelectMany(name => elements.Attributes(name)).Select(attribute => attribute.Value);
}
