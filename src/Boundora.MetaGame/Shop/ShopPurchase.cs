using Boundora.Core.Profile;

namespace Boundora.MetaGame.Shop;

/// <summary>
/// A purchase pays and delivers in one UserData write: a process killed part way leaves the coins and the item both
/// as they were, or both changed.
/// </summary>
public static class ShopPurchase
{
    /// <summary>Buys a kit item the player does not own; false, with nothing changed, when the coins fall short.</summary>
    public static bool BuyKit(UserProfile profile, KitTab tab, int id)
    {
        if (profile.GetCoinCount() < tab.Price) return false;
        using (profile.BatchUserDataChanges())
        {
            tab.RecordBought(profile, id);
            UserProfile.DeductCoins(tab.Price);
        }
        return true;
    }

    /// <summary>Buys one more of a power at its coin value; false, with nothing changed, when the coins fall short.</summary>
    public static bool BuyPower(UserProfile profile, int powerId)
    {
        var price = profile.GetPowerCoinValue(powerId);
        if (profile.GetCoinCount() < price) return false;
        using (profile.BatchUserDataChanges())
        {
            profile.SetPowerCount(powerId, profile.GetPowerCount(powerId) + 1);
            UserProfile.DeductCoins(price);
        }
        return true;
    }
}
