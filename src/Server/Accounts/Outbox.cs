namespace Sixfold.Server;

/// <summary>Stands in for e-mail, which a local server cannot send: a letter becomes a file in the data folder.</summary>
static class Outbox
{
    const string FolderName = "outbox";

    /// <summary>Narrows the folder of an older server, which let others see whom its letters were for.</summary>
    public static void Narrow(string dataFolder)
    {
        if (Directory.Exists(Path.Combine(dataFolder, FolderName)))
            OwnerOnly.MakeFolder(Path.Combine(dataFolder, FolderName));
    }

    public static bool TrySendRecovery(GameServer server, Account account, string sparePassword)
    {
        if (server.Settings.DataFolder is not { } dataFolder)
            return false;

        var file = Path.Combine(dataFolder, FolderName, $"recovery-{account.Id}.txt");
        var draft = file + ".draft";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            // A letter is written whole beside the last one and then put in its place, so none is ever half there.
            OwnerOnly.MakeFolder(Path.GetDirectoryName(file)!);
            using (var letter = new StreamWriter(draft, options))
            {
                letter.WriteLine($"To: {account.Mail}");
                letter.WriteLine();
                letter.WriteLine(server.Text("recovery_letter"), account.Name, sparePassword);
                letter.Flush();
                ((FileStream)letter.BaseStream).Flush(flushToDisk: true);
            }
            File.Move(draft, file, overwrite: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            server.Log($"A recovery letter could not be written: {problem.Message}");
            return false;
        }
        server.Log($"A recovery letter is waiting in {file}");
        return true;
    }
}
