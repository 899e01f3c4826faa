/*
 * Grants the reward of a finished rewarded video, chosen by WatchVideoType, which must be set
 * before the video is reported. OnRewardedVideoRewarded empties that field, counts the video
 * through VideoWatched and then branches. A start-with placement sets a HeadStart flag and starts
 * a match, a free-power one restarts the wait and opens the reward popup, and the doubling one
 * calls the match-complete screen.
 */
using Boundora.Core;
using Boundora.Core.Ads;
using Boundora.Core.Analytics;
using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Reminders;
using Boundora.MetaGame.Shop;
using Boundora.Modes.Completion;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Ads;

public sealed partial class AdController
{
    /// <summary>A start-with placement: the match format it starts.</summary>
    private static readonly (string Placement, string Mode)[] HeadStartModes =
    [
        (AdPlacements.StartWithSix, PlayOptions.T20),
        (AdPlacements.StartWithTen, PlayOptions.ODI),
        (AdPlacements.StartWithFour, PlayOptions.T10),
        (AdPlacements.StartWithFifteen, PlayOptions.Test),
    ];

    /// <summary>The provider's report that a video was watched to the end: grants what <see cref="WatchVideoType"/> names.</summary>
    public void OnRewardedVideoRewarded(string placement)
    {
        World.Log.Info("Rewarded video reward event for " + WatchVideoType);
        // Has to come before the switch, where StartHeadStartMatch sets the flag for this reward.
        HeadStart.ClearAll();
        var watched = WatchVideoType;
        // Cleared before the grant, which may open a screen that asks for the next video at once.
        WatchVideoType = "";
        // An empty or unlisted value matches no case, so a second report with no new
        // WatchVideoType counts and grants nothing.
        switch (watched)
        {
            case AdPlacements.StartWithSix or AdPlacements.StartWithTen or AdPlacements.StartWithFour or AdPlacements.StartWithFifteen:
                VideoWatched(watched);
                StartHeadStartMatch(watched);
                break;
            case AdPlacements.ShopScreenVideo or AdPlacements.GetPowerFromHome:
                VideoWatched(watched);
                GrantFreePower(watched);
                break;
            case AdPlacements.DoubleGameCompleteReward:
                VideoWatched(watched);
                if (ScreenStack.Instance.PeekScreen()?.GetComponent<MatchCompleteScreen>() is { } completion)
                    completion.OnWatchVideoSuccefullyWatched();
                break;
        }
    }

    /// <summary>Where a watched video is counted: the analytics send theirs from here.</summary>
    private void VideoWatched(string placement)
    {
        World.Log.Info("Rewarded video watched: " + placement);
        AnalyticsController.Instance.FireRewardedVideoWatchedEvent(placement);
    }

    private void StartHeadStartMatch(string placement)
    {
        switch (placement)
        {
            case AdPlacements.StartWithSix: HeadStart.IsStartWithSixRuns = true; break;
            case AdPlacements.StartWithTen: HeadStart.IsStartWithTenRuns = true; break;
            case AdPlacements.StartWithFour: HeadStart.IsStartWithFourRuns = true; break;
            // Stands for StartWithFifteen, the one placement left of the four the caller lets
            // through.
            default: HeadStart.IsStartWithFifteenRuns = true; break;
        }
        // Runs after the flag is set, so the match starts with it in place: StartWithTen sets
        // IsStartWithTenRuns, then presses play for ODI.
        foreach (var (name, mode) in HeadStartModes)
            if (name == placement) MainBGScriptReference?.OnPlayButtonPressed(mode);
    }

    private void GrantFreePower(string placement)
    {
        // Stored before the CheckForFreePowerTimer calls, because the free-power wait is measured
        // from this time.
        World.Preferences.SetString(PrefKeys.LastShopRewardRedeemed, TimeText.Format(World.Time.LocalNow));
        NotificationController.Current?.SetShopVideoNotification();
        var stack = ScreenStack.Instance;
        // Read before the popup is spawned, while the shop or home screen can still be on top.
        var top = stack.PeekScreen();
        if (placement == AdPlacements.ShopScreenVideo) top?.GetComponent<ShopScreen>()?.CheckForFreePowerTimer();
        else top?.GetComponent<HomeScreen>()?.CheckForFreePowerTimer();
        // SetPowerInfo draws the power and adds it to the player's count, so the grant itself
        // happens here.
        stack.SpawnUIScreen(ScreenNames.ShopRewardScreen, false, true)?.GetComponent<ShopRewardScreen>()?.SetPowerInfo();
    }
}
