/*
 * Moves the keyboard focus over six buttons by setting input flags and running a frame for each
 * key, then reads which widget holds the focus. xUnit builds a new instance for each test case, so
 * the world, the canvas and the click counts start fresh. Tests first bring the focus to a widget
 * with FocusOn, or list what Tab reaches with TabCycle, and then act. The cases cover moving,
 * blocked and covered widgets, popups, pressing with Enter or Space, and widgets that use keys
 * themselves.
 */
using System.Numerics;
using Boundora.Engine.Input;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using static Boundora.Engine.Tests.UI.UiFixture;

namespace Boundora.Engine.Tests.UI;

/// <summary>The keyboard focus on a screen of buttons laid out as a player sees them.</summary>
public sealed class KeyboardNavigationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order. The world must stay above the canvas, because
    /// Canvas() takes no world and its objects are still looked up in this one.
    /// </summary>
    private readonly TestWorld _w = new();
    private readonly GameObject _canvas = Canvas();
    /// <summary>
    /// Click counts by button name, shared by the screen and the popup, so a name may be used only
    /// once across both.
    /// </summary>
    private readonly Dictionary<string, int> _clicks = new();

    // Read top to bottom, left to right: A B C on a row (C set a little lower), D E below, a wide W at the bottom.
    public KeyboardNavigationTests()
    {
        Add(_canvas, "A", 150, 200);
        Add(_canvas, "B", 360, 200);
        Add(_canvas, "C", 570, 215);
        Add(_canvas, "D", 150, 500);
        Add(_canvas, "E", 360, 520);
        Add(_canvas, "W", 360, 800, 600);
    }

    public void Dispose() => _w.Dispose();

    private string? Focused => _w.World.Ui.KeyboardFocused?.GameObject.Name;

    /// <summary>
    /// With no focus, Next and Down enter at the first widget and Previous at the last. C sits 15
    /// lower than A and B but still counts as their row, so Next from C goes to D.
    /// </summary>
    [Theory]
    [InlineData(null, NavigationMove.Next, "A")]
    [InlineData(null, NavigationMove.Previous, "W")]
    [InlineData(null, NavigationMove.Down, "A")]
    [InlineData("A", NavigationMove.Next, "B")]
    [InlineData("C", NavigationMove.Next, "D")]
    [InlineData("E", NavigationMove.Next, "W")]
    [InlineData("W", NavigationMove.Next, "A")]
    [InlineData("A", NavigationMove.Previous, "W")]
    [InlineData("D", NavigationMove.Previous, "C")]
    public void Tab_and_shift_tab_step_through_reading_order_and_wrap(string? from, NavigationMove move, string expected)
    {
        // With null the focus stays unset, so the key under test is the first one pressed.
        if (from != null) FocusOn(from);
        Key(move);
        Assert.Equal(expected, Focused);
    }

    /// <summary>
    /// Arrows do not wrap: Right from C and Up from A stay put. Down from C picks E, 305 below and
    /// to the left, over W, which reaches under C but is 585 below.
    /// </summary>
    [Theory]
    [InlineData("A", NavigationMove.Right, "B")]
    [InlineData("B", NavigationMove.Right, "C")]
    [InlineData("C", NavigationMove.Right, "C")]
    [InlineData("C", NavigationMove.Left, "B")]
    [InlineData("A", NavigationMove.Down, "D")]
    [InlineData("B", NavigationMove.Down, "E")]
    [InlineData("C", NavigationMove.Down, "E")]
    [InlineData("E", NavigationMove.Down, "W")]
    [InlineData("W", NavigationMove.Up, "E")]
    [InlineData("D", NavigationMove.Right, "E")]
    [InlineData("E", NavigationMove.Left, "D")]
    [InlineData("D", NavigationMove.Up, "A")]
    [InlineData("A", NavigationMove.Up, "A")]
    public void An_arrow_goes_to_the_nearest_widget_that_way_keeping_to_its_row_or_column(string from, NavigationMove move, string expected)
    {
        FocusOn(from);
        Key(move);
        Assert.Equal(expected, Focused);
    }

    /// <summary>
    /// The last two leave the button itself enabled: one lets the pointer pass through its group,
    /// the other hides it behind an image. Focus is refused all the same, since it follows what the
    /// pointer could press.
    /// </summary>
    public enum Blocker { NotInteractable, Inactive, ComponentDisabled, GroupNotInteractable, GroupLetsPointerThrough, CoveredByAnImage }

    [Theory]
    [InlineData(Blocker.NotInteractable)]
    [InlineData(Blocker.Inactive)]
    [InlineData(Blocker.ComponentDisabled)]
    [InlineData(Blocker.GroupNotInteractable)]
    [InlineData(Blocker.GroupLetsPointerThrough)]
    [InlineData(Blocker.CoveredByAnImage)]
    public void A_button_the_pointer_could_not_press_never_takes_the_focus(Blocker blocker)
    {
        var b = Find("B").GetComponent<Button>()!;
        switch (blocker)
        {
            case Blocker.NotInteractable: b.Interactable = false; break;
            case Blocker.Inactive: b.GameObject.SetActive(false); break;
            case Blocker.ComponentDisabled: b.Enabled = false; break;
            case Blocker.GroupNotInteractable: b.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Blocker.GroupLetsPointerThrough: b.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // The image spans x 260 to 460, which covers B (310 to 410) but neither A nor C.
            case Blocker.CoveredByAnImage: Image(_canvas, "Cover", 360, 200, 200, 200); break;
        }

        Assert.DoesNotContain("B", TabCycle());
    }

    [Fact]
    public void A_popup_keeps_the_focus_among_its_own_buttons_and_takes_it_from_the_screen_below()
    {
        FocusOn("E");
        var popup = Popup();
        _w.Step();

        // One frame with the popup open is enough to drop the focus from E, and nothing in the
        // popup is focused until a key is pressed.
        Assert.Null(Focused);
        // Cancel comes first although OK was added first: the order follows position, and Cancel
        // is further left.
        Assert.Equal(new[] { "Cancel", "OK" }, TabCycle());

        // The cycle above ended with the focus back on Cancel. Hiding the popup takes that focus
        // away, so the next Tab starts again at A.
        popup.SetActive(false);
        Assert.Equal(new[] { "A", "B", "C", "D", "E", "W" }, TabCycle());
    }

    [Fact]
    public void Enter_after_a_popup_opened_over_the_focused_button_does_not_press_it()
    {
        FocusOn("E");
        // No frame runs between opening the popup and pressing Enter, so the focus has to be
        // checked again in the very frame that handles the key.
        Popup();
        _w.World.Input.SubmitPressed = true;
        _w.World.Input.KeyPressed = true;
        _w.Step();
        Assert.Equal(0, Clicks("E"));
    }

    public enum Focus { None, Shown, HiddenByThePointer }

    /// <summary>
    /// A shown focus turns Enter or Space into a click and uses up the tap. Space gives way when
    /// the tap target wants the tap, while Enter still clicks. Without a shown focus the tap goes
    /// through and nothing is clicked.
    /// </summary>
    [Theory]
    [InlineData(Focus.None, true, false, false, 0, true)]
    [InlineData(Focus.None, false, true, false, 0, true)]
    [InlineData(Focus.Shown, true, false, false, 1, false)]
    [InlineData(Focus.Shown, false, true, false, 1, false)]
    [InlineData(Focus.Shown, false, true, true, 0, true)]
    [InlineData(Focus.Shown, true, false, true, 1, false)]
    [InlineData(Focus.HiddenByThePointer, true, false, false, 0, true)]
    public void Enter_or_space_press_the_shown_focus_and_are_a_tap_otherwise(Focus focus, bool enter, bool space, bool tapWanted,
        int expectedClicks, bool expectedTap)
    {
        var taps = _canvas.AddComponent<TapRecorder>();
        _w.World.Ui.TapTarget = new FixedTapTarget(tapWanted);
        // The focus is set up before the input flags, because FocusOn and MovePointer run frames
        // of their own.
        if (focus != Focus.None) FocusOn("B");
        if (focus == Focus.HiddenByThePointer) MovePointer();

        var input = _w.World.Input;
        input.KeyPressed = true;
        input.SubmitPressed = enter;
        input.SpacePressed = space;
        // The tap is raised in every case, so a recorder that sees none proves that the UI
        // consumed it before Update ran.
        input.TapPressed = true;
        _w.Step();

        Assert.Equal(expectedClicks, Clicks("B"));
        Assert.Equal(expectedTap, taps.Seen);
    }

    [Fact]
    public void The_first_key_after_the_pointer_shows_the_focus_where_it_was_and_the_next_moves_it()
    {
        FocusOn("B");
        MovePointer();
        Assert.False(_w.World.Ui.IsFocusShown);

        // The first key only brings the focus back into view on B; its direction is not acted on
        // until the next press.
        Key(NavigationMove.Right);
        Assert.True(_w.World.Ui.IsFocusShown);
        Assert.Equal("B", Focused);

        Key(NavigationMove.Right);
        Assert.Equal("C", Focused);
    }

    [Theory]
    [InlineData("key", true)]
    [InlineData("key pointer-move", false)]
    [InlineData("key pointer-press", false)]
    [InlineData("pointer-move key", true)]
    [InlineData("key none", true)]
    public void Key_hints_show_while_the_last_input_was_a_key(string inputs, bool shown)
    {
        // Each word is one frame of input. The word none matches no case, so it runs an idle
        // frame, which must leave the hints as they were.
        foreach (var step in inputs.Split(' '))
        {
            var input = _w.World.Input;
            switch (step)
            {
                case "key": input.KeyPressed = true; break;
                case "pointer-move": input.PointerPosition = new Vector2(10, 10); input.PointerMoved = true; break;
                case "pointer-press": input.PointerPosition = new Vector2(10, 10); input.PointerPressed = true; input.PointerReleased = true; break;
            }
            _w.Step();
        }
        Assert.Equal(shown, _w.World.Ui.ShowsKeyHints);
    }

    [Fact]
    public void A_focused_slider_takes_left_and_right_as_steps_and_up_and_down_move_on()
    {
        var obj = Rect(_canvas, "Slider", 360, 1000, 300, 40);
        var slider = obj.AddComponent<Slider>();
        slider.MaxValue = 100f;
        slider.Value = 50f;
        FocusOn("Slider");

        // Two steps up and one down leave a net step of 5, from 50 to 55.
        Key(NavigationMove.Right);
        Key(NavigationMove.Right);
        Key(NavigationMove.Left);
        Assert.Equal(55f, slider.Value, 3);
        Assert.Equal("Slider", Focused);

        // The slider lies below W, so Up leaves it for W and does not touch its value.
        Key(NavigationMove.Up);
        Assert.Equal("W", Focused);
        Assert.Equal(55f, slider.Value, 3);
    }

    [Fact]
    public void A_text_field_reached_by_tab_takes_the_typing_and_loses_it_when_the_focus_moves_on()
    {
        var field = Rect(_canvas, "Name", 360, 1000, 300, 60).AddComponent<TextField>();
        FocusOn("Name");
        _w.World.Input.TypedText.Append("Ann");
        _w.Step();
        Assert.Equal("Ann", field.Text);

        // The field is the lowest widget, so Next wraps away from it and the following x has no
        // field to go to.
        Key(NavigationMove.Next);
        _w.World.Input.TypedText.Append("x");
        _w.Step();
        Assert.False(field.IsFocused);
        Assert.Equal("Ann", field.Text);
    }

    [Fact]
    public void Press_clicks_whatever_a_click_on_the_centre_would_and_nothing_that_is_covered()
    {
        // Press acts at once, with no frame needed, and its result tells whether the click got
        // through. Once the popup's dim covers B, the same call returns false.
        Assert.True(_w.World.Ui.Press(Find("A")));
        Assert.Equal(1, Clicks("A"));

        Popup();
        Assert.False(_w.World.Ui.Press(Find("B")));
        Assert.Equal(0, Clicks("B"));
    }

    /// <summary>
    /// Adds a button whose clicks are counted under its name. The count is set to zero first, so
    /// Clicks can read a button that was never pressed without a missing-key exception.
    /// </summary>
    private void Add(GameObject parent, string name, float x, float y, float width = 100f)
    {
        var button = Button(parent, name, x, y, width);
        _clicks[name] = 0;
        button.OnClick += () => _clicks[name]++;
    }

    private int Clicks(string name) => _clicks[name];

    /// <summary>
    /// Looks only below the main canvas, so buttons of the popup cannot be found this way.
    /// </summary>
    private GameObject Find(string name) => UiQuery.Find(_w.World, "Canvas/" + name)!;

    // A popup on a canvas in front: a dim over the whole screen and two buttons on it.
    private GameObject Popup()
    {
        var popup = Canvas("Popup", sortingOrder: 10);
        var dim = popup.AddComponent<Image>();
        // The dim must take raycasts; this is what covers the buttons below and keeps them from
        // the focus and from Press.
        dim.RaycastTarget = true;
        Add(popup, "OK", 480, 640);
        Add(popup, "Cancel", 240, 640);
        return popup;
    }

    /// <summary>
    /// Plays one key press as a whole frame. KeyPressed goes with the move because key hints and
    /// the shown focus depend on a key having been the last input.
    /// </summary>
    private void Key(NavigationMove move)
    {
        _w.World.Input.Navigate = move;
        _w.World.Input.KeyPressed = true;
        _w.Step();
    }

    private void MovePointer()
    {
        _w.World.Input.PointerPosition = new Vector2(5, 5);
        _w.World.Input.PointerMoved = true;
        _w.Step();
        // The position is cleared by hand after the frame, so later key frames run without a
        // pointer on the canvas.
        _w.World.Input.PointerPosition = null;
    }

    /// <summary>
    /// Tabs until the named widget has the focus. The limit of 20 turns an unreachable name into a
    /// failed assertion instead of an endless loop.
    /// </summary>
    private void FocusOn(string name)
    {
        for (var i = 0; i < 20 && Focused != name; i++) Key(NavigationMove.Next);
        Assert.Equal(name, Focused);
    }

    // Every widget Tab reaches, from the first, in order.
    private List<string> TabCycle()
    {
        // Stops at the first name seen twice or when nothing takes the focus. The list begins at
        // the first widget only if no widget was focused before the call.
        var seen = new List<string>();
        Key(NavigationMove.Next);
        while (Focused is { } name && !seen.Contains(name))
        {
            seen.Add(name);
            Key(NavigationMove.Next);
        }
        return seen;
    }

    private sealed class FixedTapTarget(bool takesTap) : ITapTarget
    {
        public bool TakesTap => takesTap;
    }

    /// <summary>
    /// Latches whether any Update saw the tap, so the result can be read after the frame is over.
    /// </summary>
    private sealed class TapRecorder : Behaviour
    {
        public bool Seen { get; private set; }

        protected override void Update() => Seen |= World.Input.TapPressed;
    }
}
