using System.Text;
using System.Text.RegularExpressions;

namespace Sixfold.Forge;

/// <summary>
/// Merges the small files of content/texts into the three language tables. A line is a key and its English between
/// tabs. Beside each file, <c>NAME.zh-hans.txt</c> and <c>NAME.zh-hant.txt</c> give the same keys in simplified and
/// traditional Chinese. English stands in for a text that a language lacks, and for one whose placeholders and colour
/// tags are not those of the English, which must be a translation of an older English text.
/// </summary>
public sealed partial class TextMaker : Maker
{
    /// <summary>The languages after English, in the order of the tables' columns.</summary>
    public static readonly string[] Translations = ["zh-hans", "zh-hant"];

    const string Header =
        "key\tsimplified\ttraditional\tenglish\nText key\tSimplified Chinese\tTraditional Chinese\tEnglish\n";
    const string TableTexts = "t_lang";
    const string CodeTexts = "t_lang_soft";
    const string TemplateTexts = "t_lang_prefab";

    public sealed record Entry(string File, int Line, string Key, string Text);

    public override IReadOnlyList<string> CodeFolders => ["Texts"];

    public override IEnumerable<Job> Plan(Workshop shop)
    {
        var files = shop.Files("texts", "*.txt");
        yield return new Job("languages", files, () => Merge(files.Select(file => (file, shop.ReadText(file)))));
    }

    public static IEnumerable<Product> Merge(IEnumerable<(string File, string Text)> sources)
    {
        var read = Read(sources);
        var tables = new[] { TableTexts, CodeTexts, TemplateTexts }.ToDictionary(
            name => name,
            _ => new StringBuilder(Header)
        );
        foreach (var entry in read.English.Values)
        {
            var texts = read.Translated.Select(language => Usable(entry, language.GetValueOrDefault(entry.Key)));
            tables[TableFor(entry.File)].Append($"{entry.Key}\t{string.Join('\t', texts)}\t{entry.Text}\n");
        }
        return tables.Select(table => new Product($"config_txt/{table.Key}.txt", table.Value.ToString()));
    }

    /// <summary>
    /// Every text of the English files by key, in the order of the files, and every translation by language and key.
    /// </summary>
    public static (Dictionary<string, Entry> English, Dictionary<string, Entry>[] Translated) Read(
        IEnumerable<(string File, string Text)> sources
    )
    {
        var english = new Dictionary<string, Entry>();
        var translated = Translations.Select(_ => new Dictionary<string, Entry>()).ToArray();
        foreach (var (file, text) in sources.OrderBy(source => source.File, StringComparer.Ordinal))
        {
            var language = Array.IndexOf(Translations, LanguageOf(file));
            var into = language < 0 ? english : translated[language];
            foreach (var entry in Lines(file, text))
            {
                if (!into.TryAdd(entry.Key, entry) && into[entry.Key] is var first && first.Text != entry.Text)
                    throw new RecipeException(
                        entry.File,
                        entry.Line,
                        $"\"{entry.Key}\" has another text at content/{first.File}:{first.Line}"
                    );
            }
        }
        return (english, translated);
    }

    /// <summary>The language that a file of texts is in, by the end of its name: "" for English.</summary>
    public static string LanguageOf(string file) =>
        Path.GetExtension(Path.GetFileNameWithoutExtension(file)).TrimStart('.') is var end
        && Translations.Contains(end)
            ? end
            : "";

    /// <summary>Whether a translation keeps the placeholders and colour tags of the English text, in any order.</summary>
    public static bool KeepsMarks(string english, string translation) =>
        Marks(english).SequenceEqual(Marks(translation));

    static IEnumerable<string> Marks(string text) =>
        Mark().Matches(text).Select(match => match.Value.ToLowerInvariant()).Where(mark => mark != "{nn}").Order();

    // Placeholders such as {0}, {0:N0} and {n1}, colour tags and their ends. {nn} is a line break, which a
    // translation may put elsewhere.
    [GeneratedRegex(@"\{+[^{}\s]*\}|\[[0-9a-fA-F]{6}\]|\[-\]")]
    private static partial Regex Mark();

    static string Usable(Entry english, Entry? translation) =>
        translation is { } found && KeepsMarks(english.Text, found.Text) ? found.Text : english.Text;

    static string TableFor(string file) =>
        file.StartsWith("texts/tables/") ? TableTexts
        : file.StartsWith("texts/ui/") ? TemplateTexts
        : CodeTexts;

    static IEnumerable<Entry> Lines(string file, string text)
    {
        foreach (var (index, line) in text.ReplaceLineEndings("\n").Split('\n').Index())
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;
            if (line.Split('\t') is not [not "" and var key, not "" and var said])
                throw new RecipeException(file, index + 1, "expected a key, a tab and the text");
            yield return new Entry(file, index + 1, key, said);
        }
    }
}
