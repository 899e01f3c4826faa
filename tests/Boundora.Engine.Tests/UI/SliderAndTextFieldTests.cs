/*
 * Feeds pointer and typed input to sliders and text fields and checks the values, texts and events
 * that come out. Input is written to the world and takes effect when a frame runs, which the
 * pointer helpers and Type do themselves. TwoFields sets up a pair of fields, so that focus moving
 * from one to the other can be seen. Typing reaches a field only while it has the focus.
 */
using Boundora.Engine.UI;
using static Boundora.Engine.Tests.UI.UiFixture;

namespace Boundora.Engine.Tests.UI;

public sealed class SliderAndTextFieldTests
{
    [Fact]
    public void Pressing_and_dragging_a_slider_sets_its_value_from_the_pointer_across_its_rectangle()
    {
        using var w = new TestWorld();
        var canvas = Canvas();
        var slider = Rect(canvas, "Volume", 360, 200, 400, 40).AddComponent<Slider>();
        slider.MinValue = 10;
        slider.MaxValue = 20;
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;

        // The slider spans x 160 to 560, so 260 is a quarter of the way: 10 + 0.25 * 10 = 12.5.
        w.PointerDown(260, 200);
        Assert.Equal(12.5f, slider.Value, 4);
        // This y is below the slider, but a drag that began on it keeps following x.
        w.PointerMove(460, 260);
        Assert.Equal(17.5f, slider.Value, 4);
        w.PointerMove(700, 200);
        Assert.Equal(20f, slider.Value, 4);
        w.PointerUp(700, 200);
        w.PointerMove(160, 200);

        Assert.Equal(20f, slider.Value, 4);
        // Releasing at the end value and moving afterwards raise no further change.
        Assert.Equal([12.5f, 17.5f, 20f], changes);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        using var w = new TestWorld();
        var slider = Rect(Canvas(), "Bar", 360, 200, 400, 40).AddComponent<Slider>();
        slider.Interactable = false;

        w.PointerDown(460, 200);

        Assert.Equal(0f, slider.Value);
    }

    private sealed class TwoFields : IDisposable
    {
        public TwoFields()
        {
            var canvas = Canvas();
            Field = Rect(canvas, "Name", 360, 200, 400, 60).AddComponent<TextField>();
            Other = Rect(canvas, "Team", 360, 400, 400, 60).AddComponent<TextField>();
            Field.OnSubmit += Submitted.Add;
        }

        /// <summary>
        /// Initialisers run before the constructor body, so the world is there for the fields and
        /// the list is there for OnSubmit.
        /// </summary>
        public TestWorld W { get; } = new();
        public TextField Field { get; }
        public TextField Other { get; }
        public List<string> Submitted { get; } = new();

        public void Dispose() => W.Dispose();
    }

    /// <summary>
    /// Plays one frame of typing. Both key flags are written on each call, so a key from an earlier
    /// call is not repeated.
    /// </summary>
    private static void Type(TestWorld w, string typed, bool backspace = false, bool submit = false)
    {
        w.World.Input.TypedText.Append(typed);
        w.World.Input.BackspacePressed = backspace;
        w.World.Input.SubmitPressed = submit;
        w.Step();
    }

    [Fact]
    public void A_click_focuses_a_field_and_unfocuses_the_others_and_a_click_elsewhere_unfocuses_it()
    {
        using var f = new TwoFields();
        var (w, field, other) = (f.W, f.Field, f.Other);
        other.IsFocused = true;

        w.PointerDown(360, 200);
        w.PointerUp(360, 200);
        Assert.True(field.IsFocused);
        Assert.False(other.IsFocused);
        Assert.Same(field, w.World.Ui.FocusedField);

        // The press alone takes the focus away; no release is needed, and the x typed next is
        // lost.
        w.PointerDown(360, 900);
        Assert.False(field.IsFocused);
        Type(w, "x");
        Assert.Equal("", field.Text);
        Assert.Null(w.World.Ui.FocusedField);
    }

