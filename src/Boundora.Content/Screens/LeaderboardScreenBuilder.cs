/*
 * Builds the free-play leaderboard screen and its reward popup as object trees in code. Register
 * hands Build and BuildReward to the resource registry, each under its screen name. Build switches
 * its root off, adds the LeaderboardScreen, lets BuildTopBar, BuildTabs and BuildList store
 * widgets in its fields, then switches the root on, so all filling has to come before that last
 * call. Row makes both the pooled rows and the pinned row, and returns a view holding the widgets
 * to write to. BuildReward keeps the same off, fill, on order for its own screen.
 */
using Boundora.Content.Teams;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Leaderboard;
using Boundora.Shell;
using Boundora.Shell.Effects;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>
/// "FreePlayLeaderBoard": a top bar with back, the title and the reward button; the seven tab buttons; a list ten rows
/// high drawn by a small pool of rows; the player's pinned row at its foot; and "LeaderBoardRewardScreen".
/// </summary>
public static class LeaderboardScreenBuilder
{
    public const string BackButtonName = "Btn-Back";
    public const string RewardButtonName = "btn_Reward";
    public const string TabParentName = "TabParent";
    public const string AlertName = "Alertparent";
    public const string ListName = "Scroll";
    public const string PinnedRowName = "Content_MyStat";
    public const string ComputerMarkName = "Img-Computer";
    public const string OkButtonName = "Btn-Ok";

    /// <summary>Rows in the pool: the ten in view, one cut by each edge, and one spare.</summary>
    public const int PooledRows = 12;

    /// <summary>
    /// Shared by the top bar, the tab row, the list panel and the hint. Rows come out at 664,
    /// because the list area keeps 12 clear on each side of its panel.
    /// </summary>
    private const float Width = 688f;
    /// <summary>
    /// Measured down from the frame's top. The top bar spans 16 to 120 and the tab row 132 to 216,
    /// which leaves 34 clear above the list; a taller bar or tab row means moving this too.
    /// </summary>
    private const float ListTop = 250f;

    private static readonly Color32 Navy = new(10, 22, 46, 236);
    private static readonly Color32 Gold = new(242, 186, 52);
    private static readonly Color32 Hairline = new(255, 255, 255, 56);
    private static readonly Color32 TabOpen = new(242, 186, 52);
    private static readonly Color32 TabShut = new(22, 52, 110);

    /// <summary>
    /// Row paints each new row from Look.Row and Look.Score, and the list receives this same
    /// object. The player's colours and the three badge colours are not applied while building;
    /// they only travel with the look.
    /// </summary>
    public static readonly LeaderboardLook Look = new(
        Row: new Color32(18, 40, 84, 240), MyRow: new Color32(30, 120, 70),
        Score: new Color32(8, 18, 40, 220), MyScore: new Color32(242, 186, 52, 235),
        Badges: [new Color32(250, 200, 40), new Color32(200, 208, 220), new Color32(205, 125, 60)]);

