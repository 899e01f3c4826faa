/*
 * Creates UI objects and gives them a panel or a text with the shared look; the screen builders
 * import these methods statically and chain them with placing calls.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Content.Screens;

/// <summary>Named UI objects under a parent, and the decorative pieces of a frame.</summary>
internal static class UiFactory
{
    /// <summary>
    /// Takes the world from the parent, so a whole tree stays in its root's world. Children are
    /// added in call order, and later ones are drawn over earlier ones.
    /// </summary>
    public static RectTransform Node(string name, Transform parent)
    {
        var obj = new GameObject(name, parent.GameObject.World, isUi: true);
        obj.Transform.SetParent(parent);
        return obj.RectTransform!;
    }

    /// <summary>
    /// The only way here to start a tree: it has no parent, so the world must be given.
    /// </summary>
    public static RectTransform Root(string name, World world) => new GameObject(name, world, isUi: true).RectTransform!;

    /// <summary>A rounded panel that only decorates: it never catches the pointer.</summary>
    public static Image Panel(RectTransform rect, Color32 colour, float cornerRadius, float outlineWidth = 0f, Color32 outline = default)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.Color = colour;
        image.CornerRadius = cornerRadius;
        image.OutlineWidth = outlineWidth;
        image.OutlineColor = outline;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Adds the text to the given node itself, with a half-clear black shadow. A caller that wants
    /// another shadow sets it on the returned text afterwards.
    /// </summary>
    public static Text Label(RectTransform rect, string value, float fontSize, Color32 colour, TextAlign alignment, bool bold = true)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = alignment;
        text.Bold = bold;
        text.ShadowColor = new Color32(0, 0, 0, 150);
        return text;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
