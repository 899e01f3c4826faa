/*
 * Builds the two popups of the coin shop and registers them by screen name. The store popup makes
 * one row for each entry of Offers and wires its button to the IapScreen with that entry's sku.
 * The collect popup stacks four possible icons in one place, with a price, a message and a pool of
 * flying coins, and hands them to the InAppCollectScreen. Both are switched off while their
 * component is added and filled, and switched on again just before they are returned.
 */
using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Store;
using Boundora.Shell;
using Boundora.Shell.Effects;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>"IAPScreen", the coin shop, and "InAppCollectScreen", what a purchase gave.</summary>
public static class StoreScreens
{
    public const string CloseButtonName = "Btn-Close";
    public const string BuyButtonName = "Btn-Buy";
    public const string OkButtonName = "Btn-Ok";
    public const string MedalPurchaseName = "MedalPurchaseObj";
    public const string RemoveAdsName = "RemoveAdsObj";
    /// <summary>
    /// Passed to the screen as FirstRowTop and also used to place each row here, so the two cannot
    /// drift apart.
    /// </summary>
    public const float RowTop = 74f;
    /// <summary>
    /// The distance from one row to the next. The row itself is 8 units shorter, 54, which leaves
    /// the gap.
    /// </summary>
    public const float RowHeight = 62f;
    public const float CoinSize = 56f;

