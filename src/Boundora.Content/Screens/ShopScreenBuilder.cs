/*
 * Assembles the shop screen as a tree of UI nodes and wires it to one ShopScreen component on the
 * root. Build makes the root and the component first, then passes both down to the helpers, which
 * add the top bar, the model window, the tab buttons, one panel for each tab and the message. The
 * helpers store what they make on the screen and point button clicks at its methods, so the
 * component must exist before them. The tab id, counted from 1, ties together a caption, a button,
 * a panel and the items inside it.
 */
using Boundora.Content.People;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Shop;
using Boundora.Shell;
using Boundora.Shell.Effects;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>
/// "ShopScreen": a top bar with back, the title and the coins; a clear window onto the stage where the player's figure
/// stands and turns under a drag; the five tab buttons; and below them the open tab's scrolling panel.
/// </summary>
public static partial class ShopScreenBuilder
{
    public const string BackButtonName = "Btn-Back";
    public const string DragAreaName = "ModelWindow";
    public const string MessageName = "Txt-Flyer";

    /// <summary>The tab buttons and panels, by tab id − 1: object names and captions.</summary>
    public static readonly IReadOnlyList<(string Button, string Panel, string Caption)> Tabs =
    [
        ("Btn_Tshirt", "TShirtPanel", "SHIRTS"),
        ("Btn_Track", "TrackPanel", "TRACKS"),
        ("Btn_Bat", "BatPanel", "BATS"),
        ("Btn_Accessory", "AccessoryPanel", "KIT"),
        ("Btn_Power", "PowerPanel", "POWERS"),
    ];

    /// <summary>
    /// Shared by the top bar, the model window and the tab row, so their sides line up; the tab
    /// widths are worked out from it too.
    /// </summary>
    private const float Width = 688f;
    /// <summary>
    /// The tops and heights form one column with 12 units between pieces: the bar covers 16 to 120,
    /// the window 132 to 562, the tabs 574 to 662, and the panels start at 674. Changing one height
    /// means moving the tops below it.
    /// </summary>
    private const float WindowTop = 132f;
    private const float WindowHeight = 430f;
    private const float TabTop = 574f;
    private const float TabHeight = 88f;
    private const float PanelTop = 674f;
    private const float PanelBottomMargin = 16f;

    private static readonly Color32 Navy = new(10, 22, 46, 236);
    private static readonly Color32 Gold = new(242, 186, 52);
    private static readonly Color32 CoinText = new(255, 228, 120);
    private static readonly Color32 Hairline = new(255, 255, 255, 56);
    private static readonly Color32 TabOpen = new(242, 186, 52);
    private static readonly Color32 TabShut = new(22, 52, 110);
    private static readonly Color32 Alert = new(226, 52, 44);

    /// <summary>
    /// Returns the screen switched off, with its panels and alert badges off as well, so the caller
    /// must activate it and a tab must be opened before any items show.
    /// </summary>
    public static GameObject Build(World world)
    {
        var root = Root(ScreenNames.ShopScreen, world);
        root.Stretch();
        root.GameObject.SetActive(false);
        // Clear, so the stage shows through, yet it keeps the pointer from the screens below.
        var catcher = root.GameObject.AddComponent<Image>();
        catcher.Color = Color32.Clear;
        var frame = Node("Frame", root);
        frame.Stretch(10f, 10f, 10f, 10f);

        var screen = root.GameObject.AddComponent<ShopScreen>();
        screen.EnabledTabColor = TabOpen;
        screen.DisabledTabColor = TabShut;
        // Set before BuildModelWindow runs, because that method reads the turntable from it once.
        screen.Model = ShopModelBuilder.GetOrBuild(world);
        BuildTopBar(frame, screen);
        BuildModelWindow(frame, screen);
        BuildTabs(frame, screen);
        // Ids run from 1 and panels are added in that order, so the panel of tab 3 is Panels[2],
        // matching its place in TabButtons.
        for (var tab = 1; tab <= Tabs.Count; tab++) screen.Panels.Add(BuildPanel(frame, screen, tab));
        screen.Message = BuildMessage(frame);
        return root.GameObject;
    }

