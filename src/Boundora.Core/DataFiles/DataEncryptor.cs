using System.Security.Cryptography;
using System.Text;

namespace Boundora.Core.DataFiles;

/// <summary>
/// The data files' cipher: AES-256 in ECB mode with PKCS#7 padding over UTF-8 text, carried as standard Base64
/// without line breaks. The key is the configured setting; files written under one key read only under it.
/// </summary>
public static class DataEncryptor
{
    public const int KeyLength = 32;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string toEncrypt)
    {
        using var aes = CreateCipher(GameContext.Options.CipherKey);
        return Convert.ToBase64String(aes.EncryptEcb(StrictUtf8.GetBytes(toEncrypt), PaddingMode.PKCS7));
    }

    /// <summary>
    /// Throws <see cref="FormatException"/> for text that is not Base64, <see cref="CryptographicException"/>
    /// for bytes that do not decipher, <see cref="DecoderFallbackException"/> when the result is not UTF-8.
    /// </summary>
    public static string Decrypt(string toDecrypt)
    {
        var cipherBytes = Convert.FromBase64String(toDecrypt);
        using var aes = CreateCipher(GameContext.Options.CipherKey);
        return StrictUtf8.GetString(aes.DecryptEcb(cipherBytes, PaddingMode.PKCS7));
    }

    /// <summary>Refuses a key that is not 32 ASCII letters and digits. The message never repeats the key.</summary>
    public static void EnsureUsableKey(string? key)
    {
        if (key is null || key.Length != KeyLength || !key.All(char.IsAsciiLetterOrDigit))
            throw new InvalidOperationException(
                $"The data files' cipher key must be exactly {KeyLength} ASCII letters and digits; the configured key is not.");
    }

    private static Aes CreateCipher(string key)
    {
        EnsureUsableKey(key);
        var aes = Aes.Create();
        aes.Key = StrictUtf8.GetBytes(key);
        return aes;
    }
}