    /// <summary>
    /// The one list behind both the rows and RowPath, so a new product needs only an entry here.
    /// RowPath takes the first entry with the given sku and throws if there is none, so each sku
    /// should appear once; for the 500 coins its result ends in "/Coins_500".
    /// </summary>
    private static readonly (string Row, string Sku, string Caption)[] Offers =
    [
        ("Coins_500", StoreProducts.Coins500, "500 coins"),
        ("Coins_3000", StoreProducts.Coins3000, "3,000 coins"),
        ("Coins_7500", StoreProducts.Coins7500, "7,500 coins"),
        ("Coins_50000", StoreProducts.Coins50000, "50,000 coins"),
        ("Coins_150000", StoreProducts.Coins150000, "150,000 coins"),
        (MedalPurchaseName, StoreProducts.MedalPurchase, "Finish this medal"),
        ("ChangeNameObj", StoreProducts.ChangeName, "Change your name"),
        (RemoveAdsName, StoreProducts.RemoveAds, "Remove ads"),
    ];

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.IAPScreen, BuildStore);
        resources.RegisterPrefab(ScreenNames.InAppCollectScreen, BuildCollect);
    }

    /// <summary>The row of a product in the store, under the screen's card.</summary>
    public static string RowPath(string sku) =>
        PopupBuilder.MainContentName + "/" + Offers.First(o => o.Sku == sku).Row;

    private static GameObject BuildStore(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.IAPScreen, "COIN SHOP", IapScreen.Width, IapScreen.BothOffersHeight);
        // Off before the component is added, so that it becomes active only once its rows and
        // special objects are filled in.
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<IapScreen>();
        screen.MainBG = frame.MainContent;
        screen.FirstRowTop = RowTop;
        screen.RowHeight = RowHeight;
        foreach (var (name, sku, caption) in Offers)
        {
            // Every row is built at the same top, one over another. Nothing here spreads them out;
            // the screen gets the list of rows, the first top and the row height for that.
            var row = Node(name, frame.MainContent).Place(V(0.5f, 0f), V(0f, RowTop), V(IapScreen.Width - 50f, RowHeight - 8f), V(0.5f, 0f));
            Panel(row, new Color32(28, 58, 112, 250), 20f, 2f, PopupBuilder.CardEdge.WithAlpha(120));
            var label = Node("Txt-Title", row);
            // The right 190 units stay free for the button, whose centre is 90 from the edge and
            // whose half width is 85, so it reaches 175 in.
            label.Stretch(left: 20f, right: 190f);
            Label(label, caption, 30f, PopupBuilder.BodyInk, TextAlign.Left);
            // The medal row's button has a name of its own, so a search for Btn-Buy does not find
            // it.
            var buttonName = sku == StoreProducts.MedalPurchase ? StorePriceLabel.MedalButtonName : BuyButtonName;
            var buy = PopupBuilder.Button(row, buttonName, "Buy", PopupBuilder.Go, new ButtonPlace(V(1f, 0.5f), V(-90f, 0f), V(170f, 46f)));
            var price = buy.GameObject.AddComponent<StorePriceLabel>();
            price.Sku = sku;
            // Points at the button's own caption, so the price can take the place of "Buy". It is
            // null if the button has no child called Text.
            price.PriceText = buy.GameObject.RectTransform!.Find("Text")?.GameObject.GetComponent<Text>();
            // In a foreach the sku is a new variable on each pass, so each handler keeps the
            // product of its own row.
            buy.OnClick += () => screen.OnBuyButtonPressed(sku);
            screen.Rows.Add(row);
            // These two rows are also kept by name, so the screen can treat them apart from the
            // coin packs.
            if (name == MedalPurchaseName) screen.MedalPurchaseObj = row.GameObject;
            if (name == RemoveAdsName) screen.RemoveAdsObj = row.GameObject;
        }
        PopupBuilder.Button(frame.Buttons, CloseButtonName, "Close", PopupBuilder.Neutral, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnCloseButtonPressed;
        frame.Root.GameObject.SetActive(true);
        return frame.Root.GameObject;
    }

    /// <summary>
    /// Builds the popup with all four icons active and the texts empty; the screen holds a
    /// reference to each, so it can show the one that fits the purchase.
    /// </summary>
    private static GameObject BuildCollect(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.InAppCollectScreen, "PURCHASE", 600f, 600f);
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<InAppCollectScreen>();
        screen.CoinPanelPath = HomeFrameBuilder.CoinPanelPath;
        screen.CoinPanelCoinName = HomeFrameBuilder.CoinPanelCoinName;
        // Index i holds the art name for i, from 0 to MaxLevel − 1, so the order must be kept.
        for (var i = 0; i < MedalDisplay.MaxLevel; i++) screen.MedalImages.Add(MedalArt.Name(i));

        var coin = Icon(frame.Body, "Img-Coin");
        var coinImage = coin.GameObject.AddComponent<Image>();
        coinImage.TextureName = TextureNames.Coin;
        coinImage.RaycastTarget = false;
        screen.CoinIcon = coin.GameObject;
        screen.RemoveAdsIcon = Badge(frame.Body, "Img-RemoveAds", "NO ADS").GameObject;
        var medal = Icon(frame.Body, "Img-Medal");
        // Gets no texture here, because the medal to show is not known until a purchase is shown.
        screen.MedalImage = medal.GameObject.AddComponent<Image>();
        screen.MedalImage.RaycastTarget = false;
        screen.MedalIcon = medal.GameObject;
        screen.RenameIcon = Badge(frame.Body, "Img-Rename", "ABC").GameObject;
        // Only the two picture icons scale in; the two text badges do not.
        foreach (var icon in (RectTransform[])[coin, medal]) icon.GameObject.AddComponent<ScaleInEffect>();

        var price = Node("Txt-Price", frame.Body).Place(V(0.5f, 0f), V(0f, 200f), V(480f, 60f), V(0.5f, 0f));
        screen.PriceText = Label(price, "", 48f, PopupBuilder.Accent, TextAlign.Center);
        var message = Node("Txt-Message", frame.Body).Place(V(0.5f, 0f), V(0f, 270f), V(520f, 90f), V(0.5f, 0f));
        screen.MessageText = Label(message, "", 34f, PopupBuilder.BodyInk, TextAlign.Center, bold: false);

        // The pool sits last under the root, so its coins fly over the card.
        var flight = Node("CoinFlight", frame.Root);
        flight.Stretch();
        var fly = CoinFly.Create(flight, InAppCollectScreen.FlyingCoins, TextureNames.Coin, CoinSize);
        // The coins start from the coin icon, so that icon has to be made before the pool.
        fly.From = coin;
        var counter = frame.Root.GameObject.AddComponent<RewardCoinCounter>();
        counter.Coins = fly;
        screen.Counter = counter;

        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        frame.Root.GameObject.SetActive(true);
        return frame.Root.GameObject;
    }

    /// <summary>
    /// Gives each icon the same 170-unit square, from 20 to 190 below the top of the body. The
    /// price follows at 200 and the message at 270, so a larger icon would run into them.
    /// </summary>
    private static RectTransform Icon(RectTransform body, string name) =>
        Node(name, body).Place(V(0.5f, 0f), V(0f, 20f), V(170f, 170f), V(0.5f, 0f));

    private static RectTransform Badge(RectTransform body, string name, string caption)
    {
        var badge = Icon(body, name);
        // A radius of 85 is half the icon's 170, which turns the rounded panel into a circle; the
        // two must change together.
        Panel(badge, PopupBuilder.Neutral, 85f, 4f, PopupBuilder.Accent);
        var text = Node("Text", badge);
        text.Stretch();
        Label(text, caption, 40f, Color32.White, TextAlign.Center);
        return badge;
    }
}
