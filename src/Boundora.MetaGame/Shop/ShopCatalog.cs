using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.MetaGame.Home;

namespace Boundora.MetaGame.Shop;

/// <summary>A kit tab of the shop: its category, price, owned list, row height and the message of a second press.</summary>
public sealed record KitTab(KitCategory Category, string Name, int Price, KitSlot Slot, float RowHeight, string AlreadySelectedMessage)
{
    public int Id => Category.Id;

    /// <summary>The category's name in the analytics purchase event.</summary>
    public string AnalyticsName => Id switch
    {
        HomeChecks.TshirtCategory => "Tshirt",
        HomeChecks.TrackCategory => "TrackPant",
        HomeChecks.BatCategory => "Bat",
        _ => "Accessory",
    };

    /// <summary>The item of this category the player wears now.</summary>
    public int Selected(UserProfile profile) => Id switch
    {
        HomeChecks.TshirtCategory => profile.TshirtID,
        HomeChecks.TrackCategory => profile.TrackID,
        HomeChecks.BatCategory => profile.BatID,
        _ => profile.AccessoryID,
    };

    /// <summary>Wears an item already owned, until the game closes; the stored choice stays the last item bought.</summary>
    public void Wear(UserProfile profile, int id)
    {
        switch (Id)
        {
            case HomeChecks.TshirtCategory: profile.TshirtID = id; break;
            case HomeChecks.TrackCategory: profile.TrackID = id; break;
            case HomeChecks.BatCategory: profile.BatID = id; break;
            default: profile.AccessoryID = id; break;
        }
    }

    /// <summary>Records a bought item as worn and owned, in memory and in UserData.</summary>
    public void RecordBought(UserProfile profile, int id)
    {
        switch (Id)
        {
            case HomeChecks.TshirtCategory: profile.SetTshirtID(id); break;
            case HomeChecks.TrackCategory: profile.SetTrackID(id); break;
            case HomeChecks.BatCategory: profile.SetBatID(id); break;
            default: profile.SetAccessoryID(id); break;
        }
    }

    /// <summary>The ids the player owns, from the owned list in UserData.</summary>
    public HashSet<int> Owned(UserProfile profile) =>
        HomeChecks.ParseIds((string?)profile.UserDataDocument?.Root?.Element(Slot.Element)?.Attribute(Slot.OwnedAttribute) ?? "");
}

/// <summary>The shop's tabs: four kit categories by tab id − 1, then the powers.</summary>
public static class ShopCatalog
{
    public const int PowerTab = 5;
    public const string PowerAnalyticsName = "Power";
    public const int PowerCount = 5;
    public const string SelectedText = "SELECTED";
    public const string SelectText = "SELECT";

    public static readonly IReadOnlyList<KitTab> KitTabs =
    [
        new(HomeChecks.KitCategories[0], "T-shirt", 75, KitSlot.Tshirt, 360f, "T-Shirt Already Selected!"),
        new(HomeChecks.KitCategories[1], "Track trousers", 100, KitSlot.Track, 410f, "Track Already Selected!"),
        new(HomeChecks.KitCategories[2], "Bat", 50, KitSlot.Bat, 390f, "Bat Already Selected!"),
        new(HomeChecks.KitCategories[3], "Accessory", 100, KitSlot.Accessory, 400f, "Accessory Already Selected!"),
    ];

    /// <summary>The kit tab of that id, or null for the power tab and any other id.</summary>
    public static KitTab? Kit(int tabId) => tabId is >= HomeChecks.TshirtCategory and <= HomeChecks.AccessoryCategory ? KitTabs[tabId - 1] : null;

    /// <summary>Where a panel scrolls to show an item: items go two a row.</summary>
    public static float RowOffset(KitTab tab, int itemId) => tab.RowHeight * ((itemId - 1) / 2);
}
