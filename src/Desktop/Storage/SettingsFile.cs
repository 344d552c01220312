using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.Extensions.DependencyInjection;
using Sixfold.Server;

namespace Sixfold.Desktop;

/// <summary>
/// The settings in the data folder: "settings.txt" has a <c>key=value</c> a row and may be edited by hand, and
/// "account.dat" has the secrets, encrypted.
/// </summary>
public sealed partial class SettingsFile : SettingsStore, IDisposable
{
    readonly SparedFile plainFile;
    readonly SparedFile secretFile;
    readonly IDataProtector protector;
    readonly Action<string> log;
    readonly Task warming;
    string savedSecrets = "{}";
    bool hasFailed;

    public SettingsFile(string folder, Action<string> log)
    {
        this.log = log;
        plainFile = new SparedFile(Path.Combine(folder, "settings.txt"));
        secretFile = new SparedFile(Path.Combine(folder, "account.dat"));

        // What this game writes is its user's alone; an older game's files are narrowed.
        foreach (var file in (string[])[plainFile.Path, plainFile.SparePath, secretFile.Path, secretFile.SparePath])
            OwnerOnly.Narrow(file);
        protector = MakeProtector(Path.Combine(folder, "keys"));
        TrySweep(plainFile);
        TrySweep(secretFile);

        if (!TryRead(plainFile.Path, ReadRows))
            TryRead(plainFile.SparePath, ReadRows);
        if (!TryRead(secretFile.Path, ReadSecrets) && !TryRead(secretFile.SparePath, ReadSecrets))
            AccountLost = File.Exists(secretFile.Path) || File.Exists(secretFile.SparePath);
        warming = Task.Run(WarmUp);
    }

    /// <summary>Waits for the warm-up, which may be writing the cipher's first key into the folder.</summary>
    public void Dispose() => warming.Wait();

    /// <summary>There was a saved account, but neither its file nor the spare could be read.</summary>
    public bool AccountLost { get; }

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

    /// <summary>
    /// The first secrets saved in a run have the serializer learn their type and the cipher make its key, which would
    /// otherwise hold up the first frames of a start. What fails here fails again in <see cref="Flush"/>, and is told there.
    /// </summary>
    void WarmUp()
    {
        try
        {
            protector.Protect(JsonSerializer.Serialize(new Dictionary<string, string>()));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or CryptographicException)
        { }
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
        OwnerOnly.NarrowFolder(keyFolder);
        foreach (var key in keys.GetFiles("*.xml"))
        {
            OwnerOnly.Narrow(key.FullName);
            SetAsideIfDamaged(key.FullName);
        }

        var services = Protection(keys);
        if (SetAsideUnusable(keys, services.GetRequiredService<IKeyManager>()))
        {
            // The key ring that was read still holds the keys set aside.
            services.Dispose();
            services = Protection(keys);
        }
        return services.GetRequiredService<IDataProtectionProvider>().CreateProtector("account");
    }

    static ServiceProvider Protection(DirectoryInfo keys)
    {
        var services = new ServiceCollection();
        var setup = services.AddDataProtection().SetApplicationName("Sixfold").PersistKeysToFileSystem(keys);
        if (OperatingSystem.IsWindows())
            setup.ProtectKeysWithDpapi();
        return services.BuildServiceProvider();
    }

    /// <summary>
    /// A key that reads as XML but cannot make a cipher is tried again, slowly, at every start, and keeps nothing
    /// readable; it is set aside like a damaged one.
    /// </summary>
    bool SetAsideUnusable(DirectoryInfo keys, IKeyManager manager)
    {
        var usable = manager.GetAllKeys().Where(CanCipher).Select(key => key.KeyId).ToHashSet();
        var setAside = false;
        foreach (var file in keys.GetFiles("key-*.xml"))
        {
            try
            {
                var id = LoadKey(file.FullName).Root?.Attribute("id")?.Value;
                if (Guid.TryParse(id, out var keyId) && usable.Contains(keyId))
                    continue;
                log($"{file.FullName}:1: the key cannot be used");
                SparedFile.KeepDamaged(file.FullName);
                file.Delete();
                setAside = true;
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or XmlException)
            {
                log($"{file.FullName}: {problem.Message}");
            }
        }
        return setAside;
    }

    static bool CanCipher(IKey key)
    {
        try
        {
            key.CreateEncryptor();
            return true;
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            return false;
        }
    }

    /// <summary>One unreadable key would keep every secret from being read or saved ever again.</summary>
    void SetAsideIfDamaged(string keyFile)
    {
        try
        {
            LoadKey(keyFile);
        }
        catch (XmlException problem)
        {
            log($"{keyFile}:{Math.Max(1, problem.LineNumber)}: the key is damaged");
            SparedFile.KeepDamaged(keyFile);
            File.Delete(keyFile);
        }
    }

    /// <summary>
    /// Reads a key file. The reader trips on some broken declarations with an error of its own rather than an
    /// XmlException; what it reads from memory can only be the file's fault, so that is told as damage too.
    /// </summary>
    static XDocument LoadKey(string path)
    {
        using var content = new MemoryStream(File.ReadAllBytes(path));
        try
        {
            return XDocument.Load(content);
        }
        catch (Exception problem) when (problem is not (XmlException or OutOfMemoryException))
        {
            throw new XmlException(problem.Message, problem);
        }
    }

    [GeneratedRegex(@"^\s*(?<key>[\w.]+)\s*=\s*(?<value>[^\p{Cc}\uFFFD]*?)\s*$")]
    private static partial Regex Row();
}
