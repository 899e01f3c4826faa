using System.Numerics;
using Boundora.Engine.UI;

namespace Boundora.Desktop.Rendering;

public enum UiScissorNeed
{
    /// <summary>The scissor on now serves: what is drawn lies wholly inside it.</summary>
    Keep,

    /// <summary>No cut beyond the canvas viewport.</summary>
    Viewport,

    /// <summary>Its own clip rectangle.</summary>
    Clip,
}

/// <param name="Crop">The clip, in the element's own coordinates, that its rectangle is cut to as it is drawn, when it is.</param>
public readonly record struct UiScissorChoice(UiScissorNeed Need, UiRect? Crop = null);

/// <summary>
/// Which scissor an element needs. Every change of scissor ends a draw call, which a software rasteriser pays for:
/// an image lying wholly inside its clip needs no cut, a plain rectangle upright on the canvas is cut by its own
/// corners and texture coordinates instead, and either keeps the scissor already on when it lies inside it, so the
/// kit cut to a shirt's shape or a row's pictures between its clipped labels do not switch the scissor back and forth.
/// Texts may draw past their rectangle and always take their own clip.
/// </summary>
public static class UiScissor
{
    public static readonly UiRect WholeCanvas = new(0f, 0f, UiCanvasSpace.ReferenceWidth, UiCanvasSpace.ReferenceHeight);

    /// <param name="current">The canvas rectangle of the scissor on now, or null when none is.</param>
    public static UiScissorChoice For(in UiDrawItem item, UiRect? current)
    {
        if (item.Kind != UiElementKind.Image) return new(item.IsClipped ? UiScissorNeed.Clip : UiScissorNeed.Viewport);
        var bounds = item.LocalRect.Transform(item.LocalToCanvas);
        UiRect? crop = null;
        if (item.IsClipped && !Inside(bounds, item.Clip))
        {
            if (!CanCrop(item)) return new(UiScissorNeed.Clip);
            bounds = bounds.Intersect(item.Clip);
            crop = ToLocal(item.Clip, item.LocalToCanvas);
        }
        return new(current is { } on && Inside(bounds, on) ? UiScissorNeed.Keep : UiScissorNeed.Viewport, crop);
    }

    /// <summary>A rectangle without an outline, only scaled and moved: its cut is a smaller rectangle.</summary>
    private static bool CanCrop(in UiDrawItem item)
    {
        var m = item.LocalToCanvas;
        return item.Element is Image { Shape: ImageShape.Rectangle, OutlineWidth: <= 0f }
            && m.M12 == 0f && m.M21 == 0f && m.M11 > 0f && m.M22 > 0f;
    }

    private static UiRect ToLocal(UiRect canvas, Matrix3x2 m) =>
        new((canvas.X - m.M31) / m.M11, (canvas.Y - m.M32) / m.M22, canvas.Width / m.M11, canvas.Height / m.M22);

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
