using System.Numerics;
using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Challenge;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>
/// The challenge ladder: a header with the way back, and a scrolling list that climbs the screen, level 1 at the
/// bottom. The list rests on the bottom of its area and grows upwards by one row of
/// <see cref="ChallengeGoals.LevelSpacing"/> per level button.
/// </summary>
public static class ChallengeScreenBuilder
{
    public const string LatestLevelPicture = "ChallengeLevel-Latest";
    public const string UnlockedLevelPicture = "ChallengeLevel-Unlocked";
    public const string LockPicture = "ChallengeLevel-Lock";

    public const string ListName = "LevelList";
    public const string ContainerName = "LevelContainer";
    public const string BackButtonName = "Btn-Back";

    private const float ButtonWidth = 620f;
    private const float ButtonHeight = 170f;

    // Painted at seven tenths of their canvas size: sharp enough in the window, cheap to make.
    private const float PictureScale = 0.7f;

    private static readonly Color32 Screen = new(8, 18, 40, 250);
    private static readonly Color32 Navy = new(10, 22, 46);
    private static readonly Color32 NavyFace = new(16, 34, 72);
    private static readonly Color32 NavyRim = new(60, 84, 130);
    private static readonly Color32 NavySheen = new(22, 44, 88);
    private static readonly Color32 Gold = new(242, 186, 52);
    private static readonly Color32 GoldRim = new(255, 214, 96);
    private static readonly Color32 Amber = new(214, 138, 24);

    public static GameObject Build(World world)
    {
        var root = Root(ScreenNames.ChallengeModeScreen, world);
        root.GameObject.SetActive(false);
        root.Stretch();
        var background = root.GameObject.AddComponent<Image>();
        background.Color = Screen;
        // Opaque to the pointer: the home screen stays open below.
        background.RaycastTarget = true;

        var screen = root.GameObject.AddComponent<ChallengeLadderScreen>();
        BuildHeader(root, screen);

        var list = Node(ListName, root);
        list.Stretch(10f, 190f, 10f, 26f);
        var area = list.GameObject.AddComponent<Image>();
        // Faint, but present: drags that start between two buttons still scroll.
        area.Color = new Color32(255, 255, 255, 8);
        var scroll = list.GameObject.AddComponent<ScrollArea>();
        var container = Node(ContainerName, list);
        container.AnchorMin = V(0f, 1f);
        container.AnchorMax = V(1f, 1f);
        container.Pivot = V(0.5f, 1f);
        container.SizeDelta = V(0f, 0f);
        container.AnchoredPosition = Vector2.Zero;
        scroll.Content = container;

        screen.LevelObject = NewLevelButton;
        screen.LevelContainerParent = container;
        screen.LevelScroll = scroll;
        screen.LatestLevelImage = LatestLevelPicture;
        screen.UnlockedLevelImage = UnlockedLevelPicture;
        return root.GameObject;
    }

    /// <summary>The next row of the ladder: rows are added top first, so the container grows upwards from its bottom edge.</summary>
    public static RectTransform NewLevelButton(RectTransform container)
    {
        var row = container.ChildCount;
        var rect = Node("Level", container).Place(V(0.5f, 0f),
            V(0f, row * ChallengeGoals.LevelSpacing + (ChallengeGoals.LevelSpacing - ButtonHeight) / 2f), V(ButtonWidth, ButtonHeight), V(0.5f, 0f));
        container.SizeDelta = V(0f, (row + 1) * ChallengeGoals.LevelSpacing);
        var picture = rect.GameObject.AddComponent<Image>();
        picture.TextureName = UnlockedLevelPicture;

        var level = Node(ChallengeLadderScreen.LevelTextName, rect);
        level.Stretch(48f, 24f, 120f, 90f);
        Label(level, "", 44f, Color32.White, TextAlign.Left);
        var description = Node(ChallengeLadderScreen.DescriptionTextName, rect);
        description.Stretch(48f, 88f, 120f, 28f);
        Label(description, "", 30f, Color32.White, TextAlign.Left, bold: false);

        var lockIcon = Node(ChallengeLadderScreen.LockIconName, rect).Place(V(1f, 0.5f), V(-50f, 0f), V(56f, 70f), V(1f, 0.5f));
        var lockImage = lockIcon.GameObject.AddComponent<Image>();
        lockImage.TextureName = LockPicture;
        lockImage.RaycastTarget = false;

        rect.GameObject.AddComponent<Button>();
        return rect;
    }

