using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace Sixfold.Desktop;

/// <summary>
/// The settings in the data folder: "settings.txt" has a <c>key=value</c> a row and may be edited by hand, and
/// "account.dat" has the secrets, encrypted.
/// </summary>
public sealed partial class SettingsFile : SettingsStore
{
    readonly SparedFile plainFile;
    readonly SparedFile secretFile;
    readonly IDataProtector protector;
    readonly Action<string> log;
    string savedSecrets = "{}";
    bool hasFailed;

    public SettingsFile(string folder, Action<string> log)
    {
        this.log = log;
        plainFile = new SparedFile(Path.Combine(folder, "settings.txt"));
        secretFile = new SparedFile(Path.Combine(folder, "account.dat"));
        protector = MakeProtector(Path.Combine(folder, "keys"));
        TrySweep(plainFile);
        TrySweep(secretFile);

        if (!TryRead(plainFile.Path, ReadRows))
            TryRead(plainFile.SparePath, ReadRows);
        if (!TryRead(secretFile.Path, ReadSecrets))
            TryRead(secretFile.SparePath, ReadSecrets);
    }

    /// <summary>Hears, once until a save succeeds again, that the settings could not be saved.</summary>
    public Action<DataFolder.Trouble>? Unsaved { get; init; }

    public override void Flush()
    {
        try
        {
            var secrets = JsonSerializer.Serialize(Secrets);
            if (secrets != savedSecrets)
                secretFile.Write(protector.Protect(secrets));
            savedSecrets = secrets;
            plainFile.Write(string.Concat(Values.Select(row => $"{row.Key}={Uri.EscapeDataString(row.Value)}\n")));
            hasFailed = false;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or CryptographicException)
        {
            log($"The settings could not be saved: {problem.Message}");
            if (!hasFailed)
                Unsaved?.Invoke(DataFolder.Of(problem));
            hasFailed = true;
        }
    }

    void TrySweep(SparedFile file)
    {
        try
        {
            file.SweepDrafts();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            log($"{file.Path}: its drafts could not be removed: {problem.Message}");
        }
    }

    /// <summary>True if the file is there and sound.</summary>
    bool TryRead(string file, Func<string, bool> read)
    {
        try
        {
            if (!File.Exists(file))
                return false;
            if (read(file))
                return true;
            SparedFile.KeepDamaged(file);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            log($"{file}: {problem.Message}");
        }
        return false;
    }

    /// <summary>Takes every sound row whose key is not known yet.</summary>
    bool ReadRows(string file)
    {
        var rows = File.ReadAllLines(file);
        var isSound = rows.Length > 0;
        if (!isSound)
            log($"{file}:1: the file is empty");

        foreach (var (index, row) in rows.Index())
        {
            if (Row().Match(row) is { Success: true } match)
                Values.TryAdd(match.Groups["key"].Value, Uri.UnescapeDataString(match.Groups["value"].Value));
            else if (!string.IsNullOrWhiteSpace(row))
            {
                log($"{file}:{index + 1}: this row is not key=value, and is left out");
                isSound = false;
            }
        }
        return isSound;
    }

    bool ReadSecrets(string file)
    {
        try
        {
            var secrets = protector.Unprotect(File.ReadAllText(file));
            foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, string>>(secrets)!)
                Secrets[key] = value;

            // What came from the spare is written again at the next flush, which mends the file itself.
            if (file == secretFile.Path)
                savedSecrets = secrets;
            return true;
        }
        catch (CryptographicException)
        {
            log($"{file}:1: the file is damaged, or its key is gone");
            return false;
        }
    }

    IDataProtector MakeProtector(string keyFolder)
    {
        var keys = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(keyFolder)
            : Directory.CreateDirectory(
                keyFolder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        foreach (var key in keys.GetFiles("*.xml"))
            SetAsideIfDamaged(key.FullName);

        var provider = DataProtectionProvider.Create(
            keys,
            setup =>
            {
                setup.SetApplicationName("Sixfold");
                if (OperatingSystem.IsWindows())
                    setup.ProtectKeysWithDpapi();
            }
        );
        return provider.CreateProtector("account");
    }

    /// <summary>One unreadable key would keep every secret from being read or saved ever again.</summary>
    void SetAsideIfDamaged(string keyFile)
    {
        try
        {
            XDocument.Load(keyFile);
        }
        catch (XmlException problem)
        {
            log($"{keyFile}:{Math.Max(1, problem.LineNumber)}: the key is damaged");
            SparedFile.KeepDamaged(keyFile);
            File.Delete(keyFile);
        }
    }

    [GeneratedRegex(@"^\s*(?<key>[\w.]+)\s*=\s*(?<value>[^\p{Cc}\uFFFD]*?)\s*$")]
    private static partial Regex Row();
}
