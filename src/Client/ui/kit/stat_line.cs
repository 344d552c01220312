/*
 * Holds an attribute's label with its figure already formatted as text, so that draw only copies
 * strings into a row and hides the arrow when there is no later figure.
 */
using System.Globalization;

namespace Sixfold.Client;

/// <summary>A figure, and what it will become if that is given.</summary>
public readonly record struct stat_line(string label, string value, string? after = null)
{
    public stat_line(string label, double value, double? after = null)
        : this(label, whole(value), after is { } next ? whole(next) : null) { }

    public void draw(Node row)
    {
        (row.Child<Label>("label").Text, row.Child<Label>("value").Text) = (label, value);
        row.Child<Label>("after").Text = after ?? "";
        row.Child("arrow").Active = row.Child("after").Active = after != null;
    }

    /// <summary>
    /// The cast drops the fraction without rounding, so 1234.9 gives "1,234".
    /// </summary>
    public static string whole(double number) => ((long)number).ToString("N0", CultureInfo.InvariantCulture);
}
