/*
 * Builds the purchase popup: an item area with one child for each kit category and one for a
 * power, a caption under it, and OK. Build then fills the lists of the ShopItemBuyScreen component
 * with the kit looks and power pictures. Each list is filled in id order from 1, so the order of
 * the loops decides which look belongs to which id.
 */
using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Popups;
using Boundora.MetaGame.Shop;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>"ShopItemBuyScreen": the kit item or the power just bought, and OK.</summary>
public static class ShopItemBuyPopupBuilder
{
    public const string OkButtonName = "Btn-Ok";
    public const string PowerChildName = "Power";

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.ShopItemBuyScreen, "PURCHASED", cardHeight: 640f);
        var parent = Node(ItemUnlockPopupBuilder.ItemParentName, frame.Body).Place(V(0.5f, 0f), V(0f, 20f), V(300f, 300f), V(0.5f, 0f));
        foreach (var name in ItemUnlockPopupBuilder.CategoryChildNames) ItemUnlockPopupBuilder.BuildCategory(parent, name);
        BuildPowerChild(parent);
        // The item area ends at 20 + 300 = 320, so the caption at 340 stands 20 below it.
        var powerName = Node("Txt-PowerName", frame.Body).Place(V(0.5f, 0f), V(0f, 340f), V(540f, 56f), V(0.5f, 0f));
        // A kit item keeps this caption; a power's name replaces it.
        var nameText = Label(powerName, "Yours to wear!", 38f, PopupBuilder.Accent, TextAlign.Center);

        var screen = frame.Root.GameObject.AddComponent<ShopItemBuyScreen>();
        screen.ItemParent = parent.GameObject;
        screen.PowerNameText = nameText;
        // Category numbers and item ids both count from 1, while KitCategories is indexed from 0,
        // hence the - 1. Item 1 is added first, so in a list that starts empty item 3 is at index
        // 2. The loop ends at the category's own ItemCount, so a longer category needs no change
        // here.
        for (var id = 1; id <= HomeChecks.KitCategories[HomeChecks.TshirtCategory - 1].ItemCount; id++)
            screen.TshirtTrackMaterials.Add(KitArt.Dress(ItemUnlockPopupBuilder.ShopSkin(id)));
        for (var id = 1; id <= HomeChecks.KitCategories[HomeChecks.BatCategory - 1].ItemCount; id++)
            screen.BatMaterials.Add(KitArt.Bat(ItemUnlockPopupBuilder.ShopSkin(id)));
        for (var id = 1; id <= HomeChecks.KitCategories[HomeChecks.AccessoryCategory - 1].ItemCount; id++)
            screen.AccessoryMaterials.Add(KitArt.Accessories(ItemUnlockPopupBuilder.ShopSkin(id)));
        for (var id = 1; id <= ShopCatalog.PowerCount; id++) screen.PowerImages.Add(WheelArtNames.PowerIcon(id));
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        return frame.Root.GameObject;
    }

    /// <summary>
    /// Builds the child that shows a power, beside the kit children made by BuildCategory. Its
    /// picture has no image yet and takes no clicks, and the child starts switched off, so a kit
    /// purchase does not show an empty picture over the item.
    /// </summary>
    private static void BuildPowerChild(RectTransform parent)
    {
        var child = Node(PowerChildName, parent).Place(V(0.5f, 0.5f), V(0f, 0f), V(220f, 220f));
        var item = Node(ShopItemUnlockScreen.ItemPartName, child);
        item.Stretch();
        item.GameObject.AddComponent<Image>().RaycastTarget = false;
        child.GameObject.SetActive(false);
    }
}
