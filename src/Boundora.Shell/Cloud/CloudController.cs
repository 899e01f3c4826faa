using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Core.Services;
using Boundora.Engine.Prefs;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Shell.Cloud;

/// <summary>
/// The game's side of the server for the whole run: start-up and the remote configuration, the player's record at a
/// match end and after the first name, the leaderboard's download and the play-session log. The server's answers
/// arrive on the main thread, each frame, and nothing ever waits for one.
/// </summary>
public sealed class CloudController : Singleton<CloudController>
{
    public const float LoadingTimeoutSeconds = 15f;
    public const float ForceUpdateDelaySeconds = 0.5f;

    private ICloudService? _cloud;
    private int _download;

    /// <summary>The remote values; empty until a configuration with the rule switched on has arrived.</summary>
    public string LatestVersion { get; set; } = "";
    public string ForceUpdateGap { get; set; } = "";

    public bool IsLeaderBoardDataFetched { get; private set; }

    /// <summary>The records of the last download that brought any, in the server's order.</summary>
    public List<LeaderboardRecord> PlayerDataList { get; private set; } = new();

    /// <summary>A leaderboard reward is due (<c>CheckForLeaderboardReward</c>, on the home screen's start).</summary>
    public bool EligibleForReward { get; set; }

    /// <summary>The overlay shown while the leaderboard downloads, set by the composition.</summary>
    public Engine.Scene.GameObject? LoadingOverlay { get; set; }

    /// <summary>The game's server as the host set it: the analytics and other services send through it too.</summary>
    public ICloudService Service => _cloud ??= GameContext.Options.Cloud;

    protected override void Start()
    {
        if (!IsOnline) return;
        // The session log belongs to analytics, which asks for its session only while the player allows it.
        Service.Start(GameContext.Options.Version.AppVersion, FetchComplete);
    }

    protected override void Update() => Service.DeliverResults();

    /// <summary>The server can be reached: it runs inside the game, or the machine has a network.</summary>
    public bool IsOnline => Service.IsEmbedded || UserProfile.Instance.IsInternetAvailable();

    /// <summary>The player's record, built from the profile and the preferences, sent as this device's newest.</summary>
    public void WriteOrUpdatePlayerData()
    {
        if (!IsOnline) return;
        var profile = UserProfile.Instance;
        var prefs = World.Preferences;
        var id = Service.DeviceId;
        profile.UniqueID = id;
        prefs.SetString(PrefKeys.UniqueID, id);
        Service.Upload(BuildPlayerRecord(profile, prefs, id));
    }

    /// <summary>The player's record as the leaderboard lists it.</summary>
    public static LeaderboardRecord BuildPlayerRecord(UserProfile profile, IPreferenceStore prefs, string id) => new()
    {
        AppVersion = GameContext.Options.Version.AppVersion,
        AverageRank = profile.GetIoModeAverageRank(),
        CurrentMedalRank = UserProfile.UserRank,
        IoHighScore = prefs.GetInt(PrefKeys.IOHighScore),
        IoHighScoreForOdi = prefs.GetInt(PrefKeys.IOHighScoreForODI),
        IoHighScoreForT10 = prefs.GetInt(PrefKeys.IOHighScoreForT10),
        UniqueId = id,
        PlayerName = profile.PlayerName,
        PlayerTeam = profile.PlayerSelectedTeam,
        Total1stRankSecured = prefs.GetInt(PrefKeys.PlayerRankCount(1)),
        TotalCoins = profile.GetCoinCount(),
        TotalFours = prefs.GetInt(PrefKeys.PrefsPlayerStatesTotalFourCount),
        TotalRuns = prefs.GetInt(PrefKeys.PrefsPlayerStatesTotalRun),
        TotalSixes = prefs.GetInt(PrefKeys.PrefsPlayerStatesTotalSixCount),
    };

    /// <summary>The computer opponents of a finished match join the league under this device.</summary>
    public void EnterComputerPlayers(string format, IReadOnlyList<ComputerPlayerResult> players)
    {
        if (IsOnline) Service.EnterComputerPlayers(format, players);
    }

    /// <summary>
    /// The leaderboard button's download: input closes and the overlay shows until the records are in, which opens
    /// "FreePlayLeaderBoard", or until the download fails or 15 s pass, which gives input back.
    /// </summary>
    public void ReadDataFromDataBase()
    {
        if (!IsOnline) return;
        IsLeaderBoardDataFetched = false;
        var download = ++_download;
        CancelInvoke(nameof(CancelLoadingAfterDelay));
        Invoke(CancelLoadingAfterDelay, LoadingTimeoutSeconds);
        Service.DownloadTop(records => OnDownloaded(download, records));
    }

    private void OnDownloaded(int download, List<LeaderboardRecord>? records)
    {
        if (records is not { Count: > 0 })
        {
            if (download == _download) CancelLoadingAfterDelay();
            return;
        }
        PlayerDataList = records;
        IsLeaderBoardDataFetched = true;
        if (download != _download) return;
        CancelInvoke(nameof(CancelLoadingAfterDelay));
        HideLoading();
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.FreePlayLeaderBoard, false, true);
    }

    private void CancelLoadingAfterDelay()
    {
        _download++;
        HideLoading();
    }

    private void HideLoading()
    {
        LoadingOverlay?.SetActive(false);
        InputGate.EnableInput();
    }

    private void FetchComplete(CloudStartupInfo startup)
    {
        if (!startup.Reachable || !string.Equals(startup.ShouldFetchData, "yes", StringComparison.OrdinalIgnoreCase)) return;
        LatestVersion = startup.LatestVersion ?? "";
        ForceUpdateGap = startup.ForceUpdateGap ?? "";
        if (!IsUpdateForced) return;
        CancelInvoke(nameof(SpawnForceUpdateScreen));
        Invoke(SpawnForceUpdateScreen, ForceUpdateDelaySeconds);
    }

    /// <summary>The force-update rule on the remote values known so far.</summary>
    public bool IsUpdateForced => UpdateRule.IsForced(GameContext.Options.Version.AppVersion, LatestVersion, ForceUpdateGap);

    private void SpawnForceUpdateScreen() => ScreenStack.Instance.SpawnForceUpdateScreen();
}
