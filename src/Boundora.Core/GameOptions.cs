using Boundora.Core.Services;
using Boundora.Engine;


namespace Boundora.Core;

/// <summary>What the game takes from its host: where its files live, the file key, and the platform services.</summary>
public sealed class GameOptions
{
    /// <summary>The writable data folder holding the five data files and the preference store.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The data files' cipher key: 32 ASCII letters and digits.</summary>
    public required string CipherKey { get; init; }

    public INetworkReachability Network { get; init; } = new FixedNetworkReachability(false);

    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();

    public IAppLifetime App { get; init; } = new RecordingAppLifetime();

    public IDisplayMode Display { get; init; } = new RecordingDisplayMode();

    public IVersionInfo Version { get; init; } = new FixedVersionInfo("1.0");

    /// <summary>The game server; none headless, so simulations never depend on one.</summary>
    public ICloudService Cloud { get; init; } = new OfflineCloud();

    /// <summary>Writes the big screen's text; none headless, where nothing is drawn.</summary>
    public ITextPainter? TextPainter { get; init; }
    public IScreenCapture ScreenCapture { get; init; } = new RecordingScreenCapture();

    public IShareOpener ShareOpener { get; init; } = new RecordingShareOpener();

    public IFeedbackMailer FeedbackMailer { get; init; } = new RecordingFeedbackMailer();

    public IReminderService Reminders { get; init; } = new RecordingReminderService();

    public IAnalyticsService Analytics { get; init; } = new RecordingAnalyticsService();

    /// <summary>Support's address, for the mail the desktop's mail program opens.</summary>
    public string SupportMailAddress { get; init; } = "";

    /// <summary>The app's store page, opened by the rating request and the forced update.</summary>
    public string StorePageUrl { get; init; } = "";

    /// <summary>Which ads show: "house" (the game's own) or "none".</summary>
    public string AdProvider { get; init; } = AdProviders.None;

    /// <summary>The app key the ad provider is started with.</summary>
    public string AdAppKey { get; init; } = "";

    /// <summary>Which store sells the products: "local" (kept on this machine, taking no payment) or "none".</summary>
    public string StoreProvider { get; init; } = Store.StoreProviders.None;

    /// <summary>The local store's titles, prices and currency.</summary>
    public IReadOnlyList<Store.StoreListing> StoreProducts { get; init; } = [];

    /// <summary>Practice lends every power, a few of each, to try them; the player's own stock is left alone.</summary>
    public bool PracticeTrialPowers { get; init; }
}

/// <summary>The values of the "Ads:Provider" setting.</summary>
public static class AdProviders
{
    public const string House = "house";
    public const string None = "none";
}

/// <summary>The options of the current world, reachable from the game's static operations.</summary>
public sealed class GameContext
{
    private GameOptions? _options;

    public static GameOptions Options =>
        Engine.World.Current.GetStatics<GameContext>()._options
        ?? throw new InvalidOperationException("The game has not been configured for this world.");

    /// <summary>The world's options, or null where the game was not configured (a bare scene).</summary>
    public static GameOptions? OptionsOf(Engine.World world) => world.GetStatics<GameContext>()._options;

    public static void Configure(Engine.World world, GameOptions options) => world.GetStatics<GameContext>()._options = options;
}
