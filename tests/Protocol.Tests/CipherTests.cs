/*
 * Checks encrypt_des against known ciphertexts in both directions, then that wrong or shortened
 * bodies and a bad setting raise errors.
 */
using System.Text;

namespace Sixfold.Protocol.Tests;

public class CipherTests
{
    readonly encrypt_des cipher = new(new CipherSettings());

    // Made with `openssl enc -des-cbc`.
    [Theory]
    [InlineData("", "5D98DD802F84A605")]
    [InlineData("1234567", "4F7BD158C6E7FE00")]
    [InlineData("12345678", "B0C14F0649DC1EAA7BF5FF85EE4B7A87")]
    public void Bodies_match_openssl_both_ways(string plain, string hex)
    {
        // Padding is added even to a full block: 7 characters fit in 8 bytes, while 8 characters
        // need 16.
        Assert.Equal(hex, Convert.ToHexString(cipher.encode(Encoding.ASCII.GetBytes(plain))));
        Assert.Equal(plain, Encoding.ASCII.GetString(cipher.decode(Convert.FromHexString(hex))));
    }

    [Fact]
    public void A_body_under_another_key_or_cut_short_is_an_error()
    {
        var stranger = new encrypt_des(new CipherSettings { ekey = "abcdefgh" });

        Assert.Throws<InvalidDataException>(() => cipher.decode(stranger.encode("hello"u8)));
        // Five bytes are less than one 8-byte block.
        Assert.Throws<InvalidDataException>(() => cipher.decode(cipher.encode("hello"u8).AsSpan(0, 5)));
    }

    [Fact]
    public void A_bad_setting_is_named_but_not_shown()
    {
        var error = Assert.Throws<ArgumentException>(() => new encrypt_des(new CipherSettings { eiv = "sécret12" }));

        Assert.Contains("eiv", error.Message);
        // The plain letters after the é would be found however that character was printed.
        Assert.DoesNotContain("cret", error.Message);
    }
}
