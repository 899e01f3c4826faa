using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>Clips its children to its rectangle and moves a content rectangle by wheel or drag.</summary>
public sealed class ScrollArea : Behaviour
{
    /// <summary>The child that moves; its anchored position is the scroll offset.</summary>
    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>Scroll position as a share of the scrollable range, 0 at the top (or left).</summary>
    public Vector2 NormalizedPosition { get; set; }
}
