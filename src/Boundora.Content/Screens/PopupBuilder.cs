using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>A popup's parts: its root (named for the screen) and the card "MainContent" with its body area.</summary>
public sealed record PopupFrame(RectTransform Root, RectTransform MainContent, Text Title, RectTransform Body, RectTransform Buttons);

/// <summary>
/// The one look of every popup: the screen below dimmed (and kept from the pointer), a rounded card with a title
/// strip, a body, and a row of buttons along the bottom. Screens build their own content into the body.
/// </summary>
public static class PopupBuilder
{
    public const string MainContentName = "MainContent";
    public const string TitleName = "Txt-Title";
    public const string BodyName = "Body";
    public const string ButtonsName = "Buttons";

    public static readonly Color32 Backdrop = new(4, 10, 24, 170);
    public static readonly Color32 CardFace = new(16, 34, 72, 246);
    public static readonly Color32 CardEdge = new(242, 186, 52, 220);
    public static readonly Color32 TitleStrip = new(242, 186, 52);
    public static readonly Color32 TitleInk = new(20, 26, 46);
    public static readonly Color32 BodyInk = new(235, 242, 255);
    public static readonly Color32 Accent = new(255, 214, 96);

    public static readonly Color32 Go = new(30, 140, 72);
    public static readonly Color32 Stop = new(200, 60, 50);
    public static readonly Color32 Neutral = new(60, 84, 130);

    /// <summary>A popup root, not yet under any parent: the stack places it when it opens it.</summary>
    public static PopupFrame Build(World world, string screenName, string title, float cardWidth = 620f, float cardHeight = 560f)
    {
        var root = Root(screenName, world);
        root.Stretch();
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = Backdrop;
        // The dim catches the pointer, so nothing under an open popup can be pressed.
        dim.RaycastTarget = true;
        return Card(root, title, cardWidth, cardHeight);
    }

    /// <summary>The card inside an existing root (for a pre-spawned popup).</summary>
    public static PopupFrame Card(RectTransform root, string title, float cardWidth = 620f, float cardHeight = 560f)
    {
        var card = Node(MainContentName, root).Place(V(0.5f, 0.5f), V(0f, 0f), V(cardWidth, cardHeight));
        Panel(card, CardFace, 40f, 4f, CardEdge);
        var strip = Node("TitleStrip", card).Place(V(0.5f, 0f), V(0f, -30f), V(cardWidth - 120f, 84f), V(0.5f, 0f));
        Panel(strip, TitleStrip, 30f, 3f, new Color32(255, 240, 190));
        var titleRect = Node(TitleName, strip);
        titleRect.Stretch(16f, 4f, 16f, 4f);
        var titleText = Label(titleRect, title, 40f, TitleInk, TextAlign.Center);
        titleText.ShadowColor = new Color32(255, 255, 255, 90);
        var body = Node(BodyName, card);
        body.Stretch(36f, 80f, 36f, 130f);
        var buttons = Node(ButtonsName, card);
        buttons.Place(V(0.5f, 1f), V(0f, -28f), V(cardWidth - 60f, 90f), V(0.5f, 1f));
        return new PopupFrame(root, card, titleText, body, buttons);
    }

    /// <summary>A message in the body, wrapped by the renderer's fit.</summary>
    public static Text Message(RectTransform body, string name, string value, float fontSize = 34f)
    {
        var rect = Node(name, body);
        rect.Stretch();
        var text = Label(rect, value, fontSize, BodyInk, TextAlign.Center, bold: false);
        return text;
    }

    /// <summary>A rounded button with a centred label; the caller wires its click.</summary>
    public static Button Button(RectTransform parent, string name, string label, Color32 face, ButtonPlace place)
    {
        var rect = Node(name, parent).Place(place.Anchor, place.Position, place.Size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = place.Size.Y / 2.6f;
        image.Color = face;
        image.OutlineWidth = 3f;
        image.OutlineColor = new Color32(255, 255, 255, 170);
        var textRect = Node("Text", rect);
        textRect.Stretch(10f, 4f, 10f, 4f);
        Label(textRect, label, Math.Min(38f, place.Size.Y * 0.46f), Color32.White, TextAlign.Center);
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>The usual button row: one button centred, or two side by side.</summary>
    public static ButtonPlace RowSlot(int index, int count)
    {
        const float width = 250f;
        const float height = 84f;
        if (count <= 1) return new ButtonPlace(V(0.5f, 0.5f), V(0f, 0f), V(width + 40f, height));
        var x = (index - (count - 1) / 2f) * (width + 24f);
        return new ButtonPlace(V(0.5f, 0.5f), V(x, 0f), V(width, height));
    }
}

/// <summary>Where a button goes: an anchor of its parent, an offset from it, and its size.</summary>
public readonly record struct ButtonPlace(System.Numerics.Vector2 Anchor, System.Numerics.Vector2 Position, System.Numerics.Vector2 Size);
