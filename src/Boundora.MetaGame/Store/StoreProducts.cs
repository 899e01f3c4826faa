/*
 * Fixes the ids of the store products and pairs each with its kind for registration. A coin pack's
 * size is stored nowhere else here: CoinsIn reads it back out of the id's text, so changing a
 * pack's id changes what it returns.
 */
using System.Globalization;
using Boundora.Core.Store;

namespace Boundora.MetaGame.Store;

/// <summary>The eight store products, in the order they are registered with the store.</summary>
public static class StoreProducts
{
    public const string Coins500 = "com.korvane.coin_500";
    public const string Coins3000 = "com.korvane.coin_3000";
    public const string Coins7500 = "com.korvane.coin_7500";
    public const string Coins50000 = "com.korvane.coin_50000";
    public const string Coins150000 = "com.korvane.coin_150000";
    public const string MedalPurchase = "com.pellgrin.medaldirectpurchase";
    public const string ChangeName = "com.korvane.changename";
    public const string RemoveAds = "com.korvane.removeads";

    /// <summary>
    /// Kept by hand beside All, so a new pack has to be added to both lists.
    /// </summary>
    public static IReadOnlyList<string> CoinPacks { get; } = [Coins500, Coins3000, Coins7500, Coins50000, Coins150000];

    /// <summary>
    /// Only RemoveAds is non-consumable, a lasting purchase; the others can be bought repeatedly.
    /// </summary>
    public static IReadOnlyList<ProductDefinition> All { get; } =
    [
        new(Coins500, ProductKind.Consumable),
        new(Coins3000, ProductKind.Consumable),
        new(Coins7500, ProductKind.Consumable),
        new(Coins50000, ProductKind.Consumable),
        new(Coins150000, ProductKind.Consumable),
        new(MedalPurchase, ProductKind.Consumable),
        new(ChangeName, ProductKind.Consumable),
        new(RemoveAds, ProductKind.NonConsumable),
    ];

    /// <summary>The coins in a pack's id (the number after its "_"); 0 for any other id.</summary>
    public static int CoinsIn(string productId)
    {
        if (!productId.Contains("coin", StringComparison.Ordinal)) return 0;
        var cut = productId.LastIndexOf('_');
        // NumberStyles.None takes digits alone, so "coin_3000" gives 3000, while a sign, a space,
        // an empty tail or an overflowing number gives 0.
        return cut >= 0 && int.TryParse(productId.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var coins) ? coins : 0;
    }
}
