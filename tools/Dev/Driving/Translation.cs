using System.Globalization;
using System.Text.RegularExpressions;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>
/// What a journey's English words read in the language that the game plays in, so that it taps and sees the same
/// things in a translation: a text of the pack whole ("Sweep complete!"), or, for a thing that is tapped or read whole,
/// one that the game fills in ("Rank 12", from "Rank {0}"), whose English values are read in that language too where
/// they are texts of the pack ("Not enough Gold"). Words that a journey puts together otherwise are not found.
/// </summary>
public sealed partial class Translation
{
    /// <summary>Beyond so many readings of one text, the rest are passed over.</summary>
    const int MostReadings = 64;

    public static readonly Translation None = new([], []);

    readonly Dictionary<string, string[]> whole;
    readonly List<(Regex English, int Values, string[] Said)> filled;
    readonly Dictionary<string, string[]> known = [];

    Translation(Dictionary<string, string[]> whole, List<(Regex, int, string[])> filled) =>
        (this.whole, this.filled) = (whole, filled);

    public static Translation Of(e_language language)
    {
        if (language == e_language.English)
            return None;
        const int english = 3;
        var texts = game_data
            .language_tables.SelectMany(table =>
                File.ReadLines(Path.Combine(Repository.Pack, "config_txt", $"{table}.txt")).Skip(2)
            )
            .Select(line => line.Split('\t'))
            .Where(cells => cells.Length > english)
            .Select(cells =>
                (
                    English: Markup.Strip(cells[english].Replace("{nn}", "\n")),
                    Said: Markup.Strip(cells[(int)language + 1].Replace("{nn}", "\n"))
                )
            )
            .ToList();
        var whole = texts
            .GroupBy(text => text.English, text => text.Said)
            .ToDictionary(group => group.Key, group => group.Distinct().ToArray());
        var filled = whole
            .Where(text => Holes().IsMatch(text.Key))
            .Select(text => (English: Pattern(text.Key), text.Value))
            .Where(text => text.English is not null)
            .Select(text => (text.English!.Value.Regex, text.English.Value.Values, text.Value))
            .ToList();
        return new Translation(whole, filled);
    }

    /// <summary>What a whole text of the pack reads in the game's language; none where the pack does not hold it.</summary>
    public string[] Whole(string english) => whole.GetValueOrDefault(english, []);

    /// <summary>
    /// Each way that these English words read in the game's language, whole or filled in; none where the pack does not
    /// hold them. A text that only holds the words, as a sentence a word, is no reading of them.
    /// </summary>
    public string[] Readings(string english)
    {
        if (known.TryGetValue(english, out var readings))
            return readings;
        var found = new List<string>(whole.GetValueOrDefault(english, []));
        foreach (var (pattern, count, said) in filled)
        {
            if (found.Count >= MostReadings || pattern.Match(english) is not { Success: true } match)
                continue;
            var values = Enumerable
                .Range(0, count)
                .Select(index => match.Groups[$"v{index}"] is { Success: true } group ? group.Value : "")
                .ToList();
            foreach (var way in Ways(values))
            foreach (var text in said)
                if (Filled(text, way) is { } reading)
                    found.Add(reading);
        }
        return known[english] = [.. found.Distinct().Take(MostReadings)];
    }

    /// <summary>Each value as it stands, and as each text of the pack that it is reads in the game's language.</summary>
    IEnumerable<object[]> Ways(List<string> values)
    {
        IEnumerable<object[]> ways =
        [
            [],
        ];
        foreach (var value in values)
        {
            string[] readings = [value, .. whole.GetValueOrDefault(value, [])];
            ways = ways.SelectMany(way => readings.Select(reading => (object[])[.. way, reading]));
        }
        return ways.Take(MostReadings);
    }

    static string? Filled(string text, object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The English with its holes open to any words. English whose own words are not so much as two letters in a row,
    /// as "{0}/{1}" or "{0}s", would be met by nearly anything, and is left out.
    /// </summary>
    static (Regex Regex, int Values)? Pattern(string english)
    {
        var parts = Holes().Split(english);
        // Split keeps the captured numbers of the holes at the odd places.
        var words = string.Concat(parts.Where((_, at) => at % 2 == 0));
        if (!TwoLetters().IsMatch(words))
            return null;
        var values = 0;
        var pattern = new System.Text.StringBuilder("^");
        for (var at = 0; at < parts.Length; at++)
        {
            if (at % 2 == 0)
            {
                pattern.Append(Regex.Escape(parts[at]));
                continue;
            }
            var index = int.Parse(parts[at], CultureInfo.InvariantCulture);
            values = Math.Max(values, index + 1);
            pattern.Append($"(?<v{index}>.+?)");
        }
        return (new Regex(pattern.Append('$').ToString(), RegexOptions.Singleline), values);
    }

    [GeneratedRegex(@"\{(\d+)(?::[^}]*)?\}")]
    private static partial Regex Holes();

    [GeneratedRegex("[A-Za-z]{2}")]
    private static partial Regex TwoLetters();
}
