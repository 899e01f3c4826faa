/*
 * Builds the home screen's controls inside the frame's content area and returns the HomeScreen
 * component behind them. Build creates that component disabled, the section builders hang their
 * objects below one shared parent, subscribe its handlers to their buttons and store in its fields
 * the objects it works on, and only then is it enabled. Nothing is kept here between calls.
 * Positions are fixed numbers measured from the top of the content area with y growing downwards,
 * so moving one section means checking its neighbours.
 */
using Boundora.Content.Art;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.Play;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>
/// The home screen's content in the frame: the medal panel, the high score and the round side buttons, a grid of
/// the match formats' play buttons, and below them the room the practice entry takes.
/// </summary>
public static class HomeScreenBuilder
{
    public const string RankObjName = "RankObj";
    public const string PlayButtonsName = "PlayButtons";
    public const string StatsButtonName = "Btn-Stats";
    public const string RankInfoButtonName = "Btn-RankInfo";
    public const string FeedbackButtonName = "Btn-Feedback";
    public const string StoreButtonName = "Image_Store";
    public const string AchievementButtonName = "Img-Achievement";
    public const string LeaderboardButtonName = "Btn_LeaderBoard";
    public const string AlertBadgeName = "AlertParent";
    public const float SideButtonSize = 76f;
    /// <summary>
    /// Distance between the right edges of neighbouring side buttons: 88 less the 76 of a button
    /// leaves a gap of 12. It is also the width of a caption, so neighbouring captions meet without
    /// overlapping.
    /// </summary>
    public const float SideButtonSpacing = 88f;

    /// <summary>The play buttons: object name, title, caption and the mode name they pass.</summary>
    public static readonly IReadOnlyList<(string Name, string Title, string Caption, string Mode)> PlayButtons =
    [
        ("Btn-T10", "T10", "60 seconds", PlayOptions.T10),
        ("Btn-T20", "T20", "120 seconds", PlayOptions.T20),
        ("Btn-ODI", "ODI", "300 seconds", PlayOptions.ODI),
        ("Btn-Test", HomeScreen.TestButtonText, "Until all out", PlayOptions.Test),
        ("Btn-Challenge", "Challenge", "40 levels", "Challenge"),
    ];

    /// <summary>
    /// Face of the panels and of the round side buttons. Glyph details that should look cut out,
    /// such as the shirt's neck and the bubble's dots, use the same colour and have to follow it.
    /// </summary>
    private static readonly Color32 Navy = new(10, 22, 46, 226);
    private static readonly Color32 Gold = new(242, 186, 52);
    private static readonly Color32 SoftGold = new(255, 214, 96);
    private static readonly Color32 Hairline = new(255, 255, 255, 56);
    private static readonly Color32 FormatFace = new(22, 52, 110, 236);
    private static readonly Color32 ChallengeFace = new(200, 60, 50, 236);

    /// <summary>
    /// Common width of the medal panel and the button grid. Two cells of 332 leave 16 between the
    /// columns, while Gap (14) applies only between the rows.
    /// </summary>
    private const float Width = 680f;
    private const float CellWidth = 332f;
    private const float CellHeight = 128f;
    private const float Gap = 14f;
    /// <summary>
    /// The side buttons' captions end at 178 + 76 + 2 + 24 = 280, so the grid starts 16 below them.
    /// It is 3 * 128 + 2 * 14 = 412 high and ends at 708, just above the video row, whose own Top
    /// is 711; a change to the grid's height or start has to be carried over there.
    /// </summary>
    private const float GridTop = 296f;

    /// <summary>
    /// Meant to run once per frame: a second call on the same HomeFrame would add another
    /// HomeScreen to MainBG and subscribe a second handler to the settings button.
    /// </summary>
    public static HomeScreen Build(World world, HomeFrame home)
    {
        // One parent for everything created here. The settings button is not below it: it already
        // exists in the frame's top bar and is only wired up.
        var buttons = Node(PracticeEntryBuilder.HomeButtonsName, home.Content).Stretch();
        // Enabled once its fields are in place: its enable step reads them.
        var screen = new HomeScreen { Enabled = false };
        // The frame's canvas is already active at this point, so adding an enabled component would
        // let its enable step run before the builders below have filled its fields.
        home.MainBG.AddComponent(screen);
        BuildMedalPanel(buttons, screen);
        BuildHighScore(buttons, screen);
        BuildSideButtons(buttons, screen);
        home.SettingsButton.OnClick += screen.OnSettingsButtonPressed;
        BuildPlayButtons(buttons, screen);
        // Has to come before the screen is enabled, because it also fills fields of the screen:
        // the list of head-start buttons and the free-power button.
        HomeVideoButtonsBuilder.Build(buttons, screen);
        screen.Enabled = true;
        return screen;
    }

