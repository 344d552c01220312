using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Sixfold.Client;

/// <summary>One command of a cutscene. Reading an argument that is missing or malformed throws a <see cref="ContentException"/>.</summary>
public sealed record cutscene_command(string m_type, IReadOnlyList<string> m_string)
{
    public string this[int index] =>
        index < m_string.Count ? m_string[index] : throw new ContentException($"v{index} is missing");

    /// <summary>The commands of a script; none, and a fault, if it cannot be read.</summary>
    public static List<cutscene_command> load(World world, string path)
    {
        try
        {
            var script = XDocument.Parse(world.Content.Require(path, ".xml").ReadText());
            return [.. script.Elements("directors").Elements("director").Select(read)];
        }
        catch (Exception problem) when (problem is XmlException or ContentException)
        {
            world.Faults.Report($"the cutscene {path} cannot be read: {problem.Message}");
            return [];
        }
    }

    public float number(int index) => parse<float>(index);

    public int whole(int index) => parse<int>(index);

    /// <summary>Three numbers, from this argument on.</summary>
    public Vector3 point(int index) => new(number(index), number(index + 1), number(index + 2));

    // The arguments are v0, v1 and so on, up to the first that is missing.
    static cutscene_command read(XElement element) =>
        new(
            element.optional("type") ?? "",
            [
                .. Enumerable
                    .Range(0, int.MaxValue)
                    .Select(i => element.optional($"v{i}")!)
                    .TakeWhile(value => value != null),
            ]
        );

    T parse<T>(int index)
        where T : IParsable<T> =>
        T.TryParse(this[index], CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ContentException($"v{index} is not a number");
}
