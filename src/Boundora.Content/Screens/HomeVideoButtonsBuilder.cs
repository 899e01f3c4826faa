/*
 * Lays out a row of five equal cells under the play buttons: four head-start offers and the
 * free-power group. Build wires each offer to a handler of the screen, hides it and adds it to the
 * screen's StartWithButtons, so that it stays out of sight until it is activated. The fifth cell
 * comes from BuildFreePower, which returns a hidden group with its own component for the screen to
 * keep.
 */
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Ads;
using Boundora.MetaGame.Home;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>The home screen's row of video offers under the play buttons: four head starts and the free power.</summary>
public static class HomeVideoButtonsBuilder
{
    public const string StartWithFourName = "btn_StartWithFour";
    public const string StartWithSixName = "btn_StartWithSix";
    public const string StartWithTenName = "btn_StartWithTen";
    public const string StartWithFifteenName = "btn_StartWithFifteen";
    public const string FreePowerName = "WatchVideoForPowerButton";
    public const string WatchVideoName = "Btn-WatchVideo";

    // In the strip between the play buttons and the practice entry.
    private const float Top = 711f;
    /// <summary>
    /// Five cells and four gaps make 5 * 128 + 4 * 10 = 680, the width of the play button grid
    /// above, so both edges line up.
    /// </summary>
    private const float CellWidth = 128f;
    private const float CellHeight = 42f;
    private const float Gap = 10f;

    private static readonly Color32 VideoFace = new(120, 44, 150, 236);

    public static void Build(RectTransform parent, HomeScreen screen)
    {
        var row = Node("VideoButtons", parent).Place(V(0.5f, 0f), V(0f, Top), V(5 * CellWidth + 4 * Gap, CellHeight), V(0.5f, 0f));
        (string Name, string Label, Action Click)[] offers =
        [
            (StartWithFourName, "T10 +4", screen.OnStartWithFourButtonClicked),
            (StartWithSixName, "T20 +6", screen.OnStartWithSixButtonClicked),
            (StartWithTenName, "ODI +10", screen.OnStartWithTenButtonClicked),
            (StartWithFifteenName, "Test +15", screen.OnStartWithFifteenButtonClicked),
        ];
        // Cells land at x 0, 138, 276 and 414. StartWithButtons is filled in the order of the
        // table, so reordering the offers also changes which index stands for which format.
        for (var i = 0; i < offers.Length; i++)
        {
            var button = Cell(row, offers[i].Name, offers[i].Label, i);
            button.OnClick += offers[i].Click;
            button.GameObject.SetActive(false);
            screen.StartWithButtons.Add(button.GameObject);
        }
        // The fifth cell: 4 * 138 = 552, ending at 680, the row's right edge.
        var free = BuildFreePower(row, V(4 * (CellWidth + Gap), 0f), screen.OnShopVideoButtonClicked);
        screen.WatchVideoForPowerButton = free;
    }

    /// <summary>The free-power video group, hidden: the button and, under it, the wait left.</summary>
    public static FreePowerVideoButton BuildFreePower(RectTransform parent, System.Numerics.Vector2 topLeft, Action onClick)
    {
        var group = Node(FreePowerName, parent).Place(V(0f, 0f), topLeft, V(CellWidth, CellHeight), V(0f, 0f));
        // Index 0 puts the button at the group's own corner; the group already carries the offset
        // within the row.
        var watch = Cell(group, WatchVideoName, "Free power", 0);
        watch.OnClick += onClick;
        // Anchored to the group's top edge by its own bottom edge, so it stands 4 units above the
        // button, and it is 10 units wider on either side. It is hidden separately from the group,
        // so showing the group alone doesn't show the timer.
        var wait = Node("RemainingTimeParent", group).Place(V(0.5f, 0f), V(0f, -4f), V(CellWidth + 20f, 30f), V(0.5f, 1f));
        Panel(wait, new Color32(0, 0, 0, 170), 12f);
        var timer = Node("Txt-Timer", wait);
        timer.Stretch();
        var timerText = Label(timer, "", 22f, Color32.White, TextAlign.Center);
        var free = group.GameObject.AddComponent<FreePowerVideoButton>();
        free.WatchButton = watch;
        free.RemainingTimeParent = wait.GameObject;
        free.TimerText = timerText;
        wait.GameObject.SetActive(false);
        group.GameObject.SetActive(false);
        return free;
    }

    /// <summary>
    /// Makes one cell at the parent's top left corner plus index * 138. The caller adds the click
    /// handler and decides whether the cell is hidden.
    /// </summary>
    private static Button Cell(RectTransform parent, string name, string label, int index)
    {
        var rect = Node(name, parent).Place(V(0f, 0f), V(index * (CellWidth + Gap), 0f), V(CellWidth, CellHeight), V(0f, 0f));
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 16f;
        face.Color = VideoFace;
        face.OutlineWidth = 3f;
        face.OutlineColor = new Color32(255, 214, 96, 230);
        var text = Node("Text", rect);
        text.Stretch(6f, 2f, 6f, 2f);
        Label(text, label, 22f, Color32.White, TextAlign.Center);
        return rect.GameObject.AddComponent<Button>();
    }
}
