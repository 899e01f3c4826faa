/*
 * Fills the item panels from the stored unlocks, purchases and prices. Both fill methods walk the
 * children of a tab's content, where the child at position i − 1 is item i, and reach the parts of
 * each item by the path constants. Kit items hide their buy button while locked, whereas powers
 * keep it in view but disabled. The small setters at the end skip a part an item lacks, so one
 * missing child does not stop the rest of the panel.
 */
using System.Globalization;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.MetaGame.Shop;

public sealed partial class ShopScreen
{
    public const string LockOverlayName = "Img-Unlock";
    public const string BuyButtonName = "Btn-Buy";
    public const string CoinImagePath = "Btn-Buy/Img-Coin";
    public const string CoinTextPath = "Btn-Buy/Txt-Coin";
    public const string SelectedTextPath = "Btn-Buy/Txt-Selected";

    public const string PowerPricePath = "Btn-Buy/Text";
    public const string PowerCoinPath = "Btn-Buy/Image";
    public const string PowerImagePath = "MainPanel/Img-Power";
    public const string PowerLockPath = "MainPanel/Img-Power/Img-Lock";
    public const string PowerCountPath = "MainPanel/Img-Power/PowerCountBG";
    public const string PowerCountTextPath = "MainPanel/Img-Power/PowerCountBG/Txt-Count";
    public const string PowerDescPath = "MainPanel/Txt-PowerDesc";
    public const string PowerUnlockAtPath = "MainPanel/Txt-UnlockAt";

    private const byte LockedAlpha = 128;
    private const byte UnlockedAlpha = 255;

    /// <summary>
    /// The parts dimmed while a power is locked; each path must lead to a Graphic for the fade to
    /// reach it.
    /// </summary>
    private static readonly string[] PowerFadedParts = [PowerCoinPath, PowerPricePath, PowerImagePath, PowerCountPath, PowerCountTextPath, PowerDescPath];

    /// <summary>Locks, prices and "SELECT"/"SELECTED" on every item of a kit tab, then the figure in the kit worn now.</summary>
    public void FillKitPanel(KitTab tab)
    {
        var profile = UserProfile.Instance;
        var owned = tab.Owned(profile);
        // Stored before the check for the panel's items, so the buy handler has current ownership
        // even when there is nothing to draw.
        OwnedLists[tab.Id - 1] = owned;
        var items = Items(tab.Id);
        if (items == null) return;
        var prefs = World.Preferences;
        var selected = tab.Selected(profile);
        var price = tab.Price.ToString(CultureInfo.InvariantCulture);
        for (var i = 1; i <= items.ChildCount; i++)
        {
            var item = items.GetChild(i - 1);
            // Only a stored 1 unlocks the item; any other value leaves it locked.
            var locked = prefs.GetInt(tab.Category.FlagKey(i)) != 1;
            SetShown(item, LockOverlayName, locked);
            // A locked item has no price and no button to press, by pointer or keyboard.
            SetShown(item, BuyButtonName, !locked);
            // The coin, price and selection parts are children of the button just hidden, so a
            // locked item needs no update to them.
            if (locked) continue;
            var isOwned = owned.Contains(i);
            SetShown(item, CoinImagePath, !isOwned);
            SetShown(item, CoinTextPath, !isOwned);
            SetShown(item, SelectedTextPath, isOwned);
            // OnKitBuyPressed compares this label with SelectedText to recognise the item being
            // worn, so the wording is state as well as display.
            if (isOwned) SetText(item, SelectedTextPath, i == selected ? ShopCatalog.SelectedText : ShopCatalog.SelectText);
            else SetText(item, CoinTextPath, price);
        }
        ShopModel.Dress();
    }

    /// <summary>Each power's price, and its look: full and buyable once unlocked, faded with a lock before.</summary>
    public void FillPowerPanel()
    {
        var items = Items(ShopCatalog.PowerTab);
        if (items == null) return;
        var profile = UserProfile.Instance;
        for (var i = 1; i <= items.ChildCount; i++)
        {
            var item = items.GetChild(i - 1);
            // The price is written before the unlock check, so a locked power shows its price too,
            // only faded.
            SetText(item, PowerPricePath, profile.GetPowerCoinValue(i).ToString(CultureInfo.InvariantCulture));
            var unlocked = profile.GetPowerUnlockStatus(i);
            if (item.Find(BuyButtonName)?.GameObject.GetComponent<Button>() is { } buy) buy.Interactable = unlocked;
            // Alpha is set both ways, 128 or 255, because a power unlocked since the last fill
            // must lose its earlier fade.
            foreach (var part in PowerFadedParts) SetAlpha(item, part, unlocked ? UnlockedAlpha : LockedAlpha);
            SetShown(item, PowerLockPath, !unlocked);
            SetShown(item, PowerCountPath, unlocked);
            SetShown(item, PowerUnlockAtPath, !unlocked);
        }
    }

    private static void SetShown(Transform item, string path, bool shown) => item.Find(path)?.GameObject.SetActive(shown);

    private static void SetText(Transform item, string path, string value)
    {
        if (item.Find(path)?.GameObject.GetComponent<Text>() is { } text) text.Value = value;
    }

    private static void SetAlpha(Transform item, string path, byte alpha)
    {
        // Replaces only the alpha and keeps the colour the part already has.
        if (item.Find(path)?.GameObject.GetComponent<Graphic>() is { } graphic) graphic.Color = graphic.Color.WithAlpha(alpha);
    }
}
