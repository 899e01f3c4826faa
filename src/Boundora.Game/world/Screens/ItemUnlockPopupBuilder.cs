using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.play;
using Boundora.Game.screens;
using Boundora.Game.world.Art;
using Boundora.Game.world.Teams;
using static Boundora.Game.world.Screens.UiFactory;

namespace Boundora.Game.world.Screens;

/// <summary>"ShopItemUnlockScreen": the header and the picture of the kit item just made purchasable, and OK.</summary>
public static class ItemUnlockPopupBuilder
{
    public const string OkButtonName = "Btn-Ok";
    public const string ItemParentName = "ItemParent";

    /// <summary>The children of the item parent, in category order.</summary>
    public static readonly string[] CategoryChildNames = ["Tshirt", "Track", "Bat", "Accessory"];

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.ShopItemUnlockScreen, "UNLOCKED", cardHeight: 640f);
        var header = Node("Txt-Header", frame.Body).Place(V(0.5f, 0f), V(0f, 10f), V(540f, 56f), V(0.5f, 0f));
        var headerText = Label(header, "", 38f, PopupBuilder.Accent, TextAlign.Center);
        var parent = Node(ItemParentName, frame.Body).Place(V(0.5f, 0f), V(0f, 80f), V(300f, 300f), V(0.5f, 0f));
        foreach (var name in CategoryChildNames)
        {
            var child = Node(name, parent);
            child.Stretch();
            // The kit sheets are taller than wide; each is shown whole in the frame, upright.
            var size = name is "Tshirt" or "Track" ? V(150f, 300f) : name == "Bat" ? V(140f, 280f) : V(280f, 280f);
            var item = Node(ShopItemUnlockScreen.ItemPartName, child).Place(V(0.5f, 0.5f), V(0f, 0f), size);
            var image = item.GameObject.AddComponent<Image>();
            image.Shape = ImageShape.RoundedRectangle;
            image.CornerRadius = 14f;
            image.OutlineWidth = 3f;
            image.OutlineColor = PopupBuilder.Accent;
            image.RaycastTarget = false;
            child.GameObject.SetActive(false);
        }

        var screen = frame.Root.GameObject.AddComponent<ShopItemUnlockScreen>();
        screen.itemParent = parent.GameObject;
        screen.txt_Header = headerText;
        for (var id = 1; id <= HomeChecks.KitCategories[HomeChecks.TshirtCategory - 1].ItemCount; id++)
            screen.TshirtTrackMaterials.Add(KitArt.Dress(ShopSkin(id)));
        for (var id = 1; id <= HomeChecks.KitCategories[HomeChecks.BatCategory - 1].ItemCount; id++)
            screen.BatMaterials.Add(KitArt.Bat(ShopSkin(id)));
        for (var id = 1; id <= HomeChecks.KitCategories[HomeChecks.AccessoryCategory - 1].ItemCount; id++)
            screen.AccessoryMaterials.Add(KitArt.Accessories(ShopSkin(id)));
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        return frame.Root.GameObject;
    }

    /// <summary>The kit row an item id dresses the shop's player in: the id from the shop's base, past the teams' rows.</summary>
    private static string ShopSkin(int id) => KitArt.SkinKey(id + GameManagerCustom.ShopKitRowOffset - TeamRoster.Teams.Count);
}
