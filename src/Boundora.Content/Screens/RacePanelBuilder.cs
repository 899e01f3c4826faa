using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Match;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>
/// One batsman's panel in the race; an opponent's carries its <see cref="OpponentRacer"/>. Every panel has the
/// same parts, so the player's can show its own strip and banners: <see cref="Strip"/> (six slots, each with
/// "Img-DotBall" and "Txt-Score"), <see cref="ResultPanel"/> with <see cref="Banners"/> (Zero, One, Two, Three, Four,
/// Six, Extra, Out) and <see cref="SixDistance"/>.
/// </summary>
public sealed record RacePanel(GameObject Root, OpponentRacer? Opponent, Text Name, Text Score, Image Flag)
{
    public IReadOnlyList<GameObject> Strip { get; init; } = Array.Empty<GameObject>();
    public GameObject ResultPanel { get; init; } = null!;
    public IReadOnlyList<GameObject> Banners { get; init; } = Array.Empty<GameObject>();
    public Text SixDistance { get; init; } = null!;
    public RaceFigure Figure { get; init; } = null!;
}

/// <summary>
/// Builds the six panels of the race, the player's and the opponents' alike in look: a little batsman in his kit,
/// the flag, the name and the runs, the last result and the strip of the last six balls. The player's own panel
/// has a gold edge.
/// </summary>
public static partial class RacePanelBuilder
{
    public const float Width = 280f;
    public const float Height = 110f;
    public const int OwnPanelIndex = 0;

    public const string BackgroundName = "Bg";
    public const string FlagName = "Img-Flag";
    public const string NameTextName = "Txt-Name";
    public const string RunsTextName = "Txt-Runs";
    public const string ResultPanelName = "ResultPanel";
    public const string SixDistanceName = "Txt-SixDistance";
    public const string StripName = "Strip";

    private static readonly Color32 Face = new(10, 22, 46, 250);
    private static readonly Color32 Edge = new(60, 84, 130);
    private static readonly Color32 Gold = new(242, 186, 52);
    private static readonly Color32 Ink = new(235, 242, 255);
    private static readonly Color32 SlotFace = new(24, 44, 84);
    private static readonly Color32 SlotEdge = new(80, 110, 170);
    private static readonly Color32 DotBall = new(196, 204, 220);

    /// <summary>The banners in the order of <see cref="OpponentRacer.ResultBanners"/>, with their words and colours.</summary>
    private static readonly (string Result, string Words, Color32 Face, Color32 Ink)[] BannerLooks =
    {
        ("Zero", "DOT", new Color32(86, 100, 128), Ink),
        ("One", "1 RUN", new Color32(30, 140, 72), Ink),
        ("Two", "2 RUNS", new Color32(30, 140, 72), Ink),
        ("Three", "3 RUNS", new Color32(30, 140, 72), Ink),
        ("Four", "FOUR!", new Color32(36, 108, 214), Ink),
        ("Six", "SIX!", Gold, new Color32(20, 26, 46)),
        ("Extra", "EXTRA", new Color32(128, 78, 186), Ink),
        ("Out", "OUT", new Color32(200, 60, 50), Ink),
    };

