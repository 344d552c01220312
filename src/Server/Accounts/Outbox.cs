namespace Sixfold.Server;

/// <summary>Stands in for e-mail, which a local server cannot send: a letter becomes a file in the data folder.</summary>
static class Outbox
{
    const string FolderName = "outbox";

    public static bool TrySendRecovery(GameServer server, Account account, string sparePassword)
    {
        if (server.Settings.DataFolder is not { } dataFolder)
            return false;

        var folder = Directory.CreateDirectory(Path.Combine(dataFolder, FolderName)).FullName;
        var file = Path.Combine(folder, $"recovery-{account.Id}.txt");
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using var letter = new StreamWriter(file, options);
        letter.WriteLine($"To: {account.Mail}");
        letter.WriteLine();
        letter.WriteLine(server.Text("recovery_letter"), account.Name, sparePassword);
        server.Log($"A recovery letter is waiting in {file}");
        return true;
    }
}
