/*
 * Plays the game's own ads and reports to an IAdListener as an ad network would. Start stores the
 * listener and schedules the first reel; a finished load sets a flag, and showing an ad uses that
 * flag up. While an ad is up, Update moves its counter forward, and the end or a button hides it
 * and tells the listener. The counters _watched and _shown double as state, with −1 meaning not
 * showing, and only one ad can show at a time. Parts must be set before Awake, which subscribes to
 * its buttons.
 */
using Boundora.Core.Ads;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Shell.Input;

namespace Boundora.Content.Ads;

/// <summary>
/// Ads of our own, drawn by the game: a rewarded video is a 15 s reel promoting a feature, which grants only when
/// watched to the end; an interstitial is a card that can be skipped after 5 s; the banner is a 320 × 50 strip.
/// A video is ready only once the next reel has loaded, a moment after the last one closed.
/// </summary>
public sealed class HouseAdProvider : Behaviour, IAdProvider
{
    public const float VideoSeconds = 15f;
    public const float SkipAfterSeconds = 5f;
    public const float LoadSeconds = 0.5f;

    public HouseAdParts Parts { get; set; } = null!;

    private IAdListener? _listener;
    private bool _videoLoaded;
    private bool _interstitialLoaded;
    private bool _paused;
    /// <summary>
    /// Index of the promotion on the loaded reel; the banner reads it too, and the interstitial
    /// takes the one after it.
    /// </summary>
    private int _promotion;
    private float _watched = -1f;
    private float _shown = -1f;
    /// <summary>
    /// The load callbacks are made once in Awake and reused for each Invoke.
    /// </summary>
    private Action _loadVideo = null!;
    private Action _loadInterstitial = null!;

    public bool RequiresNetwork => false;

    public bool IsRewardedVideoAvailable => _videoLoaded;

    public bool IsInterstitialReady => _interstitialLoaded;

    /// <summary>Seconds of the reel watched, or −1 while none shows.</summary>
    public float WatchedSeconds => _watched;

    public bool IsShowingAd => _watched >= 0f || _shown >= 0f;

    protected override void Awake()
    {
        _loadVideo = LoadVideo;
        _loadInterstitial = FinishInterstitialLoad;
        Parts.ReelClose.OnClick += CloseVideoEarly;
        Parts.InterstitialSkip.OnClick += SkipInterstitial;
        Parts.BannerButton.OnClick += () => _listener?.OnBannerClicked();
    }

    public void Start(string appKey, IAdListener listener)
    {
        _listener = listener;
        if (!_videoLoaded) Invoke(_loadVideo, LoadSeconds);
    }

    public void Stop()
    {
        // Without a listener, later events go nowhere, and cancelling drops loads still waiting.
        // Flags already set stay, so a loaded reel is still ready after the next Start.
        _listener = null;
        CancelInvoke();
    }

    public void SetPaused(bool paused) => _paused = paused;

    public void ShowRewardedVideo()
    {
        if (!_videoLoaded || IsShowingAd) return;
        // The reel is used up as it opens, so it cannot be shown twice; EndVideo schedules the
        // next.
        _videoLoaded = false;
        _listener?.OnRewardedVideoAvailabilityChanged(false);
        _watched = 0f;
        ShowOver(Parts.Reel);
        World.Log.Info("House ad shown: video");
        // A step of zero fills in the bar and the 15 s left at once, without waiting for the next
        // Update.
        Advance(0f);
    }

    public void LoadInterstitial()
    {
        if (!_interstitialLoaded) Invoke(_loadInterstitial, LoadSeconds);
    }

    public void ShowInterstitial()
    {
        if (!_interstitialLoaded || IsShowingAd) return;
        _interstitialLoaded = false;
        // Taking the next promotion keeps the card different from the reel that is loaded, as long
        // as there is more than one.
        var (title, body, _) = HousePromotions.All[(_promotion + 1) % HousePromotions.All.Count];
        Parts.InterstitialTitle.Value = title;
        Parts.InterstitialBody.Value = body;
        _shown = 0f;
        ShowOver(Parts.Interstitial);
        World.Log.Info("House ad shown: interstitial");
        AdvanceInterstitial(0f);
    }

