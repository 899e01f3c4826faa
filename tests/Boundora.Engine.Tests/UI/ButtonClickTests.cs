/*
 * Drives buttons with pointer input and with UiQuery, and counts the OnClick events that result.
 * The pointer helpers and UiQuery.Tap go through hit testing, so whatever is in front takes the
 * press. UiQuery.Click instead addresses the button by its path and takes effect without a frame.
 * The last test pins how such paths are resolved.
 */
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using static Boundora.Engine.Tests.UI.UiFixture;

namespace Boundora.Engine.Tests.UI;

public sealed class ButtonClickTests
{
    public enum Gesture { PressAndReleaseOver, ReleaseElsewhere, PressElsewhereReleaseOver, ReleaseOverAnotherButton, TapInOneFrame }

    /// <summary>
    /// The press decides which button may click and the release must land on that same one. Moving
    /// in between is harmless, as (200, 200) to (230, 190) stays on Btn-Play.
    /// </summary>
    [Theory]
    [InlineData(Gesture.PressAndReleaseOver, 1)]
    [InlineData(Gesture.ReleaseElsewhere, 0)]
    [InlineData(Gesture.PressElsewhereReleaseOver, 0)]
    [InlineData(Gesture.ReleaseOverAnotherButton, 0)]
    [InlineData(Gesture.TapInOneFrame, 1)]
    public void A_click_is_a_press_and_release_over_the_same_button(Gesture gesture, int expectedClicks)
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        var play = Button(canvas, "Btn-Play", 200, 200);
        var other = Button(canvas, "Btn-Other", 500, 200);
        var clicks = 0;
        var otherClicks = 0;
        play.OnClick += () => clicks++;
        other.OnClick += () => otherClicks++;

        switch (gesture)
        {
            case Gesture.PressAndReleaseOver:
                w.PointerDown(200, 200);
                w.PointerMove(230, 190);
                w.PointerUp(230, 190);
                break;
            case Gesture.ReleaseElsewhere:
                w.PointerDown(200, 200);
                w.PointerUp(200, 400);
                break;
            case Gesture.PressElsewhereReleaseOver:
                w.PointerDown(200, 400);
                w.PointerUp(200, 200);
                break;
            case Gesture.ReleaseOverAnotherButton:
                w.PointerDown(200, 200);
                w.PointerUp(500, 200);
                break;
            case Gesture.TapInOneFrame:
                // Tap only queues the input; the press and release are both handled in the single
                // Step that follows.
                UiQuery.Tap(w.World, "Canvas/Btn-Play");
                w.Step();
                break;
        }

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(0, otherClicks);
    }

    /// <summary>
    /// Ways to make the front button unclickable. Only Inactive takes it out of hit testing; with
    /// the other three it still absorbs the press.
    /// </summary>
    public enum Blocker { NotInteractable, Inactive, ComponentDisabled, GroupNotInteractable }

    [Theory]
    [InlineData(Blocker.NotInteractable)]
    [InlineData(Blocker.Inactive)]
    [InlineData(Blocker.ComponentDisabled)]
    [InlineData(Blocker.GroupNotInteractable)]
    public void A_button_that_cannot_be_clicked_does_not_click_and_only_a_hidden_one_lets_the_press_through(Blocker blocker)
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        // The larger button shares the front one's centre and is created first, so it lies behind
        // and gets the press only if the front one lets it through.
        var behind = Button(canvas, "Behind", 200, 200, 300, 300);
        var front = Button(canvas, "Front", 200, 200);
        var frontClicks = 0;
        var behindClicks = 0;
        front.OnClick += () => frontClicks++;
        behind.OnClick += () => behindClicks++;
        switch (blocker)
        {
            case Blocker.NotInteractable: front.Interactable = false; break;
            case Blocker.Inactive: front.GameObject.SetActive(false); break;
            case Blocker.ComponentDisabled: front.Enabled = false; break;
            case Blocker.GroupNotInteractable: front.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
        }

        w.PointerDown(200, 200);
        w.PointerUp(200, 200);

        Assert.Equal(0, frontClicks);
        Assert.Equal(blocker == Blocker.Inactive ? 1 : 0, behindClicks);
        // Click obeys the same blockers as the pointer and answers false for a button that exists
        // but cannot be clicked.
        Assert.False(UiQuery.Click(w.World, "Canvas/Front"));
    }

    [Fact]
    public void A_tap_goes_to_whatever_lies_in_front_of_the_named_button()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        var covered = Button(canvas, "Btn-Covered", 200, 200);
        // Centred at (360, 640) and sized 720 by 1280, the image covers the whole canvas, and with
        // it the button.
        Image(canvas, "Overlay", 360, 640, 720, 1280);
        var clicks = 0;
        covered.OnClick += () => clicks++;

        UiQuery.Tap(w.World, "Canvas/Btn-Covered");
        w.Step();
        Assert.Equal(0, clicks);

        // Click ignores what lies in front, so it succeeds where the tap did not, and the handler
        // has run by the time it returns.
        Assert.True(UiQuery.Click(w.World, "Canvas/Btn-Covered"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Find_follows_a_path_of_names_past_objects_queued_for_destruction()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        var old = Rect(canvas, "Panel", 0, 0, 10, 10);
        Rect(old, "Btn-Play", 0, 0, 10, 10);
        var fresh = Rect(canvas, "Panel", 0, 0, 10, 10);
        var wanted = Rect(fresh, "Btn-Play", 0, 0, 10, 10);
        // No frame runs after this, so the old panel is still only queued. Find must pass over it
        // to the second panel of the same name.
        GameObject.Destroy(old);

        Assert.Same(wanted, UiQuery.Find(w.World, "Canvas/Panel/Btn-Play"));
        Assert.Same(canvas, UiQuery.Find(w.World, "Canvas"));
        Assert.Null(UiQuery.Find(w.World, "Canvas/Panel/Btn-Missing"));
        Assert.Null(UiQuery.Find(w.World, "Other/Panel"));
        // A missing path gives null from Find, but asking Click for an object that has no button
        // throws instead of returning false.
        Assert.Throws<InvalidOperationException>(() => UiQuery.Click(w.World, "Canvas/Panel"));
    }
}