    private static void BuildTopBar(RectTransform frame, ShopScreen screen)
    {
        var bar = Node("TopBar", frame).Place(V(0.5f, 0f), V(0f, 16f), V(Width, 104f), V(0.5f, 0f));
        Panel(bar, Navy, 28f, 2f, Hairline);
        var back = Node(BackButtonName, bar).Place(V(0f, 0.5f), V(14f, 0f), V(76f, 76f), V(0f, 0.5f));
        var face = back.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.Ellipse;
        face.Color = new Color32(0, 0, 0, 120);
        face.OutlineWidth = 2f;
        face.OutlineColor = Gold.WithAlpha(190);
        var arrow = Node("Txt-Back", back);
        arrow.Stretch(0f, 0f, 4f, 4f);
        Label(arrow, "<", 46f, Gold, TextAlign.Center);
        back.GameObject.AddComponent<Button>().OnClick += screen.OnBackButtonPressed;

        // Moved 40 units left of the bar's centre, because the coin balance is far wider than the
        // back button at the other end.
        var title = Node("Txt-Title", bar).Place(V(0.5f, 0.5f), V(-40f, 0f), V(260f, 70f));
        Label(title, "SHOP", 52f, Color32.White, TextAlign.Center);

        var pill = Node("CoinBalance", bar).Place(V(1f, 0.5f), V(-16f, 0f), V(228f, 66f));
        Panel(pill, new Color32(0, 0, 0, 120), 33f, 2f, Gold.WithAlpha(190));
        var icon = Node("Img-Coin", pill).Place(V(0f, 0.5f), V(6f, 0f), V(58f, 58f), V(0f, 0.5f));
        var coin = icon.GameObject.AddComponent<Image>();
        coin.TextureName = TextureNames.Coin;
        coin.RaycastTarget = false;
        var label = Node("Txt-Coins", pill);
        label.Stretch(left: 72f, right: 20f);
        var text = Label(label, "", 36f, CoinText, TextAlign.Right);
        // The text starts empty and is handed to the ProfileLabel, so the balance is not the
        // builder's to fill in.
        label.GameObject.AddComponent<ProfileLabel>().TxtCoins = text;
    }

    /// <summary>An outlined, empty window: the stage is drawn behind the interface, and a drag here turns the figure.</summary>
    private static void BuildModelWindow(RectTransform frame, ShopScreen screen)
    {
        var window = Node(DragAreaName, frame).Place(V(0.5f, 0f), V(0f, WindowTop), V(Width, WindowHeight), V(0.5f, 0f));
        var pad = window.GameObject.AddComponent<Image>();
        pad.Shape = ImageShape.RoundedRectangle;
        pad.CornerRadius = 30f;
        // Only the outline shows, but the image still receives the pointer over the whole window,
        // which the drag component on the same object relies on.
        pad.Color = Color32.Clear;
        pad.OutlineWidth = 3f;
        pad.OutlineColor = Gold.WithAlpha(200);
        var turn = window.GameObject.AddComponent<RotateOnDrag>();
        // Copied once at build time. Without a model the target is null, and a model given to the
        // screen later would not reach this component by itself.
        turn.Target = screen.Model?.Turntable;
        screen.FreePowerVideo = HomeVideoButtonsBuilder.BuildFreePower(window, V(14f, 14f), screen.OnRewardVideoButtonClicked);
        var hint = Node("Txt-DragHint", window).Place(V(1f, 0f), V(-14f, 14f), V(200f, 40f), V(1f, 0f));
        Panel(hint, new Color32(0, 0, 0, 130), 20f);
        var hintText = Node("Text", hint);
        hintText.Stretch();
        Label(hintText, "Drag to turn", 24f, Color32.White, TextAlign.Center, bold: false);
    }

