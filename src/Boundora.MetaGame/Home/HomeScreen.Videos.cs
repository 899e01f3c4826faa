/*
 * Offers rewarded videos on the home screen and starts the one the player picks. Each time the
 * screen shows, OnEnable ends with ResetAdState, which clears two head-start flags and starts a
 * poll. EnableRewardButton keeps the video buttons hidden until a video can be offered, then ends
 * the poll and reveals them. The button handlers and the pre-match screen's delayed head start all
 * meet in WatchVideo, which hands the placement to the ad service.
 */
using Boundora.Core.Ads;
using Boundora.Core.Analytics;
using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.MetaGame.Ads;
using Boundora.Modes.Ads;
using Boundora.Shell.Input;

namespace Boundora.MetaGame.Home;

public sealed partial class HomeScreen
{
    public const float RewardButtonPollSeconds = 2f;
    public const float HeadStartVideoDelaySeconds = 0.3f;

    /// <summary>The four start-with buttons, shown once a video can be offered.</summary>
    public List<GameObject> StartWithButtons { get; set; } = new();

    /// <summary>The free-power video group, shown once a power is unlocked and a video can be offered.</summary>
    public FreePowerVideoButton? WatchVideoForPowerButton { get; set; }

    /// <summary>
    /// Kept in a field because the delayed WatchPendingHeadStart takes no argument; a later request
    /// overwrites it.
    /// </summary>
    private string _pendingHeadStart = "";

    private void ResetAdState()
    {
        if (AdServices.Current is { } ads)
        {
            ads.HeadStart.IsStartWithSixRuns = false;
            ads.HeadStart.IsStartWithTenRuns = false;
        }
        // A poll may still be waiting from the last show; without the cancel two could run side by
        // side.
        CancelInvoke(nameof(EnableRewardButton));
        InvokeRepeating(EnableRewardButton, 0f, RewardButtonPollSeconds);
    }

    private void EnableRewardButton()
    {
        // The pattern also fails when there is no ad service at all, so the poll goes on in both
        // cases.
        if (AdServices.Current is not { CanOfferVideo: true })
        {
            ShowVideoButtons(false);
            return;
        }
        CancelInvoke(nameof(EnableRewardButton));
        // An offered video ends the play buttons' 4-second wait early: if it is found on the poll
        // at 2 seconds, they appear then, and the pending call must not run again.
        CancelInvoke(nameof(EnablePlayButton));
        EnablePlayButton();
        VideoButtonOffered("StartWithSix_HomeScreen");
        VideoButtonOffered("StartWithTen_HomeScreen");
        VideoButtonOffered("StartWithFour_HomeScreen");
        VideoButtonOffered("StartWithFifteen_HomeScreen");
        foreach (var button in StartWithButtons) button.SetActive(true);
        // OnEnable appends the unlocked powers before it starts the poll, so this test sees the
        // current ones.
        if (PowerUnlockString.Length == 0 || WatchVideoForPowerButton == null) return;
        WatchVideoForPowerButton.GameObject.SetActive(true);
        CheckForFreePowerTimer();
    }

    private void ShowVideoButtons(bool show)
    {
        foreach (var button in StartWithButtons) button.SetActive(show);
        WatchVideoForPowerButton?.GameObject.SetActive(show);
    }

    /// <summary>Where an offered video button is counted: the analytics send theirs from here.</summary>
    private void VideoButtonOffered(string videoType)
    {
        World.Log.Info("Video button offered: " + videoType);
        AnalyticsController.Instance.FireRewardedVideoEnabledEvent(videoType);
    }

    /// <summary>The free-power button's four-hour wait, again after a free power was granted.</summary>
    public void CheckForFreePowerTimer()
    {
        if (WatchVideoForPowerButton?.CheckForFreePowerTimer() == true) VideoButtonOffered("PowerVideo_HomeScreen");
    }

    public void OnStartWithFourButtonClicked() => WatchVideo(AdPlacements.StartWithFour);

    public void OnStartWithSixButtonClicked() => WatchVideo(AdPlacements.StartWithSix);

    public void OnStartWithTenButtonClicked() => WatchVideo(AdPlacements.StartWithTen);

    public void OnStartWithFifteenButtonClicked() => WatchVideo(AdPlacements.StartWithFifteen);

    public void OnShopVideoButtonClicked() => WatchVideo(AdPlacements.GetPowerFromHome);

    /// <summary>The pre-match screen's head start: its video, a moment after that screen has closed.</summary>
    public void OnStartsWithPressedFromScreen(string playOption)
    {
        // Any option other than T20 gets the ten-run placement.
        _pendingHeadStart = playOption == PlayOptions.T20 ? AdPlacements.StartWithSix : AdPlacements.StartWithTen;
        Invoke(WatchPendingHeadStart, HeadStartVideoDelaySeconds);
    }

    private void WatchPendingHeadStart() => WatchVideo(_pendingHeadStart);

    private static void WatchVideo(string placement)
    {
        if (!InputGate.CanInput || AdServices.Current is not { } ads) return;
        // Set before the show call, which carries no placement itself.
        ads.WatchVideoType = placement;
        ads.ShowRewardedVideoButtonClicked();
    }
}
