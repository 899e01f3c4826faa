using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Content.Wheel;

/// <summary>
/// Lays the power bar's entries out in a row in sibling order, so that re-ordering the entries (usable ones first)
/// moves them on screen.
/// </summary>
public sealed class PowerBarLayout : Behaviour
{
    public float EntryWidth { get; set; } = 132f;
    public float Spacing { get; set; } = 9f;

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var children = Transform.Children;
        var total = children.Count * EntryWidth + Math.Max(0, children.Count - 1) * Spacing;
        var x = -total / 2f + EntryWidth / 2f;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform entry) continue;
            entry.AnchoredPosition = new Vector2(x, entry.AnchoredPosition.Y);
            x += EntryWidth + Spacing;
        }
    }
}
