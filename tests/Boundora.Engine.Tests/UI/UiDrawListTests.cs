/*
 * Flattens small canvas trees into a UiDrawList and checks the entries that come out: their order,
 * alpha and clip, and which graphics are left out. Each test opens its own TestWorld before it
 * makes any object, because the UiFixture helpers name no world. A list shows the tree as it was
 * at its last Build, so tests that change the tree build again before reading. The allocation
 * tests build at least once before they read the thread's counter, which keeps first-time growth
 * out of the measurement.
 */
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using static Boundora.Engine.Tests.UI.UiFixture;

namespace Boundora.Engine.Tests.UI;

public sealed class UiDrawListTests
{
    [Fact]
    public void Canvases_draw_in_sorting_order_then_root_order_and_parents_before_children()
    {
        using var w = new TestWorld();
        // Popup is made first yet expected last, so its order of 5 has to outweigh creation order.
        // Main and Hud tie at 0 and fall back to the order they were made in.
        var popup = Canvas("Popup", sortingOrder: 5);
        Image(popup, "PopupPanel", 360, 640, 400, 400);
        var main = Canvas("Main");
        var panel = Image(main, "Panel", 360, 640, 700, 1200).GameObject;
        Image(panel, "Child", 100, 100, 50, 50);
        Image(main, "Footer", 360, 1200, 700, 80);
        var hud = Canvas("Hud");
        Image(hud, "Score", 100, 50, 200, 60);

        Assert.Equal(["Panel", "Child", "Footer", "Score", "PopupPanel"], Names(Built(w.World)));
    }

    [Fact]
    public void SetAsLastSibling_brings_a_sibling_and_its_children_to_the_front()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        var first = Image(canvas, "First", 100, 100, 50, 50).GameObject;
        Image(first, "FirstChild", 10, 10, 5, 5);
        Image(canvas, "Second", 100, 100, 50, 50);

        first.Transform.SetAsLastSibling();

