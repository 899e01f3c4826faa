using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Practice;
using Boundora.Modes.Match;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>What the scene keeps of the practice entry: the home buttons, the practice bar, the session.</summary>
public sealed record PracticeEntry(GameObject HomeButtons, GameObject PracticeBar, Button PracticeButton, Button HomeButton, Text Score,
    ResultBanners Banners);

/// <summary>
/// The home screen's "Practice" button and the bar shown while practising: the score so far and the way home;
/// and the match's result banners, shown after each ball.
/// </summary>
public static class PracticeEntryBuilder
{
    public const string HomeButtonsName = "HomeButtons";
    public const string PracticeBarName = "PracticeBar";

    private static readonly Color32 ButtonFace = new(30, 140, 72);
    private static readonly Color32 ButtonEdge = new(200, 255, 210, 200);
    private static readonly Color32 BarColour = new(10, 22, 46, 200);

    public static PracticeEntry Build(RectTransform content, RectTransform home)
    {
        // The home screen lays its buttons out first; practice takes its place among them.
        var buttons = content.Find(HomeButtonsName) as RectTransform ?? Node(HomeButtonsName, content).Stretch();
        var practice = BigButton(buttons, PracticeSession.PracticeButtonName, "Practice", "Bat ball after ball");

        // Left of the camera-view button, which sits at the right under the top bar.
        var bar = Node(PracticeBarName, home).Place(V(0f, 0f), V(16f, 134f), V(450f, 84f), V(0f, 0f));
        Panel(bar, BarColour, 26f, 2f, new Color32(255, 255, 255, 56));
        var homeButton = Node(PracticeSession.HomeButtonName, bar).Place(V(0f, 0.5f), V(12f, 0f), V(124f, 60f), V(0f, 0.5f));
        var homeFace = homeButton.GameObject.AddComponent<Image>();
        homeFace.Shape = ImageShape.RoundedRectangle;
        homeFace.CornerRadius = 22f;
        homeFace.Color = new Color32(200, 60, 50);
        var homeLabel = Node("Txt-Home", homeButton);
        homeLabel.Stretch();
        Label(homeLabel, "Home", 30f, Color32.White, TextAlign.Center);
        var homeClick = homeButton.GameObject.AddComponent<Button>();

        var title = Node("Txt-PracticeTitle", bar).Place(V(0f, 0.5f), V(150f, -14f), V(160f, 30f), V(0f, 0.5f));
        Label(title, "PRACTICE", 22f, new Color32(255, 214, 96), TextAlign.Left);
        var scoreRect = Node("Txt-PracticeScore", bar).Place(V(0f, 0.5f), V(150f, 14f), V(284f, 40f), V(0f, 0.5f));
        var score = Label(scoreRect, "", 32f, Color32.White, TextAlign.Left);
        bar.GameObject.SetActive(false);

        var banners = new ResultBanners();
        ResultBannerBuilder.Build(home, banners);
        return new PracticeEntry(buttons.GameObject, bar.GameObject, practice, homeClick, score, banners);
    }

    private static Button BigButton(RectTransform parent, string name, string title, string caption)
    {
        // Low on the screen under the play buttons, as wide as their grid.
        var rect = Node(name, parent).Place(V(0.5f, 1f), V(0f, -105f), V(680f, 130f), V(0.5f, 1f));
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 40f;
        face.Color = ButtonFace;
        face.OutlineWidth = 4f;
        face.OutlineColor = ButtonEdge;
        var titleRect = Node("Txt-Title", rect);
        titleRect.Stretch(20f, 10f, 20f, 50f);
        Label(titleRect, title, 56f, Color32.White, TextAlign.Center);
        var captionRect = Node("Txt-Caption", rect);
        captionRect.Stretch(20f, 82f, 20f, 12f);
        Label(captionRect, caption, 26f, new Color32(220, 255, 228), TextAlign.Center, bold: false);
        return rect.GameObject.AddComponent<Button>();
    }
}
