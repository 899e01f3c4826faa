using System.Numerics;
using Boundora.Engine.UI;

namespace Boundora.Desktop.Rendering;

/// <summary>
/// Where the 720 × 1280 reference canvas sits in the window: the largest 9:16 rectangle that fits,
/// centred, with bars on the remaining sides.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, int WindowWidth, int WindowHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / UiCanvasSpace.ReferenceWidth, windowHeight / UiCanvasSpace.ReferenceHeight);
        var size = new Vector2(UiCanvasSpace.ReferenceWidth, UiCanvasSpace.ReferenceHeight) * scale;
        var offset = (new Vector2(windowWidth, windowHeight) - size) / 2f;
        return new Letterbox(scale, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)), windowWidth, windowHeight);
    }

    /// <summary>The canvas area in window pixels.</summary>
    public UiRect Viewport => new(Offset.X, Offset.Y, UiCanvasSpace.ReferenceWidth * Scale, UiCanvasSpace.ReferenceHeight * Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => Offset + canvas * Scale;

    /// <summary>A window point on the canvas, or null when it falls on a bar.</summary>
    public Vector2? WindowToCanvas(Vector2 window)
    {
        // A minimised window has no canvas: nothing maps onto it.
        if (Scale <= 0f) return null;
        var canvas = (window - Offset) / Scale;
        if (canvas.X < 0 || canvas.Y < 0 || canvas.X > UiCanvasSpace.ReferenceWidth || canvas.Y > UiCanvasSpace.ReferenceHeight) return null;
        return canvas;
    }
}
