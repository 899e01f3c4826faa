/*
 * Builds the daily reward popup from a fixed week of rewards and registers it together with the
 * popup that shows what was collected. Build creates one tile for each entry of Week through
 * BuildDay and gives the screen both the rewards and the tiles, in the same order, so an index
 * means the same day in both lists. A press on a tile reports its day number to DailyRewardScreen.
 * The question about a late charge is laid over the tiles and starts hidden. The root stays
 * inactive until the parts are wired.
 */
using Boundora.Content.Art;
using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.DailyReward;
using Boundora.Shell;
using Boundora.Shell.Effects;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>"DailyRewardScreen": six day tiles in two rows of three and the seventh, the week's best, across the bottom.</summary>
public static class DailyRewardScreenBuilder
{
    public const string CoinNeededYesName = "Btn-Yes";
    public const string CoinNeededNoName = "Btn-No";

    /// <summary>
    /// The reward week: coins on most days, rising to the most the coin count-up shows (125), powers on the third and
    /// fifth, and two powers to end the week. A late charge is about a third to two thirds of what the day is worth.
    /// </summary>
    public static readonly DailyReward[] Week =
    [
        new(1, DailyReward.Coin, 50, 20),
        new(2, DailyReward.Coin, 75, 30),
        new(3, DailyReward.Power, 1, 40),
        new(4, DailyReward.Coin, 100, 50),
        new(5, DailyReward.Power, 1, 50),
        new(6, DailyReward.Coin, 125, 70),
        new(7, DailyReward.Power, 2, 90),
    ];

    private static readonly Color32 TileFace = new(28, 58, 112, 250);
    private static readonly Color32 TileEdge = new(120, 160, 230, 200);
    private static readonly Color32 Gold = new(255, 200, 60);

    /// <summary>
    /// Three tiles and two gaps make 3 * 172 + 2 * 26 = 568, which is also the width of the seventh
    /// tile.
    /// </summary>
    private const float TileWidth = 172f;
    private const float TileHeight = 220f;
    private const float Gap = 26f;
    private const float WideHeight = 190f;

