/*
 * Turns presses on the shop's buy buttons into purchases, or into wearing an item already owned.
 * Kit presses meet in OnKitBuyPressed, which goes by OwnedLists as FillKitPanel last stored it,
 * while power presses go to OnPowerButtonClicked. ShopPurchase takes the payment, and its answer
 * picks the popup: the bought item or the lack of coins.
 */
using Boundora.Core.Analytics;
using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Shop;

public sealed partial class ShopScreen
{
    public void OnTshirtBuyPressed(int id, Button pressed) => OnKitBuyPressed(HomeChecks.TshirtCategory, id, pressed);
    public void OnTrackBuyPressed(int id, Button pressed) => OnKitBuyPressed(HomeChecks.TrackCategory, id, pressed);
    public void OnBatBuyPressed(int id, Button pressed) => OnKitBuyPressed(HomeChecks.BatCategory, id, pressed);
    public void OnAccessoryBuyPressed(int id, Button pressed) => OnKitBuyPressed(HomeChecks.AccessoryCategory, id, pressed);

    /// <summary>Wears an owned item, or buys one the player can pay for; too few coins open "NoCoinScreen".</summary>
    public void OnKitBuyPressed(int tabId, int id, Button pressed)
    {
        // An id that is no kit tab ends here, before it can index OwnedLists, where tab 1 is entry
        // 0.
        if (ShopCatalog.Kit(tabId) is not { } tab) return;
        if (pressed.Transform.Find("Txt-Selected")?.GameObject is { ActiveSelf: true } selected
            && selected.GetComponent<Text>()?.Value == ShopCatalog.SelectedText)
            Message?.StartTextFlyer(tab.AlreadySelectedMessage);

        var profile = UserProfile.Instance;
        // Ownership is settled before BuyKit, which checks only the coins and would charge again
        // for an owned item.
        if (OwnedLists[tabId - 1].Contains(id))
        {
            tab.Wear(profile, id);
            FillKitPanel(tab);
            return;
        }
        if (!ShopPurchase.BuyKit(profile, tab, id))
        {
            OpenNoCoins();
            return;
        }
        World.Log.Info($"Bought {tab.Name} {id} for {tab.Price} coins.");
        AnalyticsController.Instance.FireBuyFromShopEvent(tab.AnalyticsName, id, tab.Price);
        // Refreshes OwnedLists as well as the labels, so the next press on this item wears it
        // instead of paying twice.
        FillKitPanel(tab);
        OpenBought(tabId, id);
    }

    /// <summary>One more of a power, at its coin value.</summary>
    public void OnPowerButtonClicked(int id)
    {
        var profile = UserProfile.Instance;
        // Read only for the log and the analytics event; BuyPower looks the price up itself.
        var price = profile.GetPowerCoinValue(id);
        if (!ShopPurchase.BuyPower(profile, id))
        {
            OpenNoCoins();
            return;
        }
        World.Log.Info($"Bought power {id} for {price} coins.");
        AnalyticsController.Instance.FireBuyFromShopEvent(ShopCatalog.PowerAnalyticsName, id, price);
        OpenBought(ShopCatalog.PowerTab, id);
    }

    private static void OpenBought(int category, int id)
    {
        // The coins are already spent here, so a popup that cannot be opened costs only the
        // display, not the purchase.
        if (ScreenStack.Instance.SpawnUIScreen(ScreenNames.ShopItemBuyScreen, false, true)?.GetComponent<ShopItemBuyScreen>() is not { } popup) return;
        popup.UnlockedItems = category;
        popup.UnlockedItemID = id;
        popup.SetUnlockedItem();
    }

    private static void OpenNoCoins() => ScreenStack.Instance.SpawnUIScreen(ScreenNames.NoCoinScreen, false, true);
}