    /// <summary>
    /// A panel under <paramref name="parent"/>, anchored at the parent's top centre by its own top centre, so a
    /// rank moves it by its anchored position alone. Index 0 is the player's; 1 to 5 carry an opponent.
    /// </summary>
    public static RacePanel Build(RectTransform parent, string name, int playerIndex)
    {
        var root = Node(name, parent).Place(V(0.5f, 0f), V(0f, 0f), V(Width, Height), V(0.5f, 0f));
        var isOwn = playerIndex == OwnPanelIndex;
        var background = Node(BackgroundName, root);
        background.Stretch();
        Panel(background, Face, 20f, isOwn ? 3f : 2f, isOwn ? Gold : Edge);

        var figure = BuildFigure(root);

        var flagFrame = At(root, "FlagFrame", 78f, 9f, 44f, 30f);
        Panel(flagFrame, Ink, 4f);
        var flagRect = At(flagFrame, FlagName, 2f, 2f, 40f, 26f);
        var flag = flagRect.GameObject.AddComponent<Image>();
        flag.RaycastTarget = false;

        var nameText = Label(At(root, NameTextName, 128f, 8f, 144f, 32f), "", 21f, Ink, TextAlign.Left);
        var score = Label(At(root, RunsTextName, 78f, 40f, 78f, 34f), "0", 32f, Gold, TextAlign.Left);

        var (resultPanel, banners, distance) = BuildResultPanel(root);
        var strip = BuildStrip(root);

        OpponentRacer? opponent = null;
        if (!isOwn)
        {
            // The opponent wakes with every field set: built switched off, filled, then switched on.
            root.GameObject.SetActive(false);
            opponent = root.GameObject.AddComponent<OpponentRacer>();
            opponent.PlayerIndex = playerIndex;
            opponent.NameText = nameText;
            opponent.ScoreText = score;
            opponent.FlagImage = flag;
            opponent.LastSixBallSlots.AddRange(strip);
            opponent.ResultPanelObject = resultPanel;
            opponent.ResultBanners.AddRange(banners);
            opponent.SixDistanceText = distance;
            opponent.ShirtMaterial.AddRange(figure.Shirt);
            opponent.TrousersMaterial.AddRange(figure.Trousers);
            opponent.AccessoriesMaterial.AddRange(figure.Accessories);
            opponent.BatMaterial.AddRange(figure.Bat);
            opponent.SkinImage.AddRange(figure.Skin);
            opponent.SkinTone = TeamSkins.SkinOf;
            root.GameObject.SetActive(true);
        }

        return new RacePanel(root.GameObject, opponent, nameText, score, flag)
        {
            Strip = strip,
            ResultPanel = resultPanel,
            Banners = banners,
            SixDistance = distance,
            Figure = figure,
        };
    }

    /// <summary>The last result: a pill with the result's words, and a six's distance beside it. Hidden at first.</summary>
    private static (GameObject Panel, GameObject[] Banners, Text Distance) BuildResultPanel(RectTransform root)
    {
        var panel = At(root, ResultPanelName, 158f, 42f, 116f, 28f);
        var banners = new GameObject[BannerLooks.Length];
        for (var i = 0; i < BannerLooks.Length; i++)
        {
            var look = BannerLooks[i];
            var banner = At(panel, "Banner-" + look.Result, 0f, 0f, 66f, 28f);
            Panel(banner, look.Face, 14f, 1.5f, new Color32(255, 255, 255, 70));
            var words = Node("Txt-Result", banner);
            words.Stretch(4f, 2f, 4f, 2f);
            Label(words, look.Words, 16f, look.Ink, TextAlign.Center);
            banner.GameObject.SetActive(false);
            banners[i] = banner.GameObject;
        }
        var distance = Label(At(panel, SixDistanceName, 68f, 0f, 48f, 28f), "", 15f, Gold, TextAlign.Center);
        distance.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, banners, distance);
    }

    /// <summary>Six round slots along the bottom, hidden until a ball fills them.</summary>
    private static GameObject[] BuildStrip(RectTransform root)
    {
        var strip = At(root, StripName, 78f, 76f, 192f, 26f);
        var slots = new GameObject[OpponentRacer.StripLength];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = At(strip, "Slot-" + i, i * 33f, 0f, 26f, 26f);
            var face = Panel(slot, SlotFace, 13f, 1.5f, SlotEdge);
            face.Shape = ImageShape.Ellipse;
            var dot = Node(OpponentRacer.DotBallName, slot).Place(V(0.5f, 0.5f), V(0f, 0f), V(10f, 10f));
            Panel(dot, DotBall, 5f).Shape = ImageShape.Ellipse;
            dot.GameObject.SetActive(false);
            var label = Node(OpponentRacer.StripTextName, slot);
            label.Stretch(1f, 1f, 1f, 1f);
            Label(label, "", 15f, Ink, TextAlign.Center);
            slot.GameObject.SetActive(false);
            slots[i] = slot.GameObject;
        }
        return slots;
    }

    /// <summary>A rectangle at a point of its parent's top-left corner, measured right and down.</summary>
    private static RectTransform At(RectTransform parent, string name, float x, float y, float width, float height) =>
        Node(name, parent).Place(Vector2.Zero, V(x, y), V(width, height), Vector2.Zero);
}
