/*
 * Turns the two settings into key and IV bytes once, at construction, then enciphers or deciphers
 * whole bodies, with a new DES object for each call.
 */
using System.Security.Cryptography;
using System.Text;

namespace Sixfold.Protocol;

/// <summary>The cipher on request bodies: DES in CBC mode with PKCS#5 padding, as game servers expect.</summary>
public sealed class encrypt_des(CipherSettings settings)
{
    const int BlockSize = 8;

    readonly byte[] key = Block(settings.ekey, nameof(settings.ekey));
    readonly byte[] iv = Block(settings.eiv, nameof(settings.eiv));

    public byte[] encode(ReadOnlySpan<byte> body)
    {
        using var des = CreateCipher();
        // Padding adds one to eight bytes: a body of 16 becomes 24.
        return des.EncryptCbc(body, iv);
    }

    /// <exception cref="InvalidDataException">The bytes were not enciphered with these settings.</exception>
    public byte[] decode(ReadOnlySpan<byte> body)
    {
        // Stands outside the try, so a key that DES refuses is not reported as bad input.
        using var des = CreateCipher();
        try
        {
            return des.DecryptCbc(body, iv);
        }
        catch (CryptographicException error)
        {
            throw new InvalidDataException("The request cannot be deciphered.", error);
        }
    }

    DES CreateCipher()
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }

    /// <summary>
    /// The ASCII check makes eight characters eight bytes; without it, GetBytes would turn other
    /// characters into question marks.
    /// </summary>
    static byte[] Block(string text, string setting) =>
        text.Length == BlockSize && Ascii.IsValid(text)
            ? Encoding.ASCII.GetBytes(text)
            : throw new ArgumentException($"The setting {setting} must be {BlockSize} ASCII characters.");
}
