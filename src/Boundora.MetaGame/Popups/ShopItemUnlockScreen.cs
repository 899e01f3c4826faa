using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>The popup of a kit item the home screen's check has just made purchasable.</summary>
public sealed class ShopItemUnlockScreen : Behaviour
{
    /// <summary>The picture of the item inside each category's child.</summary>
    public const string ItemPartName = "Item";

    /// <summary>Kit pictures (texture names) by id − 1: T-shirts and track trousers share one list, as they share one sheet.</summary>
    public List<string> TshirtTrackMaterials { get; set; } = new();
    public List<string> BatMaterials { get; set; } = new();
    public List<string> AccessoryMaterials { get; set; } = new();

    /// <summary>One child per category, in category order.</summary>
    public GameObject? ItemParent { get; set; }

    public Text? HeaderText { get; set; }

    /// <summary>The category, 1 to 4; set by the home screen before <see cref="SetUnlockedItem"/>.</summary>
    public int UnlockedItems { get; set; }

    public int UnlockedItemID { get; set; }

    /// <summary>Shows the item and stores it as unlocked.</summary>
    public void SetUnlockedItem()
    {
        var shown = ShowCategoryChild();
        if (UnlockedItems is >= HomeChecks.TshirtCategory and <= HomeChecks.AccessoryCategory)
        {
            if (HeaderText != null) HeaderText.Value = HomeChecks.KitCategories[UnlockedItems - 1].Header;
            var pictures = UnlockedItems switch
            {
                HomeChecks.BatCategory => BatMaterials,
                HomeChecks.AccessoryCategory => AccessoryMaterials,
                _ => TshirtTrackMaterials,
            };
            var picture = shown?.Transform.Find(ItemPartName)?.GameObject.GetComponent<Image>();
            if (picture != null && UnlockedItemID >= 1 && UnlockedItemID <= pictures.Count) picture.TextureName = pictures[UnlockedItemID - 1];
        }
        HomeChecks.StoreItemUnlock(World.Preferences, UnlockedItems, UnlockedItemID);
    }

    /// <summary>Closing runs the home screen's rate check.</summary>
    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    /// <summary>Leaves the popup for the shop, which opens on the new item; closing the shop resumes the home screen's checks.</summary>
    public void OnBuyButtonPressed()
    {
        if (!InputGate.CanInput) return;
        var stack = ScreenStack.Instance;
        stack.StoreOpenFromUnlockScreen = true;
        stack.PopScreen();
        stack.SpawnUIScreen(ScreenNames.ShopScreen, false, true);
        GameObject.Destroy(GameObject);
    }

    private GameObject? ShowCategoryChild()
    {
        if (ItemParent == null) return null;
        GameObject? shown = null;
        var children = ItemParent.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var isCategory = i == UnlockedItems - 1;
            children[i].GameObject.SetActive(isCategory);
            if (isCategory) shown = children[i].GameObject;
        }
        return shown;
    }
}
