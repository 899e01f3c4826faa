using Microsoft.Extensions.Configuration;

namespace Boundora.Desktop.Settings;

/// <summary>The settings the desktop game needs to start, checked once. A class, not a record: the key must never be printed.</summary>
public sealed class DesktopSettings
{
    public const string CipherKeyPath = "DataFiles:CipherKey";
    public const int CipherKeyLength = 32;

    public const string PracticeTrialPowersPath = "Practice:TrialPowers";
    public const string StorePageUrlPath = "Store:PageUrl";
    public const string BallTracePath = "Logging:BallTrace";

    public const string FeedbackSection = "Feedback";
    public const string AdsProviderPath = "Ads:Provider";
    public const string AdsAppKeyPath = "Ads:AppKey";
    public const string CloudBaseUrlPath = "Cloud:BaseUrl";
    public const string StoreProviderPath = "Store:Provider";
    public const string StoreProductsPath = "Store:Products";

    private DesktopSettings(string cipherKey, bool practiceTrialPowers, string storePageUrl, bool ballTrace)
    {
        CipherKey = cipherKey;
        PracticeTrialPowers = practiceTrialPowers;
        StorePageUrl = storePageUrl;
        BallTrace = ballTrace;
    }

    /// <summary>The game's store page, opened by the rating request and the forced update (empty: none).</summary>
    public string StorePageUrl { get; }

    public string CipherKey { get; }

    /// <summary>The feedback mailbox and support's address ("Feedback:Host", "Feedback:Port", "Feedback:UserName", …).</summary>
    public Platform.FeedbackMailSettings Feedback { get; private init; } = new();

    /// <summary>"house" (the game's own ads, the default) or "none".</summary>
    public string AdsProvider { get; private init; } = Core.AdProviders.House;

    public string AdsAppKey { get; private init; } = "";
    /// <summary>The game server ("Cloud:BaseUrl", empty for the one started inside the game), the session log's game id, the time-out.</summary>
    public Services.Cloud.CloudSettings Cloud { get; private init; } = new();

    /// <summary>"local" (the game's own store, which takes no payment; the default) or "none".</summary>
    public string StoreProvider { get; private init; } = Core.Store.StoreProviders.Local;

    /// <summary>The local store's products ("Store:Products": Id, Title, Description, Price, Currency).</summary>
    public IReadOnlyList<Core.Store.StoreListing> StoreProducts { get; private init; } = [];

    /// <summary>Practice lends every power to try (off unless set).</summary>
    public bool PracticeTrialPowers { get; }

    /// <summary>The log also writes the trace of every ball (off unless set).</summary>
    public bool BallTrace { get; }

    /// <exception cref="SettingsException">A required setting is missing or malformed; the message never shows its value.</exception>
    public static DesktopSettings From(IConfiguration configuration)
    {
        var key = configuration[CipherKeyPath];
        if (string.IsNullOrEmpty(key))
            throw new SettingsException($"The setting {CipherKeyPath} is missing (set it in {SettingsLoader.AppSettingsFile}, {SettingsLoader.UserSettingsFile}, or BOUNDORA__DataFiles__CipherKey).");
        if (key.Length != CipherKeyLength || !key.All(char.IsAsciiLetterOrDigit))
            throw new SettingsException($"The setting {CipherKeyPath} must be {CipherKeyLength} ASCII letters and digits.");
        var ads = configuration[AdsProviderPath] is { Length: > 0 } provider ? provider : Core.AdProviders.House;
        if (ads is not (Core.AdProviders.House or Core.AdProviders.None))
            throw new SettingsException($"The setting {AdsProviderPath} must be {Core.AdProviders.House} or {Core.AdProviders.None}.");
        var store = configuration[StoreProviderPath] is { Length: > 0 } storeProvider ? storeProvider : Core.Store.StoreProviders.Local;
        if (store is not (Core.Store.StoreProviders.Local or Core.Store.StoreProviders.None))
            throw new SettingsException($"The setting {StoreProviderPath} must be {Core.Store.StoreProviders.Local} or {Core.Store.StoreProviders.None}.");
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
        return new DesktopSettings(key, Switch(configuration, PracticeTrialPowersPath), configuration[StorePageUrlPath] ?? "",
            Switch(configuration, BallTracePath))
        {
            Cloud = cloud,
            AdsProvider = ads,
            AdsAppKey = configuration[AdsAppKeyPath] ?? "",
            StoreProvider = store,
            StoreProducts = Listing(configuration.GetSection(StoreProductsPath)),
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

    private static List<Core.Store.StoreListing> Listing(IConfigurationSection products)
    {
        var listing = new List<Core.Store.StoreListing>();
        foreach (var product in products.GetChildren())
        {
            var id = product["Id"];
            if (string.IsNullOrEmpty(id)) throw new SettingsException($"Every product of {StoreProductsPath} needs an Id.");
            if (!decimal.TryParse(product["Price"], System.Globalization.NumberStyles.Number, System.Globalization.CultureInfo.InvariantCulture, out var price) || price < 0)
                throw new SettingsException($"The product {id} of {StoreProductsPath} needs a Price of zero or more.");
            var currency = product["Currency"] ?? "";
            if (currency.Length != 3 || !currency.All(char.IsAsciiLetterUpper))
                throw new SettingsException($"The product {id} of {StoreProductsPath} needs a Currency of three capital letters.");
            listing.Add(new Core.Store.StoreListing(id, product["Title"] ?? id, product["Description"] ?? "", price, currency));
        }
        return listing;
    }

    private static bool Switch(IConfiguration configuration, string path)
    {
        var text = configuration[path];
        var on = false;
        if (!string.IsNullOrEmpty(text) && !bool.TryParse(text, out on))
            throw new SettingsException($"The setting {path} must be true or false.");
        return on;
    }
}
