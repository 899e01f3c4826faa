using System.Security.Cryptography;

namespace Boundora.Server.Hosting;

/// <summary>
/// A device's secret: 32 random bytes handed out once at registration. Only its SHA-256 is kept; a secret this
/// long needs no slow hash, and the comparison takes the same time whatever matches.
/// </summary>
public static class DeviceSecrets
{
    public static string Create() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static byte[] Hash(string secret) => SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(secret));

    public static bool Matches(string secret, byte[] storedHash) =>
        CryptographicOperations.FixedTimeEquals(Hash(secret), storedHash);

    /// <summary>The secret a request carries as "Authorization: Bearer …", or null.</summary>
    public static string? FromRequest(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        const string scheme = "Bearer ";
        if (!header.StartsWith(scheme, StringComparison.Ordinal)) return null;
        var secret = header[scheme.Length..].Trim();
        return secret.Length is > 0 and <= 128 ? secret : null;
    }

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
