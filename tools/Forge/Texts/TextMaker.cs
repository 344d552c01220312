using System.Text;

namespace Sixfold.Forge;

/// <summary>
/// Merges the small files of content/texts into the three language tables. A line is a key and its English, then
/// optionally simplified and traditional Chinese, between tabs. English stands in for what is not translated.
/// </summary>
public sealed class TextMaker : Maker
{
    const string Header =
        "key\tsimplified\ttraditional\tenglish\nText key\tSimplified Chinese\tTraditional Chinese\tEnglish\n";
    const string TableTexts = "t_lang";
    const string CodeTexts = "t_lang_soft";
    const string TemplateTexts = "t_lang_prefab";

    sealed record Entry(string File, int Line, string Key, string Texts);

    public override IReadOnlyList<string> CodeFolders => ["Texts"];

    public override IEnumerable<Job> Plan(Workshop shop)
    {
        var files = shop.Files("texts", "*.txt");
        yield return new Job("languages", files, () => Merge(files.Select(file => (file, shop.ReadText(file)))));
    }

    public static IEnumerable<Product> Merge(IEnumerable<(string File, string Text)> sources)
    {
        var tables = new[] { TableTexts, CodeTexts, TemplateTexts }.ToDictionary(
            name => name,
            _ => new StringBuilder(Header)
        );
        var seen = new Dictionary<string, Entry>();
        foreach (var entry in sources.SelectMany(source => Read(source.File, source.Text)))
        {
            if (seen.TryAdd(entry.Key, entry))
                tables[TableFor(entry.File)].Append($"{entry.Key}\t{entry.Texts}\n");
            else if (seen[entry.Key] is var first && first.Texts != entry.Texts)
                throw new RecipeException(
                    entry.File,
                    entry.Line,
                    $"\"{entry.Key}\" has another text at content/{first.File}:{first.Line}"
                );
        }
        return tables.Select(table => new Product($"config_txt/{table.Key}.txt", table.Value.ToString()));
    }

    static string TableFor(string file) =>
        file.StartsWith("texts/tables/") ? TableTexts
        : file.StartsWith("texts/ui/") ? TemplateTexts
        : CodeTexts;

    static IEnumerable<Entry> Read(string file, string text)
    {
        foreach (var (index, line) in text.ReplaceLineEndings("\n").Split('\n').Index())
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;
            if (line.Split('\t') is not [not "" and var key, not "" and var english, .. { Length: <= 2 } chinese])
                throw new RecipeException(file, index + 1, "expected a key, a tab and the English text");

            string Translated(int column) =>
                chinese.ElementAtOrDefault(column) is { Length: > 0 } found ? found : english;
            yield return new Entry(file, index + 1, key, $"{Translated(0)}\t{Translated(1)}\t{english}");
        }
    }
}
