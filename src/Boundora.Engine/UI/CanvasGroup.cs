using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>Fades a whole subtree and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every group above the object lets it be clicked.</summary>
    public static bool AllowsInteraction(GameObject target)
    {
        for (var t = target.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group != null && (!group.Interactable || !group.BlocksRaycasts)) return false;
        }
        return true;
    }
}
