using Boundora.Content.Teams;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;
using Boundora.Shell;
using Boundora.Shell.Widgets;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>What the scene keeps of the home screen's frame.</summary>
/// <param name="StoreCorner">Holds "No ads": hidden while practice's bar and camera buttons take that corner.</param>
public sealed record HomeFrame(GameObject Canvas, GameObject MainBG, ProfileLabel CoinLabel, ProfileLabel NameLabel, GameObject Banner,
    RectTransform Content, Button SettingsButton, GameObject StoreCorner);

/// <summary>
/// The interface canvas with the home screen "MainBG" over the stadium: a top bar with the player's flag and
/// name and the coin balance, and the title banner. The area below the banner ("Content") is left for the
/// screen's buttons.
/// </summary>
public static class HomeFrameBuilder
{
    public const string CanvasName = "UICanvas";
    public const string HomeScreenName = "MainBG";
    public const string ContentName = "Content";
    public const string Title = "Boundora (Cricket)";
    public const string SettingsButtonName = "Btn-Settings";

    /// <summary>The top bar's coin panel under the canvas, and its coin: reward coins fly there.</summary>
    public const string CoinPanelPath = HomeScreenName + "/TopBar/CoinBalance";
    public const string CoinPanelCoinName = "Img-Coin";
    public const string CoinShopButtonName = "Btn-CoinShop";
    public const string CoinShopButtonPath = CoinPanelPath + "/" + CoinShopButtonName;
    public const string RemoveAdsButtonName = "Btn-RemoveAds";
    public const string StoreCornerName = "StoreCorner";
    public const string RemoveAdsButtonPath = HomeScreenName + "/" + StoreCornerName + "/" + RemoveAdsButtonName;

    /// <summary>Where the content area starts, below the top bar and the banner.</summary>
    public const float ContentTop = 290f;

    private static readonly Color32 BarColour = new(10, 22, 46, 190);
    private static readonly Color32 Hairline = new(255, 255, 255, 56);
    private static readonly Color32 Gold = new(242, 186, 52);
    private static readonly Color32 CoinText = new(255, 228, 120);

    public static HomeFrame Build(World world)
    {
        var canvas = Root(CanvasName, world);
        // Built hidden, so the labels first run their enable step with every field in place.
        canvas.GameObject.SetActive(false);
        canvas.GameObject.AddComponent<Canvas>();
        var home = Node(HomeScreenName, canvas);
        home.Stretch();

        var bar = Node("TopBar", home);
        bar.AnchorMin = V(0f, 0f);
        bar.AnchorMax = V(1f, 0f);
        bar.Pivot = V(0.5f, 0f);
        bar.SizeDelta = V(-32f, 104f);
        bar.AnchoredPosition = V(0f, 16f);
        Panel(bar, BarColour, 28f, 2f, Hairline);
        var name = BuildNameLabel(bar);
        var coins = BuildCoinLabel(bar);
        var gear = BuildGear(bar);

        var banner = BuildBanner(home);
        // The store shows or hides the button itself; the corner it sits in is the home screen's to hide.
        var storeCorner = Node(StoreCornerName, home).Stretch();
        BuildRemoveAdsButton(storeCorner);
        var content = Node(ContentName, home);
        content.Stretch(top: ContentTop);

        canvas.GameObject.SetActive(true);
        return new HomeFrame(canvas.GameObject, home.GameObject, coins, name, banner, content, gear, storeCorner.GameObject);
    }

    private static ProfileLabel BuildNameLabel(RectTransform bar)
    {
        var label = Node(ProfileLabel.PlayerNameLabelName, bar).Place(V(0f, 0.5f), V(118f, 0f), V(236f, 64f));
        var text = Label(label, "", 34f, Color32.White, TextAlign.Left);
        var flag = Node(ProfileLabel.FlagImageName, label).Place(V(0f, 0.5f), V(-16f, 0f), V(78f, 52f), V(1f, 0.5f));
        var image = flag.GameObject.AddComponent<Image>();
        image.TextureName = TextureNames.Flag(UserProfile.DefaultTeam);
        image.OutlineWidth = 2f;
        image.OutlineColor = new Color32(255, 255, 255, 210);
        image.RaycastTarget = false;
        var updater = label.GameObject.AddComponent<ProfileLabel>();
        updater.TxtCoins = text;
        updater.TeamFlagImages = TeamRoster.TeamFlagImages();
        return updater;
    }

