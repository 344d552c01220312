/*
 * Reads attributes strictly and reports every breach as an XmlException, which parse turns into a
 * log line and null. The readers therefore belong inside the delegate given to parse, and a lazy
 * query must be run to its end there, or its exception escapes the catch.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Sixfold.Client;

/// <summary>Strict reading of the resource host's XML files.</summary>
public static class xml_file
{
    /// <summary>What <paramref name="read"/> makes of the root element; none, and a line in the log, if the file is malformed.</summary>
    public static T? parse<T>(string text, string root_name, Func<XElement, T> read)
        where T : class
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text));
            return read(XDocument.Load(reader).Element(root_name) ?? throw new XmlException("it has another root"));
        }
        catch (XmlException problem)
        {
            // Other exceptions that the delegate throws pass through to the caller.
            device.current.log($"The <{root_name}> file is malformed: {problem.Message}");
            return null;
        }
    }

    public static string? optional(this XElement element, string attribute) => (string?)element.Attribute(attribute);

    public static string required(this XElement element, string attribute) =>
        element.optional(attribute) ?? throw new XmlException($"<{element.Name}> has no {attribute}");

    /// <summary>
    /// Null stands only for an absent attribute; one that is there but is no number throws.
    /// </summary>
    public static int? optional_number(this XElement element, string attribute) =>
        element.Attribute(attribute) is null ? null : element.required_number(attribute);

    /// <summary>
    /// A sign and surrounding spaces are accepted: " -3 " gives -3, while "1.5" and "3000000000",
    /// too large for an int, throw.
    /// </summary>
    public static int required_number(this XElement element, string attribute) =>
        int.TryParse(element.required(attribute), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new XmlException($"{attribute} of <{element.Name}> is not a whole number");
}
