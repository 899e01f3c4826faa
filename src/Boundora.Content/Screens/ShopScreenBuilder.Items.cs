/*
 * Fills the shop's panels: a two-column grid of cards for a kit tab, or one full-width row for
 * each power. Both paths first size the scroll content to the rows they are about to add, then
 * place nodes in it by item id, with y growing downwards from the top edge. Each buy button gets a
 * handler that hands the item's id to the ShopScreen, so no purchase logic lives here. Children
 * are drawn in the order they are added, which is why a card's lock overlay has to come last.
 */
using System.Globalization;
using Boundora.Content.Art;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Popups;
using Boundora.MetaGame.Shop;
using Boundora.Shell;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

public static partial class ShopScreenBuilder
{
    /// <summary>
    /// Taken off both the width and the height of a card. With the card centred in its half, that
    /// leaves 8 units at each side, so 16 between the two columns, and 16 below each row.
    /// </summary>
    private const float CellGap = 16f;
    private const float PowerRowHeight = 104f;
    private const float PowerRowGap = 12f;

    private static readonly Color32 CardFace = new(22, 52, 110, 240);
    /// <summary>
    /// Alpha 220 of 255, so a locked card stays faintly visible through the shade.
    /// </summary>
    private static readonly Color32 LockShade = new(6, 12, 28, 220);
    private static readonly Color32 BuyFace = new(30, 140, 72);

    /// <summary>Two cards a row, each the row's height less a gap; item id i is child i − 1.</summary>
    private static void BuildKitItems(RectTransform content, ShopScreen screen, KitTab tab)
    {
        var count = tab.Category.ItemCount;
        // Rounds up, so an odd last item still gets a row: 5 items make 3 rows, and 0 items make a
        // content of no height.
        var rows = (count + 1) / 2;
        content.SizeDelta = V(0f, rows * tab.RowHeight);
        for (var id = 1; id <= count; id++)
        {
            // Item ids start at 1 and the grid at 0: id 4 gives column 1 and row 1, the right-hand
            // card of the second row.
            var column = (id - 1) % 2;
            var row = (id - 1) / 2;
            // Nothing but these cells may go under the content, or item id i would no longer be
            // child i − 1.
            var cell = Node("Item-" + id.ToString("00", CultureInfo.InvariantCulture), content);
            // The anchors span half the content, 0 to 0.5 or 0.5 to 1, so the card follows the
            // content's width and SizeDelta only trims the gap off it.
            cell.AnchorMin = V(column * 0.5f, 0f);
            cell.AnchorMax = V(column * 0.5f + 0.5f, 0f);
            cell.Pivot = V(0.5f, 0f);
            cell.SizeDelta = V(-CellGap, tab.RowHeight - CellGap);
            cell.AnchoredPosition = V(0f, row * tab.RowHeight);
            BuildKitCard(cell, screen, tab, id);
        }
    }

