using System.Numerics;
using Boundora.Engine.Input;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>
/// Turns the frame's pointer and keys into clicks, drags, focus and typing on the UI tree. The pointer goes to the
/// front-most raycast target under it; the control it acts on is the nearest button, slider, text field or scroll
/// area at or above that object. A click is a press and a release over the same button. The keyboard moves a focus
/// among the widgets the pointer could press (<see cref="KeyboardFocus"/>), and Enter or Space presses the focused one
/// as a click on its centre would, while the focus shows: from the first arrow or Tab until the pointer is used.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>Canvas units the pointer travels before a press inside a scroll area becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly UiDrawList _drawList = new();
    private readonly KeyboardFocus _focus = new();
    private Behaviour? _pressed;
    private ScrollArea? _pressedScroll;
    private ScrollArea? _draggedScroll;
    private Slider? _draggedSlider;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;

    internal UiEventSystem(World world) => _world = world;

    /// <summary>The object under the pointer this frame: the front-most raycast target, or null.</summary>
    public GameObject? HitObject { get; private set; }

    /// <summary>The pointer is over a raycast target this frame, so a tap there belongs to the interface.</summary>
    public bool PointerOverUi => HitObject != null;

    /// <summary>The pointer went down this frame over a raycast target.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>The text field that takes typed characters, or null.</summary>
    public TextField? FocusedField { get; private set; }

    /// <summary>The widget the keyboard acts on, shown or not; null when there is none.</summary>
    public Behaviour? KeyboardFocused => _focus.Current;

    /// <summary>The last input was a key, so the key hints show; the pointer hides them.</summary>
    public bool ShowsKeyHints { get; private set; }

    /// <summary>The focus ring shows: a widget has the focus and the keyboard is in use.</summary>
    public bool IsFocusShown => ShowsKeyHints && _focus.Current != null;

    /// <summary>What a tap acts on, set by the game; while it takes a tap, Space is that tap and not a press.</summary>
    public ITapTarget? TapTarget { get; set; }

    /// <summary>
    /// Presses the object as a click on its centre would: whatever is in front there takes it, so nothing is pressed
    /// unless that lies at or inside the object. False when no button was clicked.
    /// </summary>
    public bool Press(GameObject target)
    {
        if (!target.ActiveInHierarchy || target.RectTransform is not { } rect) return false;
        _drawList.Build(_world);
        var hit = _drawList.HitTest(rect.CanvasBounds.Center);
        if (hit < 0) return false;
        var obj = _drawList[hit].GameObject;
        return UiControls.IsAtOrBelow(obj, target) && UiControls.Find(obj) is Button button && button.Click();
    }

    internal void Process()
    {
        var input = _world.Input;
        HitObject = null;
        PressedThisFrame = false;
        Behaviour? control = null;
        // Without a pointer, typing or a focus nothing needs the drawing order; a headless run is spared building it every frame.
        if (input.PointerPosition != null || FocusedField != null || _focus.Current != null || input.Navigate != NavigationMove.None
            || input.TypedText.Length > 0 || input.BackspacePressed || input.SubmitPressed)
            _drawList.Build(_world);
        if (input.PointerPosition is { } point)
        {
            var hit = _drawList.HitTest(point);
            if (hit >= 0)
            {
                HitObject = _drawList[hit].GameObject;
                control = UiControls.Find(HitObject);
            }
        }

        if (input.PointerPressed) Press(input.PointerPosition, control);
        if (input.PointerHeld && input.PointerPosition is { } held) Drag(held);
        if (input.PointerReleased) Release(control);
        if (input.ScrollDelta != 0f && HitObject != null) FindScrollArea(HitObject)?.Wheel(input.ScrollDelta);
        Keys(input);
        Type(input);
    }

    private void Press(Vector2? point, Behaviour? control)
    {
        PressedThisFrame = HitObject != null;
        _pressed = control;
        _pressPoint = _lastPoint = point ?? Vector2.Zero;
        _pressedScroll = HitObject != null ? FindScrollArea(HitObject) : null;
        _draggedScroll = null;
        _draggedSlider = null;
        if (control is Slider slider && UiControls.CanDrag(slider))
        {
            _draggedSlider = slider;
            SetFromPointer(slider, _pressPoint);
        }
        Focus(control as TextField);
        if (control != null && UiControls.TakesInput(control)) _focus.Current = control;
    }

    private void Drag(Vector2 point)
    {
        if (_draggedSlider != null)
        {
            if (UiControls.CanDrag(_draggedSlider)) SetFromPointer(_draggedSlider, point);
        }
        else if (_draggedScroll != null)
        {
            if (_draggedScroll.IsActiveAndEnabled) _draggedScroll.DragBy(point - _lastPoint);
        }
        else if (_pressedScroll is { IsActiveAndEnabled: true } && Vector2.Distance(point, _pressPoint) >= DragThreshold)
        {
            // Dragging a list takes the press away from the button it started on; the content follows the finger
            // from where it went down.
            _draggedScroll = _pressedScroll;
            _pressed = null;
            _draggedScroll.DragBy(point - _pressPoint);
        }
        _lastPoint = point;
    }

    private void Release(Behaviour? control)
    {
        if (_pressed is Button button && control == button) button.Click();
        _pressed = null;
        _pressedScroll = null;
        _draggedScroll = null;
        _draggedSlider = null;
    }

    private void Focus(TextField? clicked)
    {
        var target = clicked is { CanFocus: true } ? clicked : null;
        var items = _drawList.Items;
        for (var i = 0; i < items.Length; i++)
            if (items[i].Element is TextField field) field.IsFocused = field == target;
    }

    private void Keys(InputState input)
    {
        var wasShown = IsFocusShown;
        if (input.PointerPressed || input.PointerMoved) ShowsKeyHints = false;
        if (input.KeyPressed) ShowsKeyHints = true;
        // A widget that went away (hidden, covered, made idle) takes the focus with it; the next arrow or Tab starts afresh.
        if (_focus.Current != null && !_focus.IsCurrentValid(_drawList)) SetFocus(null);
        if (input.Navigate != NavigationMove.None) Navigate(input.Navigate, wasShown);
        // A focus the player could not see when pressing is not pressed.
        if (!wasShown || !IsFocusShown || !(input.SubmitPressed || input.SpacePressed) || _focus.Current is TextField) return;
        // Space stops the turning arrow whatever has the focus; Enter always presses.
        if (!input.SubmitPressed && TapTarget is { TakesTap: true }) return;
        input.TapPressed = false;
        input.SubmitPressed = false;
        if (_focus.Current is Button button) Press(button.GameObject);
    }

    private void Navigate(NavigationMove move, bool wasShown)
    {
        var current = _focus.Current;
        // The first key after the pointer only shows where the focus is.
        if (!wasShown && current != null) return;
        if (current is Slider slider && move is NavigationMove.Left or NavigationMove.Right)
        {
            var step = (slider.MaxValue - slider.MinValue) / Slider.KeySteps;
            slider.Value += move == NavigationMove.Left ? -step : step;
            return;
        }
        _focus.Move(move, _drawList);
        var moved = _focus.Current;
        _focus.Current = current;
        SetFocus(moved);
    }

    private void SetFocus(Behaviour? control)
    {
        if (control == _focus.Current) return;
        _focus.Current = control;
        // Typing follows the focus, so a field left behind stops taking keys.
        Focus(control as TextField);
        if (control != null) _world.Log.Info("Keyboard focus: " + control.GameObject.Name);
    }

    private void Type(InputState input)
    {
        FocusedField = FindFocused();
        if (FocusedField is not { } field) return;
        // The keyboard belongs to the field while it has focus: Space, Enter and the digits are typing, not a tap or a power.
        input.TapPressed = false;
        input.NumberPressed = 0;
        if (input.TypedText.Length > 0) field.Type(input.TypedText);
        if (input.BackspacePressed) field.Backspace();
        if (input.SubmitPressed) field.RaiseSubmit();
    }

    private TextField? FindFocused()
    {
        var items = _drawList.Items;
        for (var i = items.Length - 1; i >= 0; i--)
            if (items[i].Element is TextField { IsFocused: true, CanFocus: true } field) return field;
        return null;
    }

    private static void SetFromPointer(Slider slider, Vector2 point)
    {
        if (slider.GameObject.RectTransform is not { } rect || !Matrix3x2.Invert(rect.LocalToCanvas, out var inverse)) return;
        var local = rect.LocalRect;
        if (local.Width <= 0f) return;
        var share = Math.Clamp((Vector2.Transform(point, inverse).X - local.X) / local.Width, 0f, 1f);
        slider.Value = slider.MinValue + share * (slider.MaxValue - slider.MinValue);
    }

    private static ScrollArea? FindScrollArea(GameObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var area = t.GameObject.GetComponent<ScrollArea>();
            if (area is { Enabled: true }) return area;
        }
        return null;
    }
}