    private static void BuildTabs(RectTransform frame, ShopScreen screen)
    {
        var row = Node("Tabs", frame).Place(V(0.5f, 0f), V(0f, TabTop), V(Width, TabHeight), V(0.5f, 0f));
        const float gap = 8f;
        // Shares out what the gaps leave: with 5 tabs, (688 − 32) / 5 = 131.2 each. The last tab
        // starts at 4 × 139.2 = 556.8 and ends exactly at 688, so another entry in Tabs narrows
        // them all without overflow.
        var width = (Width - gap * (Tabs.Count - 1)) / Tabs.Count;
        for (var i = 0; i < Tabs.Count; i++)
        {
            // A fresh variable for each pass. The click handler would otherwise capture the loop's
            // shared i and see its final value on every button.
            var tab = i + 1;
            var rect = Node(Tabs[i].Button, row).Place(V(0f, 0f), V(i * (width + gap), 0f), V(width, TabHeight), V(0f, 0f));
            var face = rect.GameObject.AddComponent<Image>();
            face.Shape = ImageShape.RoundedRectangle;
            face.CornerRadius = 24f;
            face.Color = TabShut;
            face.OutlineWidth = 3f;
            face.OutlineColor = new Color32(255, 255, 255, 150);
            var caption = Node("Text", rect);
            caption.Stretch(6f, 4f, 6f, 4f);
            Label(caption, Tabs[i].Caption, 26f, Color32.White, TextAlign.Center);
            // Sits on the tab's top right corner and sticks out by 6 units both ways. It starts
            // hidden and does not catch the pointer, so the tab under it can still be pressed
            // there.
            var badge = Node(ShopScreen.AlertBadgeName, rect).Place(V(1f, 0f), V(6f, -6f), V(30f, 30f), V(1f, 0f));
            var dot = badge.GameObject.AddComponent<Image>();
            dot.Shape = ImageShape.Ellipse;
            dot.Color = Alert;
            dot.OutlineWidth = 2f;
            dot.OutlineColor = Color32.White;
            dot.RaycastTarget = false;
            badge.GameObject.SetActive(false);
            var button = rect.GameObject.AddComponent<Button>();
            button.OnClick += () => screen.ToggleShopPanelButton(tab);
            // Added in tab order, so the button of tab id n is at n − 1, as in Tabs.
            screen.TabButtons.Add(button);
        }
    }

    /// <summary>A tab's panel: a card with a scroll area over a content column as tall as its rows.</summary>
    private static GameObject BuildPanel(RectTransform frame, ShopScreen screen, int tab)
    {
        // The tab id must lie between 1 and Tabs.Count, or this lookup throws.
        var panel = Node(Tabs[tab - 1].Panel, frame);
        panel.Stretch(16f, PanelTop, 16f, PanelBottomMargin);
        Panel(panel, Navy, 30f, 2f, Hairline);
        var area = Node(ShopScreen.ScrollPanelName, panel);
        area.Stretch(12f, 12f, 12f, 12f);
        var scroll = area.GameObject.AddComponent<ScrollArea>();
        var content = Node("ScrollContent", area);
        // Anchored across the full width at the top of the scroll area, so only the height is left
        // open. The item builders below set it from their row count.
        content.AnchorMin = V(0f, 0f);
        content.AnchorMax = V(1f, 0f);
        content.Pivot = V(0.5f, 0f);
        scroll.Content = content;
        // A tab without a kit in the catalogue gets the power list, so a new tab needs a kit entry
        // or a branch of its own, or it would show the powers a second time.
        if (ShopCatalog.Kit(tab) is { } kit) BuildKitItems(content, screen, kit);
        else BuildPowerItems(content, screen);
        // Each panel starts hidden, since they all occupy the same rectangle and would be drawn
        // over one another.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// Built after the panels and therefore drawn above them. It stays hidden, with empty text,
    /// until something has a message to show.
    /// </summary>
    private static RisingMessage BuildMessage(RectTransform frame)
    {
        // The top lies at 132 + 430 − 120 = 442, so the 64-unit line ends at 506, still inside the
        // model window.
        var rect = Node(MessageName, frame).Place(V(0.5f, 0f), V(0f, WindowTop + WindowHeight - 120f), V(620f, 64f), V(0.5f, 0f));
        var text = Label(rect, "", 40f, PopupBuilder.Accent, TextAlign.Center);
        text.ShadowColor = new Color32(0, 0, 0, 230);
        var message = rect.GameObject.AddComponent<RisingMessage>();
        message.MessageText = text;
        // Taken from the text and rect just set up, so the colour and the placing must come first;
        // these are the values the message can go back to after it has moved and faded.
        message.InitialOutlineColor = text.ShadowColor;
        message.InitialPosition = rect.AnchoredPosition;
        // Canvas units a second, seconds to fade: the message drifts up about a finger's width before it goes.
        message.MoveSpeed = 60f;
        message.FadeSpeed = 0.6f;
        rect.GameObject.SetActive(false);
        return message;
    }
}
