using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Play;
using Boundora.Shell.Audio;
using Boundora.Shell.Cloud;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

public sealed partial class HomeScreen
{
    public const double RewardDueHours = 24;
    public const double AlertDueHours = 6;

    /// <summary>The leaderboard side button's dot ("Img-Icon/AlertParent").</summary>
    public GameObject? LeaderboardAlert { get; set; }

    protected override void Start() => CheckForLeaderboardReward();

    /// <summary>
    /// Whether the day's leaderboard reward is due (24 hours after the last), and the button's dot, lit at most every
    /// six hours. Once per start: a reward that falls due while the game stays open waits for the next.
    /// </summary>
    public void CheckForLeaderboardReward()
    {
        var prefs = World.Preferences;
        var now = World.Time.LocalNow;
        if (!prefs.HasKey(PrefKeys.LastLeaderBoardRewardTime)) prefs.SetString(PrefKeys.LastLeaderBoardRewardTime, TimeText.Format(now));
        CloudController.Instance.EligibleForReward = HoursSince(prefs.GetString(PrefKeys.LastLeaderBoardRewardTime), now) >= RewardDueHours;
        var alert = HoursSince(prefs.GetString(PrefKeys.LastLeaderBoardAlertTime), now) >= AlertDueHours;
        if (alert) prefs.SetString(PrefKeys.LastLeaderBoardAlertTime, TimeText.Format(now));
        LeaderboardAlert?.SetActive(alert);
    }

    public void HideLeaderboardAlert() => LeaderboardAlert?.SetActive(false);

    /// <summary>The leaderboard side button: the download, or "NoInternetAvailable" without a server to reach.</summary>
    public void OnLeaderboardButtonPressed()
    {
        if (DeliveryCycle.Instance?.IsButtonInputFalse == true || !InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        var cloud = CloudController.Instance;
        if (!cloud.IsOnline)
        {
            ScreenStack.Instance.SpawnUIScreen(ScreenNames.NoInternetAvailable, false, true);
            return;
        }
        InputGate.DisableInput();
        cloud.LoadingOverlay?.SetActive(true);
        cloud.ReadDataFromDataBase();
    }

    // A missing or unreadable time reads as now.
    private static double HoursSince(string text, DateTime now) =>
        TimeText.TryParse(text, out var then) ? (now - then).TotalHours : 0;
}
