using Microsoft.Extensions.Configuration;

namespace Boundora.Desktop.Settings;

/// <summary>The settings the desktop game needs to start, checked once. A class, not a record: the key must never be printed.</summary>
public sealed class DesktopSettings
{
    public const string CipherKeyPath = "DataFiles:CipherKey";
    public const int CipherKeyLength = 32;

    public const string PracticeTrialPowersPath = "Practice:TrialPowers";
    public const string StorePageUrlPath = "Store:PageUrl";

    public const string FeedbackSection = "Feedback";
    public const string CloudBaseUrlPath = "Cloud:BaseUrl";

    private DesktopSettings(string cipherKey, bool practiceTrialPowers, string storePageUrl)
    {
        CipherKey = cipherKey;
        PracticeTrialPowers = practiceTrialPowers;
        StorePageUrl = storePageUrl;
    }

    /// <summary>The game's store page, opened by the rating request and the forced update (empty: none).</summary>
    public string StorePageUrl { get; }

    public string CipherKey { get; }

    /// <summary>The feedback mailbox and support's address ("Feedback:Host", "Feedback:Port", "Feedback:UserName", …).</summary>
    public Platform.FeedbackMailSettings Feedback { get; private init; } = new();

    /// <summary>The game server ("Cloud:BaseUrl", empty for the one started inside the game), the session log's game id, the time-out.</summary>
    public Services.Cloud.CloudSettings Cloud { get; private init; } = new();

    /// <summary>Practice lends every power to try (off unless set).</summary>
    public bool PracticeTrialPowers { get; }

    /// <exception cref="SettingsException">A required setting is missing or malformed; the message never shows its value.</exception>
    public static DesktopSettings From(IConfiguration configuration)
    {
        var key = configuration[CipherKeyPath];
        if (string.IsNullOrEmpty(key))
            throw new SettingsException($"The setting {CipherKeyPath} is missing (set it in {SettingsLoader.AppSettingsFile}, {SettingsLoader.UserSettingsFile}, or BOUNDORA__DataFiles__CipherKey).");
        if (key.Length != CipherKeyLength || !key.All(char.IsAsciiLetterOrDigit))
            throw new SettingsException($"The setting {CipherKeyPath} must be {CipherKeyLength} ASCII letters and digits.");
        var trial = configuration[PracticeTrialPowersPath];
        var lendsPowers = false;
        if (!string.IsNullOrEmpty(trial) && !bool.TryParse(trial, out lendsPowers))
            throw new SettingsException($"The setting {PracticeTrialPowersPath} must be true or false.");
        var feedback = configuration.GetSection(FeedbackSection);
        var port = 587;
        if (feedback["Port"] is { Length: > 0 } portText && (!int.TryParse(portText, out port) || port is < 1 or > 65535))
            throw new SettingsException($"The setting {FeedbackSection}:Port must be a port number.");
        var cloud = new Services.Cloud.CloudSettings();
        configuration.GetSection(Services.Cloud.CloudSettings.Section).Bind(cloud);
        if (cloud.BaseUrl.Length > 0)
        {
            if (!Uri.TryCreate(cloud.BaseUrl, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
                throw new SettingsException($"The setting {CloudBaseUrlPath} must be an http or https address.");
            // Requests are relative to it, so it ends in a slash.
            cloud.BaseUrl = address.AbsoluteUri.EndsWith('/') ? address.AbsoluteUri : address.AbsoluteUri + "/";
        }
        if (cloud.RequestTimeoutSeconds is not (> 0 and <= 120))
            throw new SettingsException("The setting Cloud:RequestTimeoutSeconds must lie above 0 and at most 120.");
        return new DesktopSettings(key, lendsPowers, configuration[StorePageUrlPath] ?? "")
        {
            Cloud = cloud,
            Feedback = new Platform.FeedbackMailSettings
            {
                Host = feedback["Host"] ?? "",
                Port = port,
                UserName = feedback["UserName"] ?? "",
                Password = feedback["Password"] ?? "",
                FromAddress = feedback["FromAddress"] ?? "",
                SupportAddress = feedback["SupportAddress"] ?? "",
                TrustedCertificatePath = feedback["TrustedCertificatePath"] ?? "",
            },
        };
    }
}
