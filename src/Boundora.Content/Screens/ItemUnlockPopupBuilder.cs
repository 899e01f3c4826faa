using Boundora.Content.Art;
using Boundora.Content.Teams;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Popups;
using Boundora.Play;
using Boundora.Play.Kit;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>"ShopItemUnlockScreen": the header and the picture of the kit item just made purchasable, and OK.</summary>
public static class ItemUnlockPopupBuilder
{
    public const string OkButtonName = "Btn-Ok";
    public const string BuyButtonName = "Btn-Buy";
    public const string ItemParentName = "ItemParent";

    /// <summary>The children of the item parent, in category order.</summary>
    public static readonly string[] CategoryChildNames = ["Tshirt", "Track", "Bat", "Accessory"];

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.ShopItemUnlockScreen, "UNLOCKED", cardHeight: 640f);
        var header = Node("Txt-Header", frame.Body).Place(V(0.5f, 0f), V(0f, 10f), V(540f, 56f), V(0.5f, 0f));
        var headerText = Label(header, "", 38f, PopupBuilder.Accent, TextAlign.Center);
        var parent = Node(ItemParentName, frame.Body).Place(V(0.5f, 0f), V(0f, 80f), V(300f, 300f), V(0.5f, 0f));
        foreach (var name in CategoryChildNames) BuildCategory(parent, name);

        var screen = frame.Root.GameObject.AddComponent<ShopItemUnlockScreen>();
        screen.ItemParent = parent.GameObject;
        screen.HeaderText = headerText;
        for (var id = 1; id <= HomeChecks.KitCategories[HomeChecks.TshirtCategory - 1].ItemCount; id++)
            screen.TshirtTrackMaterials.Add(KitArt.Dress(ShopSkin(id)));
        for (var id = 1; id <= HomeChecks.KitCategories[HomeChecks.BatCategory - 1].ItemCount; id++)
            screen.BatMaterials.Add(KitArt.Bat(ShopSkin(id)));
        for (var id = 1; id <= HomeChecks.KitCategories[HomeChecks.AccessoryCategory - 1].ItemCount; id++)
            screen.AccessoryMaterials.Add(KitArt.Accessories(ShopSkin(id)));
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Neutral, PopupBuilder.RowSlot(0, 2)).OnClick += screen.OnOkButtonPressed;
        PopupBuilder.Button(frame.Buttons, BuyButtonName, "Buy", PopupBuilder.Go, PopupBuilder.RowSlot(1, 2)).OnClick += screen.OnBuyButtonPressed;
        return frame.Root.GameObject;
    }

    /// <summary>
    /// A category's frame with its picture. T-shirts and track trousers share a sheet, shirt above trousers, so their
    /// frame is a window onto the half that was unlocked; a bat sheet is shown whole and upright.
    /// </summary>
    internal static void BuildCategory(RectTransform parent, string name)
    {
        var (size, sheetHeight, edge) = name switch
        {
            "Tshirt" => (V(240f, 240f), 480f, 0f),
            "Track" => (V(240f, 240f), 480f, 1f),
            "Bat" => (V(140f, 280f), 280f, 0f),
            _ => (V(280f, 280f), 280f, 0f),
        };
        var child = Node(name, parent).Place(V(0.5f, 0.5f), V(0f, 0f), size);
        // A scroll area that scrolls on neither axis only clips.
        var clip = child.GameObject.AddComponent<ScrollArea>();
        clip.Vertical = false;
        clip.Horizontal = false;
        var item = Node(ShopItemUnlockScreen.ItemPartName, child).Place(V(0.5f, edge), V(0f, 0f), V(size.X, sheetHeight), V(0.5f, edge));
        var image = item.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        // Over the picture, so the sheet never hides the frame; nearly square, as a picture's corners are.
        var frame = Node("Frame", child);
        frame.Stretch();
        Panel(frame, Color32.Clear, 4f, 3f, PopupBuilder.Accent);
        child.GameObject.SetActive(false);
    }

    /// <summary>The kit row an item id dresses the shop's player in: the id from the shop's base, past the teams' rows.</summary>
    internal static string ShopSkin(int id) => KitArt.SkinKey(id + KitLooks.ItemRowOffset - TeamRoster.Teams.Count);
}
