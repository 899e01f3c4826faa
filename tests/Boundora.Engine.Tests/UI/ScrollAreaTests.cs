/*
 * Scrolls a list by wheel, by drag and by setting its position, and checks the offset against
 * where the content ends up. The nested List builds a 400 by 400 area with taller content and one
 * clickable row, so that scrolling and clicking can compete for the same pointer. The offset grows
 * as the content moves up, which makes the content's y the negative of the offset.
 */
using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using static Boundora.Engine.Tests.UI.UiFixture;

namespace Boundora.Engine.Tests.UI;

public sealed class ScrollAreaTests
{
    private sealed class List : IDisposable
    {
        public List(float contentHeight = 1000f)
        {
            var canvas = Canvas();
            var area = Image(canvas, "Area", 360, 500, 400, 400).GameObject;
            Area = area.AddComponent<ScrollArea>();
            var content = Rect(area, "Content", 0, 0, 400, contentHeight).RectTransform!;
            // Anchor and pivot are both at the top centre, so offset 0 puts the content's top on
            // the area's top.
            content.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(400, contentHeight), new Vector2(0.5f, 0f));
            Area.Content = content;
            Row = Button(content.GameObject, "Row", 200, 100, 400, 100);
            Row.OnClick += () => Clicks++;
        }

        /// <summary>
        /// The initialiser runs before the constructor body, so the world exists when the canvas is
        /// built.
        /// </summary>
        public TestWorld W { get; } = new();
        public ScrollArea Area { get; }
        public Button Row { get; }
        public int Clicks { get; private set; }

        public void Wheel(float notches)
        {
            // The pointer is put at the centre of the area so that the wheel reaches it.
            W.World.Input.PointerPosition = new Vector2(360, 500);
            W.World.Input.ScrollDelta = notches;
            W.Step();
        }

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void The_wheel_moves_the_content_within_its_bounds()
    {
        using var list = new List();

        // One notch moves 80, so two give 160. Twenty more would pass the end and stop at 1000 -
        // 400 = 600.
        list.Wheel(-2);
        Assert.Equal(160f, list.Area.ScrollOffset.Y, 3);
        Assert.Equal(-160f, list.Area.Content!.AnchoredPosition.Y, 3);
        list.Wheel(-20);
        Assert.Equal(600f, list.Area.ScrollOffset.Y, 3);
        Assert.Equal(1f, list.Area.NormalizedPosition.Y, 3);
        list.Wheel(30);
        Assert.Equal(0f, list.Area.ScrollOffset.Y, 3);
        Assert.Equal(0f, list.Area.Content.AnchoredPosition.X);
    }

    [Fact]
    public void Content_shorter_than_the_area_does_not_scroll()
    {
        using var list = new List(contentHeight: 300f);

        list.Wheel(-3);

        // The limit is zero and not 300 - 400 = -100.
        Assert.Equal(Vector2.Zero, list.Area.MaxScrollOffset);
        Assert.Equal(0f, list.Area.ScrollOffset.Y, 3);
    }

    [Fact]
    public void Dragging_from_a_row_scrolls_the_list_and_takes_the_click_away()
    {
        using var list = new List();
        var w = list.W;

        w.PointerDown(360, 400);
        // Five units are too few to start a drag. Once it starts, the offset counts from the press
        // point: 400 - 350 = 50.
        w.PointerMove(360, 395);
        Assert.Equal(0f, list.Area.ScrollOffset.Y, 3);
        w.PointerMove(360, 350);
        Assert.Equal(50f, list.Area.ScrollOffset.Y, 3);
        w.PointerMove(360, 250);
        w.PointerUp(360, 250);
        Assert.Equal(150f, list.Area.ScrollOffset.Y, 3);
        Assert.Equal(0, list.Clicks);

        // Scrolls back to the top so that the row is under the press point again; a wobble of 5
        // still clicks.
        list.Wheel(10);
        w.PointerDown(360, 400);
        w.PointerMove(360, 405);
        w.PointerUp(360, 405);
        Assert.Equal(1, list.Clicks);
    }

    [Fact]
    public void Setting_the_position_clamps_it_and_moves_only_the_axes_that_scroll()
    {
        using var list = new List();
        var content = list.Area.Content!;
        // An x of 30 shows that the horizontal axis is left alone: the requested 50 is ignored
        // while y is clamped to 600.
        content.AnchoredPosition = new Vector2(30, 0);

        list.Area.ScrollOffset = new Vector2(50, 2000);
        Assert.Equal(new Vector2(30, -600), content.AnchoredPosition);

        list.Area.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(300f, list.Area.ScrollOffset.Y, 3);
    }
}