    /// <summary>
    /// Fills one cell from back to front: face, number, picture, buy button, lock overlay. The
    /// button holds the coin and price as well as a hidden select caption in the same space, so
    /// showing the caption means hiding the other two.
    /// </summary>
    private static void BuildKitCard(RectTransform cell, ShopScreen screen, KitTab tab, int id)
    {
        Panel(cell, CardFace, 26f, 3f, new Color32(255, 255, 255, 90));
        var number = Node("Txt-Number", cell).Place(V(0f, 0f), V(16f, 10f), V(120f, 36f), V(0f, 0f));
        Label(number, "No. " + id.ToString(CultureInfo.InvariantCulture), 24f, PopupBuilder.Accent, TextAlign.Left);
        KitPicture(cell, tab, id);

        var buy = Node(ShopScreen.BuyButtonName, cell).Place(V(0.5f, 1f), V(0f, -14f), V(230f, 68f), V(0.5f, 1f));
        var face = buy.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 26f;
        face.Color = BuyFace;
        face.OutlineWidth = 3f;
        face.OutlineColor = new Color32(255, 255, 255, 170);
        var coin = Node("Img-Coin", buy).Place(V(0.5f, 0.5f), V(-46f, 0f), V(46f, 46f));
        var coinImage = coin.GameObject.AddComponent<Image>();
        coinImage.TextureName = TextureNames.Coin;
        coinImage.RaycastTarget = false;
        var price = Node("Txt-Coin", buy).Place(V(0.5f, 0.5f), V(24f, 0f), V(90f, 56f));
        Label(price, tab.Price.ToString(CultureInfo.InvariantCulture), 36f, Color32.White, TextAlign.Left);
        var selected = Node("Txt-Selected", buy);
        selected.Stretch(8f, 4f, 8f, 4f);
        Label(selected, ShopCatalog.SelectText, 32f, Color32.White, TextAlign.Center);
        selected.GameObject.SetActive(false);
        var button = buy.GameObject.AddComponent<Button>();
        // The id is this call's own parameter, so each card's handler keeps its own number even
        // though the cards are made in a loop.
        button.OnClick += () => screen.OnKitBuyPressed(tab.Id, id, button);

        // Over the whole card, button included, so a locked item cannot be pressed.
        var locked = Node(ShopScreen.LockOverlayName, cell);
        // Left active here, unlike the select caption, so a freshly built card stays covered until
        // the overlay is switched off.
        locked.Stretch();
        var shade = locked.GameObject.AddComponent<Image>();
        shade.Shape = ImageShape.RoundedRectangle;
        shade.CornerRadius = 26f;
        shade.Color = LockShade;
        var padlock = Node("Img-Lock", locked).Place(V(0.5f, 0.5f), V(0f, -24f), V(96f, 96f));
        var padlockImage = padlock.GameObject.AddComponent<Image>();
        padlockImage.TextureName = WheelArtNames.PowerLock;
        padlockImage.RaycastTarget = false;
        var caption = Node("Txt-Locked", locked).Place(V(0.5f, 0.5f), V(0f, 54f), V(280f, 40f));
        Label(caption, "Unlocks after a match", 24f, Color32.White, TextAlign.Center, bold: false);
    }

    /// <summary>
    /// The item's own picture in a window: a shirt or trousers is its half of the dress sheet, a bat its upright sheet,
    /// the accessories their sheet whole.
    /// </summary>
    private static void KitPicture(RectTransform cell, KitTab tab, int id)
    {
        // The 150 is what the card keeps for the rest: 52 above the window for the number, and 98
        // below it for the button's 68, its 14 from the bottom edge and 16 of space. A tab's row
        // must be taller than 166 units, or no height is left for the picture.
        var height = tab.RowHeight - CellGap - 150f;
        // Each case gives the window's size, the height the sheet is drawn at, the edge the two
        // share, and the texture. At a height of 200 a shirt has a 200 by 200 window over a
        // 400-high sheet held at the top, and trousers a 160 by 200 window over the same sheet
        // held at the bottom. A tab id not named here is treated as accessories.
        var (size, sheetHeight, edge, picture) = tab.Id switch
        {
            HomeChecks.TshirtCategory => (V(height, height), height * 2f, 0f, KitArt.Dress(ItemUnlockPopupBuilder.ShopSkin(id))),
            HomeChecks.TrackCategory => (V(height * 0.8f, height), height * 2f, 1f, KitArt.Dress(ItemUnlockPopupBuilder.ShopSkin(id))),
            HomeChecks.BatCategory => (V(height / 2f, height), height, 0f, KitArt.Bat(ItemUnlockPopupBuilder.ShopSkin(id))),
            _ => (V(height, height), height, 0f, KitArt.Accessories(ItemUnlockPopupBuilder.ShopSkin(id))),
        };
        var window = Node("Img-Item", cell).Place(V(0.5f, 0f), V(0f, 52f), size, V(0.5f, 0f));
        // A scroll area that scrolls on neither axis only clips.
        var clip = window.GameObject.AddComponent<ScrollArea>();
        clip.Vertical = false;
        clip.Horizontal = false;
        // Anchor and pivot use the same edge value, so 0 lines up the tops of sheet and window and
        // 1 lines up their bottoms; the clip hides what hangs over.
        var item = Node(ShopItemUnlockScreen.ItemPartName, window).Place(V(0.5f, edge), V(0f, 0f), V(size.X, sheetHeight), V(0.5f, edge));
        var image = item.GameObject.AddComponent<Image>();
        image.TextureName = picture;
        image.RaycastTarget = false;
        // Added after the picture, so the outline is drawn over its edges, while the clear fill
        // leaves it visible.
        var frame = Node("Frame", window);
        frame.Stretch();
        Panel(frame, Color32.Clear, 6f, 3f, PopupBuilder.Accent);
    }

