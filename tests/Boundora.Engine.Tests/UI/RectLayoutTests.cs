/*
 * Checks how a RectTransform turns anchors, pivot, position and size into bounds on the 720 by
 * 1280 canvas, where y grows downwards. Bounds are read straight after the properties are set,
 * with no frame run. A child is measured against its parent's rectangle, while a root fills the
 * canvas. The world is not used by name but is created before the objects, as in the other tests.
 */
using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    /// <summary>
    /// Size is added to the span between the anchors. For the bottom strip the width is 720 - 40 =
    /// 680 and is centred, so the left edge is 20; the pivot sits on the bottom edge at 1280 - 10 =
    /// 1270, so the top is 1190.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Layouts => new()
    {
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new UiRect(260, 590, 200, 100) },
        { "top right corner", new(1, 0), new(1, 0), new(1, 0), new(-20, 30), new(100, 50), new UiRect(600, 30, 100, 50) },
        { "bottom strip", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(-40, 80), new UiRect(20, 1190, 680, 80) },
        { "left column", new(0, 0), new(0, 1), new(0, 0.5f), new(10, 0), new(150, -200), new UiRect(10, 100, 150, 1080) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_a_rectangle_on_its_parent(string layout, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 pivot, Vector2 position, Vector2 sizeDelta, UiRect expected)
    {
        // The name only labels the case in the test output.
        _ = layout;
        using var w = new TestWorld();
        var canvas = new GameObject("Canvas", isUi: true);
        var child = new GameObject("Child", isUi: true).RectTransform!;
        child.SetParent(canvas.Transform);
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = position;
        child.SizeDelta = sizeDelta;

        Assert.Equal(expected, child.CanvasBounds);
    }

    [Fact]
    public void Stretch_keeps_margins_inside_a_parent_that_is_itself_placed()
    {
        using var w = new TestWorld();
        var canvas = new GameObject("Canvas", isUi: true);
        var panel = new GameObject("Panel", isUi: true).RectTransform!;
        panel.SetParent(canvas.Transform);
        panel.Place(Vector2.Zero, new Vector2(100, 200), new Vector2(400, 300), Vector2.Zero);
        var inner = new GameObject("Inner", isUi: true).RectTransform!;
        inner.SetParent(panel);

        inner.Stretch(left: 10, top: 20, right: 30, bottom: 40);
        // Margins count from the panel at (100, 200): the left edge is 110, the top 220, the width
        // 400 - 10 - 30 = 360 and the height 300 - 20 - 40 = 240.
        Assert.Equal(new UiRect(110, 220, 360, 240), inner.CanvasBounds);

        // Negative margins let the child stick out by 10 on each side.
        inner.Stretch(-10, -10, -10, -10);
        Assert.Equal(new UiRect(90, 190, 420, 320), inner.CanvasBounds);
    }

    [Fact]
    public void A_root_covers_the_whole_canvas_whatever_its_pivot()
    {
        using var w = new TestWorld();
        var canvas = new GameObject("Canvas", isUi: true).RectTransform!;
        canvas.Pivot = new Vector2(0.25f, 0.75f);

        Assert.Equal(new UiRect(0, 0, UiCanvasSpace.ReferenceWidth, UiCanvasSpace.ReferenceHeight), canvas.CanvasBounds);
        // A point near the bottom right corner would fall outside if the pivot shifted the root.
        Assert.True(canvas.ContainsCanvasPoint(new Vector2(700, 1270)));
    }
}
