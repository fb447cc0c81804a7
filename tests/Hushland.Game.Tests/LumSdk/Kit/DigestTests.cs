/*
 * Pins the hashing, numeric-code, Base64 and decryption helpers of LumCommon to known results. The
 * digest and Base64 tests compare with literal values. The decryption tests make their own
 * messages through Encrypt, which has to use the same key derivation, cipher and byte layout as
 * LumCommon.Decrypt for the round trip to succeed. Bad input is expected to give an empty string,
 * not an exception.
 */
using System.Security.Cryptography;
using System.Text;
using LumSdk;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Hushland.Game.Tests.LumSdk.Kit;

public class DigestTests
{
    [Fact]
    public void Hexadecimal_digests_of_the_standard_test_text()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", LumCommon.MD5Encode("abc"));
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", LumCommon.GenerateSHA256NonceFromRawNonce("abc"));
    }

    /// <summary>
    /// The sign is dropped and the ten digits are fitted to the length: 6 keeps the leading six, 12
    /// puts two zeros in front, and 0 leaves nothing.
    /// </summary>
    [Theory]
    // MD5("abc") starts 90 01 50 98: little-endian that is −1739587184.
    [InlineData("abc", 6, "173958")]
    [InlineData("abc", 12, "001739587184")]
    [InlineData("abc", 0, "")]
    public void Numeric_codes(string input, int length, string expected) => Assert.Equal(expected, LumCommon.MD5OTPDecode(input, length));

    [Fact]
    public void Base64_round_trips_and_falls_back_to_empty()
    {
        Assert.Equal(string.Empty, LumCommon.Base64Encode(""));
        Assert.Equal("5L2g5aW9", LumCommon.Base64Encode("你好"));
        Assert.Equal("你好", LumCommon.Base64Decode("5L2g5aW9"));
        Assert.Equal(string.Empty, LumCommon.Base64Decode("not base64!"));
    }

    /// <summary>What a server holding the same pass phrase sends: salt, vector and Rijndael-256 CBC text, in Base64.</summary>
    private static string Encrypt(string plain, string passPhrase, byte[]? salt = null, byte[]? iv = null)
    {
        salt ??= RandomNumberGenerator.GetBytes(32);
        iv ??= RandomNumberGenerator.GetBytes(32);
        // Hash, round count and key size are all part of the message format: changing one here
        // alone makes Decrypt derive another key.
        var key = Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, 1000, HashAlgorithmName.SHA1, 32);
        // A 256-bit block needs the Rijndael engine, as AES is fixed at 128 bits. It is also why
        // the vector takes 32 bytes.
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(256)), new Pkcs7Padding());
        cipher.Init(true, new ParametersWithIV(new KeyParameter(key), iv));
        var body = cipher.DoFinal(Encoding.UTF8.GetBytes(plain));
        // Salt fills bytes 0 to 31, the vector 32 to 63, and the text starts at 64, which the
        // malformed messages below rely on.
        return Convert.ToBase64String([.. salt, .. iv, .. body]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("金币 1000")]
    [InlineData("a text long enough to need more than one block of thirty-two bytes, and then some more")]
    public void Decrypt_reads_what_the_same_cipher_wrote(string plain) =>
        Assert.Equal(plain, LumCommon.Decrypt(Encrypt(plain, "pass phrase"), "pass phrase"));

    [Fact]
    public void Decrypt_gives_nothing_for_a_wrong_pass_phrase_or_a_text_that_is_no_message()
    {
        // Fixed salt and vector: with random ones a wrong key's garbage could, rarely, pass as padding.
        var message = Encrypt("secret", "right", Enumerable.Range(1, 32).Select(i => (byte)i).ToArray(), Enumerable.Range(7, 32).Select(i => (byte)i).ToArray());
        Assert.Equal(string.Empty, LumCommon.Decrypt(message, "wrong"));
        Assert.Equal(string.Empty, LumCommon.Decrypt("not base64", "right"));
        Assert.Equal(string.Empty, LumCommon.Decrypt(Convert.ToBase64String(new byte[64]), "right")); // salt and vector, no text
        Assert.Equal(string.Empty, LumCommon.Decrypt(Convert.ToBase64String(new byte[64 + 20]), "right")); // not whole blocks
    }
}