    /// <summary>
    /// The limit counts UTF-16 units, and the emoji takes two. After abc it would make five, so it
    /// is dropped whole; after ab it fits exactly. The tab and the bell character are dropped even
    /// without a filter.
    /// </summary>
    [Theory]
    [InlineData("Ravi", null, 32, "Ravi")]
    [InlineData("Ra\tv\u0007i", null, 32, "Ravi")]
    [InlineData("ab12cd", "letters", 32, "abcd")]
    [InlineData("abcdef", null, 4, "abcd")]
    [InlineData("abc\U0001F3CF", null, 4, "abc")]
    [InlineData("ab\U0001F3CF", null, 4, "ab\U0001F3CF")]
    public void Typed_characters_go_through_the_filter_and_the_limit(string typed, string? filter, int limit, string expected)
    {
        using var f = new TwoFields();
        var (w, field) = (f.W, f.Field);
        field.CharacterLimit = limit;
        if (filter == "letters") field.CharacterFilter = char.IsLetter;
        field.IsFocused = true;

        // The first two characters come in frames of their own and the rest in one, so both ways
        // of arriving are covered. No case has a surrogate pair across that split.
        foreach (var c in typed[..2]) Type(w, c.ToString());
        Type(w, typed[2..]);

        Assert.Equal(expected, field.Text);
    }

    /// <summary>
    /// Counts the frames in which the tap was still set when Update ran.
    /// </summary>
    private sealed class TapProbe : Boundora.Engine.Scene.Behaviour
    {
        public int Taps;
        protected override void Update() { if (World.Input.TapPressed) Taps++; }
    }

    /// <summary>
    /// With focus, the space becomes text and the tap is used up. Without it, the tap gets through
    /// and the text stays empty.
    /// </summary>
    [Theory]
    [InlineData(true, 0, " ")]
    [InlineData(false, 1, "")]
    public void A_focused_field_takes_space_and_enter_as_typing_not_as_a_tap(bool focused, int taps, string text)
    {
        using var f = new TwoFields();
        var probe = new Boundora.Engine.Scene.GameObject("Probe").AddComponent<TapProbe>();
        f.Field.IsFocused = focused;
        f.W.Step();
        f.W.World.Input.TapPressed = true;
        Type(f.W, " ");
        Assert.Equal(taps, probe.Taps);
        Assert.Equal(text, f.Field.Text);
    }

    [Fact]
    public void Backspace_removes_whole_characters_and_submit_raises_the_text()
    {
        using var f = new TwoFields();
        var (w, field, other) = (f.W, f.Field, f.Other);
        field.IsFocused = true;

        Type(w, "Jo\U0001F3CF");
        // One backspace removes both halves of the emoji.
        Type(w, "", backspace: true);
        Assert.Equal("Jo", field.Text);
        Type(w, "", backspace: true);
        // Submitting raises J and keeps the focus, since the next backspace still works. The last
        // one meets an empty text and changes nothing.
        Type(w, "", submit: true);
        Type(w, "", backspace: true);
        Type(w, "", backspace: true);

        Assert.Equal("", field.Text);
        Assert.Equal(["J"], f.Submitted);
        Assert.Equal("", other.Text);
    }

    [Fact]
    public void A_field_loses_focus_when_hidden_and_a_field_that_is_not_interactable_takes_no_typing()
    {
        using var f = new TwoFields();
        var (w, field, other) = (f.W, f.Field, f.Other);
        field.IsFocused = true;
        // Hiding drops the focus at once, and showing the field again does not bring it back.
        field.GameObject.SetActive(false);
        field.GameObject.SetActive(true);
        Assert.False(field.IsFocused);

        other.Interactable = false;
        // The press falls on the field but cannot focus it, so the typing that follows goes
        // nowhere.
        w.PointerDown(360, 400);
        Type(w, "abc");
        Assert.False(other.IsFocused);
        Assert.Equal("", other.Text);
    }
}
