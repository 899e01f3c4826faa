using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Popups;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Shop;

/// <summary>"ShopItemBuyScreen": the item or power just bought, and OK.</summary>
public sealed class ShopItemBuyScreen : Behaviour
{
    /// <summary>Kit pictures (texture names) by id − 1: T-shirts and track trousers share one list, as they share one sheet.</summary>
    public List<string> TshirtTrackMaterials { get; set; } = new();
    public List<string> BatMaterials { get; set; } = new();
    public List<string> AccessoryMaterials { get; set; } = new();

    /// <summary>Power pictures by id − 1.</summary>
    public List<string> PowerImages { get; set; } = new();

    /// <summary>One child per category, in category order, the powers last.</summary>
    public GameObject? ItemParent { get; set; }

    public Text? PowerNameText { get; set; }

    /// <summary>The category, 1 to 5; set by the shop before <see cref="SetUnlockedItem"/>.</summary>
    public int UnlockedItems { get; set; }

    public int UnlockedItemID { get; set; }

    /// <summary>Shows the item bought; a category outside 1 to 5 shows nothing more.</summary>
    public void SetUnlockedItem()
    {
        var shown = ShowCategoryChild();
        var pictures = UnlockedItems switch
        {
            HomeChecks.TshirtCategory or HomeChecks.TrackCategory => TshirtTrackMaterials,
            HomeChecks.BatCategory => BatMaterials,
            HomeChecks.AccessoryCategory => AccessoryMaterials,
            ShopCatalog.PowerTab => PowerImages,
            _ => null,
        };
        if (pictures == null) return;
        var picture = shown?.Transform.Find(ShopItemUnlockScreen.ItemPartName)?.GameObject.GetComponent<Image>();
        if (picture != null && UnlockedItemID >= 1 && UnlockedItemID <= pictures.Count) picture.TextureName = pictures[UnlockedItemID - 1];
        if (UnlockedItems == ShopCatalog.PowerTab && PowerNameText != null && UserProfile.Instance.GetPowerDetails(UnlockedItemID) is { } power)
            PowerNameText.Value = power.PowerDesc + " Power";
    }

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
        World.Log.Info("Purchase popup closed.");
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
