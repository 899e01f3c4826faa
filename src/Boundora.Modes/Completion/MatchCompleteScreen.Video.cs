/*
 * Offers a rewarded video that doubles the coins. OfferDoublingVideo polls until a video is
 * available, a click starts it, and the watched callback sets IsVideoWatched, which CoinsToPay
 * reads when OK pays.
 */
using Boundora.Core.Ads;
using Boundora.Core.Analytics;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Modes.Ads;
using Boundora.Shell.Input;

namespace Boundora.Modes.Completion;

public sealed partial class MatchCompleteScreen
{
    public const float VideoButtonPollSeconds = 2f;

    /// <summary>The doubling video's buttons, shown while a video can be offered.</summary>
    public List<GameObject> WatchVideoButtons { get; set; } = new();

    /// <summary>The doubling video was watched to the end: OK pays twice the coins.</summary>
    public bool IsVideoWatched { get; private set; }

    /// <summary>The coins OK pays.</summary>
    public int CoinsToPay => IsVideoWatched ? 2 * CoinValue : CoinValue;

    private void OfferDoublingVideo()
    {
        // Cancelling first leaves a single poll running if this is called again.
        CancelInvoke(nameof(EnableWatchButtons));
        InvokeRepeating(EnableWatchButtons, 0f, VideoButtonPollSeconds);
    }

    private void EnableWatchButtons()
    {
        var offered = AdServices.Current is { CanOfferVideo: true };
        ShowWatchButtons(offered);
        if (!offered) return;
        // The first offer ends the polling, so the event fires once per offer and the buttons stay
        // up until clicked.
        CancelInvoke(nameof(EnableWatchButtons));
        World.Log.Info("Video button offered: DoubleUp_GameComplete");
        AnalyticsController.Instance.FireRewardedVideoEnabledEvent("DoubleUp_GameComplete");
    }

    private void ShowWatchButtons(bool show)
    {
        foreach (var button in WatchVideoButtons) button.SetActive(show);
    }

    public void OnWatchVideoButtonClicked()
    {
        if (!InputGate.CanInput || _paid || AdServices.Current is not { } ads) return;
        ShowWatchButtons(false);
        ads.WatchVideoType = AdPlacements.DoubleGameCompleteReward;
        ads.ShowRewardedVideoButtonClicked();
    }

    /// <summary>The ad controller's word that the doubling video was watched to the end.</summary>
    public void OnWatchVideoSuccefullyWatched()
    {
        // A callback after payment is ignored, since the coins are already paid; a repeated one
        // would only replay the animation.
        if (_paid || IsVideoWatched) return;
        IsVideoWatched = true;
        ShowWatchButtons(false);
        var challenge = _format == Core.Profile.PlayOptions.Challenge;
        var text = challenge ? ChallengeCoinText : CoinValueText;
        // IsVideoWatched is already true, so a CoinValue of 30 now shows as 60.
        if (text != null) text.Value = CompletionRewards.CoinsText(CoinsToPay);
        AddCoinAnimation(challenge ? ChallengeCoinEndAnchor : CoinEndAnchor);
    }
}
