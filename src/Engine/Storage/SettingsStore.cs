namespace Sixfold.Engine;

/// <summary>
/// Small values by key, with a protected part for secrets. This class keeps them in memory; a host that has a disk
/// derives from it.
/// </summary>
public class SettingsStore
{
    protected Dictionary<string, string> Values { get; } = [];
    protected Dictionary<string, string> Secrets { get; } = [];

    public string? GetString(string key) => Values.GetValueOrDefault(key);

    /// <summary>Null if the key is absent or holds no whole number.</summary>
    public int? GetInt(string key) => int.TryParse(GetString(key), out var value) ? value : null;

    public void Set(string key, string value) => Values[key] = value;

    public void Set(string key, int value) => Values[key] = value.ToString();

    public void Remove(string key) => Values.Remove(key);

    public string? GetSecret(string key) => Secrets.GetValueOrDefault(key);

    public void SetSecret(string key, string value) => Secrets[key] = value;

    /// <summary>Makes the changes last.</summary>
    public virtual void Flush() { }
}
