/*
 * Works out once what an element asks for, so that building a copy only has to apply ready values.
 * The constructor makes a part for the element's own component and one per script, then offers
 * each attribute to those parts and, failing that, to the node. Extra children become further
 * parts with attributes of their own. Names of nodes and components cannot be resolved yet and are
 * stored as Reference or References. Unknown attributes and malformed values throw while the plan
 * is made, not when a copy is.
 */
namespace Sixfold.Engine;

/// <summary>An element with its styles merged, its types found and its values parsed, so that copies are quick.</summary>
sealed class ElementPlan
{
    /// <summary><c>&lt;With.Collider/&gt;</c> adds a component to the enclosing element's node.</summary>
    public const string ExtraPrefix = "With.";

    /// <summary>Stands for a node or component of the same copy, which is looked up by name once all is built.</summary>
    public sealed record Reference(string Name, Type Type);

    /// <summary>Stands for an array or list of nodes or components of the same copy, named by their nodes.</summary>
    public sealed record References(string[] Names, Type Type, Type ElementType);

    /// <summary>
    /// Pairs a component type with the element that describes it; Settings holds each setter with
    /// its parsed value, in attribute order.
    /// </summary>
    public sealed record Part(ComponentShape Shape, Blueprint Element)
    {
        public List<(Action<object, object?> Set, object Value)> Settings { get; } = [];
    }

    readonly TemplateLibrary library;

    public ElementPlan(Blueprint element, TemplateLibrary library)
    {
        this.library = library;
        var attributes = library.Theme.AttributesOf(element);
        if (element.Kind is not ("Node" or "Scene"))
            Parts.Add(new Part(library.ShapeOf(element.Kind, element), element));
        // Scripts get the element without its children, and they come after the element's own
        // component, which therefore has first claim on an attribute.
        foreach (var script in MarkupValue.Words(attributes.GetValueOrDefault("script", "")))
            Parts.Add(new Part(library.ShapeOf(script, element), element.With(element.Attributes, [])));

        Binds = MarkupValue.Words(attributes.GetValueOrDefault("bind", ""));
        // An explicit name wins, then the first bound field, then the kind. With bind="m_title
        // heading" and no name, the node is called "title".
        Name = attributes.GetValueOrDefault("name") ?? NameFromBinding() ?? element.Kind;
        foreach (var (name, text) in attributes.Where(a => a.Key is not ("name" or "bind" or "script")))
            if (!Parts.Exists(part => TrySet(part, name, text)))
                NodeSettings.Add(NodeSetting(element, name, library.Theme.Resolve(text)));

        // Extras are added after the attributes are dealt out, so the enclosing element's
        // attributes never reach them.
        foreach (var extra in element.Children.Where(IsExtra))
            Parts.Add(ExtraPart(extra));
    }

    public string Name { get; }
    public string[] Binds { get; }
    public List<Part> Parts { get; } = [];
    public List<Action<Node>> NodeSettings { get; } = [];

    public static bool IsExtra(Blueprint child) => child.Kind.StartsWith(ExtraPrefix, StringComparison.Ordinal);

    string? NameFromBinding() => Binds is [var field, ..] ? (field.StartsWith("m_") ? field[2..] : field) : null;

    Part ExtraPart(Blueprint extra)
    {
        var part = new Part(library.ShapeOf(extra.Kind[ExtraPrefix.Length..], extra), extra);
        // There is no falling back to the node here: an attribute that the component lacks is an
        // error.
        foreach (var (name, text) in library.Theme.AttributesOf(extra))
            if (!TrySet(part, name, text))
                throw extra.Error($"{part.Shape.Type.Name} has no '{name}'");
        return part;
    }

    bool TrySet(Part part, string name, string text)
    {
        if (part.Shape.Member(name) is not var (type, set))
            return false;
        // A value that cannot be parsed throws here; false means only that the part has no such
        // member.
        part.Settings.Add((set, ValueOf(part.Element, name, text, type)));
        return true;
    }

    object ValueOf(Blueprint element, string name, string text, Type type)
    {
        // The order of these tests matters: references must be set aside before Convert, which
        // would try to parse the node's name as a value.
        if (IsReferable(type))
            return new Reference(text, type);
        if (ElementOf(type) is { } item && IsReferable(item))
            return new References(MarkupValue.Words(text), type, item);
        if (type == typeof(Template))
            return library.Find(text) ?? throw element.Error($"there is no template {text}");
        // Strings, string arrays and enums are taken as written; text for other types goes through
        // the theme before it is parsed.
        var isText = type == typeof(string) || type == typeof(string[]) || type.IsEnum;
        return element.Convert(name, isText ? text : library.Theme.Resolve(text), type);
    }

    static bool IsReferable(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    /// <summary>
    /// Node[] and List&lt;Node&gt; both give Node; other types, such as a plain number, give null
    /// and are parsed as single values.
    /// </summary>
    static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    static Action<Node> NodeSetting(Blueprint element, string name, string text)
    {
        return name switch
        {
            "active" => Setting<bool>((node, value) => node.Active = value),
            "layer" => Setting<int>((node, value) => node.Layer = value),
            "tag" => Setting<string>((node, value) => node.Tag = value),
            "position" => Setting<Vector3>((node, value) => node.LocalPosition = value),
            "angles" => Setting<Vector3>((node, value) => node.LocalAngles = value),
            "scale" => Setting<Vector3>((node, value) => node.LocalScale = value),
            _ => throw element.Error($"<{element.Kind}> has no '{name}'"),
        };

        Action<Node> Setting<T>(Action<Node, T> set)
        {
            // Parsing happens now, outside the returned action, so each copy pays only for the
            // assignment.
            var value = (T)element.Convert(name, text, typeof(T));
            return node => set(node, value);
        }
    }
}
