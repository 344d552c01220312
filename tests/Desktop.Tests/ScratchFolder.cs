namespace Sixfold.Desktop.Tests;

sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("sixfold-").FullName;

    /// <summary>A folder whose settings put the game's ports where nothing listens yet, for a test over sockets.</summary>
    public static ScratchFolder OnFreePorts()
    {
        var folder = new ScratchFolder();
        File.WriteAllText(folder["settings.txt"], $"m_first_port={FreePorts.First()}\n");
        return folder;
    }

    public string this[string file] => System.IO.Path.Combine(Path, file);

    /// <summary>Every file in it, as one text to search.</summary>
    public string Everything() =>
        string.Concat(Directory.GetFiles(Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText));

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