    /// <summary>
    /// Builds the panel from y 8 to 160, 18 above the row of side buttons. The medal takes x 14 to
    /// 142, and the texts and the bar start at 156. The changeable parts are handed to the screen
    /// at the end.
    /// </summary>
    private static void BuildMedalPanel(RectTransform parent, HomeScreen screen)
    {
        var panel = Node(RankObjName, parent).Place(V(0.5f, 0f), V(0f, 8f), V(Width, 152f), V(0.5f, 0f));
        Panel(panel, Navy, 30f, 2f, Hairline);
        var medal = Node("Img-UserRank", panel).Place(V(0f, 0.5f), V(14f, 0f), V(128f, 128f), V(0f, 0.5f));
        var medalImage = medal.GameObject.AddComponent<Image>();
        // A starting picture only; the screen gets the image and the list of medal names, so it
        // can put another one in.
        medalImage.TextureName = MedalArt.Name(1);
        medalImage.RaycastTarget = false;

        var level = Node("Txt-CurrentMedal", panel).Place(V(0f, 0f), V(156f, 12f), V(250f, 48f), V(0f, 0f));
        var levelText = Label(level, "", 40f, Gold, TextAlign.Left);
        var start = Node("Txt-StartWithScore", panel).Place(V(0f, 0f), V(156f, 60f), V(360f, 36f), V(0f, 0f));
        var startText = Label(start, "", 28f, Color32.White, TextAlign.Left, bold: false);

        // Drawn behind the bar, so the bar seems to glow while it fills.
        var glow = Node("Vfx-RankProgressBar", panel).Place(V(0f, 0f), V(148f, 98f), V(516f, 48f), V(0f, 0f));
        Panel(glow, Gold.WithAlpha(120), 24f);
        // Reaches 8 units past the bar on all sides: x 148 to 664 against 156 to 656, y 98 to 146
        // against 106 to 138. It starts hidden, and the screen holds it to switch it on.
        glow.GameObject.SetActive(false);
        var barRect = Node("ProgressBar", panel).Place(V(0f, 0f), V(156f, 106f), V(500f, 32f), V(0f, 0f));
        var bar = barRect.GameObject.AddComponent<Slider>();
        bar.MinValue = 0f;
        // The bar's scale comes from MedalDisplay, so values put into it must be in that same
        // range and not a fraction from 0 to 1.
        bar.MaxValue = MedalDisplay.BarRange;
        // The slider only displays progress: the player can't drag it, and it has no handle.
        bar.Interactable = false;
        bar.ShowHandle = false;
        bar.TrackColor = new Color32(0, 0, 0, 150);
        bar.FillColor = Gold;
        // A child of the bar, so it is centred on the bar and drawn over the fill; the dark shadow
        // keeps white text readable on gold.
        var progress = Node("Txt-CurrentRank", barRect);
        progress.Stretch();
        var progressText = Label(progress, "", 24f, Color32.White, TextAlign.Center);
        progressText.ShadowColor = new Color32(0, 0, 0, 220);

        screen.RankObj = panel.GameObject;
        screen.UserRankImage = medalImage;
        screen.CurrentMedalText = levelText;
        screen.StartWithScoreText = startText;
        screen.CurrentRankText = progressText;
        screen.ProgressBar = bar;
        screen.VfxRankProgressBar = glow.GameObject;
        screen.RankImages = MedalArt.Names();
    }

