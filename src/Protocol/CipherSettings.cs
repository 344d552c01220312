namespace Sixfold.Protocol;

/// <summary>
/// What client and game server must agree on to read each other's requests. Not a record, so that it never prints its
/// values into a log.
/// </summary>
public sealed class CipherSettings
{
    /// <summary>The key: eight ASCII characters.</summary>
    public string ekey { get; set; } = "pqvwzkxj";

    /// <summary>The initialisation vector: eight ASCII characters.</summary>
    public string eiv { get; set; } = "40718263";
}