    private static ProfileLabel BuildCoinLabel(RectTransform bar)
    {
        var pill = Node("CoinBalance", bar).Place(V(1f, 0.5f), V(-16f, 0f), V(228f, 66f));
        Panel(pill, new Color32(0, 0, 0, 120), 33f, 2f, Gold.WithAlpha(190));
        var icon = Node(CoinPanelCoinName, pill).Place(V(0f, 0.5f), V(6f, 0f), V(58f, 58f), V(0f, 0.5f));
        var coin = icon.GameObject.AddComponent<Image>();
        coin.TextureName = TextureNames.Coin;
        coin.RaycastTarget = false;
        var label = Node("Txt-Coins", pill);
        label.Stretch(left: 72f, right: 64f);
        var text = Label(label, "", 36f, CoinText, TextAlign.Right);
        var updater = label.GameObject.AddComponent<ProfileLabel>();
        updater.TxtCoins = text;
        BuildCoinShopButton(pill);
        return updater;
    }

    /// <summary>The "+" at the balance's end that opens the coin shop; shown once the store is up.</summary>
    private static void BuildCoinShopButton(RectTransform pill)
    {
        var rect = Node(CoinShopButtonName, pill).Place(V(1f, 0.5f), V(-8f, 0f), V(50f, 50f), V(1f, 0.5f));
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.Ellipse;
        face.Color = new Color32(30, 140, 72);
        face.OutlineWidth = 2f;
        face.OutlineColor = Gold;
        Panel(Node("Bar-Across", rect).Place(V(0.5f, 0.5f), V(0f, 0f), V(28f, 8f)), Color32.White, 3f);
        Panel(Node("Bar-Down", rect).Place(V(0.5f, 0.5f), V(0f, 0f), V(8f, 28f)), Color32.White, 3f);
        rect.GameObject.AddComponent<Button>();
        rect.GameObject.SetActive(false);
    }

    /// <summary>"No ads", under the balance: shown while the store is up and ads are not removed.</summary>
    private static void BuildRemoveAdsButton(RectTransform corner)
    {
        var rect = Node(RemoveAdsButtonName, corner).Place(V(1f, 0f), V(-32f, 124f), V(132f, 38f), V(1f, 0f));
        Panel(rect, new Color32(200, 60, 50), 16f, 2f, Gold);
        var text = Node("Text", rect);
        text.Stretch(6f, 2f, 6f, 2f);
        Label(text, "No ads", 24f, Color32.White, TextAlign.Center);
        rect.GameObject.AddComponent<Button>();
        rect.GameObject.SetActive(false);
    }

    /// <summary>The settings button, between the name and the coins: a ring with four teeth.</summary>
    private static Button BuildGear(RectTransform bar)
    {
        var rect = Node(SettingsButtonName, bar).Place(V(1f, 0.5f), V(-256f, 0f), V(76f, 76f), V(1f, 0.5f));
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.Ellipse;
        face.Color = new Color32(0, 0, 0, 120);
        face.OutlineWidth = 2f;
        face.OutlineColor = Gold.WithAlpha(190);
        Panel(Node("Tooth-Across", rect).Place(V(0.5f, 0.5f), V(0f, 0f), V(50f, 14f)), Gold, 3f);
        Panel(Node("Tooth-Down", rect).Place(V(0.5f, 0.5f), V(0f, 0f), V(14f, 50f)), Gold, 3f);
        var ring = Node("Ring", rect).Place(V(0.5f, 0.5f), V(0f, 0f), V(36f, 36f));
        var ringImage = ring.GameObject.AddComponent<Image>();
        ringImage.Shape = ImageShape.Ellipse;
        ringImage.Color = Gold;
        ringImage.RaycastTarget = false;
        var hole = Node("Hole", rect).Place(V(0.5f, 0.5f), V(0f, 0f), V(14f, 14f));
        var holeImage = hole.GameObject.AddComponent<Image>();
        holeImage.Shape = ImageShape.Ellipse;
        holeImage.Color = BarColour;
        holeImage.RaycastTarget = false;
        return rect.GameObject.AddComponent<Button>();
    }

    private static GameObject BuildBanner(RectTransform home)
    {
        var banner = Node("TitleBanner", home).Place(V(0.5f, 0f), V(0f, 146f), V(600f, 118f));
        Panel(banner, Gold, 32f);
        var face = Node("Face", banner);
        face.Stretch(5f, 5f, 5f, 5f);
        Panel(face, new Color32(16, 44, 110), 28f);
        // A soft sheen over the upper half, as on a lacquered sign.
        var sheen = Node("Sheen", face);
        sheen.Stretch(10f, 6f, 10f, 56f);
        Panel(sheen, new Color32(255, 255, 255, 34), 22f);
        var title = Node("Txt-Title", face);
        title.Stretch(18f, 6f, 18f, 6f);
        Label(title, Title, 56f, Color32.White, TextAlign.Center).ShadowColor = new Color32(0, 0, 0, 170);
        return banner.GameObject;
    }
}
