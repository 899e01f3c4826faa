using Boundora.Core;
using Boundora.Core.Services;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Game.Headless;

namespace Boundora.Game.Tests;

/// <summary>
/// The whole scene headless in a data folder of its own, started the way a test asks. The preferences are filled
/// before <see cref="Start"/>; starting again runs a new session on the same folder and preferences, as a relaunch.
/// </summary>
internal sealed class TestScene : IDisposable
{
    public const string Key = "Bndr4TestKeyOnly0123456789abcdXY";

    /// <summary>The window's rate, for tests that time what the player sees frame by frame.</summary>
    public const double WindowFrameSeconds = 1.0 / 60.0;

    private readonly TestDataFolder _folder = new();
    private HeadlessSession? _session;

    public TestScene(IPreferenceStore? prefs = null) => Prefs = prefs ?? new MemoryPreferenceStore();

    public IPreferenceStore Prefs { get; }
    public MemoryGameLog Log { get; } = new();

    public int Seed { get; init; }
    public double FrameSeconds { get; init; } = HeadlessSession.DefaultFrameSeconds;
    public bool PracticeTrialPowers { get; init; }

    /// <summary>"none" unless a test asks for the house ads.</summary>
    public string AdProvider { get; init; } = AdProviders.None;

    /// <summary>"none" unless a test asks for the local store, with its listing.</summary>
    public string StoreProvider { get; init; } = Boundora.Core.Store.StoreProviders.None;
    public IReadOnlyList<Boundora.Core.Store.StoreListing> StoreProducts { get; init; } = [];

    public INetworkReachability Network { get; init; } = new FixedNetworkReachability(false);

    /// <summary>The data folder, which outlives each session.</summary>
    public string DataFolder => _folder.Path;

    /// <summary>The app's version as the platform reports it; a test sets the latest version on it to force an update.</summary>
    public FixedVersionInfo Version { get; } = new("1.0");

    public RecordingDisplayMode Display { get; private set; } = new();

    /// <summary>The next start opens a new window, windowed, as a relaunch of the desktop game does.</summary>
    public void NewWindow() => Display = new();

    /// <summary>The game server; none unless a test gives one.</summary>
    public ICloudService? Cloud { get; init; }

    public RecordingReminderService Reminders { get; } = new();
    public RecordingFeedbackMailer FeedbackMailer { get; } = new();
    public RecordingAnalyticsService Analytics { get; } = new();

    /// <summary>The running session.</summary>
    public HeadlessSession Session => _session ?? throw new InvalidOperationException("The scene has not been started.");

    public bool IsStarted => _session != null;

    /// <summary>Past the first run: the team and the name are chosen.</summary>
    public TestScene ReturningPlayer(string team, string name)
    {
        Prefs.SetString(PrefKeys.PlayerName, name);
        Prefs.SetString(PrefKeys.PlayerTeam, team);
        return this;
    }

    /// <summary>The calendar starts today and today's reward is taken, so nothing opens over the home screen.</summary>
    public TestScene TodaysRewardTaken()
    {
        Prefs.SetInt(PrefKeys.StartingDaySet, 1);
        Prefs.SetInt(PrefKeys.MyStartingDay, (int)HeadlessSession.StartTime.DayOfWeek);
        Prefs.SetInt(PrefKeys.DayRewardCollected(1), 1);
        return this;
    }

    /// <summary>Every reward of the week is taken, whatever the calendar's first day.</summary>
    public TestScene WeeksRewardsTaken()
    {
        Prefs.SetInt(PrefKeys.StartingDaySet, 1);
        for (var day = 1; day <= 7; day++) Prefs.SetInt(PrefKeys.DayRewardCollected(day), 1);
        return this;
    }

    /// <summary>Starts a session on <see cref="Seed"/> or the seed given, ending the one running.</summary>
    public HeadlessSession Start(int? seed = null)
    {
        _session?.Dispose();
        _session = new HeadlessSession(seed ?? Seed, Options(), Prefs, Log, FrameSeconds);
        return _session;
    }

    public void Dispose()
    {
        _session?.Dispose();
        _folder.Dispose();
    }

    private GameOptions Options() => new()
    {
        DataDirectory = _folder.Path,
        CipherKey = Key,
        PracticeTrialPowers = PracticeTrialPowers,
        AdProvider = AdProvider,
        StoreProvider = StoreProvider,
        StoreProducts = StoreProducts,
        Network = Network,
        Version = Version,
        Display = Display,
        Reminders = Reminders,
        FeedbackMailer = FeedbackMailer,
        Analytics = Analytics,
        Cloud = Cloud ?? new OfflineCloud(),
    };
}
