using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>
/// Clips its children to its rectangle and moves a content rectangle by wheel or drag, never past its edges: the
/// content's top (left) edge stays at or above the area's, and its bottom (right) edge at or below the area's when it
/// is the larger. Only the axes the area scrolls on move.
/// </summary>
public sealed class ScrollArea : Behaviour
{
    /// <summary>The rectangle that moves, usually a child of the area; moving it changes its anchored position.</summary>
    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>
    /// How far the content has moved from its rest with its top-left corner on the area's, in the units of the
    /// content's parent: positive when scrolled down (right). Setting it clamps it to [0, <see cref="MaxScrollOffset"/>].
    /// </summary>
    public Vector2 ScrollOffset
    {
        get => Measure(out var view, out var content) ? view.Position - content.Position : Vector2.Zero;
        set
        {
            if (Content is null || !Measure(out var view, out var content)) return;
            var max = Vector2.Max(Vector2.Zero, content.Size - view.Size);
            var current = view.Position - content.Position;
            var target = Vector2.Clamp(value, Vector2.Zero, max);
            var move = new Vector2(Horizontal ? current.X - target.X : 0f, Vertical ? current.Y - target.Y : 0f);
            Content.AnchoredPosition += move;
        }
    }

    /// <summary>How far the content can move: its size beyond the area's, or zero.</summary>
    public Vector2 MaxScrollOffset =>
        Measure(out var view, out var content) ? Vector2.Max(Vector2.Zero, content.Size - view.Size) : Vector2.Zero;

    /// <summary>Scroll position as a share of the scrollable range, 0 at the top (or left).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var max = MaxScrollOffset;
            var offset = ScrollOffset;
            return new Vector2(max.X > 0f ? offset.X / max.X : 0f, max.Y > 0f ? offset.Y / max.Y : 0f);
        }
        set => ScrollOffset = Vector2.Clamp(value, Vector2.Zero, Vector2.One) * MaxScrollOffset;
    }

    /// <summary>Follows a pointer moved by a canvas distance.</summary>
    internal void DragBy(Vector2 canvasDelta)
    {
        if (Content?.Parent is not RectTransform parent || !Matrix3x2.Invert(parent.LocalToCanvas, out var toParent)) return;
        ScrollOffset -= Vector2.TransformNormal(canvasDelta, toParent);
    }

    /// <summary>Turns the wheel by notches (positive away from the player: towards the top).</summary>
    internal void Wheel(float notches)
    {
        var step = notches * WheelStep;
        ScrollOffset -= Vertical ? new Vector2(0f, step) : new Vector2(step, 0f);
    }

    // The area and the content as rectangles in the content parent's coordinates.
    private bool Measure(out UiRect view, out UiRect content)
    {
        view = default;
        content = default;
        if (Content?.Parent is not RectTransform parent || GameObject.RectTransform is not { } area) return false;
        if (!Matrix3x2.Invert(parent.LocalToCanvas, out var toParent)) return false;
        view = area.LocalRect.Transform(area.LocalToCanvas * toParent);
        var rect = Content.LocalRect;
        var scale = new Vector2(Content.LocalScale.X, Content.LocalScale.Y);
        content = new UiRect(Content.PivotInParent.X + rect.X * scale.X, Content.PivotInParent.Y + rect.Y * scale.Y,
            rect.Width * scale.X, rect.Height * scale.Y);
        return true;
    }
}
