/*
 * Assembles the results screen of a match as a tree of UI nodes and returns its root still hidden.
 * Build makes the popup frame, then fills the body from top to bottom with the medal, the rank
 * rows and the rewards area. MatchCompleteScreen is added to the root before the reward blocks,
 * because BuildMatchRewards and BuildChallengeRewards store their texts and panels straight into
 * it. Names, scores and amounts start as empty labels, so the code here settles place, look and
 * button wiring while the values come later. Round, Picture, Caption and Value supply the repeated
 * shapes and labels.
 */
using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Completion;
using Boundora.Shell;
using Boundora.Shell.Effects;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>
/// The results of a finished match: a medal with the place the player finished, the six in order with their flags
/// and the player's row glowing, then the medals and coins earned (or the challenge's outcome) and a big OK.
/// </summary>
public static class CompletionScreenBuilder
{
    public const string RankListName = "RankList";
    public const string OkButtonName = "Btn-OK";
    public const string ShareButtonName = "Btn-Share";
    public const string WatchVideoButtonName = "Btn-WatchVideo";
    /// <summary>
    /// Together with RowGap this sets the step from one row to the next: 62 + 4 = 66.
    /// </summary>
    public const float RowHeight = 62f;

    private const float RowGap = 4f;
    private static readonly Color32 Gold = new(242, 186, 52);
    private static readonly Color32 DeepGold = new(176, 112, 20);
    private static readonly Color32 RowFace = new(22, 44, 86, 235);
    private static readonly Color32 Navy = new(10, 22, 46);

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.IoModeCompleteScreen, "Match Complete", 660f, 1180f);
        var root = frame.Root.GameObject;
        // Filled while hidden: the screen's opening runs when the stack shows it.
        root.SetActive(false);

        var body = frame.Body;
        var medal = Medal(body, out var position);
        var bestRect = Node("Txt-Best", body).Place(V(0.5f, 0f), V(0f, 176f), V(400f, 34f), V(0.5f, 0f));
        var best = Label(bestRect, "", 28f, PopupBuilder.BodyInk, TextAlign.Center, bold: false);

        // The height follows the player count, but the rewards below sit at a fixed offset. Six
        // rows take 6 * 66 = 396 and end at 616, which leaves 14 free; a seventh would end at 682
        // and run into the rewards.
        var list = Node(RankListName, body).Place(V(0.5f, 0f), V(0f, 220f), V(588f, CompletionRewards.Players * (RowHeight + RowGap)), V(0.5f, 0f));
        var rows = new List<GameObject>(CompletionRewards.Players);
        // Rows are added in place order, so index 0 holds the row numbered 1, at the top.
        // ContentParent receives the list in that same order.
        for (var i = 0; i < CompletionRewards.Players; i++) rows.Add(Row(list, i));

        var rewards = Node("Rewards", body).Place(V(0.5f, 0f), V(0f, 630f), V(588f, 330f), V(0.5f, 0f));
        var screen = root.AddComponent<MatchCompleteScreen>();
        BuildMatchRewards(rewards, screen);
        BuildChallengeRewards(rewards, screen);

        var ok = PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go,
            new ButtonPlace(V(0.5f, 0.5f), V(0f, 0f), V(340f, 96f)));
        ok.OnClick += screen.OnOkButtonPressed;
        var share = PopupBuilder.Button(frame.Buttons, ShareButtonName, "Share", PopupBuilder.Neutral,
            new ButtonPlace(V(0.5f, 0.5f), V(-260f, 0f), V(130f, 84f)));
        share.OnClick += screen.OnShareButtonClicked;
        var watch = PopupBuilder.Button(frame.Buttons, WatchVideoButtonName, "x2 Video", new Color32(120, 44, 150),
            new ButtonPlace(V(0.5f, 0.5f), V(260f, 0f), V(150f, 84f)));
        watch.OnClick += screen.OnWatchVideoButtonClicked;
        // Starts hidden, and goes into WatchVideoButtons so that the screen holds the object to
        // switch on.
        watch.GameObject.SetActive(false);
        screen.WatchVideoButtons.Add(watch.GameObject);

        screen.ContentParent = rows;
        screen.LowerButtonPanel = frame.Buttons.GameObject;
        // The number and size of the coins come from the screen's own constants. The flight starts
        // at the medal, while the two reward blocks below it supply separate end anchors.
        screen.Coins = CoinFly.Create(frame.MainContent, MatchCompleteScreen.CoinCount, TextureNames.Coin, MatchCompleteScreen.CoinSize);
        screen.CoinStartAnchor = medal;
        screen.PositionLabel = position;
        screen.BestText = best;
        // Power ids count from 1 and the list from 0, so the icon of a power sits at index id - 1.
        for (var id = 1; id <= PowerIconArt.PowerCount; id++) screen.PowerImages.Add(WheelArtNames.PowerIcon(id));
        return root;
    }

    /// <summary>
    /// Builds the medal from nested circles, each inset from its parent: 160 across, then 140 for
    /// the face and 116 for the ring. Returns the outer circle, which also serves as the coins'
    /// start, and passes the empty position label out for the screen to fill.
    /// </summary>
    private static RectTransform Medal(RectTransform body, out Text position)
    {
        var medal = Node("Img-Medal", body).Place(V(0.5f, 0f), V(0f, 6f), V(160f, 160f), V(0.5f, 0f));
        Round(medal, DeepGold);
        var face = Node("Face", medal);
        face.Stretch(10f, 10f, 10f, 10f);
        Round(face, Gold);
        var ring = Node("Ring", face);
        ring.Stretch(12f, 12f, 12f, 12f);
        var ringImage = Round(ring, new Color32(255, 214, 96));
        ringImage.OutlineWidth = 4f;
        ringImage.OutlineColor = DeepGold;
        // A child of the medal added after the face, so the number is drawn over the gold.
        var text = Node(MatchCompleteScreen.PositionText, medal);
        text.Stretch(10f, 10f, 10f, 10f);
        position = Label(text, "", 54f, Navy, TextAlign.Center);
        position.ShadowColor = new Color32(255, 255, 255, 90);
        return medal;
    }

    /// <summary>
    /// Builds one row, offset by index * 66, so index 2 starts 132 below the top of the list. Only
    /// the row object is returned: the glow, name and score are given names from
    /// MatchCompleteScreen's constants instead of being stored in fields, so those names must stay
    /// shared.
    /// </summary>
    private static GameObject Row(RectTransform list, int index)
    {
        var row = Node("Row-" + CompletionRewards.Number(index + 1), list)
            .Place(V(0.5f, 0f), V(0f, index * (RowHeight + RowGap)), V(588f, RowHeight), V(0.5f, 0f));
        Panel(row, RowFace, 18f);
        var glow = Node(MatchCompleteScreen.GlowImage, row);
        // Negative margins push the glow 3 past the row on each side. That still fits in the 4
        // between rows, so it does not touch its neighbour.
        glow.Stretch(-3f, -3f, -3f, -3f);
        Panel(glow, new Color32(242, 186, 52, 70), 20f, 3f, Gold);
        glow.GameObject.SetActive(false);

        var rank = Node("Txt-Rank", row).Place(V(0f, 0.5f), V(14f, 0f), V(44f, 44f), V(0f, 0.5f));
        Round(rank, Gold);
        // The default colour has zero alpha, which leaves this number without a shadow on its gold
        // disc.
        Label(Fill(Node("Txt", rank)), CompletionRewards.Number(index + 1), 28f, Navy, TextAlign.Center).ShadowColor = default;

        var name = Node(MatchCompleteScreen.NameText, row).Place(V(0f, 0.5f), V(140f, 0f), V(300f, 48f), V(0f, 0.5f));
        Label(name, "", 30f, PopupBuilder.BodyInk, TextAlign.Left);
        // The flag is a child of the name, placed 70 to the left of it, so the two move together.
        // In row terms it covers 70 to 128, between the rank disc, which ends at 58, and the name
        // at 140. No texture is set here.
        var flag = Node("Img-Flag", name).Place(V(0f, 0.5f), V(-70f, 0f), V(58f, 38f), V(0f, 0.5f));
        var flagImage = flag.GameObject.AddComponent<Image>();
        flagImage.Shape = ImageShape.RoundedRectangle;
        flagImage.CornerRadius = 6f;
        flagImage.RaycastTarget = false;

        var score = Node(MatchCompleteScreen.ScoreText, row).Place(V(1f, 0.5f), V(-20f, 0f), V(130f, 48f), V(1f, 0.5f));
        Label(score, "", 34f, PopupBuilder.Accent, TextAlign.Right);
        return row.GameObject;
    }

    /// <summary>
    /// Builds the block for an ordinary match: a panel with medals and coins, and under it a slot
    /// for a won power. This block is left active, while the challenge block starts hidden, since
    /// both fill the same area.
    /// </summary>
    private static void BuildMatchRewards(RectTransform rewards, MatchCompleteScreen screen)
    {
        var block = Fill(Node("OtherModeRewards", rewards));

        // Medals on the left, coins on the right.
        var upper = Node("UpperRewardPanel", block).Place(V(0.5f, 0f), V(0f, 0f), V(588f, 140f), V(0.5f, 0f));
        Panel(upper, RowFace, 24f, 2f, new Color32(255, 255, 255, 50));
        var medal = Node("Img-MedalSmall", upper).Place(V(0f, 0.5f), V(22f, 0f), V(76f, 76f), V(0f, 0.5f));
        Round(medal, DeepGold);
        // Fill returns the transform it stretched, so a node can be made, inset and drawn on in
        // one expression. Here 76 shrinks to 62 for the face, then to 44 for the ring.
        var medalFace = Fill(Node("Face", medal), 7f);
        Round(medalFace, Gold);
        var medalRing = Round(Fill(Node("Ring", medalFace), 9f), new Color32(255, 214, 96));
        medalRing.OutlineWidth = 3f;
        medalRing.OutlineColor = DeepGold;
        Caption(upper, "Txt-MedalCaption", "Medals earned", 110f);
        screen.RankPointsValueText = Value(upper, "Txt_RankPointsValue", 110f);

        var divider = Node("Divider", upper).Place(V(0.5f, 0.5f), V(0f, 0f), V(2f, 100f));
        Panel(divider, new Color32(255, 255, 255, 60), 0f);
        // Anchored to the middle of the panel with its pivot on the left edge, so the coin spans
        // 312 to 392 and its texts start at 400.
        var coin = Node("Img-Coin", upper).Place(V(0.5f, 0.5f), V(18f, 0f), V(80f, 80f), V(0f, 0.5f));
        Picture(coin, TextureNames.Coin);
        Caption(upper, "Txt-CoinCaption", "Coins won", 400f);
        screen.CoinValueText = Value(upper, "Txt_coinValue", 400f);

        // Only the power, when there is one, draws anything here.
        var lower = Node("LoweRewardrPanel", block).Place(V(0.5f, 0f), V(0f, 156f), V(588f, 160f), V(0.5f, 0f));
        var power = Fill(Node("PowerConteiner", lower));
        Panel(power, RowFace, 24f, 3f, Gold);
        var icon = Node("Img_Power", power).Place(V(0f, 0.5f), V(28f, 0f), V(110f, 110f), V(0f, 0.5f));
        // Power 1 is a starting picture; the screen keeps the image so that it can be changed for
        // the power won.
        screen.PowerImage = Picture(icon, WheelArtNames.PowerIcon(1));
        var powerText = Node("Txt_Power", power).Place(V(0f, 0.5f), V(164f, 0f), V(400f, 130f), V(0f, 0.5f));
        screen.PowerText = Label(powerText, "", 36f, PopupBuilder.Accent, TextAlign.Left);
        // Hiding the inner container takes the frame, icon and text away together, while the lower
        // panel itself stays active.
        power.GameObject.SetActive(false);

        screen.OtherModeRewards = block.GameObject;
        screen.UpperRewardPanel = upper.GameObject;
        screen.LoweRewardrPanel = lower.GameObject;
        screen.PowerConteiner = power.GameObject;
        screen.CoinEndAnchor = coin;
    }

    /// <summary>
    /// Places a caption 22 below the panel's top. Value hangs its number from the bottom edge at
    /// the same x, so in a panel 140 high the caption takes 22 to 54 and the number 60 to 118.
    /// </summary>
    private static void Caption(RectTransform panel, string name, string value, float x)
    {
        var rect = Node(name, panel).Place(V(0f, 0f), V(x, 22f), V(180f, 32f), V(0f, 0f));
        Label(rect, value, 24f, PopupBuilder.BodyInk, TextAlign.Left, bold: false);
    }

    private static Text Value(RectTransform panel, string name, float x)
    {
        // Clear of the divider and the panel's edge: a longer reward shrinks to fit rather than touching them.
        var rect = Node(name, panel).Place(V(0f, 1f), V(x, -22f), V(164f, 58f), V(0f, 1f));
        return Label(rect, "", 40f, PopupBuilder.Accent, TextAlign.Left);
    }

    /// <summary>
    /// Builds the outcome of a challenge over the same area as the match rewards, and leaves it
    /// hidden until it is wanted in their place.
    /// </summary>
    private static void BuildChallengeRewards(RectTransform rewards, MatchCompleteScreen screen)
    {
        var block = Fill(Node("ChallengeModeRewards", rewards));
        var title = Node("Txt_ChallengeComplete", block).Place(V(0.5f, 0f), V(0f, 10f), V(560f, 70f), V(0.5f, 0f));
        screen.ChallengeCompleteText = Label(title, "", 50f, PopupBuilder.Accent, TextAlign.Center);

        var upper = Node("UpperPanelCoins", block).Place(V(0.5f, 0f), V(0f, 110f), V(588f, 170f), V(0.5f, 0f));
        Panel(upper, RowFace, 24f, 2f, new Color32(255, 255, 255, 50));
        var reward = Fill(Node("RewardCoin", upper));
        var holder = Node("RewardCoinParent", reward).Place(V(0.5f, 0.5f), V(-150f, 0f), V(100f, 100f));
        var coin = Node("Img-Coin", holder);
        coin.Stretch();
        Picture(coin, TextureNames.Coin);
        // Anchored to the coin's right edge, so the amount keeps its distance of 24 wherever the
        // coin is moved.
        var text = Node("Txt-Coin", coin).Place(V(1f, 0.5f), V(24f, 0f), V(300f, 70f), V(0f, 0.5f));
        screen.ChallengeCoinText = Label(text, "", 48f, PopupBuilder.Accent, TextAlign.Left);
        screen.ChallengeCoinEndAnchor = coin;

        screen.ChallengeModeRewards = block.GameObject;
        screen.UpperPanelCoins = upper.GameObject;
        block.GameObject.SetActive(false);
    }

    private static RectTransform Fill(RectTransform rect, float margin = 0f) => rect.Stretch(margin, margin, margin, margin);

    /// <summary>
    /// Draws an ellipse that fills the rect, so a circle needs a square rect. It ignores the
    /// pointer, as decoration should not take presses meant for buttons.
    /// </summary>
    private static Image Round(RectTransform rect, Color32 colour)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.Ellipse;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    private static Image Picture(RectTransform rect, string texture)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.TextureName = texture;
        image.RaycastTarget = false;
        return image;
    }
}
