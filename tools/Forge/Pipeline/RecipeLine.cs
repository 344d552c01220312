/*
 * Splits one recipe line into a keyword, plain words and options, and turns them into numbers,
 * colours or named things on request. The constructor only sorts the parts, so a malformed number
 * comes to light when something reads it. Every failure is thrown as the exception that Error
 * builds, which carries the file and line number. An unknown option goes unnoticed unless the
 * caller also runs AllowOnly.
 */
using System.Globalization;

namespace Sixfold.Forge;

/// <summary>A keyword, then plain words and <c>name=value</c> options in any order.</summary>
public sealed class RecipeLine
{
    readonly Dictionary<string, string> options = [];
    readonly List<string> words = [];

    /// <summary>
    /// Needs at least one part, for the first is the keyword; Recipe.Parse drops lines without
    /// words before it gets here.
    /// </summary>
    internal RecipeLine(string file, int number, string[] parts)
    {
        (File, LineNumber, Keyword) = (file, number, parts[0]);
        foreach (var part in parts.Skip(1))
        {
            // Only the first "=" splits, so "a=b=c" is the option "a" with the value "b=c".
            if (part.Split('=', 2) is not [var name, var value])
                words.Add(part);
            else if (!options.TryAdd(name, value))
                throw Error($"'{name}' is given twice");
        }
    }

    public string File { get; }
    public int LineNumber { get; }
    public string Keyword { get; }
    public IReadOnlyList<string> Words => words;
    public IReadOnlyDictionary<string, string> Options => options;

    public RecipeException Error(string problem) => new(File, LineNumber, problem);

    public string Word(int index) =>
        index < words.Count ? words[index] : throw Error($"'{Keyword}' needs at least {index + 1} value(s)");

    public string? Option(string name) => options.GetValueOrDefault(name);

    public float Number(int index) => ToNumber(Word(index));

    public float Number(string option, float otherwise) => Option(option) is { } text ? ToNumber(text) : otherwise;

    /// <summary>
    /// TryParse also accepts words such as "NaN" and "Infinity", so the finite check keeps them out
    /// of the later arithmetic.
    /// </summary>
    public float ToNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error($"'{text}' is not a number");

    /// <summary>Reads "rrggbb" as red, green and blue from 0 to 1.</summary>
    public Vector3 ToColour(string text) =>
        text.Length == 6 && int.TryParse(text, NumberStyles.HexNumber, null, out var rgb)
            ? new Vector3(rgb >> 16, (rgb >> 8) & 0xff, rgb & 0xff) / 255
            : throw Error($"'{text}' is not a colour like ff7043");

    /// <summary>Looks a word up in a kit of named things.</summary>
    public T Choose<T>(string word, IReadOnlyDictionary<string, T> kit) =>
        kit.TryGetValue(word, out var choice)
            ? choice
            : throw Error($"'{word}' is none of: {string.Join(", ", kit.Keys.Order())}");

    public void AllowOnly(params string[] known)
    {
        if (options.Keys.Except(known).FirstOrDefault() is { } stray)
            throw Error($"'{Keyword}' has no option '{stray}'; it has: {string.Join(", ", known)}");
    }
}
