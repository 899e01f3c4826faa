namespace Boundora.Core.Ads;

/// <summary>
/// The ad service the game talks to: rewarded videos, one interstitial and a banner. A provider reports what happens
/// through the listener it was started with, on the main thread.
/// </summary>
public interface IAdProvider
{
    /// <summary>Whether the offers need the network; a provider drawn by the game itself does not.</summary>
    bool RequiresNetwork { get; }

    /// <summary>Starts the service with the app key; rewards are reported on the device itself.</summary>
    void Start(string appKey, IAdListener listener);

    /// <summary>Removes the listener; nothing is reported afterwards.</summary>
    void Stop();

    void SetPaused(bool paused);

    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    void LoadInterstitial();

    bool IsInterstitialReady { get; }

    void ShowInterstitial();

    /// <summary>A banner of this size in interface units at the foot of the screen.</summary>
    void LoadBanner(int width, int height);

    /// <summary>Takes the banner away again.</summary>
    void RemoveBanner();
}

/// <summary>What an ad provider reports.</summary>
public interface IAdListener
{
    void OnInterstitialReady();
    void OnInterstitialLoadFailed(AdError error);
    void OnInterstitialClosed();
    void OnInterstitialRewarded();
    void OnRewardedVideoClosed();
    void OnRewardedVideoAvailabilityChanged(bool available);
    void OnRewardedVideoRewarded(string placement);
    void OnBannerLoaded();
    void OnBannerClicked();
}

public readonly record struct AdError(int Code, string Description);

/// <summary>No ad service: nothing is ever available, loaded or shown.</summary>
public sealed class NoAdProvider : IAdProvider
{
    public bool RequiresNetwork => true;
    public bool IsRewardedVideoAvailable => false;
    public bool IsInterstitialReady => false;
    public void Start(string appKey, IAdListener listener) { }
    public void Stop() { }
    public void SetPaused(bool paused) { }
    public void ShowRewardedVideo() { }
    public void LoadInterstitial() { }
    public void ShowInterstitial() { }
    public void LoadBanner(int width, int height) { }
    public void RemoveBanner() { }
}
