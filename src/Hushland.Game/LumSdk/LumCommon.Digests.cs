using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace LumSdk;

// Digests and encodings: hexadecimal hashes, a numeric code, Base64 with its fallback, and decryption.
public static partial class LumCommon
{
    private const int SaltBytes = 32;
    private const int IvBytes = 32;
    private const int KeyBytes = 32;
    private const int KeyIterations = 1000;

    /// <summary>Lower-case hexadecimal MD5 of the text's UTF-8 bytes.</summary>
    public static string MD5Encode(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>Lower-case hexadecimal SHA-256 of the text's UTF-8 bytes.</summary>
    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    /// <summary>
    /// A numeric code of <paramref name="length"/> digits: the first four bytes of the MD5 of the text's
    /// ASCII bytes as a little-endian signed integer, its absolute value, padded with zeros and cut.
    /// </summary>
    public static string MD5OTPDecode(string input, int length)
    {
        var hash = MD5.HashData(Encoding.ASCII.GetBytes(input));
        // As a 64-bit number: the absolute value of the smallest 32-bit integer does not fit in 32 bits.
        var value = Math.Abs((long)BinaryPrimitives.ReadInt32LittleEndian(hash));
        var digits = value.ToString(CultureInfo.InvariantCulture).PadLeft(Math.Max(0, length), '0');
        return digits[..Math.Max(0, length)];
    }

    /// <summary>Base64 of the text's UTF-8 bytes; empty for an empty text.</summary>
    public static string Base64Encode(string input) => string.IsNullOrEmpty(input) ? string.Empty : Convert.ToBase64String(Encoding.UTF8.GetBytes(input));

    /// <summary>The UTF-8 text of the decoded bytes; empty when the text is not valid Base64.</summary>
    public static string Base64Decode(string data)
    {
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(data ?? string.Empty));
        }
        catch (FormatException)
        {
            return string.Empty;
        }
    }

    /// <summary>
    /// Decrypts a Base64 text laid out as 32 bytes of salt, 32 bytes of initialisation vector and the
    /// cipher text: the key is PBKDF2 of the pass phrase and the salt (1000 iterations, 32 bytes); the
    /// cipher is Rijndael with a 256-bit block in CBC mode with PKCS7 padding; the plain bytes are
    /// UTF-8. A text that is not such a message, or a wrong pass phrase, gives an empty text.
    /// </summary>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        byte[] all;
        try
        {
            all = Convert.FromBase64String(cipherText ?? string.Empty);
        }
        catch (FormatException)
        {
            return string.Empty;
        }
        if (all.Length <= SaltBytes + IvBytes || (all.Length - SaltBytes - IvBytes) % IvBytes != 0)
        {
            return string.Empty;
        }
        var salt = all.AsSpan(0, SaltBytes).ToArray();
        var iv = all.AsSpan(SaltBytes, IvBytes).ToArray();
        var key = Rfc2898DeriveBytes.Pbkdf2(passPhrase ?? string.Empty, salt, KeyIterations, HashAlgorithmName.SHA1, KeyBytes);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(256)), new Pkcs7Padding());
        cipher.Init(false, new ParametersWithIV(new KeyParameter(key), iv));
        try
        {
            var plain = cipher.DoFinal(all, SaltBytes + IvBytes, all.Length - SaltBytes - IvBytes);
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (Exception e) when (e is InvalidCipherTextException or DataLengthException or DecoderFallbackException or ArgumentException)
        {
            return string.Empty;
        }
    }
}