    /// <summary>One row a power: its picture with the count held, what it does, and its price.</summary>
    private static void BuildPowerItems(RectTransform content, ShopScreen screen)
    {
        // Each power takes 104 + 12 = 116 units, the last one included, so the third row starts at
        // 232 and the content ends with a gap.
        content.SizeDelta = V(0f, ShopCatalog.PowerCount * (PowerRowHeight + PowerRowGap));
        for (var id = 1; id <= ShopCatalog.PowerCount; id++)
        {
            var row = Node("Power-" + id.ToString(CultureInfo.InvariantCulture), content);
            row.AnchorMin = V(0f, 0f);
            row.AnchorMax = V(1f, 0f);
            row.Pivot = V(0.5f, 0f);
            row.SizeDelta = V(0f, PowerRowHeight);
            row.AnchoredPosition = V(0f, (id - 1) * (PowerRowHeight + PowerRowGap));
            BuildPowerRow(row, screen, id);
        }
    }

    private static void BuildPowerRow(RectTransform row, ShopScreen screen, int id)
    {
        Panel(row, CardFace, 26f, 3f, new Color32(255, 255, 255, 90));
        var main = Node("MainPanel", row);
        // Keeps the right 200 units free for the buy button, which needs its own 170 and 16 from
        // the edge.
        main.Stretch(right: 200f);
        var icon = Node("Img-Power", main).Place(V(0f, 0.5f), V(14f, 0f), V(84f, 84f), V(0f, 0.5f));
        var iconImage = icon.GameObject.AddComponent<Image>();
        iconImage.TextureName = WheelArtNames.PowerIcon(id);
        iconImage.RaycastTarget = false;
        var padlock = Node("Img-Lock", icon).Place(V(0.5f, 0.5f), V(0f, 0f), V(60f, 60f));
        var padlockImage = padlock.GameObject.AddComponent<Image>();
        padlockImage.TextureName = WheelArtNames.PowerLock;
        padlockImage.RaycastTarget = false;
        var badge = Node("PowerCountBG", icon).Place(V(1f, 1f), V(10f, 6f), V(44f, 44f), V(1f, 1f));
        var badgeImage = badge.GameObject.AddComponent<Image>();
        badgeImage.Shape = ImageShape.Ellipse;
        badgeImage.Color = PopupBuilder.Stop;
        badgeImage.OutlineWidth = 2f;
        badgeImage.OutlineColor = Color32.White;
        badgeImage.RaycastTarget = false;
        var count = Node("Txt-Count", badge);
        count.Stretch(2f, 2f, 2f, 2f);
        var counter = badge.GameObject.AddComponent<PowerCountUpdater>();
        counter.PowerId = id;
        counter.CountText = Label(count, "0", 22f, Color32.White, TextAlign.Center);

        // The text starts at 118, past the icon's 14 + 84 and 20 of space. The description runs
        // from 14 to 58 and the unlock hint from there to 92, inside the row's 104.
        var desc = Node("Txt-PowerDesc", main).Place(V(0f, 0f), V(118f, 14f), V(330f, 44f), V(0f, 0f));
        Label(desc, PowerUnlockScreen.Description(id), 30f, Color32.White, TextAlign.Left);
        var unlockAt = Node("Txt-UnlockAt", main).Place(V(0f, 0f), V(118f, 58f), V(330f, 34f), V(0f, 0f));
        Label(unlockAt, HomeChecks.UnlockHint(id), 22f, PopupBuilder.Accent, TextAlign.Left, bold: false);

        var buy = Node(ShopScreen.BuyButtonName, row).Place(V(1f, 0.5f), V(-16f, 0f), V(170f, 68f), V(1f, 0.5f));
        var face = buy.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 26f;
        face.Color = BuyFace;
        face.OutlineWidth = 3f;
        face.OutlineColor = new Color32(255, 255, 255, 170);
        var coin = Node("Image", buy).Place(V(0f, 0.5f), V(12f, 0f), V(46f, 46f), V(0f, 0.5f));
        var coinImage = coin.GameObject.AddComponent<Image>();
        coinImage.TextureName = TextureNames.Coin;
        coinImage.RaycastTarget = false;
        var price = Node("Text", buy);
        price.Stretch(left: 64f, right: 12f);
        // Built blank, whereas a kit card gets its tab's single price at once, so a power's price
        // has to be written into this text later.
        Label(price, "", 34f, Color32.White, TextAlign.Center);
        buy.GameObject.AddComponent<Button>().OnClick += () => screen.OnPowerButtonClicked(id);
    }
}
