/*
 * Gives the placements their text names and the banner its size in interface units. Five of the
 * video names are also keys of the watched-video table in ActionNumbers, matched by exact case, so
 * one changed only here no longer finds its code there.
 */
namespace Boundora.Core.Ads;

/// <summary>The rewarded-video placements (what a watched video grants) and the interstitial sources.</summary>
public static class AdPlacements
{
    public const string StartWithSix = "StartWithSix";
    public const string StartWithTen = "StartWithTen";
    public const string StartWithFour = "StartWithFour";
    public const string StartWithFifteen = "StartWithFifteen";
    public const string ShopScreenVideo = "ShopScreenVideo";
    public const string GetPowerFromHome = "GetPowerFromHome";
    public const string DoubleGameCompleteReward = "DoubleGameCompleteReward";

    public const string AdFromLeaderBoard = "AdFromLeaderBoard";
    public const string AdFromGameComplete = "AdFromGameComplete";

    public const int BannerWidth = 320;
    public const int BannerHeight = 50;
}
