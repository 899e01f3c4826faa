/*
 * Checks which object the pointer finds at a canvas point, mostly through HitName, which builds a
 * draw list and hit-tests it once. The cases cover draw order, graphics that let the pointer
 * through, canvas groups, rotated and scaled rectangles, and scroll area clipping. The last test
 * goes through the world's event system instead, where pointer gestures advance frames and the
 * reported state belongs to the latest frame.
 */
using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using static Boundora.Engine.Tests.UI.UiFixture;

namespace Boundora.Engine.Tests.UI;

public sealed class UiHitTestTests
{
    [Fact]
    public void The_front_most_target_wins_across_siblings_and_canvases()
    {
        using var w = new TestWorld();
        var popup = Canvas("Popup", sortingOrder: 1);
        Image(popup, "Dialog", 360, 640, 200, 200);
        var main = Canvas("Main");
        Image(main, "Back", 360, 640, 720, 1280);
        Image(main, "Front", 300, 300, 100, 100);

        // Front covers 250 to 350 on both axes, and Dialog covers x 260 to 460 and y 540 to 740.
        // They do not overlap, so each point tests one of them against Back, which lies under
        // both.
        Assert.Equal("Front", HitName(w.World, 300, 300));
        Assert.Equal("Dialog", HitName(w.World, 360, 640));
        Assert.Equal("Back", HitName(w.World, 50, 50));
    }

    [Fact]
    public void Texts_and_graphics_that_are_not_raycast_targets_let_the_pointer_through()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        var button = Button(canvas, "Btn", 200, 200, 200, 100);
        Label(button.GameObject, "Label", 100, 50, 200, 100);
        // Glow is drawn after the button and covers all of it, and the label fills the button too,
        // so the pointer has to pass through both to reach Btn.
        var decoration = Image(canvas, "Glow", 200, 200, 300, 300);
        decoration.RaycastTarget = false;

        Assert.Equal("Btn", HitName(w.World, 200, 200));
    }

    [Fact]
    public void A_control_catches_the_pointer_even_when_its_own_graphic_is_not_a_raycast_target()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        var label = Label(canvas, "TextOnlyButton", 200, 200, 200, 100);
        label.GameObject.AddComponent<Button>();

        Assert.Equal("TextOnlyButton", HitName(w.World, 200, 200));
    }

    /// <summary>
    /// Interactable is set opposite to BlocksRaycasts in both cases, so the result can only follow
    /// from the blocking flag.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Back")]
    [InlineData(true, false, "Front")]
    public void A_canvas_group_that_does_not_block_raycasts_lets_the_pointer_through(bool blocks, bool interactable, string expected)
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        Image(canvas, "Back", 360, 640, 720, 1280);
        var holder = Rect(canvas, "Holder", 360, 640, 720, 1280);
        var group = holder.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        Image(holder, "Front", 360, 640, 100, 100);

        Assert.Equal(expected, HitName(w.World, 360, 640));
    }

    /// <summary>
    /// Unturned, the bar covers x 200 to 400 and y 280 to 320; at 90 degrees the two ranges swap.
    /// Scaled by 2 and 0.5 it covers x 100 to 500 and y 290 to 310, so y 320 misses. At 45 degrees
    /// its right end rises, so (360, 240), about 85 from the centre along the bar, hits, while
    /// (360, 360) lies across it and misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 395f, 300f, true)]
    [InlineData(0f, 1f, 1f, 300f, 330f, false)]
    [InlineData(90f, 1f, 1f, 300f, 395f, true)]
    [InlineData(90f, 1f, 1f, 395f, 300f, false)]
    [InlineData(0f, 2f, 0.5f, 395f, 300f, true)]
    [InlineData(0f, 2f, 0.5f, 300f, 320f, false)]
    [InlineData(45f, 1f, 1f, 300f + 60f, 300f - 60f, true)]
    [InlineData(45f, 1f, 1f, 300f + 60f, 300f + 60f, false)]
    public void Rotation_counter_clockwise_and_scale_shape_the_area_that_is_hit(float degrees, float scaleX, float scaleY, float x, float y, bool hit)
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        var bar = Image(canvas, "Bar", 300, 300, 200, 40);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        bar.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);

        Assert.Equal(hit ? "Bar" : null, HitName(w.World, x, y));
    }

    [Fact]
    public void A_child_outside_its_scroll_area_is_not_hit()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        Image(canvas, "Back", 360, 640, 720, 1280);
        var area = Image(canvas, "Area", 360, 300, 400, 200).GameObject;
        area.AddComponent<ScrollArea>();
        Image(area, "Row", 200, 200, 300, 100);

        // Row spans y 350 to 450 on the canvas, but the area ends at y 400. So 390 hits the row,
        // while 420 is inside the row's rectangle but clipped away, and falls to Back.
        Assert.Equal("Row", HitName(w.World, 360, 390));
        Assert.Equal("Back", HitName(w.World, 360, 420));
    }

    [Fact]
    public void The_event_system_reports_what_the_pointer_is_over_and_a_press_on_the_interface()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        Button(canvas, "Btn", 200, 200);
        var ui = w.World.Ui;

        w.PointerDown(200, 200);
        Assert.Equal("Btn", ui.HitObject?.Name);
        Assert.True(ui.PressedThisFrame);
        // The pointer is still inside the button, which ends at y 250, so it stays over the
        // interface while the press counts for its first frame only.
        w.PointerMove(200, 210);
        Assert.True(ui.PointerOverUi);
        Assert.False(ui.PressedThisFrame);
        // Releasing first makes the next PointerDown a new press. It lands where the canvas has no
        // graphic, so it must not count as a press on the interface.
        w.PointerUp(600, 600);
        w.PointerDown(600, 600);
        Assert.False(ui.PointerOverUi);
        Assert.False(ui.PressedThisFrame);
    }
}
