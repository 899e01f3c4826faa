/*
 * Hands the built ad objects to HouseAdProvider, which fills their texts and switches them on and
 * off. Every part is required, so the provider can use them without null checks.
 */
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Content.Ads;

/// <summary>The objects of the house ads: the video reel, the interstitial card and the banner strip.</summary>
public sealed class HouseAdParts
{
    public required GameObject Reel { get; init; }
    public required Image ReelFace { get; init; }
    public required Text ReelTitle { get; init; }
    public required Text ReelBody { get; init; }
    public required Slider ReelProgress { get; init; }
    public required Text ReelTimeLeft { get; init; }
    public required Button ReelClose { get; init; }

    public required GameObject Interstitial { get; init; }
    public required Text InterstitialTitle { get; init; }
    public required Text InterstitialBody { get; init; }
    /// <summary>
    /// Shows the countdown until InterstitialSkip takes its place; while the card is up, one of the
    /// two is active.
    /// </summary>
    public required Text InterstitialWait { get; init; }
    public required Button InterstitialSkip { get; init; }

    public required GameObject Banner { get; init; }
    public required Text BannerText { get; init; }
    public required Button BannerButton { get; init; }
}
