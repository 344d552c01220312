namespace Sixfold.Forge;

/// <summary>The folders that a build works in.</summary>
/// <param name="Sources">Hand-written content and recipes.</param>
/// <param name="Pack">The finished pack, which is all that the game reads.</param>
/// <param name="Code">The Forge's own source: a change there makes the work of its makers stale.</param>
/// <param name="Ledger">The file that remembers what earlier builds made.</param>
public sealed record Workshop(string Sources, string Pack, string Code, string Ledger)
{
    public static Workshop In(string repository) =>
        new(
            Path.GetFullPath("content", Path.GetFullPath(repository)),
            Path.GetFullPath("artifacts/content", Path.GetFullPath(repository)),
            Path.GetFullPath("tools/Forge", Path.GetFullPath(repository)),
            Path.GetFullPath("artifacts/forge/ledger.json", Path.GetFullPath(repository))
        );

    /// <summary>The source files below a folder, in a stable order, as paths like "art/figures/kessa.txt".</summary>
    public IReadOnlyList<string> Files(string folder, string pattern = "*") => FilesBelow(Sources, folder, pattern);

    public string ReadText(string source) => File.ReadAllText(Path.Combine(Sources, source));

    public byte[] ReadBytes(string source) => File.ReadAllBytes(Path.Combine(Sources, source));

    public Recipe ReadRecipe(string source) => Recipe.Parse(source, ReadText(source));

    internal static IReadOnlyList<string> FilesBelow(string root, string folder, string pattern = "*")
    {
        var start = Path.Combine(root, folder);
        if (!Directory.Exists(start))
            return [];
        return
        [
            .. Directory
                .EnumerateFiles(start, pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }
}
