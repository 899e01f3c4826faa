using Boundora.Core;
using Boundora.Core.Ads;
using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.MetaGame.Home;
using Boundora.Modes.Ads;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Ads;

/// <summary>
/// Drives the ad provider: a rewarded video for the placement stored in <see cref="WatchVideoType"/>, whose reward
/// this controller grants; one interstitial after each completed match; the banner at the foot of the match screen.
/// Once ads are removed ("RemovedAd"), no interstitial or banner is asked for; rewarded videos stay.
/// </summary>
public sealed partial class AdController : Behaviour, IAdListener, IAdService
{
    public static AdController? Instance => WorldInstance<AdController>.Current;

    public IAdProvider Provider { get; set; } = new NoAdProvider();

    /// <summary>The app key given to the provider: eight lower-case hexadecimal characters.</summary>
    public string AppKey { get; set; } = "";

    /// <summary>The home screen that starts a match after a start-with video.</summary>
    public HomeScreen? MainBGScriptReference { get; set; }

    public string WatchVideoType { get; set; } = "";

    /// <summary>Where the interstitial came from; two sources make its closing run the back rule.</summary>
    public string WatchInterstitialType { get; set; } = "";

    public HeadStart HeadStart { get; } = new();

    public bool CanOfferVideo =>
        Provider.IsRewardedVideoAvailable && (!Provider.RequiresNetwork || UserProfile.Instance.IsInternetAvailable());

    private bool AdsRemoved => World.Preferences.GetInt(PrefKeys.RemovedAd) != 0;

    protected override void Awake()
    {
        if (!WorldInstance<AdController>.Claim(this)) return;
        AdServices.Set(World, this);
    }

    protected override void OnEnable() => Provider.Start(AppKey, this);

    protected override void OnDisable() => Provider.Stop();

    protected override void OnDestroy() => WorldInstance<AdController>.Release(this);

    protected override void OnApplicationPause(bool paused) => Provider.SetPaused(paused);

    public void ShowRewardedVideoButtonClicked()
    {
        if (Provider.IsRewardedVideoAvailable) Provider.ShowRewardedVideo();
        else World.Log.Info("Rewarded video is not available for " + WatchVideoType);
    }

    public void LoadInterstitialButtonClicked()
    {
        if (!AdsRemoved) Provider.LoadInterstitial();
    }

    public void ShowInterstitialButtonClicked()
    {
        if (AdsRemoved) return;
        if (Provider.IsInterstitialReady) Provider.ShowInterstitial();
        else BackAfterInterstitial();
    }

    public void RequestBanner()
    {
        if (!AdsRemoved) Provider.LoadBanner(AdPlacements.BannerWidth, AdPlacements.BannerHeight);
    }

    public void RemoveBanner() => Provider.RemoveBanner();

    public void OnInterstitialReady() => World.Log.Info("Interstitial Ad is loaded and ready to show");

    public void OnInterstitialLoadFailed(AdError error) =>
        World.Log.Info("Intertitial Ad load failed = " + error.Code + "\ndescription : " + error.Description);

    public void OnInterstitialClosed()
    {
        World.Log.Info("Interstitial Ad Closed");
        BackAfterInterstitial();
    }

    public void OnInterstitialRewarded() => World.Log.Info("Interstitial Ad Reward");

    public void OnRewardedVideoClosed() => World.Log.Info("Rewarded video closed.");

    public void OnRewardedVideoAvailabilityChanged(bool available) =>
        World.Log.Info("Rewarded video availability changed: " + (available ? "True" : "False"));

    public void OnBannerLoaded() => World.Log.Info("Banner Ad Loaded Successfully");

    public void OnBannerClicked() => World.Log.Info("Banner Ad Clicked");

    private void BackAfterInterstitial()
    {
        if (InputGate.CanInput && WatchInterstitialType is AdPlacements.AdFromLeaderBoard or AdPlacements.AdFromGameComplete)
            ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
