namespace Sixfold.Forge;

/// <summary>A text of lines like <c>hair spiky colour=ff7043</c>. A "#" that starts a word starts a comment.</summary>
public sealed record Recipe(string File, IReadOnlyList<RecipeLine> Lines)
{
    /// <summary>The file's name without folder or ending, which names what is made from it.</summary>
    public string Name => Path.GetFileNameWithoutExtension(File);

    public static Recipe Parse(string file, string text) =>
        new(
            file,
            [
                .. text.Split('\n')
                    .Select((line, index) => (Words: WordsOf(line), Number: index + 1))
                    .Where(line => line.Words.Length > 0)
                    .Select(line => new RecipeLine(file, line.Number, line.Words)),
            ]
        );

    public RecipeLine? Find(string keyword) => Lines.FirstOrDefault(line => line.Keyword == keyword);

    public RecipeLine Require(string keyword) =>
        Find(keyword) ?? throw new RecipeException(File, 1, $"a '{keyword}' line is needed");

    static string[] WordsOf(string line) =>
        [.. line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#')];
}
