/*
 * Turns XML into a tree of elements whose attributes stay text until someone asks for a typed
 * value. Parse reads the whole document and From copies it recursively, giving each element its
 * file and line. Value and Convert then parse single attributes, and their failures become a
 * ContentException that points at the element. The tree's shape is fixed once built; only Plan is
 * filled in later.
 */
using System.Xml;
using System.Xml.Linq;

namespace Sixfold.Engine;

/// <summary>An element of a content file, which knows where it was written.</summary>
public sealed class Blueprint(
    string kind,
    IReadOnlyDictionary<string, string> attributes,
    IReadOnlyList<Blueprint> children,
    string file,
    int line
)
{
    /// <summary>
    /// The root has depth 0, so an element at depth 64 is accepted and one at 65 is refused.
    /// </summary>
    const int DeepestNesting = 64;

    public string Kind => kind;
    public IReadOnlyDictionary<string, string> Attributes => attributes;
    public IReadOnlyList<Blueprint> Children => children;
    public string File => file;
    public int Line => line;

    /// <summary>What building it takes, worked out on first use.</summary>
    internal ElementPlan? Plan { get; set; }

    public string? this[string attribute] => attributes.GetValueOrDefault(attribute);

    public static Blueprint Parse(ContentFile source) => Parse(source.Path, source.ReadText());

    public static Blueprint Parse(string file, string xml)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml));
            return From(XElement.Load(reader, LoadOptions.SetLineInfo), file, depth: 0);
        }
        catch (XmlException problem)
        {
            throw new ContentException(file, problem.LineNumber, problem.Message);
        }
    }

    /// <summary>An attribute read as a number, vector, enum or anything else with a <c>Parse(string)</c>.</summary>
    public T Value<T>(string attribute, T otherwise) =>
        this[attribute] is { } text ? (T)Convert(attribute, text, typeof(T)) : otherwise;

    public T Value<T>(string attribute) =>
        (T)Convert(attribute, this[attribute] ?? throw Error($"<{kind}> needs '{attribute}'"), typeof(T));

    public ContentException Error(string problem) => new(file, line, problem);

    public override string ToString() => $"{file}:{line}";

    internal object Convert(string attribute, string text, Type type)
    {
        try
        {
            // The failures caught below are those of bad text; other exceptions pass through
            // unchanged.
            return MarkupValue.Parse(text, type);
        }
        catch (Exception problem) when (problem is FormatException or OverflowException or ArgumentException)
        {
            throw Error($"{attribute}=\"{text}\": {problem.Message}");
        }
    }

    /// <summary>
    /// The copy keeps the file and line for error messages but starts without a Plan, since its
    /// attributes or children may differ.
    /// </summary>
    internal Blueprint With(IReadOnlyDictionary<string, string> newAttributes, IReadOnlyList<Blueprint> newChildren) =>
        new(kind, newAttributes, newChildren, file, line);

    static Blueprint From(XElement element, string file, int depth)
    {
        var line = ((IXmlLineInfo)element).LineNumber;
        if (depth > DeepestNesting)
            throw new ContentException(file, line, "elements are nested too deeply");
        var attributes = new OrderedDictionary<string, string>();
        // Namespaces are dropped, so of two attributes with the same local name the later one
        // wins.
        foreach (var attribute in element.Attributes())
            attributes[attribute.Name.LocalName] = attribute.Value;
        Blueprint[] children = [.. element.Elements().Select(child => From(child, file, depth + 1))];
        return new Blueprint(element.Name.LocalName, attributes, children, file, line);
    }
}
