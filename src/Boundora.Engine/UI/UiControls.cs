using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>How the pointer and the keyboard find the control an element belongs to, and whether it takes input.</summary>
internal static class UiControls
{
    /// <summary>The nearest enabled control at or above the object.</summary>
    public static Behaviour? Find(GameObject hit)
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

    /// <summary>A button, slider or text field the pointer could use now.</summary>
    public static bool TakesInput(Behaviour control) => control switch
    {
        Button button => button.IsClickable,
        Slider slider => CanDrag(slider),
        TextField field => field.CanFocus,
        _ => false,
    };

    public static bool CanDrag(Slider slider) =>
        slider.Interactable && slider.IsActiveAndEnabled && CanvasGroup.AllowsInteraction(slider.GameObject);

    public static bool IsAtOrBelow(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }
}
