using Sixfold.Server;

namespace Sixfold.Desktop;

/// <summary>What can keep the data folder from being used, put as a player would want to hear it.</summary>
public static class DataFolder
{
    public enum Trouble
    {
        None,
        Full,
        ReadOnly,
        Unreadable,
        Other,
    }

    // The system's error numbers: on Unix an IOException carries errno, on Windows an HRESULT.
    const int NoSpace = 28;
    const int OverQuota = 122;
    const int ReadOnlyFileSystem = 30;
    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    const int WindowsWriteProtected = unchecked((int)0x80070013);

    const string Probe = ".sixfold-probe";

    /// <summary>The message for a folder that cannot be made, read or written; none if it can.</summary>
    public static string? Check(string folder)
    {
        var reading = true;
        try
        {
            // A folder that the player named is the player's, but one that this game made is kept to its user.
            if (!Directory.Exists(folder) || IsTheGames(folder))
                OwnerOnly.MakeFolder(folder);
            _ = Directory.EnumerateFileSystemEntries(folder).FirstOrDefault();
            reading = false;

            // Every save is written beside its file and then moved over it, so that is what is tried.
            var probe = Path.Combine(folder, Probe);
            using (var stream = new FileStream(probe + ".draft", FileMode.Create, FileAccess.Write))
            {
                stream.Write("sixfold"u8);
                stream.Flush(flushToDisk: true);
            }
            File.Move(probe + ".draft", probe, overwrite: true);
            File.Delete(probe);
            return null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            var trouble = Of(problem);
            return Tell(reading && trouble == Trouble.ReadOnly ? Trouble.Unreadable : trouble, folder, problem);
        }
    }

    /// <summary>Whether an older game made the folder, which holds its settings or its log.</summary>
    static bool IsTheGames(string folder) =>
        File.Exists(Path.Combine(folder, "settings.txt")) || File.Exists(Path.Combine(folder, LogFile.Name));

    /// <summary>What kind of trouble a failed read or write of a file in the folder was.</summary>
    public static Trouble Of(Exception problem) =>
        problem switch
        {
            UnauthorizedAccessException => Trouble.ReadOnly,
            IOException { HResult: NoSpace or OverQuota or WindowsDiskFull or WindowsHandleDiskFull } => Trouble.Full,
            IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtected } => Trouble.ReadOnly,
            IOException => Trouble.Other,
            _ => Trouble.None,
        };

    /// <summary>For the terminal, when there is no window to say it in.</summary>
    public static string Tell(Trouble trouble, string folder, Exception problem) =>
        trouble switch
        {
            Trouble.Full => $"The disk that holds {folder} is full. Free some space, then start Sixfold again.",
            Trouble.ReadOnly =>
                $"Sixfold cannot write to {folder}. Make the folder writable, or choose another with --data DIR.",
            Trouble.Unreadable =>
                $"Sixfold cannot read {folder}. Make the folder yours, or choose another with --data DIR.",
            _ => $"Sixfold cannot use {folder}: {problem.Message}",
        };
}
