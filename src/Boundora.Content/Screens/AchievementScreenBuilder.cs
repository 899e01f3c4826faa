/*
 * Registers the achievement screens as prefabs and builds the main one. Build makes the popup
 * frame, sizes a scrolling content node from AchievementList, and has BuildRow create each row and
 * return its button, face, label and gold disc to the screen. Rewards and rows are added in the
 * same pass, so the screen's two lists stay in step. Clicks go back to the AchievementScreen
 * component, with the achievement's id where one row is meant.
 */
using System.Globalization;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Achievements;
using Boundora.Shell;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>
/// "AchievementScreen": a tall popup with every achievement in a scrolling list (its number, title, what it asks, its
/// coins and a Collect button), and Collect All and Close below.
/// </summary>
public static class AchievementScreenBuilder
{
    public const string ListName = "AchievementParent";
    public const string CollectAllButtonName = "Btn-CollectAll";
    public const string CloseButtonName = "Btn-Close";
    /// <summary>
    /// Distance from one row's top to the next. With rows 124 high it leaves a gap of 12.
    /// </summary>
    public const float RowPitch = 136f;

    private const float RowHeight = 124f;
    private static readonly Color32 RowFace = new(22, 52, 110, 240);
    private static readonly Color32 Medallion = new(10, 22, 46);
    private static readonly Color32 Gold = new(242, 186, 52);
    private static readonly Color32 CollectFace = new(30, 140, 72);
    private static readonly Color32 CollectedFace = new(60, 84, 130);

