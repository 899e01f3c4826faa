using System.Numerics;
using Boundora.Engine.UI;

namespace Boundora.Engine.Scene;

/// <summary>
/// A UI rectangle on the 720 × 1280 reference canvas. Coordinates run right and down from the parent's
/// top-left corner. Anchors are fractions of the parent rectangle; the pivot is a fraction of the own one;
/// <see cref="AnchoredPosition"/> moves the pivot away from its anchor point. A positive z rotation turns
/// the rectangle counter-clockwise on screen.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Anchors, pivot and size in one call: a rectangle of the given size at a point of the parent.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the parent with margins (left, top, right, bottom).</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>Is this the top of a UI tree (a canvas, or a rect with no rect parent)?</summary>
    public bool IsCanvasRoot => Parent is not RectTransform;

    /// <summary>The own rectangle in local coordinates, relative to the pivot.</summary>
    public UiRect LocalRect
    {
        get
        {
            var size = Size;
            return new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => IsCanvasRoot ? ReferenceSize : SizeWithin(((RectTransform)Parent!).Size);

    /// <summary>Where the pivot sits in the parent's local coordinates (on the canvas for a root).</summary>
    public Vector2 PivotInParent => IsCanvasRoot ? Pivot * ReferenceSize : PivotWithin(((RectTransform)Parent!).LocalRect);

    /// <summary>From local coordinates to the reference canvas.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            // A root covers the whole canvas whatever its pivot.
            if (IsCanvasRoot) return Matrix3x2.CreateTranslation(PivotInParent);
            return LocalMatrixWithin(((RectTransform)Parent!).LocalRect) * ((RectTransform)Parent!).LocalToCanvas;
        }
    }

    private static Vector2 ReferenceSize => new(UiCanvasSpace.ReferenceWidth, UiCanvasSpace.ReferenceHeight);

    // The layout one level at a time, so that a walk down the tree need not climb back to the root for every node.

    internal Vector2 SizeWithin(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;

    internal Vector2 PivotWithin(UiRect parentRect)
    {
        var min = parentRect.Position + AnchorMin * parentRect.Size;
        var max = parentRect.Position + AnchorMax * parentRect.Size;
        return min + (max - min) * Pivot + AnchoredPosition;
    }

    internal Matrix3x2 LocalMatrixWithin(UiRect parentRect)
    {
        var scale = LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (LocalRotation != Quaternion.Identity) local *= Matrix3x2.CreateRotation(-LocalEulerAngles.Z * MathF.PI / 180f);
        local.Translation += PivotWithin(parentRect);
        return local;
    }

    /// <summary>The axis-aligned bounds of the rectangle on the canvas (exact when not rotated).</summary>
    public UiRect CanvasBounds => LocalRect.Transform(LocalToCanvas);

    /// <summary>Whether a canvas point falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(point, inverse));
    }
}
