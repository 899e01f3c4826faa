/*
 * Builds the round close button for a popup card and returns it with no click handler, which the
 * caller has to add.
 */
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>The round red close cross on a popup card's top-right corner.</summary>
internal static class PopupCloseCross
{
    public const string Name = "Btn-Close";

    public static Button Build(RectTransform card)
    {
        // Centred 22 right of and 22 above the card's corner, so the 72-wide disc overlaps the
        // card by 14 and sticks out by 58.
        var rect = Node(Name, card).Place(V(1f, 0f), V(22f, -22f), V(72f, 72f), V(0.5f, 0.5f));
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.Ellipse;
        face.Color = PopupBuilder.Stop;
        face.OutlineWidth = 3f;
        face.OutlineColor = new Color32(255, 255, 255, 200);
        var cross = Node("Txt-Close", rect);
        cross.Stretch();
        Label(cross, "X", 38f, Color32.White, TextAlign.Center);
        return rect.GameObject.AddComponent<Button>();
    }
}