    public void LoadBanner(int width, int height)
    {
        Parts.BannerText.Value = "Boundora: " + HousePromotions.All[_promotion].Title.ToLowerInvariant() + " on the home screen";
        Parts.Banner.SetActive(true);
        Parts.Banner.Transform.SetAsLastSibling();
        _listener?.OnBannerLoaded();
    }

    public void RemoveBanner() => Parts.Banner.SetActive(false);

    protected override void Update()
    {
        if (_paused) return;
        // Unscaled time keeps an ad running when the game's time scale is changed or zero.
        var step = World.Time.UnscaledDeltaTime;
        if (_watched >= 0f) Advance(step);
        else if (_shown >= 0f) AdvanceInterstitial(step);
    }

    private void LoadVideo()
    {
        // The index moves before it is read, so the first reel shows promotion 1 and the list
        // wraps round to 0 after its last.
        _promotion = (_promotion + 1) % HousePromotions.All.Count;
        var (title, body, face) = HousePromotions.All[_promotion];
        Parts.ReelTitle.Value = title;
        Parts.ReelBody.Value = body;
        Parts.ReelFace.Color = face;
        _videoLoaded = true;
        _listener?.OnRewardedVideoAvailabilityChanged(true);
    }

    private void FinishInterstitialLoad()
    {
        _interstitialLoaded = true;
        _listener?.OnInterstitialReady();
    }

    private void Advance(float seconds)
    {
        // Capped at the full length, so a long frame cannot push the bar past 1 or the time left
        // below 0.
        _watched = Math.Min(VideoSeconds, _watched + seconds);
        Parts.ReelProgress.Value = _watched / VideoSeconds;
        // Rounded up, so 3.2 s watched shows 12, and 0 appears only at the very end.
        Parts.ReelTimeLeft.Value = ((int)Math.Ceiling(VideoSeconds - _watched)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_watched < VideoSeconds) return;
        // The reel is closed before the listener hears of it, so its handlers find no ad showing
        // and input enabled. The reward is reported before the close.
        EndVideo();
        _listener?.OnRewardedVideoRewarded("DefaultRewardedVideo");
        _listener?.OnRewardedVideoClosed();
    }

    /// <summary>The reel's close button: before the end it grants nothing.</summary>
    public void CloseVideoEarly()
    {
        // Does nothing when no reel is up, which also keeps Hide from enabling input that no ad
        // had disabled.
        if (_watched < 0f) return;
        EndVideo();
        _listener?.OnRewardedVideoClosed();
    }

    private void EndVideo()
    {
        _watched = -1f;
        Hide(Parts.Reel);
        Invoke(_loadVideo, LoadSeconds);
    }

    private void AdvanceInterstitial(float seconds)
    {
        _shown += seconds;
        var canSkip = _shown >= SkipAfterSeconds;
        // The skip button and the countdown swap at 5 s; at 1.4 s the text reads "Skip in 4".
        Parts.InterstitialSkip.GameObject.SetActive(canSkip);
        Parts.InterstitialWait.GameObject.SetActive(!canSkip);
        if (!canSkip)
            Parts.InterstitialWait.Value = "Skip in " + ((int)Math.Ceiling(SkipAfterSeconds - _shown)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SkipInterstitial()
    {
        // One test covers two cases: a card still in its first 5 s, and no card at all, where
        // _shown is −1.
        if (_shown < SkipAfterSeconds) return;
        _shown = -1f;
        Hide(Parts.Interstitial);
        // Unlike a reel, the next interstitial is not scheduled here; it waits for a call to
        // LoadInterstitial.
        _listener?.OnInterstitialClosed();
    }

    /// <summary>An ad covers everything and holds the game's input (the back key too) until it closes.</summary>
    private static void ShowOver(GameObject ad)
    {
        ad.SetActive(true);
        ad.Transform.SetAsLastSibling();
        // Each call here is matched by one Hide, which enables input again; an ad closed without
        // Hide would leave the game deaf to the player.
        InputGate.DisableInput();
    }

    private static void Hide(GameObject ad)
    {
        ad.SetActive(false);
        InputGate.EnableInput();
    }
}
