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

    /// <summary>Removes the drafts that a game which ended in the middle of writing left behind.</summary>
    public void SweepDrafts()
    {
        var folder = System.IO.Path.GetDirectoryName(path)!;
        foreach (var draft in Directory.EnumerateFiles(folder, System.IO.Path.GetFileName(path) + ".*.draft"))
            if (!IsWriting(draft))
                File.Delete(draft);
    }

    /// <summary>Copies a damaged file aside before it is written over, so that a person can still look into it.</summary>
    public static void KeepDamaged(string file) => File.Copy(file, file + ".damaged", overwrite: true);

    /// <summary>Whether the process that the draft is named after is still running, and so may still be writing it.</summary>
    static bool IsWriting(string draft)
    {
        if (
            !int.TryParse(
                System.IO.Path.GetExtension(System.IO.Path.GetFileNameWithoutExtension(draft)).TrimStart('.'),
                out var id
            )
        )
            return false;
        try
        {
            using var writer = System.Diagnostics.Process.GetProcessById(id);
            return !writer.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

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
