using System.Text.RegularExpressions;

namespace Sixfold.Engine;

/// <summary>
/// Replaces <c>&lt;Include src="ui/x"/&gt;</c>, and <c>&lt;Window&gt;</c> where there is a ui/Window, by that file.
/// A file whose root is <c>&lt;Part&gt;</c> declares parameters there with their defaults, uses them as <c>{name}</c>,
/// may drop elements with <c>if</c> and <c>unless</c>, and takes the includer's children at its <c>&lt;Slot/&gt;</c>s.
/// The includer's other attributes go to the part's outermost element.
/// </summary>
sealed partial class Includes(ContentPack content, Func<string, bool> isComponent)
{
    const int DeepestInclusion = 16;

    // The largest window of the game expands to about 1,200 elements; a file that asks for many times that is
    // spoiled, and building it would take seconds and gigabytes before anything told why.
    const int MostElements = 20_000;

    int expanded;

    readonly Dictionary<ContentFile, Blueprint> parsed = [];

    public Blueprint Expand(ContentFile file)
    {
        var root = Read(file);
        return Expand(root.Kind == "Part" ? Fill(root, root.With(new Dictionary<string, string>(), [])) : root);
    }

    public Blueprint Expand(Blueprint root)
    {
        expanded = 0;
        return Expand(root, 0);
    }

    Blueprint Expand(Blueprint element, int depth)
    {
        if (depth > DeepestInclusion)
            throw element.Error($"<{element.Kind}> includes itself");
        if (++expanded > MostElements)
            throw element.Error($"the template expands to more than {MostElements:N0} elements");
        if (FileOf(element) is { } file)
            return Expand(Fill(Read(file), element), depth + 1);
        return element.With(element.Attributes, [.. element.Children.Select(child => Expand(child, depth))]);
    }

    ContentFile? FileOf(Blueprint element)
    {
        if (element.Kind != "Include")
            return char.IsUpper(element.Kind[0]) && !isComponent(element.Kind)
                ? content.Find($"ui/{element.Kind}", ".xml")
                : null;
        var path = element.Value<string>("src");
        return content.Find(path, ".xml") ?? throw element.Error($"there is no template {path}");
    }

    Blueprint Read(ContentFile file) =>
        parsed.TryGetValue(file, out var known) ? known : parsed[file] = Blueprint.Parse(file);

    static Blueprint Fill(Blueprint part, Blueprint use)
    {
        var isPart = part.Kind == "Part";
        if (isPart && part.Children.Count != 1)
            throw part.Error("a <Part> holds exactly one element");
        var arguments = isPart ? part.Attributes.ToDictionary(p => p.Key, p => use[p.Key] ?? p.Value) : [];
        var unplaced = use.Children.ToList();
        var body = isPart ? Substitute(part.Children[0], arguments, unplaced).Single() : part;

        var attributes = new OrderedDictionary<string, string>(body.Attributes);
        foreach (var (name, value) in use.Attributes)
            if (!arguments.ContainsKey(name) && !(name == "src" && use.Kind == "Include"))
                attributes[name] = name is "style" or "script" && body[name] is { } own ? $"{own} {value}" : value;
        return new Blueprint(body.Kind, attributes, [.. body.Children, .. unplaced], use.File, use.Line);
    }

    static List<Blueprint> Substitute(Blueprint element, Dictionary<string, string> arguments, List<Blueprint> unplaced)
    {
        if (element.Kind == "Slot")
            return TakeFor(element["name"], unplaced);

        var attributes = new OrderedDictionary<string, string>();
        foreach (var (name, text) in element.Attributes)
        {
            var value = Parameter().Replace(text, use => arguments.GetValueOrDefault(use.Groups[1].Value, use.Value));
            if (name is "if" or "unless")
            {
                if (value is "" or "false" == (name == "if"))
                    return [];
            }
            else if (value != "" || text == "")
                attributes[name] = value;
        }
        return
        [
            element.With(attributes, [.. element.Children.SelectMany(child => Substitute(child, arguments, unplaced))]),
        ];
    }

    // Extra components stay with the outermost element, whose node the includer thinks of as its own.
    static List<Blueprint> TakeFor(string? slot, List<Blueprint> unplaced)
    {
        var taken = unplaced.FindAll(child => child["slot"] == slot && !child.Kind.StartsWith(ElementPlan.ExtraPrefix));
        unplaced.RemoveAll(taken.Contains);
        return taken.ConvertAll(child =>
            child.With(
                new OrderedDictionary<string, string>(child.Attributes.Where(a => a.Key != "slot")),
                child.Children
            )
        );
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Parameter();
}
