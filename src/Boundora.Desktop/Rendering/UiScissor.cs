using Boundora.Engine.UI;

namespace Boundora.Desktop.Rendering;

public enum UiScissorNeed
{
    /// <summary>The scissor on now serves: the element lies wholly inside it and needs no cut of its own.</summary>
    Keep,

    /// <summary>No cut beyond the canvas viewport.</summary>
    Viewport,

    /// <summary>Its own clip rectangle.</summary>
    Clip,
}

/// <summary>
/// Which scissor an element needs. Every change of scissor ends a draw call, which a software rasteriser pays for:
/// an image lying wholly inside its clip needs no cut, and one lying wholly inside the scissor already on keeps it,
/// so a list row's pictures between its clipped labels do not switch the scissor back and forth. Texts may draw past
/// their rectangle and always take their own clip.
/// </summary>
public static class UiScissor
{
    public static readonly UiRect WholeCanvas = new(0f, 0f, UiCanvasSpace.ReferenceWidth, UiCanvasSpace.ReferenceHeight);

    /// <param name="current">The canvas rectangle of the scissor on now, or null when none is.</param>
    public static UiScissorNeed For(in UiDrawItem item, UiRect? current)
    {
        if (item.Kind != UiElementKind.Image) return item.IsClipped ? UiScissorNeed.Clip : UiScissorNeed.Viewport;
        var bounds = item.LocalRect.Transform(item.LocalToCanvas);
        if (item.IsClipped && !Inside(bounds, item.Clip)) return UiScissorNeed.Clip;
        return current is { } on && Inside(bounds, on) ? UiScissorNeed.Keep : UiScissorNeed.Viewport;
    }

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
