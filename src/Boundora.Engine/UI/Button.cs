using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>
/// A pressable control: a click is a press and release over it. A button that is not interactable ignores
/// the pointer and is drawn at half alpha (128 against 255).
/// </summary>
public sealed class Button : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>The key that presses the button from anywhere (a power's number), shown on it while the keyboard is in use.</summary>
    public string? KeyHint { get; set; }

    /// <summary>Raised on click, in subscription order.</summary>
    public event Action? OnClick;

    /// <summary>Clicks the button as the pointer would: nothing happens when it cannot be clicked.</summary>
    public bool Click()
    {
        if (!IsClickable) return false;
        OnClick?.Invoke();
        return true;
    }

    public bool IsClickable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The alpha factor the button's graphics are drawn with.</summary>
    public float AlphaFactor => Interactable ? 1f : 128f / 255f;
}
