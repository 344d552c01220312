using System.Security.Cryptography;
using System.Text;

namespace Sixfold.Server;

/// <summary>Makes secrets, and the hashes that are stored in their place.</summary>
static class Secrets
{
    const int SaltSize = 16;
    const int HashSize = 32;
    const int SignatureLength = 32;
    const int SparePasswordLength = 10;

    /// <summary>Without the letters and digits that are easily mistaken for each other.</summary>
    const string PlainCharacters = "abcdefghjkmnpqrstuvwxyz23456789";

    public static string NewSignature() => RandomNumberGenerator.GetHexString(SignatureLength);

    public static string NewPassword() => RandomNumberGenerator.GetString(PlainCharacters, SparePasswordLength);

    /// <summary>A quick hash, for values that are too random to guess.</summary>
    public static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    /// <inheritdoc cref="Digest(byte[])" />
    public static string Digest(string text) => Digest(Encoding.UTF8.GetBytes(text));

    /// <summary>A slow, salted hash. It names its own cost, so the cost can change without locking anyone out.</summary>
    public static string HashPassword(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        return $"{iterations}:{Convert.ToHexString(salt)}:{Convert.ToHexString(Derive(password, salt, iterations))}";
    }

    public static bool IsPassword(string password, string? stored) =>
        stored?.Split(':') is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromHexString(salt), int.Parse(iterations)),
            Convert.FromHexString(hash)
        );

    static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, HashSize);
}