    /// <summary>
    /// Passes the build methods themselves, so no screen is created by this call.
    /// </summary>
    public static void Register(Engine.Resources.ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.DailyRewardScreen, Build);
        resources.RegisterPrefab(ScreenNames.DailyRewardCollectScreen, DailyRewardCollectBuilder.Build);
    }

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.DailyRewardScreen, "DAILY REWARD", 640f, 900f);
        // Filled while hidden, so the screen first shows with every part in place.
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<DailyRewardScreen>();
        // AddRange puts the same reward objects into the screen's list, so they are shared with
        // Week and not separate copies.
        screen.DailyRewardList.AddRange(Week);
        var content = Node("DailyRewardContent", frame.Body);
        content.Stretch();
        for (var i = 0; i < Week.Length; i++)
        {
            var day = BuildDay(content, Week[i], i);
            // The handler needs its own copy for each pass. A for loop has a single i, so handlers
            // that used i + 1 directly would all report 8 once the loop had ended.
            var number = i + 1;
            day.Button.OnClick += () => screen.OnRewardCollectButtonPressed(number);
            screen.DailyRewardContent.Add(day);
        }
        var note = Node("Txt-Note", frame.Body).Place(V(0.5f, 0f), V(0f, 690f), V(560f, 44f), V(0.5f, 0f));
        Label(note, "Come back every day: the week ends with two powers.", 28f, PopupBuilder.BodyInk, TextAlign.Center, bold: false);
        PopupCloseCross.Build(frame.MainContent).OnClick += screen.OnBackButtonPressed;
        // Added last under the root so that the question is drawn over the tiles and the close
        // cross.
        BuildCoinNeeded(frame.Root, screen);
        frame.Root.GameObject.SetActive(true);
        return frame.Root.GameObject;
    }

    /// <summary>
    /// Builds one tile and returns the parts that change with the day's state. The last entry of
    /// Week is the wide one; the others fill a grid of three columns.
    /// </summary>
    private static DailyRewardDay BuildDay(RectTransform content, DailyReward reward, int index)
    {
        var wide = index == Week.Length - 1;
        var size = wide ? V(3 * TileWidth + 2 * Gap, WideHeight) : V(TileWidth, TileHeight);
        // The remainder picks the column and the whole division the row. Index 4 gives column 1,
        // so x is 0, and row 1, so y is 20 + 240 = 260. The wide tile is fixed at 2 * 240 + 20 =
        // 500, the place of a third row, so the layout holds for a week of seven: with eight
        // entries, index 6 would land on it too.
        var x = wide ? 0f : (index % 3 - 1) * (TileWidth + Gap);
        var y = wide ? 2 * (TileHeight + 20f) + 20f : 20f + index / 3 * (TileHeight + 20f);
        var tile = Node("Day-" + reward.DayNumber, content).Place(V(0.5f, 0f), V(x, y), size, V(0.5f, 0f));
        var face = Panel(tile, TileFace, 24f, 2f, TileEdge);
        // The tile's button needs something that takes the pointer, and the face is the part that
        // does so.
        face.RaycastTarget = true;

        var border = Node(DailyRewardDay.BorderName, tile);
        border.Stretch(-7f, -7f, -7f, -7f);
        // The fill is clear, so just the gold outline shows, 7 outside the tile's edge.
        var glow = Panel(border, Color32.Clear, 30f, 6f, Gold);
        glow.RaycastTarget = false;
        var shine = border.GameObject.AddComponent<ShineEffect>();
        shine.ShineWaitTime = 0.8f;

        var dayLabel = Node("Txt_Day", tile).Place(V(0.5f, 0f), V(0f, 10f), V(size.X - 16f, 40f), V(0.5f, 0f));
        Label(dayLabel, "DAY " + reward.DayNumber, 30f, PopupBuilder.Accent, TextAlign.Center);

        // The week's last day is wide: its picture stands to the left of its words.
        var iconAt = wide ? V(-200f, 8f) : V(0f, -8f);
        var particles = Node(DailyRewardDay.ParticlesName, tile).Place(V(0.5f, 0.5f), iconAt, V(130f, 130f));
        // Spaces six dots 60 degrees apart on a circle of radius 54. For k = 1 the offset is about
        // (27, 46.8). With half a dot added the reach is 61, inside the 65 of the parent, which
        // turns them as a group.
        for (var k = 0; k < 6; k++)
        {
            var angle = k * MathF.PI / 3f;
            var spark = Node("Spark-" + k, particles).Place(V(0.5f, 0.5f), V(MathF.Cos(angle) * 54f, MathF.Sin(angle) * 54f), V(14f, 14f));
            var dot = spark.GameObject.AddComponent<Image>();
            dot.Shape = ImageShape.Ellipse;
            dot.Color = new Color32(255, 236, 150, 220);
            dot.RaycastTarget = false;
        }
        particles.GameObject.AddComponent<SpinEffect>();

        // Shares its centre with the dots and is added after them, so the picture is drawn in
        // front of the ring.
        var icon = Node(DailyRewardDay.CoinImageName, tile).Place(V(0.5f, 0.5f), iconAt, V(80f, 80f));
        var image = icon.GameObject.AddComponent<Image>();
        // Days that give one power use icon 3 and the day that gives two uses icon 4. Another
        // count would also fall back to icon 3.
        image.TextureName = reward.IsCoins ? TextureNames.Coin : WheelArtNames.PowerIcon(reward.RewardCount == 2 ? 4 : 3);
        image.RaycastTarget = false;

        var amount = Node(DailyRewardDay.TextName, tile).Place(V(0.5f, 1f), V(0f, -44f), V(size.X - 12f, 36f), V(0.5f, 1f));
        var amountText = Label(amount, RewardText(reward), 28f, Color32.White, TextAlign.Center);
        var collect = Node(DailyRewardDay.CollectTextName, tile).Place(V(0.5f, 1f), V(0f, -10f), V(size.X - 12f, 30f), V(0.5f, 1f));
        var collectText = Label(collect, DailyRewardDay.NotYet, 22f, new Color32(190, 214, 255), TextAlign.Center, bold: false);

        return new DailyRewardDay
        {
            Button = tile.GameObject.AddComponent<Button>(),
            Border = border.GameObject,
            Particles = particles.GameObject,
            CoinImage = image,
            Text = amountText,
            CollectText = collectText,
        };
    }

    /// <summary>
    /// Gives "50 coins" for day 1, "1 power" for day 3 and "2 powers" for day 7.
    /// </summary>
    private static string RewardText(DailyReward reward) =>
        reward.IsCoins ? reward.RewardCount + " coins" : reward.RewardCount == 1 ? "1 power" : reward.RewardCount + " powers";

    /// <summary>The late charge's question, over the days, hidden until a missed day is pressed.</summary>
    private static void BuildCoinNeeded(RectTransform root, DailyRewardScreen screen)
    {
        var panel = Node(ScreenStack.CoinNeededPanelName, root);
        panel.Stretch();
        var dim = panel.GameObject.AddComponent<Image>();
        dim.Color = PopupBuilder.Backdrop;
        var card = PopupBuilder.Card(panel, "LATE REWARD", 580f, 440f);
        // The message starts empty and is kept by the screen, since the price differs from day to
        // day.
        screen.NeededCoinsText = PopupBuilder.Message(card.Body, "txt_NeededCoins", "");
        PopupBuilder.Button(card.Buttons, CoinNeededYesName, "Yes", PopupBuilder.Go, PopupBuilder.RowSlot(0, 2)).OnClick += screen.OnSpendYesbuttonpressed;
        PopupBuilder.Button(card.Buttons, CoinNeededNoName, "No", PopupBuilder.Stop, PopupBuilder.RowSlot(1, 2)).OnClick += screen.OnSpendNobuttonpressed;
        screen.NeededCoinsObj = panel.GameObject;
        // Hides the dimmed backdrop and the card together, as both hang under this panel.
        panel.GameObject.SetActive(false);
    }
}
