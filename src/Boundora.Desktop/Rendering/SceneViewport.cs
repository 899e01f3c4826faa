namespace Boundora.Desktop.Rendering;

/// <summary>Where the 3D scene goes, in pixels from the top left of the framebuffer being drawn into, and that framebuffer's size.</summary>
public readonly record struct SceneViewport(int X, int Y, int Width, int Height, int FramebufferWidth, int FramebufferHeight)
{
    /// <summary>The letterbox's canvas area in the window's own framebuffer.</summary>
    public static SceneViewport InWindow(Letterbox letterbox)
    {
        var viewport = letterbox.Viewport;
        return new SceneViewport((int)viewport.X, (int)viewport.Y, (int)MathF.Round(viewport.Width), (int)MathF.Round(viewport.Height),
            letterbox.WindowWidth, letterbox.WindowHeight);
    }

    /// <summary>The whole of an off-screen target.</summary>
    public static SceneViewport Whole(int width, int height) => new(0, 0, width, height, width, height);

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
