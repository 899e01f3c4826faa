/*
 * Holds a fixed, read-only list of promotions, each with a title, a body and the colour of the
 * face behind them.
 */
using Boundora.Engine.Rendering;

namespace Boundora.Content.Ads;

/// <summary>What the house ads promote: the game's own features, one per reel, in turn.</summary>
public static class HousePromotions
{
    /// <summary>
    /// Each body carries its own line break, so keep both halves short enough that the label does
    /// not wrap them again.
    /// </summary>
    public static readonly IReadOnlyList<(string Title, string Body, Color32 Face)> All =
    [
        ("CHALLENGE LADDER", "Forty levels, each with its own goal.\nHow far up can you bat?", new Color32(150, 40, 40)),
        ("POWERS", "Slow the arrow, take three arrows,\nor double your runs.", new Color32(40, 70, 150)),
        ("THE SHOP", "Shirts, track trousers, bats and kit.\nDress your batsman your way.", new Color32(30, 110, 70)),
        ("THE TEST", "No clock, ten wickets.\nBat as long as you can.", new Color32(110, 60, 140)),
        ("DAILY REWARDS", "Come back every day of the week\nfor coins and powers.", new Color32(160, 110, 20)),
    ];
}
