using Microsoft.Extensions.Configuration;

namespace Boundora.Desktop.Settings;

/// <summary>The settings the desktop game needs to start, checked once. A class, not a record: the key must never be printed.</summary>
public sealed class DesktopSettings
{
    public const string CipherKeyPath = "DataFiles:CipherKey";
    public const int CipherKeyLength = 32;

    private DesktopSettings(string cipherKey) => CipherKey = cipherKey;

    public string CipherKey { get; }

    /// <exception cref="SettingsException">A required setting is missing or malformed; the message never shows its value.</exception>
    public static DesktopSettings From(IConfiguration configuration)
    {
        var key = configuration[CipherKeyPath];
        if (string.IsNullOrEmpty(key))
            throw new SettingsException($"The setting {CipherKeyPath} is missing (set it in {SettingsLoader.AppSettingsFile}, {SettingsLoader.UserSettingsFile}, or BOUNDORA__DataFiles__CipherKey).");
        if (key.Length != CipherKeyLength || !key.All(char.IsAsciiLetterOrDigit))
            throw new SettingsException($"The setting {CipherKeyPath} must be {CipherKeyLength} ASCII letters and digits.");
        return new DesktopSettings(key);
    }
}
