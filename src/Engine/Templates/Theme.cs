namespace Sixfold.Engine;

/// <summary>
/// The names that templates use in place of looks: <c>&lt;Value name="gold" is="ffcc80"/&gt;</c> stands for a word in
/// any attribute that is not a text, and <c>&lt;Style name="primary" .../&gt;</c> for a set of attributes. A style
/// with <c>for="Button"</c> serves that element only, and every such element if it has no name.
/// </summary>
public sealed class Theme
{
    readonly Dictionary<string, string> values = [];
    readonly Dictionary<(string Kind, string Name), Blueprint> styles = [];

    internal Theme(Blueprint? source)
    {
        foreach (var entry in source?.Children ?? [])
        {
            var isNew = entry.Kind switch
            {
                "Value" => values.TryAdd(entry.Value<string>("name"), Resolve(entry.Value<string>("is"))),
                "Style" => styles.TryAdd((entry["for"] ?? "", entry["name"] ?? ""), entry),
                _ => throw entry.Error("a theme holds only <Value> and <Style>"),
            };
            if (!isNew)
                throw entry.Error($"'{entry["name"]}' is defined twice");
        }
    }

    /// <summary>The text with each named value in it replaced.</summary>
    public string Resolve(string text) =>
        string.Join(' ', text.Split(' ').Select(word => values.GetValueOrDefault(word, word)));

    public T Value<T>(string name) => (T)MarkupValue.Parse(Resolve(name), typeof(T));

    /// <summary>Sets on a living component what a style names.</summary>
    internal void Apply(string style, Component component)
    {
        var type = component.GetType();
        var element = new Blueprint(
            type.Name,
            new Dictionary<string, string> { ["style"] = style },
            [],
            component.Node.Path,
            0
        );
        var attributes = new OrderedDictionary<string, string>();
        Merge(attributes, element, element, depth: 0);
        foreach (var (name, text) in attributes)
        {
            var member = ComponentShape.Of(type).Member(name) ?? throw element.Error($"{type.Name} has no '{name}'");
            var isText = member.Type == typeof(string) || member.Type.IsEnum;
            member.Set(component, element.Convert(name, isText ? text : Resolve(text), member.Type));
        }
    }

    /// <summary>The element's attributes laid over those of its styles.</summary>
    internal OrderedDictionary<string, string> AttributesOf(Blueprint element)
    {
        var merged = new OrderedDictionary<string, string>();
        if (styles.TryGetValue((element.Kind, ""), out var standard))
            Merge(merged, standard, element, depth: 1);
        Merge(merged, element, element, depth: 0);
        return merged;
    }

    void Merge(OrderedDictionary<string, string> merged, Blueprint layer, Blueprint element, int depth)
    {
        foreach (var name in MarkupValue.Words(layer["style"] ?? ""))
        {
            var style = styles.GetValueOrDefault((element.Kind, name)) ?? styles.GetValueOrDefault(("", name));
            if (style is null || depth > styles.Count)
                throw layer.Error($"there is no style '{name}' for <{element.Kind}>, or it builds on itself");
            Merge(merged, style, element, depth + 1);
        }
        foreach (var (name, value) in layer.Attributes)
            if (name != "style" && (layer == element || name is not ("name" or "for")))
                merged[name] = value;
    }
}