    /// <summary>
    /// Passes the build methods themselves, so nothing is built here. The collect popup is
    /// registered too, so one call covers both screens.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.AchievementScreen, Build);
        resources.RegisterPrefab(ScreenNames.AchievementCollectScreen, AchievementCollectBuilder.Build);
    }

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.AchievementScreen, "ACHIEVEMENTS", 680f, 1100f);
        // Filled while hidden, so the screen first shows with every row in place.
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<AchievementScreen>();
        // The screen gets the same green that BuildRow paints on a new button, so a button it
        // recolours as completed matches a fresh one.
        screen.CompletedFace = CollectFace;
        screen.CollectedFace = CollectedFace;

        var area = Node("ScrollPanel", frame.Body);
        area.Stretch(0f, 10f, 0f, 0f);
        var scroll = area.GameObject.AddComponent<ScrollArea>();
        var content = Node(ListName, area);
        // Y runs downwards here, so anchors and pivot at 0 pin the content to the top edge of the
        // area at full width, and added height extends it down.
        content.AnchorMin = V(0f, 0f);
        content.AnchorMax = V(1f, 0f);
        content.Pivot = V(0.5f, 0f);
        // The height is fixed up front from the table: 22 entries at 136 give 2992. Zero width
        // means no change from the stretched anchors.
        content.SizeDelta = V(0f, AchievementList.All.Count * RowPitch);
        scroll.Content = content;
        screen.List = scroll;
        // Ids run from 1 while the table and both screen lists run from 0, hence the id - 1
        // lookups. Adding in id order puts achievement N at index N - 1 in RewardList and in Rows.
        for (var id = 1; id <= AchievementList.All.Count; id++)
        {
            screen.RewardList.Add(AchievementList.All[id - 1].Reward);
            screen.Rows.Add(BuildRow(content, screen, id));
        }

        var all = PopupBuilder.Button(frame.Buttons, CollectAllButtonName, "Collect All", PopupBuilder.Go, PopupBuilder.RowSlot(0, 2));
        all.OnClick += screen.OnCollectAllButtonPressed;
        screen.CollectAllButton = all;
        // The caption is looked up by the child name "Text". If no such child exists,
        // CollectAllText is left null instead of the build failing.
        screen.CollectAllText = all.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        PopupBuilder.Button(frame.Buttons, CloseButtonName, "Close", PopupBuilder.Neutral, PopupBuilder.RowSlot(1, 2)).OnClick += screen.OnCloseButtonClicked;
        frame.Root.GameObject.SetActive(true);
        return frame.Root.GameObject;
    }

    /// <summary>
    /// Builds one row under the content and returns the parts that change with the achievement's
    /// state. The id must be from 1 to the table's count, otherwise the lookup throws.
    /// </summary>
    private static AchievementRow BuildRow(RectTransform content, AchievementScreen screen, int id)
    {
        var (title, description, reward) = AchievementList.All[id - 1];
        // Two digits at least, so id 1 becomes "Achievement-01" and id 22 "Achievement-22". The
        // invariant culture keeps the name the same on every system.
        var row = Node("Achievement-" + id.ToString("00", CultureInfo.InvariantCulture), content);
        row.AnchorMin = V(0f, 0f);
        row.AnchorMax = V(1f, 0f);
        row.Pivot = V(0.5f, 0f);
        row.SizeDelta = V(0f, RowHeight);
        // Id 1 sits at 0, id 2 at 136 and id 22 at 2856, whose row ends at 2980, inside the
        // content's 2992.
        row.AnchoredPosition = V(0f, (id - 1) * RowPitch);
        Panel(row, RowFace, 24f, 2f, new Color32(255, 255, 255, 80));

        var medal = Node("Img-Medallion", row).Place(V(0f, 0.5f), V(16f, 0f), V(80f, 80f), V(0f, 0.5f));
        var ring = medal.GameObject.AddComponent<Image>();
        ring.Shape = ImageShape.Ellipse;
        ring.Color = Medallion;
        ring.OutlineWidth = 3f;
        ring.OutlineColor = Gold;
        ring.RaycastTarget = false;
        // Drawn under the number: a completed achievement's medallion turns gold.
        var done = Node("Img-Done", medal);
        // An inset of 6 inside the 80 unit medallion leaves a gold disc of 68, with the dark ring
        // still showing round it.
        done.Stretch(6f, 6f, 6f, 6f);
        var fill = done.GameObject.AddComponent<Image>();
        fill.Shape = ImageShape.Ellipse;
        fill.Color = Gold;
        fill.RaycastTarget = false;
        // Starts hidden. The disc is returned in the AchievementRow, so the screen can show it
        // later.
        done.GameObject.SetActive(false);
        var number = Node("Txt-Number", medal);
        number.Stretch();
        Label(number, id.ToString(CultureInfo.InvariantCulture), 34f, Color32.White, TextAlign.Center);

        var titleRect = Node("Txt-Title", row).Place(V(0f, 0f), V(112f, 14f), V(310f, 40f), V(0f, 0f));
        Label(titleRect, title, 30f, PopupBuilder.Accent, TextAlign.Left);
        // The box runs from 56 to 112 in a row of 124, directly under the title, which ends at 54.
        var descriptionRect = Node("Txt-Description", row).Place(V(0f, 0f), V(112f, 56f), V(300f, 56f), V(0f, 0f));
        Label(descriptionRect, description, 23f, PopupBuilder.BodyInk, TextAlign.Left, bold: false);

        // Reward and Collect share the right edge: the chip covers 10 to 54 from the top, and the
        // button, anchored to the bottom, covers 58 to 114. Making either taller by more than 4
        // makes them overlap.
        var chip = Node("Reward", row).Place(V(1f, 0f), V(-16f, 10f), V(160f, 44f), V(1f, 0f));
        var coin = Node("Img-Coin", chip).Place(V(0f, 0.5f), V(14f, 0f), V(40f, 40f), V(0f, 0.5f));
        var coinImage = coin.GameObject.AddComponent<Image>();
        coinImage.TextureName = TextureNames.Coin;
        coinImage.RaycastTarget = false;
        var amount = Node("Txt-Reward", chip);
        amount.Stretch(left: 62f);
        Label(amount, reward.ToString(CultureInfo.InvariantCulture), 32f, Color32.White, TextAlign.Left);

        var collect = Node(AchievementScreen.CollectButtonName, row).Place(V(1f, 1f), V(-16f, -10f), V(160f, 56f), V(1f, 1f));
        var face = collect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 22f;
        face.Color = CollectFace;
        face.OutlineWidth = 2f;
        face.OutlineColor = new Color32(255, 255, 255, 170);
        var labelRect = Node("Text", collect);
        labelRect.Stretch(6f, 2f, 6f, 2f);
        var label = Label(labelRect, AchievementScreen.CollectText, 28f, Color32.White, TextAlign.Center);
        var button = collect.GameObject.AddComponent<Button>();
        // The lambda captures this call's own id parameter, so each button reports its own row.
        // Capturing the loop variable in Build instead would leave all of them sharing its final
        // value.
        button.OnClick += () => screen.OnCollectButtonClicked(id);
        return new AchievementRow(button, face, label, done.GameObject);
    }
}
