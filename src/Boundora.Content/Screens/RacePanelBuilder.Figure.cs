using System.Numerics;
using Boundora.Content.Art;
using Boundora.Content.Teams;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Match;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>Skin tones by team, for the race panels' figures.</summary>
public static class TeamSkins
{
    /// <summary>A team's skin tone, or the neutral one for a code that is no team's.</summary>
    public static Color32 SkinOf(string teamCode)
    {
        foreach (var team in TeamRoster.Teams)
        {
            if (team.Code == teamCode) return KitPalette.TeamLook(teamCode).Skin;
        }
        return KitPalette.Neutral.Skin;
    }
}

public static partial class RacePanelBuilder
{
    public const string FigureName = "Figure";

    private static readonly Color32 FigureFace = new(26, 52, 104);
    private static readonly Color32 FigureShadow = new(10, 22, 46, 170);
    private static readonly Color32 Shoe = new(34, 34, 40);
    private static readonly Color32 Grip = new(52, 40, 34);
    private static readonly Color32 Eye = new(30, 24, 22);
    private static readonly Color32 Mouth = new(150, 60, 56);
    private static readonly Color32 BrimShade = new(200, 200, 200);

    // How tall a kit texture is drawn against the window it shows through: a dress sheet is two halves; the
    // accessories' accent fills its top two fifths and its white pads its bottom half.
    private const float DressSheetHalves = 2f;
    private const float AccentReach = 3f;
    private const float PadReach = 2f;

    /// <summary>
    /// A batsman in his stance, 64 × 100, front on: cap, shirt with short sleeves, trousers, pads, gloves on the bat
    /// handle and the blade grounded in front of his pads. Kit parts are textured rectangles seen through windows
    /// that cut each to the half of its texture it shows.
    /// </summary>
    private static RaceFigure BuildFigure(RectTransform panel)
    {
        var figure = new RaceFigure(new(), new(), new(), new(), new());
        var box = At(panel, FigureName, 6f, 5f, 64f, 100f);
        Panel(box, FigureFace, 14f);
        Panel(At(box, "Shadow", 12f, 92f, 40f, 7f), FigureShadow, 3f).Shape = ImageShape.Ellipse;

        figure.Trousers.Add(KitWindow(box, "Trousers", 21f, 59f, 22f, 19f, DressSheetHalves, fromTop: false));
        figure.Accessories.Add(KitWindow(box, "Pads", 20f, 76f, 24f, 18f, PadReach, fromTop: false));
        Panel(At(box, "Shoe-L", 19f, 93f, 12f, 5f), Shoe, 2f);
        Panel(At(box, "Shoe-R", 33f, 93f, 12f, 5f), Shoe, 2f);

        figure.Shirt.Add(KitWindow(box, "Shirt", 19f, 32f, 26f, 28f, DressSheetHalves, fromTop: true));
        figure.Shirt.Add(KitWindow(box, "Sleeve-L", 13f, 33f, 7f, 11f, DressSheetHalves, fromTop: true));
        figure.Shirt.Add(KitWindow(box, "Sleeve-R", 44f, 33f, 7f, 11f, DressSheetHalves, fromTop: true));

        figure.Skin.Add(Plain(At(box, "Neck", 29f, 28f, 6f, 6f), ImageShape.Rectangle));
        figure.Skin.Add(Plain(At(box, "Head", 21f, 8f, 22f, 23f), ImageShape.Ellipse));
        Plain(At(box, "Eye-L", 27f, 18f, 3f, 3f), ImageShape.Ellipse).Color = Eye;
        Plain(At(box, "Eye-R", 34f, 18f, 3f, 3f), ImageShape.Ellipse).Color = Eye;
        Plain(At(box, "Mouth", 29f, 25f, 6f, 2f), ImageShape.Rectangle).Color = Mouth;
        // A stepped crown reads as round at this size.
        figure.Accessories.Add(KitWindow(box, "Cap-Crown", 24f, 5f, 16f, 5f, AccentReach, fromTop: true));
        figure.Accessories.Add(KitWindow(box, "Cap-Band", 21f, 9f, 22f, 6f, AccentReach, fromTop: true));
        var brim = KitWindow(box, "Cap-Brim", 20f, 14f, 24f, 3f, AccentReach, fromTop: true);
        brim.Color = BrimShade;
        figure.Accessories.Add(brim);

        figure.Skin.Add(Limb(box, "Forearm-L", V(16.5f, 43f), V(30f, 56f)));
        figure.Skin.Add(Limb(box, "Forearm-R", V(47.5f, 43f), V(34f, 56f)));

        var blade = Plain(At(box, "Bat", 28f, 60f, 8f, 35f), ImageShape.Rectangle);
        // A plain willow blade until the panel is dressed: the neutral look has a body and a face but no kit of its own.
        blade.TextureName = KitArt.Bat(KitArt.UmpireKey);
        figure.Bat.Add(blade);
        Plain(At(box, "Grip", 30.5f, 47f, 3f, 13f), ImageShape.Rectangle).Color = Grip;
        figure.Accessories.Add(KitWindow(box, "Gloves", 26f, 53f, 12f, 8f, PadReach, fromTop: false));

        figure.ShowSkin(KitPalette.Neutral.Skin);
        return figure;
    }

    /// <summary>
    /// A window onto a kit texture: the image inside is <paramref name="reach"/> times the window's height and
    /// lines up with its top or bottom edge, so only that end of the texture shows.
    /// </summary>
    private static Image KitWindow(RectTransform box, string name, float x, float y, float width, float height, float reach, bool fromTop)
    {
        var window = At(box, name, x, y, width, height);
        // A scroll area that scrolls on neither axis only clips.
        var clip = window.GameObject.AddComponent<ScrollArea>();
        clip.Vertical = false;
        clip.Horizontal = false;
        var edge = fromTop ? 0f : 1f;
        var image = Node("Img-Kit", window).Place(V(0f, edge), V(0f, 0f), V(width, height * reach), V(0f, edge));
        return Plain(image, ImageShape.Rectangle);
    }

    /// <summary>A rounded bar from one point to another, turned to lie along them.</summary>
    private static Image Limb(RectTransform box, string name, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var rect = Node(name, box).Place(Vector2.Zero, (from + to) / 2f, V(5f, along.Length()), V(0.5f, 0.5f));
        // Turning counter-clockwise on screen swings a downward bar towards +x.
        var degrees = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
        rect.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        var image = Plain(rect, ImageShape.RoundedRectangle);
        image.CornerRadius = 2.5f;
        return image;
    }

    private static Image Plain(RectTransform rect, ImageShape shape)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = shape;
        image.RaycastTarget = false;
        return image;
    }
}