    /// <summary>
    /// The pill shares its top, 178, with the side buttons and spans x 20 to 160. The leftmost
    /// button, slot 5, reaches 20 + 5 * 88 + 76 = 536 from the right edge, so the content area must
    /// be at least 696 wide to keep the two apart.
    /// </summary>
    private static void BuildHighScore(RectTransform parent, HomeScreen screen)
    {
        // Narrow enough to leave the side buttons their row.
        var pill = Node("HighScore", parent).Place(V(0f, 0f), V(20f, 178f), V(140f, 96f), V(0f, 0f));
        Panel(pill, Navy, 26f, 2f, Gold.WithAlpha(170));
        var caption = Node("Txt-Caption", pill).Place(V(0.5f, 0f), V(0f, 10f), V(132f, 28f), V(0.5f, 0f));
        // The home screen shows the T20 best ("IOHighScore"); the other formats have theirs in the statistics.
        Label(caption, "T20 HIGH SCORE", 15f, SoftGold, TextAlign.Center);
        var value = Node("Txt-HighScore", pill).Place(V(0.5f, 0f), V(0f, 38f), V(132f, 50f), V(0.5f, 0f));
        // Shows 0 until the screen writes a score into it.
        screen.HighScoreText = Label(value, "0", 44f, Color32.White, TextAlign.Center);
    }

    /// <summary>Round buttons for the screens that exist: the shop, feedback, the player's statistics, the medal levels and the achievements.</summary>
    private static void BuildSideButtons(RectTransform parent, HomeScreen screen)
    {
        // The slot number alone decides the place, not the order of creation. From right to left
        // the row reads Medals, Stats, Shop, Awards, Feedback, Leaders; a new button needs a free
        // slot.
        var store = SideButton(parent, StoreButtonName, "Shop", SideSlot(2));
        StoreGlyph(store.GameObject.RectTransform!);
        store.OnClick += screen.OnStoreButtonPressed;
        screen.StoreAlert = AlertBadge(store.GameObject.RectTransform!);

        // The delivery cycle carries the side buttons' handlers and is built after this screen.
        var stats = SideButton(parent, StatsButtonName, "Stats", SideSlot(1));
        StatsGlyph(stats.GameObject.RectTransform!);
        stats.OnClick += screen.OnStatsButtonPressed;

        var rank = SideButton(parent, RankInfoButtonName, "Medals", SideSlot(0));
        var icon = Node("Img-Icon", rank.GameObject.RectTransform!).Place(V(0.5f, 0.5f), V(0f, 0f), V(60f, 60f));
        var image = icon.GameObject.AddComponent<Image>();
        // Always the picture for the highest level, whatever the player's own medal is; that one
        // is shown in the medal panel.
        image.TextureName = MedalArt.Name(MedalDisplay.PictureIndex(MedalDisplay.MaxLevel));
        image.RaycastTarget = false;
        rank.OnClick += screen.OnRankInfoButtonPressed;

        var leaderboard = SideButton(parent, LeaderboardButtonName, "Leaders", SideSlot(5));
        // As large as the button itself, so the badge attached to this node below lands on the
        // same shoulder as it does on the other buttons.
        var podium = Node("Img-Icon", leaderboard.GameObject.RectTransform!).Place(V(0.5f, 0.5f), V(0f, 0f), V(SideButtonSize, SideButtonSize));
        PodiumGlyph(podium);
        leaderboard.OnClick += screen.OnLeaderboardButtonPressed;
        screen.LeaderboardAlert = AlertBadge(podium);

        var feedback = SideButton(parent, FeedbackButtonName, "Feedback", SideSlot(4));
        BubbleGlyph(feedback.GameObject.RectTransform!);
        feedback.OnClick += screen.OnFeedbackButtonPressed;

        var achievements = SideButton(parent, AchievementButtonName, "Awards", SideSlot(3));
        TrophyGlyph(achievements.GameObject.RectTransform!);
        achievements.OnClick += screen.OnAchievementButtonPressed;
        screen.AchievementAlert = AlertBadge(achievements.GameObject.RectTransform!);
    }

    /// <summary>A cup on a stand.</summary>
    private static void TrophyGlyph(RectTransform button)
    {
        // The handles are hollow outlines created before the cup, which covers their inner 5 units
        // so they seem to grow out of it. Stem and cup, and stem and base, overlap by 2 and 1
        // units to leave no seam.
        Panel(Node("Handle-L", button).Place(V(0.5f, 0.5f), V(-17f, -8f), V(14f, 18f)), Color32.Clear, 7f, 4f, Gold);
        Panel(Node("Handle-R", button).Place(V(0.5f, 0.5f), V(17f, -8f), V(14f, 18f)), Color32.Clear, 7f, 4f, Gold);
        Panel(Node("Cup", button).Place(V(0.5f, 0.5f), V(0f, -6f), V(30f, 30f)), Gold, 10f);
        Panel(Node("Stem", button).Place(V(0.5f, 0.5f), V(0f, 12f), V(8f, 10f)), Gold, 2f);
        Panel(Node("Base", button).Place(V(0.5f, 0.5f), V(0f, 20f), V(28f, 8f)), Gold, 3f);
    }

