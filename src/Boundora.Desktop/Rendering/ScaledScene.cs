using System.Numerics;
using Boundora.Engine;
using Raylib_cs;

namespace Boundora.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene at a fraction of the letterbox's resolution: into an off-screen target of that size, then
/// stretched over the letterbox with bilinear filtering, so a software rasteriser fills a fraction of the pixels.
/// At full scale it draws straight into the window, keeping the window's own multisampling. The target is rebuilt
/// only when its size changes.
/// </summary>
public sealed class ScaledScene(SceneRenderer renderer) : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    public int TargetWidth => _loaded ? _target.Texture.Width : 0;
    public int TargetHeight => _loaded ? _target.Texture.Height : 0;

    public void Draw(World world, Letterbox letterbox, float scale)
    {
        var window = SceneViewport.InWindow(letterbox);
        if (window.IsEmpty) return;
        if (scale >= 1f)
        {
            renderer.Draw(world, window);
            return;
        }
        var width = TargetSize(window.Width, scale);
        var height = TargetSize(window.Height, scale);
        Ensure(width, height);
        Raylib.BeginTextureMode(_target);
        var drawn = renderer.Draw(world, SceneViewport.Whole(width, height));
        Raylib.EndTextureMode();
        if (!drawn) return;
        // Copied as it is: blending would let the alpha that translucent shapes left in the target darken the picture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // A render texture is stored bottom row first: the negative height turns it the right way up.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height),
            new Rectangle(window.X, window.Y, window.Width, window.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public static int TargetSize(int windowPixels, float scale) => Math.Max(1, (int)MathF.Round(windowPixels * scale));

    private void Ensure(int width, int height)
    {
        if (_loaded && _target.Texture.Width == width && _target.Texture.Height == height) return;
        Unload();
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _loaded = true;
    }

    private void Unload()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }

    public void Dispose() => Unload();
}
