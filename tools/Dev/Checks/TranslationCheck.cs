using Sixfold.Forge;

namespace Sixfold.Dev;

/// <summary>
/// The Chinese texts against the English ones and the Han typefaces. A character that a typeface lacks fails; a text
/// that is not translated yet is only listed, since English texts are written first and translated later.
/// </summary>
sealed class TranslationCheck : ContentCheck
{
    static readonly HanForms[] Forms = [HanForms.Simplified, HanForms.Traditional];

    readonly Lazy<(
        Dictionary<string, TextMaker.Entry> English,
        Dictionary<string, TextMaker.Entry>[] Translated
    )> texts = new(() =>
        TextMaker.Read(
            Directory
                .EnumerateFiles(Path.Combine(Repository.Root, "content", "texts"), "*.txt", SearchOption.AllDirectories)
                .Select(file =>
                    (Path.GetRelativePath(Path.Combine(Repository.Root, "content"), file), File.ReadAllText(file))
                )
        )
    );

    public override IEnumerable<string> Problems()
    {
        var names = File.ReadAllLines(Path.Combine(Repository.Root, "content", "config_txt", "t_name.txt"));
        foreach (var (line, index) in names.Select((line, index) => (line.Split('\t'), index)).Skip(2))
        foreach (var (forms, column) in Forms.Zip([0, 2]))
            if (Typefaces.Lacking(string.Concat(line.Skip(column).Take(2)), forms).ToList() is { Count: > 0 } lacking)
                yield return $"content/config_txt/t_name.txt:{index + 1}: the typeface lacks "
                    + $"\"{string.Concat(lacking)}\"; tools/subset-han adds what the names use";
        foreach (var (language, translated) in TextMaker.Translations.Zip(texts.Value.Translated))
        {
            var forms = Forms[Array.IndexOf(TextMaker.Translations, language)];
            foreach (var entry in translated.Values)
                if (Typefaces.Lacking(Markup.Strip(entry.Text), forms).ToList() is { Count: > 0 } lacking)
                    yield return $"content/{entry.File}:{entry.Line}: the typeface lacks "
                        + $"\"{string.Concat(lacking)}\"; tools/subset-han adds what the texts use";
        }
    }

    public override IEnumerable<string> Notes()
    {
        var english = texts.Value.English;
        foreach (var (language, translated) in TextMaker.Translations.Zip(texts.Value.Translated))
        {
            var missing = english.Values.Where(entry => !translated.ContainsKey(entry.Key)).ToList();
            yield return missing.Count == 0
                ? $"every text has its {language} translation"
                : $"{missing.Count} texts have no {language} yet and show in English, as new English texts do until "
                    + "they are translated: "
                    + string.Join(
                        ", ",
                        missing.GroupBy(entry => entry.File).Select(file => $"{file.Key} ({file.Count()})")
                    );
            foreach (var entry in translated.Values)
            {
                if (english.GetValueOrDefault(entry.Key) is not { } original)
                    yield return $"content/{entry.File}:{entry.Line}: \"{entry.Key}\" has no English text any more";
                else if (!TextMaker.KeepsMarks(original.Text, entry.Text))
                    yield return $"content/{entry.File}:{entry.Line}: \"{entry.Key}\" does not keep the placeholders "
                        + $"and colour tags of \"{original.Text}\", and shows in English";
            }
        }
    }
}