    /// <summary>A speech bubble.</summary>
    private static void BubbleGlyph(RectTransform button)
    {
        var bubble = Node("Bubble", button).Place(V(0.5f, 0.5f), V(0f, -4f), V(48f, 34f));
        Panel(bubble, Color32.White, 12f);
        // Overlaps the bubble's lower edge by 3 units (10 against 13) in the same white, so the
        // two read as one shape.
        var tail = Node("Tail", button).Place(V(0.5f, 0.5f), V(-12f, 16f), V(12f, 12f));
        Panel(tail, Color32.White, 2f);
        var dots = Node("Txt-Dots", bubble);
        dots.Stretch();
        Label(dots, "...", 26f, Navy, TextAlign.Center);
    }

    /// <summary>
    /// The side buttons sit in one row from the right edge, slot 0 rightmost; six fit beside the high-score pill.
    /// </summary>
    private static System.Numerics.Vector2 SideSlot(int slot) => V(-20f - slot * SideButtonSpacing, 178f);

    /// <summary>
    /// Anchor and pivot are both the top right corner, so topRight is where the button's own corner
    /// goes, measured from the parent's. The caption hangs below the face, outside the button's
    /// rectangle.
    /// </summary>
    private static Button SideButton(RectTransform parent, string name, string caption, System.Numerics.Vector2 topRight)
    {
        var rect = Node(name, parent).Place(V(1f, 0f), topRight, V(SideButtonSize, SideButtonSize), V(1f, 0f));
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.Ellipse;
        face.Color = Navy;
        face.OutlineWidth = 3f;
        face.OutlineColor = Gold;
        var label = Node("Txt-Caption", rect).Place(V(0.5f, 1f), V(0f, 2f), V(SideButtonSpacing, 24f), V(0.5f, 0f));
        Label(label, caption, 17f, Color32.White, TextAlign.Center);
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>A red dot on the button's shoulder, hidden until something waits there.</summary>
    private static GameObject AlertBadge(RectTransform button)
    {
        // Sticks out 4 units past the button's top right corner. The caller gets the object back
        // to keep in the screen, which shows it by activating it.
        var badge = Node(AlertBadgeName, button).Place(V(1f, 0f), V(4f, -4f), V(28f, 28f), V(1f, 0f));
        var dot = badge.GameObject.AddComponent<Image>();
        dot.Shape = ImageShape.Ellipse;
        dot.Color = new Color32(226, 52, 44);
        dot.OutlineWidth = 2f;
        dot.OutlineColor = Color32.White;
        dot.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>A shirt: the kit sold there.</summary>
    private static void StoreGlyph(RectTransform button)
    {
        Panel(Node("Body", button).Place(V(0.5f, 0.5f), V(0f, 4f), V(28f, 34f)), Gold, 4f);
        Panel(Node("Sleeve-L", button).Place(V(0.5f, 0.5f), V(-17f, -7f), V(16f, 14f)), Gold, 3f);
        Panel(Node("Sleeve-R", button).Place(V(0.5f, 0.5f), V(17f, -7f), V(16f, 14f)), Gold, 3f);
        // Painted in the face's colour over the top edge of the body, it reads as a neckline. It
        // must be created after the body, or the body would cover it.
        var neck = Node("Neck", button).Place(V(0.5f, 0.5f), V(0f, -13f), V(12f, 9f));
        var neckImage = neck.GameObject.AddComponent<Image>();
        neckImage.Shape = ImageShape.Ellipse;
        neckImage.Color = Navy;
        neckImage.RaycastTarget = false;
    }

    /// <summary>A podium: the world's rankings.</summary>
    private static void PodiumGlyph(RectTransform icon)
    {
        // Second, first and third place, standing on one line.
        Panel(Node("Second", icon).Place(V(0.5f, 0.5f), V(-15f, 8f), V(14f, 22f)), Gold, 2f);
        // All three steps end at y 19: 8 + 11, 2 + 17 and 12 + 7. When changing a height, move the
        // centre by half the difference to keep them on one line.
        Panel(Node("First", icon).Place(V(0.5f, 0.5f), V(0f, 2f), V(14f, 34f)), Gold, 2f);
        Panel(Node("Third", icon).Place(V(0.5f, 0.5f), V(15f, 12f), V(14f, 14f)), Gold, 2f);
        Panel(Node("Star", icon).Place(V(0.5f, 0.5f), V(0f, -22f), V(10f, 10f)), Color32.White, 5f);
    }

    /// <summary>Three rising columns: a chart.</summary>
    private static void StatsGlyph(RectTransform button)
    {
        var heights = new[] { 22f, 36f, 50f };
        for (var i = 0; i < heights.Length; i++)
        {
            // The centre is placed so that each column ends at y 25: a height of 22 gives centre
            // 14, 36 gives 7 and 50 gives 0. Subtracting 1 from the index puts the three at x -16,
            // 0 and 16.
            var column = Node("Column", button).Place(V(0.5f, 0.5f), V((i - 1) * 16f, 25f - heights[i] / 2f), V(11f, heights[i]));
            Panel(column, i == heights.Length - 1 ? Gold : Color32.White, 3f);
        }
    }

    /// <summary>
    /// Fills the grid from PlayButtons, two per row, with the last entry across the full width. The
    /// entries therefore have to be odd in number, or the last would cover its neighbour, and the
    /// grid's height allows for three rows.
    /// </summary>
    private static void BuildPlayButtons(RectTransform parent, HomeScreen screen)
    {
        var grid = Node(PlayButtonsName, parent).Place(V(0.5f, 0f), V(0f, GridTop), V(Width, 3 * CellHeight + 2 * Gap), V(0.5f, 0f));
        for (var i = 0; i < PlayButtons.Count; i++)
        {
            var (name, title, caption, mode) = PlayButtons[i];
            var last = i == PlayButtons.Count - 1;
            var column = i % 2;
            var row = i / 2;
            var size = last ? V(Width, CellHeight) : V(CellWidth, CellHeight);
            // The second column starts at 332 + 16 = 348, so it ends exactly at Width. Entry 3
            // gets column 1, row 1 and lands at (348, 142); entry 4, the last, lands at (0, 284).
            var position = V(last ? 0f : column * (CellWidth + (Width - 2 * CellWidth)), row * (CellHeight + Gap));
            var button = PlayButton(grid, name, title, caption, last ? ChallengeFace : FormatFace, position, size, out var titleText);
            // T20 and ODI go through the play options handler, the other modes straight to the
            // play handler. The mode is declared inside the loop, so each handler keeps its own
            // value.
            if (mode is PlayOptions.T20 or PlayOptions.ODI) button.OnClick += () => screen.OnPlayOptionsButtonPressed(mode);
            else button.OnClick += () => screen.OnPlayButtonPressed(mode);
            // The screen keeps this title so that it can change the text on the Test button later.
            if (mode == PlayOptions.Test) screen.TestButtonLabel = titleText;
        }
        screen.PlayButton = grid.GameObject;
    }

    /// <summary>
    /// Returns the button and also its title text, for a caller that has to change it. In a cell
    /// 128 high the title takes y 10 to 80 and the caption 82 to 116, so both insets depend on
    /// CellHeight.
    /// </summary>
    private static Button PlayButton(RectTransform grid, string name, string title, string caption, Color32 colour,
        System.Numerics.Vector2 topLeft, System.Numerics.Vector2 size, out Text titleText)
    {
        var rect = Node(name, grid).Place(V(0f, 0f), topLeft, size, V(0f, 0f));
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 34f;
        face.Color = colour;
        face.OutlineWidth = 4f;
        face.OutlineColor = Gold.WithAlpha(230);
        var titleRect = Node("Txt-Title", rect);
        titleRect.Stretch(16f, 10f, 16f, 48f);
        titleText = Label(titleRect, title, 54f, Color32.White, TextAlign.Center);
        var captionRect = Node("Txt-Caption", rect);
        captionRect.Stretch(16f, 82f, 16f, 12f);
        Label(captionRect, caption, 26f, SoftGold, TextAlign.Center, bold: false);
        return rect.GameObject.AddComponent<Button>();
    }
}
