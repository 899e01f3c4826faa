/*
 * Offers a rewarded video for a free power while the shop is open. OfferFreePowerVideo starts a
 * one-second poll if a power is unlocked, and EnableFreePowerVideo ends it once a video is
 * available, then shows the group and checks its timer.
 */
using Boundora.Core;
using Boundora.Core.Ads;
using Boundora.Core.Analytics;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.MetaGame.Ads;
using Boundora.Modes.Ads;
using Boundora.Shell.Input;

namespace Boundora.MetaGame.Shop;

public sealed partial class ShopScreen
{
    /// <summary>The free-power video group: shown once a power is unlocked and a video can be offered.</summary>
    public FreePowerVideoButton? FreePowerVideo { get; set; }

    private void OfferFreePowerVideo()
    {
        FreePowerVideo?.GameObject.SetActive(false);
        // Stops a poll left from an earlier opening, so two never run together.
        CancelInvoke(nameof(EnableFreePowerVideo));
        var prefs = World.Preferences;
        for (var n = 1; n <= 5; n++)
        {
            if (prefs.GetInt(PrefKeys.PowerUnlocked(n)) != 1) continue;
            InvokeRepeating(EnableFreePowerVideo, 0f, 1f);
            // One unlocked power among 1 to 5 is enough; returning here keeps the poll from being
            // started again for the next.
            return;
        }
    }

    private void EnableFreePowerVideo()
    {
        // Leaves the poll running, so the check repeats a second later.
        if (AdServices.Current is not { CanOfferVideo: true } || FreePowerVideo == null) return;
        CancelInvoke(nameof(EnableFreePowerVideo));
        FreePowerVideo.GameObject.SetActive(true);
        CheckForFreePowerTimer();
    }

    /// <summary>The four-hour wait, again after a free power was granted.</summary>
    public void CheckForFreePowerTimer()
    {
        if (FreePowerVideo?.CheckForFreePowerTimer() != true) return;
        World.Log.Info("Video button offered: Video_StoreScreen");
        AnalyticsController.Instance.FireRewardedVideoEnabledEvent("Video_StoreScreen");
    }

    public void OnRewardVideoButtonClicked()
    {
        if (!InputGate.CanInput || AdServices.Current is not { } ads) return;
        // The placement is set before the video is requested, so the request already carries it.
        ads.WatchVideoType = AdPlacements.ShopScreenVideo;
        ads.ShowRewardedVideoButtonClicked();
    }
}
