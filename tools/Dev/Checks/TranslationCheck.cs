using System.Reflection;
using System.Text.RegularExpressions;
using Sixfold.Forge;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>
/// What a Chinese game shows against what it would show in English. A text without its translation in either form,
/// a translation that loses a placeholder or colour tag of its English (and so shows the English), and a table cell of
/// English words that the game reads and no text key stands for all fail, since each puts English in the Chinese game; so does a
/// character that a Han typeface lacks.
/// </summary>
public sealed partial class TranslationCheck(ContentPack source) : ContentCheck
{
    static readonly HanForms[] Forms = [HanForms.Simplified, HanForms.Traditional];

    /// <summary>
    /// The fields of rows that the game reads. A column that only a designer reads, or that only the rules match
    /// against, like the words that a name may not hold, is never shown.
    /// </summary>
    static readonly Lazy<HashSet<FieldInfo>> ReadByTheGame = new(() =>
        [.. Il.MethodsOf(typeof(Sixfold.Client.client).Assembly).SelectMany(Il.FieldsRead)]
    );

    public TranslationCheck()
        : this(new ContentPack(Path.Combine(Repository.Root, "content"))) { }

    (Dictionary<string, TextMaker.Entry> English, Dictionary<string, TextMaker.Entry>[] Translated) Texts() =>
        TextMaker.Read(source.Below("texts", ".txt").Select(file => (file.Path, file.ReadText())));

    public override IEnumerable<string> Problems() => [.. LackingGlyphs(), .. LeftInEnglish(), .. EnglishInTables()];

    IEnumerable<string> LackingGlyphs()
    {
        var names = source.Find("config_txt/t_name", ".txt")?.ReadText().Split('\n') ?? [];
        foreach (var (line, index) in names.Select((line, index) => (line.TrimEnd('\r').Split('\t'), index)).Skip(2))
        foreach (var (forms, column) in Forms.Zip([0, 2]))
            if (Typefaces.Lacking(string.Concat(line.Skip(column).Take(2)), forms).ToList() is { Count: > 0 } lacking)
                yield return $"content/config_txt/t_name.txt:{index + 1}: the typeface lacks "
                    + $"\"{string.Concat(lacking)}\"; tools/subset-han adds what the names use";
        foreach (var (language, translated) in TextMaker.Translations.Zip(Texts().Translated))
        {
            var forms = Forms[Array.IndexOf(TextMaker.Translations, language)];
            foreach (var entry in translated.Values)
                if (Typefaces.Lacking(Markup.Strip(entry.Text), forms).ToList() is { Count: > 0 } lacking)
                    yield return $"content/{entry.File}:{entry.Line}: the typeface lacks "
                        + $"\"{string.Concat(lacking)}\"; tools/subset-han adds what the texts use";
        }
    }

    IEnumerable<string> LeftInEnglish()
    {
        var (english, translations) = Texts();
        foreach (var (language, translated) in TextMaker.Translations.Zip(translations))
        {
            foreach (var entry in english.Values.Where(entry => !translated.ContainsKey(entry.Key)))
                yield return $"content/{entry.File}:{entry.Line}: \"{entry.Key}\" has no {language} text, so the "
                    + $"{language} game shows it in English";
            foreach (var entry in translated.Values)
                if (
                    english.GetValueOrDefault(entry.Key) is { } original
                    && !TextMaker.KeepsMarks(original.Text, entry.Text)
                )
                    yield return $"content/{entry.File}:{entry.Line}: \"{entry.Key}\" does not keep the placeholders "
                        + $"and colour tags of \"{original.Text}\", so the {language} game shows it in English";
        }
    }

    public override IEnumerable<string> Notes()
    {
        var (english, translations) = Texts();
        foreach (var entry in translations.SelectMany(translated => translated.Values))
            if (!english.ContainsKey(entry.Key))
                yield return $"content/{entry.File}:{entry.Line}: \"{entry.Key}\" has no English text any more";
    }

    /// <summary>
    /// A cell of a plain text column that holds English words: such a cell is shown as it stands in every language.
    /// Names of files, clips, colours and messages are lower case without spaces, and pass.
    /// </summary>
    IEnumerable<string> EnglishInTables()
    {
        var data = new game_data(
            name => source.Find($"config_txt/{name}", ".txt")?.ReadBytes(),
            e_language.English,
            _ => { }
        );
        foreach (
            var table in data.tables.Where(table => source.Find($"config_txt/{table.description.Name}", ".txt") != null)
        )
        {
            table.load();
            // A table may hold each language in a column of its own, as the halves of names do.
            var explained = source
                .Find($"config_txt/{table.m_name}", ".txt")!
                .ReadText()
                .Split('\n')
                .ElementAtOrDefault(1);
            var inColumns = (explained ?? "").TrimEnd('\r').Split('\t');
            var plain = table
                .layout.columns(table.m_x_num)
                .Where(column =>
                    column.column.GetType() == typeof(ColumnAttribute)
                    && (column.field.FieldType == typeof(string) || column.field.FieldType == typeof(List<string>))
                    && ReadByTheGame.Value.Contains(column.field)
                    && !(inColumns.ElementAtOrDefault(column.index) ?? "").EndsWith("(English)")
                );
            foreach (var column in plain)
            foreach (var y in Enumerable.Range(0, table.m_y_num))
                if (table.get(column.index, y) is var cell && Words().IsMatch(Markup.Strip(cell)))
                    yield return $"content/{table.place_of(y)}: {column.name} \"{cell}\" shows in English in every "
                        + "language; make the column a text key and translate it";
        }
    }

    // A capitalised word, or two words with a space between them.
    [GeneratedRegex(@"\p{Lu}\p{Ll}|\p{L}{2,} \p{L}{2,}")]
    private static partial Regex Words();
}
