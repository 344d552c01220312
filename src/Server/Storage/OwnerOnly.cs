namespace Sixfold.Server;

/// <summary>
/// Keeps the game's and the server's folders and files from the other users of the machine: the folders 0700, the
/// files 0600. Folders and files of an older game or server are narrowed as they are opened. Windows has no such
/// modes: there the user's own folder keeps them.
/// </summary>
public static class OwnerOnly
{
    const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void MakeFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        Directory.CreateDirectory(folder, FolderMode);
        File.SetUnixFileMode(folder, FolderMode);
    }

    /// <summary>Creates the file empty if it is not there, and narrows it if it is.</summary>
    public static void MakeFile(string file)
    {
        if (OperatingSystem.IsWindows())
            return;
        var options = new FileStreamOptions
        {
            Mode = System.IO.FileMode.OpenOrCreate,
            Access = FileAccess.Write,
            UnixCreateMode = FileMode,
        };
        using (new FileStream(file, options)) { }
        File.SetUnixFileMode(file, FileMode);
    }

    /// <summary>Options that create a file for its owner alone.</summary>
    public static FileStreamOptions Creating(System.IO.FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = access,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        return options;
    }

    /// <summary>Narrows the folder if it is there.</summary>
    public static void NarrowFolder(string folder)
    {
        if (!OperatingSystem.IsWindows() && Directory.Exists(folder))
            File.SetUnixFileMode(folder, FolderMode);
    }

    /// <summary>Narrows the file if it is there.</summary>
    public static void Narrow(string file)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(file))
            File.SetUnixFileMode(file, FileMode);
    }
}
