namespace Sixfold.Desktop;

/// <summary>A small file that is replaced whole or not at all, and has a spare copy in case it is damaged later.</summary>
sealed class SparedFile(string path)
{
    string? written;

    public string Path => path;
    public string SparePath => path + ".spare";

    public void Write(string text)
    {
        if (text == written)
            return;
        Replace(path, text);
        Replace(SparePath, text);
        written = text;
    }

    /// <summary>Copies a damaged file aside before it is written over, so that a person can still look into it.</summary>
    public static void KeepDamaged(string file) => File.Copy(file, file + ".damaged", overwrite: true);

    static void Replace(string file, string text)
    {
        var draft = $"{file}.{Environment.ProcessId}.draft";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, file, overwrite: true);
    }
}
