/*
 * Turns a player action into one float for the session log: the whole part tells the kind of
 * action, the decimals which one. AnalyticsController calls a public method per event; names go
 * through a fixed table to a code, while power ids and challenge levels serve as their own code.
 * Both paths end in the text overload of Read, which joins and parses. The tables are only read,
 * so calls need no order.
 */
using System.Globalization;

namespace Boundora.Core.Analytics;

/// <summary>
/// The session log's action numbers: a prefix and a code joined as text and read in single precision, so a code
/// ending in zero reads as the shorter one ("0.10" is 0.1, the same as "0.1").
/// </summary>
public static class ActionNumbers
{
    private static readonly Dictionary<string, int> Buttons = new(StringComparer.Ordinal)
    {
        ["CareerMode"] = 1,
        ["ChallengeMode"] = 2,
        ["LimitedOversMode"] = 3,
        ["WorldCupMode"] = 4,
        ["StoreButtonPressed"] = 5,
        ["PlayerPersonalStats"] = 6,
        ["LeaderBoardButton"] = 7,
        ["SoundOnOff"] = 8,
        ["IO_Mode_T20"] = 9,
        ["IAPButtonClickedFromNotEnoughCoins"] = 10,
        ["RankInfoButtonPressed"] = 11,
        ["FeedBackButtonPressed"] = 12,
        ["IAPButtonClicked"] = 13,
        ["AchievementButtonClicked"] = 14,
        ["IO_Mode_ODI"] = 15,
    };

    private static readonly Dictionary<string, int> EnabledVideos = new(StringComparer.Ordinal)
    {
        ["StartWithSix_HomeScreen"] = 1,
        ["StartWithTen_HomeScreen"] = 2,
        ["PowerVideo_HomeScreen"] = 3,
        ["Video_StoreScreen"] = 4,
        ["DoubleUp_GameComplete"] = 5,
    };

    private static readonly Dictionary<string, int> WatchedVideos = new(StringComparer.Ordinal)
    {
        ["StartWithSix"] = 1,
        ["ShopScreenVideo"] = 2,
        ["DoubleGameCompleteReward"] = 3,
        ["StartWithTen"] = 4,
        ["GetPowerFromHome"] = 5,
    };

    private static readonly Dictionary<string, int> Products = new(StringComparer.Ordinal)
    {
        ["com.korvane.coin_500"] = 1,
        ["com.korvane.coin_3000"] = 2,
        ["com.korvane.coin_7500"] = 3,
        ["com.korvane.coin_50000"] = 4,
        ["com.korvane.coin_150000"] = 5,
        ["com.korvane.removeads"] = 6,
        ["com.pellgrin.medaldirectpurchase"] = 7,
    };

    private static readonly Dictionary<string, int> ShopTypes = new(StringComparer.Ordinal)
    {
        ["Tshirt"] = 1,
        ["TrackPant"] = 2,
        ["Bat"] = 3,
        ["Accessory"] = 4,
        ["Power"] = 5,
    };

    private const int LastShopItemNumber = 22;

    public static float ButtonClick(string buttonName) => Read("0.", Code(Buttons, buttonName));

    public static float VideoEnabled(string videoType) => Read("10.", Code(EnabledVideos, videoType));

    public static float VideoWatched(string placement) => Read("9.", Code(WatchedVideos, placement));

    public static float InAppPurchase(string sku) => Read("8.", Code(Products, sku));

    /// <summary>
    /// The type's code comes first and the item follows without a separator: a "Bat" with id 7
    /// gives "6." + "3" + "7", read as 6.37.
    /// </summary>
    public static float ShopPurchase(string type, int id)
    {
        // An id outside 1 to 22 becomes 0, so "Bat" with id 40 gives "6.30", read as 6.3.
        var item = id is >= 1 and <= LastShopItemNumber ? id : 0;
        return Read("6.", Code(ShopTypes, type).ToString(CultureInfo.InvariantCulture) + item.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The id must not be negative: -1 would make "7.-1", which float.Parse rejects with a
    /// FormatException. The same holds for a challenge level.
    /// </summary>
    public static float PowerUse(int powerId) => Read("7.", powerId);

    public static float Challenge(int level) => Read("2.", level);

    /// <summary>
    /// A name missing from the table yields 0, not an exception, so an unlisted sku reads as "8.0",
    /// that is 8.
    /// </summary>
    private static int Code(Dictionary<string, int> table, string name) => table.GetValueOrDefault(name);

    private static float Read(string prefix, int code) => Read(prefix, code.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The invariant culture keeps the point a decimal separator whatever the device's language.
    /// </summary>
    private static float Read(string prefix, string code) =>
        float.Parse(prefix + code, NumberStyles.Float, CultureInfo.InvariantCulture);
}