        Assert.Equal(["Second", "First", "FirstChild"], Names(Built(w.World)));
    }

    [Fact]
    public void Inactive_objects_and_invisible_graphics_are_left_out_but_children_of_an_invisible_graphic_stay()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        var hidden = Image(canvas, "Hidden", 100, 100, 50, 50).GameObject;
        Image(hidden, "UnderHidden", 10, 10, 5, 5);
        hidden.SetActive(false);
        var invisible = Image(canvas, "Invisible", 100, 100, 50, 50);
        invisible.Visible = false;
        Image(invisible.GameObject, "UnderInvisible", 10, 10, 5, 5);
        var hiddenCanvas = Canvas("HiddenCanvas");
        Image(hiddenCanvas, "OnHiddenCanvas", 10, 10, 5, 5);
        hiddenCanvas.SetActive(false);

        Assert.Equal(["UnderInvisible"], Names(Built(w.World)));
    }

    [Fact]
    public void Alpha_multiplies_the_colour_the_canvas_groups_above_and_a_disabled_button()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        canvas.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var button = Button(canvas, "Btn", 100, 100);
        button.Interactable = false;
        button.GetComponent<Image>()!.Color = new Color32(255, 255, 255, 51);
        var label = Label(button.GameObject, "Label", 50, 50, 80, 40);
        label.Color = Color32.White;
        var inner = Rect(button.GameObject, "Group", 50, 50, 80, 40);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image(inner, "Icon", 10, 10, 10, 10);

        var list = Built(w.World);

        // The canvas group gives 0.5 and the disabled button 128/255, together about 0.251. The
        // image's own alpha of 51/255 = 0.2 takes entry 0 to about 0.050, the opaque label stays
        // at 0.251, and the inner group halves the icon to about 0.125.
        const float dimmed = 0.5f * 128f / 255f;
        Assert.Equal(dimmed * 0.2f, list[0].Alpha, 4);
        // GroupAlpha holds only what comes from above the graphic's own colour, so the factor 0.2
        // is missing here.
        Assert.Equal(dimmed, list[0].GroupAlpha, 4);
        Assert.Equal(dimmed, list[1].Alpha, 4);
        Assert.Equal(dimmed * 0.5f, list[2].Alpha, 4);

        // Rebuilding the same list has to read the button's state afresh; the label is then left
        // with the canvas group's 0.5 alone.
        button.Interactable = true;
        list.Build(w.World);
        Assert.Equal(0.5f, list[1].Alpha, 4);
    }

    [Fact]
    public void A_disabled_button_inside_a_disabled_button_is_dimmed_once()
    {
        using var w = new TestWorld();
        var outer = Button(Canvas(), "Outer", 100, 100);
        outer.Interactable = false;
        var inner = Button(outer.GameObject, "Inner", 50, 50);
        inner.Interactable = false;

        var list = Built(w.World);

        // Dimming once per disabled button would give about 0.252 here instead of 0.502.
        Assert.Equal(128f / 255f, list[1].Alpha, 4);
        // With the outer button enabled the inner one still dims itself, so the expected value
        // does not move.
        outer.Interactable = true;
        list.Build(w.World);
        Assert.Equal(128f / 255f, list[1].Alpha, 4);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_with_the_canvases_of_its_order()
    {
        using var w = new TestWorld();
        var main = Canvas("Main");
        var coin = Image(main, "Coin", 100, 100, 40, 40).GameObject;
        var nested = coin.AddComponent<Canvas>();
        // Order 2 lifts the coin above Top's order of 1, and Sparkle goes with it because it sits
        // under the nested canvas.
        nested.SortingOrder = 2;
        nested.OverrideSorting = true;
        Image(coin, "Sparkle", 20, 20, 10, 10);
        Image(main, "Panel", 360, 640, 700, 1200);
        var top = Canvas("Top", sortingOrder: 1);
        Image(top, "TopBar", 360, 50, 720, 100);

        var list = Built(w.World);

        Assert.Equal(["Panel", "TopBar", "Coin", "Sparkle"], Names(list));
        // Sorting changes the coin's place in the list, not on the screen: its centre is still the
        // point it was given under Main.
        Assert.Equal(new System.Numerics.Vector2(100, 100), list[2].LocalRect.Transform(list[2].LocalToCanvas).Center);
    }

    [Fact]
    public void A_scroll_area_clips_its_children_and_leaves_out_those_it_hides_entirely()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        // On the canvas the area covers x 160 to 560 and y 200 to 400. Children count from its
        // top-left corner, so Straddling spans y 375 to 425 and is cut by the lower edge, while
        // Below spans 575 to 625 and lies wholly outside.
        var area = Image(canvas, "Area", 360, 300, 400, 200).GameObject;
        area.AddComponent<ScrollArea>();
        Image(area, "Inside", 200, 100, 50, 50);
        Image(area, "Straddling", 200, 200, 50, 50);
        Image(area, "Below", 200, 400, 50, 50);

        var list = Built(w.World);

        Assert.Equal(["Area", "Inside", "Straddling"], Names(list));
        // The area's clip applies to its children, not to its own graphic.
        Assert.False(list[0].IsClipped);
        Assert.True(list[2].IsClipped);
        Assert.Equal(new UiRect(160, 200, 400, 200), list[2].Clip);
    }

    [Fact]
    public void Rebuilding_and_hit_testing_a_steady_tree_allocates_nothing()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        canvas.AddComponent<CanvasGroup>();
        var area = Image(canvas, "Area", 360, 640, 600, 1000).GameObject;
        area.AddComponent<ScrollArea>();
        for (var i = 0; i < 40; i++)
        {
            var button = Button(area, $"Row{i}", 300, 50 + i * 60, 500, 50);
            Label(button.GameObject, "Label", 250, 25, 400, 40);
        }
        var nested = Image(canvas, "Nested", 100, 100, 10, 10).GameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        var list = new UiDrawList();
        // Two builds run before the counter is read, so storage that grows on first use is already
        // in place when the loop starts.
        list.Build(w.World);
        list.Build(w.World);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            list.Build(w.World);
            list.HitTest(new System.Numerics.Vector2(300, 400 + i));
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against passing on a nearly empty list. Rows 0 to 16 reach into the area's height
        // of 1000 (row 16 spans 985 to 1035), so 17 buttons and 17 labels, with Area and Nested,
        // make 36 entries.
        Assert.True(list.Count > 30);
    }

    [Fact]
    public void A_screen_hidden_at_the_first_build_shows_later_without_growing_the_list()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        Label(canvas, "Title", 360, 40, 600, 60);
        var screen = Rect(canvas, "Screen", 360, 640, 720, 1280);
        screen.SetActive(false);
        for (var i = 0; i < 150; i++)
        {
            var row = Image(screen, $"Row{i}", 360, 20 + i * 8, 700, 8).GameObject;
            Label(row, "Label", 350, 4, 600, 8).Visible = false;
        }
        var list = new UiDrawList();
        list.Build(w.World);
        // Only Title shows while the screen is inactive, yet this one build must already leave
        // room for what is hidden, or the build measured below would have to grow the list.
        Assert.Equal(1, list.Count);

        screen.SetActive(true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Build(w.World);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Title and 150 row images make 151 entries; the row labels are invisible and add none,
        // which puts Row149 at index 150.
        Assert.Equal(151, list.Count);
        Assert.Equal("Row149", list[150].GameObject.Name);
    }
}
