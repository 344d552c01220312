namespace Sixfold.Engine;

/// <summary>
/// The game's files, found by game path: "ui/mail_gui" is the file mail_gui anywhere below ui/. Only files listed
/// at start can be found, so no path from a table or a server leads out of the pack.
/// </summary>
public sealed class ContentPack
{
    readonly Dictionary<(string Path, string Ending), ContentFile> byGamePath = [];
    readonly List<ContentFile> files = [];

    /// <param name="roots">Folders laid over each other; a later one wins.</param>
    public ContentPack(params IEnumerable<string> roots)
    {
        foreach (var root in roots)
        foreach (
            var location in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        )
            Add(
                new ContentFile(
                    Path.GetRelativePath(root, location).Replace('\\', '/'),
                    () => File.ReadAllBytes(location)
                )
            );
    }

    public IReadOnlyList<ContentFile> Files => files;

    /// <summary>Adds a file from memory, as tests do.</summary>
    public ContentPack With(string file, string text) => With(file, System.Text.Encoding.UTF8.GetBytes(text));

    public ContentPack With(string file, byte[] bytes)
    {
        Add(new ContentFile(file, () => bytes));
        return this;
    }

    /// <param name="endings">The kinds of file that will do, like ".svg", in order of preference.</param>
    public ContentFile? Find(string gamePath, params ReadOnlySpan<string> endings)
    {
        foreach (var ending in endings)
            if (byGamePath.TryGetValue((gamePath, ending), out var file))
                return file;
        return null;
    }

    public ContentFile Require(string gamePath, params ReadOnlySpan<string> endings) =>
        Find(gamePath, endings) ?? throw new ContentException($"there is no {gamePath}{string.Join(" or ", endings!)}");

    /// <summary>Every file below a folder with the given ending.</summary>
    public IEnumerable<ContentFile> Below(string folder, string ending) =>
        files.Where(file => file.Path.StartsWith(folder + '/', StringComparison.Ordinal) && file.Ending == ending);

    void Add(ContentFile file)
    {
        files.Add(file);
        byGamePath[(file.Path[..^file.Ending.Length], file.Ending)] = file;
        byGamePath[(file.GamePath, file.Ending)] = file;
    }
}
