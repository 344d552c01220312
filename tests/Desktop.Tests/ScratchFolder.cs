namespace Sixfold.Desktop.Tests;

sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("sixfold-").FullName;

    public string this[string file] => System.IO.Path.Combine(Path, file);

    /// <summary>Every file in it, as one text to search.</summary>
    public string Everything() =>
        string.Concat(Directory.GetFiles(Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText));

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
