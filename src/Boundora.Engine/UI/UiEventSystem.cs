using System.Numerics;
using Boundora.Engine.Input;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>
/// Turns the frame's pointer and keys into clicks, drags, focus and typing on the UI tree. The pointer goes to the
/// front-most raycast target under it; the control it acts on is the nearest button, slider, text field or scroll
/// area at or above that object. A click is a press and a release over the same button.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>Canvas units the pointer travels before a press inside a scroll area becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly UiDrawList _drawList = new();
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

    internal void Process()
    {
        var input = _world.Input;
        HitObject = null;
        PressedThisFrame = false;
        Behaviour? control = null;
        // Without a pointer or typing nothing needs the drawing order; a headless run is spared building it every frame.
        if (input.PointerPosition != null || FocusedField != null || input.TypedText.Length > 0 || input.BackspacePressed || input.SubmitPressed)
            _drawList.Build(_world);
        if (input.PointerPosition is { } point)
        {
            var hit = _drawList.HitTest(point);
            if (hit >= 0)
            {
                HitObject = _drawList[hit].GameObject;
                control = FindControl(HitObject);
            }
        }

        if (input.PointerPressed) Press(input.PointerPosition, control);
        if (input.PointerHeld && input.PointerPosition is { } held) Drag(held);
        if (input.PointerReleased) Release(control);
        if (input.ScrollDelta != 0f && HitObject != null) FindScrollArea(HitObject)?.Wheel(input.ScrollDelta);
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
        if (control is Slider slider && CanDrag(slider))
        {
            _draggedSlider = slider;
            SetFromPointer(slider, _pressPoint);
        }
        Focus(control as TextField);
    }

    private void Drag(Vector2 point)
    {
        if (_draggedSlider != null)
        {
            if (CanDrag(_draggedSlider)) SetFromPointer(_draggedSlider, point);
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

    private void Type(InputState input)
    {
        FocusedField = FindFocused();
        if (FocusedField is not { } field) return;
        // The keyboard belongs to the field while it has focus: Space and Enter are typing, not a tap.
        input.TapPressed = false;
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

    private static bool CanDrag(Slider slider) =>
        slider.Interactable && slider.IsActiveAndEnabled && CanvasGroup.AllowsInteraction(slider.GameObject);

    private static void SetFromPointer(Slider slider, Vector2 point)
    {
        if (slider.GameObject.RectTransform is not { } rect || !Matrix3x2.Invert(rect.LocalToCanvas, out var inverse)) return;
        var local = rect.LocalRect;
        if (local.Width <= 0f) return;
        var share = Math.Clamp((Vector2.Transform(point, inverse).X - local.X) / local.Width, 0f, 1f);
        slider.Value = slider.MinValue + share * (slider.MaxValue - slider.MinValue);
    }

    /// <summary>The nearest enabled control at or above the object.</summary>
    private static Behaviour? FindControl(GameObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour { Enabled: true, IsDestroyed: false } control and (Button or Slider or TextField or ScrollArea))
                    return control;
        }
        return null;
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
