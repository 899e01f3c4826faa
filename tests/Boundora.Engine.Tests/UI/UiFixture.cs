/*
 * Creates canvases and child rectangles for the UI tests, reads draw lists back by object name and
 * plays pointer gestures. Rect does the placing for Image, Button and Label, which add their
 * components to it. Built and HitName make a new draw list at each call, so they see the tree as
 * it stands at that moment. The gestures write the world's input first and then step the
 * TestWorld, so their effect can be checked as soon as they return.
 */
using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Engine.Tests.UI;

/// <summary>Builds small UI trees with rectangles given by their centre and size on the canvas.</summary>
internal static class UiFixture
{
    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name, isUi: true);
        canvas.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle under the parent, its centre at a point of the parent's top-left based coordinates.</summary>
    public static GameObject Rect(GameObject parent, string name, float x, float y, float width, float height)
    {
        var obj = new GameObject(name, isUi: true);
        obj.Transform.SetParent(parent.Transform);
        // The centred pivot makes x and y the middle of the rectangle: 100, 100, 50, 50 covers 75
        // to 125 on both axes of the parent.
        obj.RectTransform!.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), new Vector2(0.5f, 0.5f));
        return obj;
    }

    public static Image Image(GameObject parent, string name, float x, float y, float width, float height) =>
        Rect(parent, name, x, y, width, height).AddComponent<Image>();

    /// <summary>
    /// The Image gives the button a graphic to draw and dim; tests that need it fetch it with
    /// GetComponent.
    /// </summary>
    public static Button Button(GameObject parent, string name, float x, float y, float width = 100f, float height = 100f)
    {
        var obj = Rect(parent, name, x, y, width, height);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    public static Text Label(GameObject parent, string name, float x, float y, float width, float height, string value = "Label")
    {
        var text = Rect(parent, name, x, y, width, height).AddComponent<Text>();
        text.Value = value;
        text.Color = Color32.Black;
        return text;
    }

    public static string[] Names(UiDrawList list)
    {
        var names = new string[list.Count];
        for (var i = 0; i < list.Count; i++) names[i] = list[i].GameObject.Name;
        return names;
    }

    public static UiDrawList Built(World world)
    {
        var list = new UiDrawList();
        list.Build(world);
        return list;
    }

    /// <summary>
    /// HitTest answers with an index into the list, and a negative one, meaning nothing was hit,
    /// becomes null.
    /// </summary>
    public static string? HitName(World world, float x, float y)
    {
        var list = Built(world);
        var hit = list.HitTest(new Vector2(x, y));
        return hit < 0 ? null : list[hit].GameObject.Name;
    }

    // Pointer gestures, one frame each.

    public static void PointerDown(this TestWorld w, float x, float y)
    {
        w.World.Input.PointerPosition = new Vector2(x, y);
        w.World.Input.PointerHeld = true;
        w.World.Input.PointerPressed = true;
        w.Step();
    }

    /// <summary>
    /// The pointer stays held while it moves, so this plays a drag and not a hover.
    /// </summary>
    public static void PointerMove(this TestWorld w, float x, float y)
    {
        w.World.Input.PointerPosition = new Vector2(x, y);
        w.World.Input.PointerHeld = true;
        w.Step();
    }

    /// <summary>
    /// The new position and the release go into the same step, so the release happens at this point
    /// wherever the press began.
    /// </summary>
    public static void PointerUp(this TestWorld w, float x, float y)
    {
        w.World.Input.PointerPosition = new Vector2(x, y);
        w.World.Input.PointerHeld = false;
        w.World.Input.PointerReleased = true;
        w.Step();
    }
}
