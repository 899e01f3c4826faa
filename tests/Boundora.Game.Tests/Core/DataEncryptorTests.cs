/*
 * Pins down the text cipher used for the data files: known pairs must match in both directions,
 * and text that is malformed or made under another key must throw. DataEncryptor is static and
 * takes its key from the fixture in force, so a ProfileFixture has to exist before it is called.
 */
using System.Security.Cryptography;
using Boundora.Core.DataFiles;

namespace Boundora.Game.Tests.Core;

public sealed class DataEncryptorTests
{
    // Computed once with: openssl enc -aes-256-ecb -K <hex of ProfileFixture.Key> -nosalt -base64 -A
    [Theory]
    [InlineData("<UserData><CoinValue value=\"500\" /></UserData>", "R5awr3PB2ufaDfFBSk9lw0cPPSGcN0ApgHg8HUPIyakCvXP0OGtU0fPQ5iih00Yv")]
    [InlineData("Läufer – ünïcode ✓", "NpvLsjqkUKw790lxmwbLGRIVQcd835P46gPRPEQ4Z6k=")]
    public void The_cipher_matches_a_reference_vector_both_ways(string plain, string cipher)
    {
        using var fixture = new ProfileFixture();
        Assert.Equal(cipher, DataEncryptor.Encrypt(plain));
        Assert.Equal(plain, DataEncryptor.Decrypt(cipher));
    }

    /// <summary>
    /// The cases fail at different stages: the first is not Base64, the second is one whole 16-byte
    /// block that does not decipher to valid padding, and the third is 24 bytes, which is not a
    /// whole number of blocks.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!", typeof(FormatException))]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", typeof(CryptographicException))]
    [InlineData("R5awr3PB2ufaDfFBSk9lw0cPPSGcN0Ap", typeof(CryptographicException))]
    public void Text_that_is_not_an_enciphered_file_is_refused(string text, Type refusal)
    {
        using var fixture = new ProfileFixture();
        Assert.IsAssignableFrom(refusal, Record.Exception(() => DataEncryptor.Decrypt(text)));
    }

    [Fact]
    public void Text_enciphered_under_another_key_does_not_read()
    {
        string cipher;
        // The first fixture is disposed before the second is created, so the two keys are never in
        // force together.
        using (new ProfileFixture(key: "AnotherKey0123456789abcdefghijKL")) cipher = DataEncryptor.Encrypt("<UserData />");
        using var fixture = new ProfileFixture();
        Assert.ThrowsAny<CryptographicException>(() => DataEncryptor.Decrypt(cipher));
    }
}