    /// <summary>
    /// Passes the builders themselves as delegates taking a World, so each call makes a fresh tree
    /// with its own listeners instead of sharing one.
    /// </summary>
    public static void Register(Engine.Resources.ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.FreePlayLeaderBoard, Build);
        resources.RegisterPrefab(ScreenNames.LeaderBoardRewardScreen, BuildReward);
    }

    public static GameObject Build(World world)
    {
        var root = Root(ScreenNames.FreePlayLeaderBoard, world);
        root.Stretch();
        // Filled while hidden: its opening reads every field.
        root.GameObject.SetActive(false);
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = new Color32(4, 10, 24, 246);
        var frame = Node("Frame", root);
        frame.Stretch(10f, 10f, 10f, 10f);
        var screen = root.GameObject.AddComponent<LeaderboardScreen>();
        screen.TabEnabledColor = TabOpen;
        screen.TabDisabledColor = TabShut;
        screen.TeamFlagImages = TeamRoster.TeamFlagImages();
        // A new list copied from the array, so adding or removing names on this screen leaves the
        // match screen's own names untouched.
        screen.RandomNamesList = new List<string>(MatchScreenBuilder.OpponentFirstNames);
        BuildTopBar(frame, screen);
        BuildTabs(frame, screen);
        BuildList(frame, screen);
        root.GameObject.SetActive(true);
        return root.GameObject;
    }

    private static void BuildTopBar(RectTransform frame, LeaderboardScreen screen)
    {
        var bar = Node("TopBar", frame).Place(V(0.5f, 0f), V(0f, 16f), V(Width, 104f), V(0.5f, 0f));
        Panel(bar, Navy, 28f, 2f, Hairline);
        var back = RoundButton(bar, BackButtonName, V(0f, 0.5f), V(14f, 0f), V(0f, 0.5f));
        var arrow = Node("Txt-Back", back.GameObject.RectTransform!);
        arrow.Stretch(0f, 0f, 4f, 4f);
        Label(arrow, "<", 46f, Gold, TextAlign.Center);
        back.OnClick += screen.OnBackButtonPressed;

        var title = Node("Txt-Title", bar).Place(V(0.5f, 0.5f), V(0f, 0f), V(400f, 70f));
        Label(title, "LEADERBOARD", 46f, Color32.White, TextAlign.Center);

        var reward = RoundButton(bar, RewardButtonName, V(1f, 0.5f), V(-14f, 0f), V(1f, 0.5f));
        var coin = Node("Img-Coin", reward.GameObject.RectTransform!).Place(V(0.5f, 0.5f), V(0f, 0f), V(52f, 52f));
        var image = coin.GameObject.AddComponent<Image>();
        image.TextureName = TextureNames.Coin;
        // The coin lies over the button's round face, so it is taken out of hit testing and
        // presses are left to that face.
        image.RaycastTarget = false;
        reward.GameObject.AddComponent<ShineEffect>();
        reward.OnClick += screen.OnRewardButtonPressed;
        // Starts hidden, with its click already wired. The screen gets the object itself, so
        // showing the button later takes nothing more than switching it on.
        reward.GameObject.SetActive(false);
        screen.RewardButton = reward.GameObject;
    }

    /// <summary>
    /// Callers pass the same point as anchor and pivot, which makes the position a plain inset from
    /// that edge of the bar: (0, 0.5) with x 14 sits 14 in from the left, and (1, 0.5) with x -14
    /// sits 14 in from the right.
    /// </summary>
    private static Button RoundButton(RectTransform bar, string name, System.Numerics.Vector2 anchor, System.Numerics.Vector2 position, System.Numerics.Vector2 pivot)
    {
        var rect = Node(name, bar).Place(anchor, position, V(76f, 76f), pivot);
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.Ellipse;
        face.Color = new Color32(0, 0, 0, 120);
        face.OutlineWidth = 2f;
        face.OutlineColor = Gold.WithAlpha(190);
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Walks the tabs in button order but files their widgets by tab id, so the order on screen can
    /// change without disturbing lookups by id.
    /// </summary>
    private static void BuildTabs(RectTransform frame, LeaderboardScreen screen)
    {
        var tabs = Node(TabParentName, frame).Place(V(0.5f, 0f), V(0f, 132f), V(Width, 84f), V(0.5f, 0f));
        // Indexed by id - 1, so ids have to run from 1 to ById.Length. An id missing from
        // ButtonOrder would leave a pair of nulls in its place.
        var faces = new (Image, GameObject)[LeaderboardTab.ById.Length];
        const float gap = 6f;
        // Gaps fall only between buttons, one fewer than there are buttons. With seven tabs that
        // is (688 - 36) / 7, about 93.1 each, and the last one ends flush with the row's right
        // edge.
        var width = (Width - gap * (LeaderboardTab.ButtonOrder.Length - 1)) / LeaderboardTab.ButtonOrder.Length;
        for (var slot = 0; slot < LeaderboardTab.ButtonOrder.Length; slot++)
        {
            var tab = LeaderboardTab.Of(LeaderboardTab.ButtonOrder[slot]);
            var rect = Node(tab.ButtonName, tabs).Place(V(0f, 0f), V(slot * (width + gap), 0f), V(width, 84f), V(0f, 0f));
            var face = rect.GameObject.AddComponent<Image>();
            face.Shape = ImageShape.RoundedRectangle;
            face.CornerRadius = 20f;
            // Every tab starts in the shut colour; none is marked open here. The screen holds both
            // colours and the faces, which is what it needs to repaint them.
            face.Color = TabShut;
            face.OutlineWidth = 2f;
            face.OutlineColor = Gold.WithAlpha(200);
            var caption = Node("Txt-Caption", rect);
            caption.Stretch(4f, 4f, 4f, 4f);
            Label(caption, tab.Caption, 30f, Color32.White, TextAlign.Center);
            // Anchored and pivoted on the tab's top-right corner, then shifted 4 right and 6 up,
            // so the dot overhangs the corner and stays clear of the caption's middle.
            var alert = Node(AlertName, rect).Place(V(1f, 0f), V(4f, -6f), V(24f, 24f), V(1f, 0f));
            var dot = alert.GameObject.AddComponent<Image>();
            dot.Shape = ImageShape.Ellipse;
            dot.Color = new Color32(226, 52, 44);
            dot.OutlineWidth = 2f;
            dot.OutlineColor = Color32.White;
            dot.RaycastTarget = false;
            alert.GameObject.SetActive(false);
            // A local made anew on each pass, so each click handler keeps its own tab's id.
            // Capturing slot instead would give all handlers the loop's final value.
            var id = tab.Id;
            rect.GameObject.AddComponent<Button>().OnClick += () => screen.OnTabButtonPressed(id);
            faces[id - 1] = (face, alert.GameObject);
        }
        screen.TabButtons.AddRange(faces);
    }

    /// <summary>
    /// Nests a scroll area in a panel and shares one content rectangle between the scroll area and
    /// the list. The pooled rows go inside that content and move with it, while the pinned row sits
    /// beside it and stays still.
    /// </summary>
    private static void BuildList(RectTransform frame, LeaderboardScreen screen)
    {
        // The visible height is a whole number of rows, so at rest no row is cut. The panel adds
        // 24, which the area's offset of 12 splits evenly above and below.
        var height = LeaderboardScreen.IdealRank * LeaderboardList.RowHeight;
        var panel = Node("ListPanel", frame).Place(V(0.5f, 0f), V(0f, ListTop), V(Width, height + 24f), V(0.5f, 0f));
        Panel(panel, Navy, 28f, 2f, Hairline);
        var area = Node(ListName, panel).Place(V(0.5f, 0f), V(0f, 12f), V(Width - 24f, height), V(0.5f, 0f));
        var scroll = area.GameObject.AddComponent<ScrollArea>();
        scroll.WheelStep = LeaderboardList.RowHeight;
        // As tall as the area to begin with, so there is nothing to scroll until the content is
        // made taller.
        var content = Node("Content", area).Place(V(0f, 0f), V(0f, 0f), V(Width - 24f, height), V(0f, 0f));
        scroll.Content = content;
        var list = panel.GameObject.AddComponent<LeaderboardList>();
        list.Scroll = scroll;
        list.Content = content;
        list.Look = Look;
        // All pooled rows start stacked at the content's top-left corner; no place or text is
        // given to them here.
        for (var i = 0; i < PooledRows; i++) list.Pool.Add(Row(content, "Row", Width - 24f));
        screen.List = list;

        // Its parent is the area, not the content, so scrolling does not carry it away. It is
        // created after the content so that it draws over the rows.
        var pinned = Row(area, PinnedRowName, Width - 24f);
        // Overrides the top-left placement that Row gives, tying the row's bottom edge to the
        // bottom of the area.
        pinned.Rect.Place(V(0f, 1f), V(0f, 0f), V(Width - 24f, LeaderboardList.RowHeight), V(0f, 1f));
        // Opaque, so the row it covers never shows through.
        var cover = pinned.Rect.GameObject.AddComponent<Image>();
        cover.Color = new Color32(10, 22, 46);
        cover.RaycastTarget = false;
        pinned.Rect.GameObject.SetActive(false);
        screen.PinnedRow = pinned;

        // The panel ends at ListTop + height + 24, so the hint starts 12 below it and follows if
        // the row count or height changes.
        var hint = Node("Txt-Hint", frame).Place(V(0.5f, 0f), V(0f, ListTop + height + 36f), V(Width, 40f), V(0.5f, 0f));
        Label(hint, "Top 10 on any board earns a daily reward.  CPU: a computer rival", 22f, new Color32(255, 214, 96), TextAlign.Center, bold: false);
    }

    /// <summary>One row: its backdrop, the place, the flag and name, the computer mark and the value.</summary>
    private static LeaderboardRowView Row(RectTransform parent, string name, float width)
    {
        var rect = Node(name, parent).Place(V(0f, 0f), V(0f, 0f), V(width, LeaderboardList.RowHeight), V(0f, 0f));
        // Eight smaller than the row both ways, which leaves a 4 margin all round and so a gap of
        // 8 between the backdrops of neighbouring rows.
        var backdrop = Panel(Node("Backdrop", rect).Place(V(0.5f, 0.5f), V(0f, 0f), V(width - 8f, LeaderboardList.RowHeight - 8f)), Look.Row, 20f);

        var rankPanel = Node("RankPanel", rect).Place(V(0f, 0.5f), V(14f, 0f), V(92f, 64f), V(0f, 0.5f));
        // The round badge and the plain plate further down share the centre of the rank panel, and
        // both are left switched on. The view returns both objects so that one can be hidden for a
        // given place.
        var top3 = Node("Img-Top3", rankPanel).Place(V(0.5f, 0.5f), V(0f, 0f), V(60f, 60f));
        var top3Image = top3.GameObject.AddComponent<Image>();
        top3Image.Shape = ImageShape.Ellipse;
        top3Image.OutlineWidth = 3f;
        top3Image.OutlineColor = Color32.White;
        top3Image.RaycastTarget = false;
        var top3Label = Node("Text", top3);
        top3Label.Stretch();
        var top3Text = Label(top3Label, "", 32f, new Color32(40, 30, 10), TextAlign.Center);
        top3Text.ShadowColor = Color32.Clear;
        var after3 = Node("Img-After3", rankPanel).Place(V(0.5f, 0.5f), V(0f, 0f), V(88f, 52f));
        var after3Image = Panel(after3, Look.Score, 18f);
        var after3Label = Node("Text", after3);
        after3Label.Stretch();
        var after3Text = Label(after3Label, "", 28f, Color32.White, TextAlign.Center);

        // Left to right from the row's edge, the rank panel covers 14 to 106, the flag 126 to 186,
        // and the name starts at 200, which is 126 plus the 74 kept free for the flag.
        var nameRect = Node("Txt-Name", rect).Place(V(0f, 0.5f), V(126f, 0f), V(width - 330f, 60f), V(0f, 0.5f));
        var playerName = Node("Txt-PlayerName", nameRect);
        playerName.Stretch(left: 74f);
        var nameText = Label(playerName, "", 32f, Color32.White, TextAlign.Left);
        // Under the name, as the layout names it, drawn to its left.
        var flag = Node("Img-Flag", playerName).Place(V(0f, 0.5f), V(-74f, 0f), V(60f, 40f), V(0f, 0.5f));
        var flagImage = flag.GameObject.AddComponent<Image>();
        flagImage.RaycastTarget = false;

        // Measured from the right edge: the score takes 14 to 164, so a mark that starts at 186
        // leaves 22 between them.
        var mark = Node(ComputerMarkName, rect).Place(V(1f, 0.5f), V(-186f, 0f), V(64f, 34f), V(1f, 0.5f));
        Panel(mark, new Color32(90, 100, 130, 230), 12f);
        var markText = Node("Text", mark);
        markText.Stretch();
        Label(markText, "CPU", 20f, Color32.White, TextAlign.Center);
        mark.GameObject.SetActive(false);

        var scoreRect = Node("Img-Score", rect).Place(V(1f, 0.5f), V(-14f, 0f), V(150f, 60f), V(1f, 0.5f));
        var scoreBackdrop = Panel(scoreRect, Look.Score, 20f);
        var scoreLabel = Node("Txt-Score", scoreRect);
        scoreLabel.Stretch(6f, 0f, 6f, 0f);
        var scoreText = Label(scoreLabel, "", 32f, Color32.White, TextAlign.Center);

        return new LeaderboardRowView
        {
            Rect = rect,
            Backdrop = backdrop,
            ScoreBackdrop = scoreBackdrop,
            Score = scoreText,
            Top3 = top3.GameObject,
            Top3Image = top3Image,
            Top3Text = top3Text,
            After3 = after3.GameObject,
            After3Image = after3Image,
            After3Text = after3Text,
            Name = nameText,
            Flag = flagImage,
            ComputerMark = mark.GameObject,
        };
    }

    /// <summary>
    /// Links three parts in a chain: the screen holds the counter, the counter holds the coin
    /// flight, and the flight starts from the big coin. The root is off while the links are made.
    /// </summary>
    private static GameObject BuildReward(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.LeaderBoardRewardScreen, "TOP 10 REWARD", 600f, 560f);
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<LeaderboardRewardScreen>();
        // The home frame's coin panel is given by path and name, not by reference, so these must
        // stay the constants the home frame builder publishes.
        screen.CoinPanelPath = HomeFrameBuilder.CoinPanelPath;
        screen.CoinPanelCoinName = HomeFrameBuilder.CoinPanelCoinName;
        var bigCoin = Node("Img-Coin", frame.Body).Place(V(0.5f, 0f), V(0f, 20f), V(150f, 150f), V(0.5f, 0f));
        var coinImage = bigCoin.GameObject.AddComponent<Image>();
        coinImage.TextureName = TextureNames.Coin;
        coinImage.RaycastTarget = false;
        bigCoin.GameObject.AddComponent<ScaleInEffect>();
        var value = Node("txt_CoinValue", frame.Body).Place(V(0.5f, 0f), V(0f, 190f), V(480f, 110f), V(0.5f, 0f));
        screen.CoinValueText = Label(value, "", 44f, PopupBuilder.Accent, TextAlign.Center);

        // A child of the popup's root stretched over all of it, not of the body, so flying coins
        // are not laid out within the card.
        var flight = Node("CoinFlight", frame.Root);
        flight.Stretch();
        var fly = CoinFly.Create(flight, LeaderboardRewardScreen.FlyingCoins, TextureNames.Coin, 56f);
        fly.From = bigCoin;
        var counter = frame.Root.GameObject.AddComponent<RewardCoinCounter>();
        counter.Coins = fly;
        screen.Counter = counter;
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        frame.Root.GameObject.SetActive(true);
        return frame.Root.GameObject;
    }
}