    private static void BuildHeader(RectTransform root, ChallengeLadderScreen screen)
    {
        var header = Node("Header", root).Place(V(0.5f, 0f), V(0f, 34f), V(680f, 136f), V(0.5f, 0f));
        Panel(header, Navy, 32f, 3f, Gold.WithAlpha(220));
        var title = Node("Txt-Title", header);
        title.Stretch(170f, 8f, 20f, 8f);
        Label(title, "Challenges", 56f, Gold, TextAlign.Center);
        var back = PopupBuilder.Button(header, BackButtonName, "Back", PopupBuilder.Stop,
            new ButtonPlace(V(0f, 0.5f), V(18f, 0f), V(150f, 84f)));
        back.OnClick += screen.OnBackButtonPressed;
    }

    // A painted pixel takes the colour of the top layer that covers it, so only the glow at the very edge is translucent.

    /// <summary>The latest level: a two-tone gold face with a soft glow round it.</summary>
    public static GeneratedTexture PaintLatestLevel() =>
        new ShapePainter(ButtonWidth, ButtonHeight, Color32.Clear)
            .Fill(Rounded(0f, 60f), GoldRim.WithAlpha(60))
            .Fill(Rounded(5f, 55f), GoldRim.WithAlpha(120))
            .Fill(Rounded(10f, 50f), GoldRim)
            .Fill(Rounded(16f, 44f), Amber)
            .Fill(new IntersectionShape(Rounded(16f, 44f), new RectShape(0f, 0f, ButtonWidth, ButtonHeight * 0.5f)), Gold)
            .Paint(LatestLevelPicture, Pixels(ButtonWidth), Pixels(ButtonHeight));

    /// <summary>Any other level: a two-tone navy face with a steel rim and a gold edge on the left.</summary>
    public static GeneratedTexture PaintUnlockedLevel() =>
        new ShapePainter(ButtonWidth, ButtonHeight, Color32.Clear)
            .Fill(Rounded(10f, 50f), NavyRim)
            .Fill(Rounded(14f, 46f), NavyFace)
            .Fill(new IntersectionShape(Rounded(14f, 46f), new RectShape(0f, 0f, 34f, ButtonHeight)), Gold)
            .Fill(new IntersectionShape(Rounded(14f, 46f), new RectShape(34f, 0f, ButtonWidth, ButtonHeight * 0.5f)), NavySheen)
            .Paint(UnlockedLevelPicture, Pixels(ButtonWidth), Pixels(ButtonHeight));

    /// <summary>A padlock: a steel shackle over a pale body with a keyhole.</summary>
    public static GeneratedTexture PaintLock()
    {
        var centre = new Vector2(28f, 30f);
        var shackle = new IntersectionShape(new RingShape(centre, 19f, 12f), new RectShape(0f, 0f, 56f, 34f));
        return new ShapePainter(56f, 70f, Color32.Clear)
            .Fill(shackle, new Color32(170, 180, 200))
            .Fill(RoundedRect(6f, 32f, 50f, 68f, 8f), new Color32(226, 232, 244))
            .Fill(new DiscShape(new Vector2(28f, 46f), 6f), Navy)
            .Fill(new BandShape(new Vector2(28f, 46f), new Vector2(28f, 58f), 2.6f), Navy)
            .Paint(LockPicture, 56, 70);
    }

    private static int Pixels(float canvasUnits) => (int)MathF.Round(canvasUnits * PictureScale);

    private static IShape Rounded(float inset, float radius) =>
        RoundedRect(inset, inset, ButtonWidth - inset, ButtonHeight - inset, radius);

    private static IShape RoundedRect(float left, float top, float right, float bottom, float radius) =>
        new UnionShape(
            new RectShape(left + radius, top, right - radius, bottom),
            new RectShape(left, top + radius, right, bottom - radius),
            new DiscShape(new Vector2(left + radius, top + radius), radius),
            new DiscShape(new Vector2(right - radius, top + radius), radius),
            new DiscShape(new Vector2(left + radius, bottom - radius), radius),
            new DiscShape(new Vector2(right - radius, bottom - radius), radius));
}
