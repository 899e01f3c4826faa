using Boundora.Engine;

namespace Boundora.Modes.Ads;

/// <summary>
/// The ads as the match and its end screens use them; the composition hands in the controller, which lives higher up.
/// </summary>
public interface IAdService
{
    /// <summary>The placement of the rewarded video asked for next; cleared after every reward.</summary>
    string WatchVideoType { get; set; }

    HeadStart HeadStart { get; }

    /// <summary>Whether a watch-video button may show: a video has loaded and, if the provider needs it, the network is up.</summary>
    bool CanOfferVideo { get; }

    void ShowRewardedVideoButtonClicked();

    void LoadInterstitialButtonClicked();

    void ShowInterstitialButtonClicked();

    /// <summary>The banner at the foot of the match screen, unless ads were removed.</summary>
    void RequestBanner();

    void RemoveBanner();
}

/// <summary>The current world's ad service, or none when the scene was built without one.</summary>
public static class AdServices
{
    private sealed class Slot
    {
        public IAdService? Service { get; set; }
    }

    public static IAdService? Current => World.HasCurrent ? World.Current.GetStatics<Slot>().Service : null;

    public static void Set(World world, IAdService service) => world.GetStatics<Slot>().Service = service;
}
