/*
 * Each Draw rebuilds the item list from the world, then walks it once: it picks a scissor, pushes
 * the item's transform, draws by kind and pops the transform. The scissor in force carries over
 * from item to item and changes only when UiScissor asks for another. The key overlay comes last,
 * using the same list, and then both text caches count the frame.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.UI;
using Raylib_cs;
using Image = Boundora.Engine.UI.Image;

namespace Boundora.Desktop.Rendering;

/// <summary>
/// Draws the interface over the scene in drawing order. Every element is drawn in its own coordinates through its
/// transform to window pixels, so shapes and letters are rasterised at the window's resolution at any size, rotated
/// elements included. Scroll areas cut their contents with the scissor; nothing is drawn on the letterbox bars.
/// </summary>
public sealed unsafe class UiRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly UiDrawList _list = new();
    private readonly UiKeyOverlay _keys = new();
    private readonly UiTextCache _regular;
    private readonly UiTextCache _bold;
    /// <summary>
    /// Names already warned about: Add returns false for a repeat, so a missing texture logs once
    /// rather than on every frame.
    /// </summary>
    private readonly HashSet<string> _reportedMissingTextures = new(StringComparer.Ordinal);

    public UiRenderer(UiFonts fonts, TextureCache textures)
    {
        _textures = textures;
        _regular = new UiTextCache(fonts.Regular, SpacingPerSize(fonts.Regular));
        _bold = new UiTextCache(fonts.Bold, SpacingPerSize(fonts.Bold));
    }

    public void Draw(World world, Letterbox letterbox)
    {
        _list.Build(world);
        var viewport = WindowRect.From(letterbox.Viewport);
        var canvasToWindow = Matrix3x2.CreateScale(letterbox.Scale) * Matrix3x2.CreateTranslation(letterbox.Offset);
        var scissor = WindowRect.Empty;
        // The scissor in force, in canvas units for UiScissor's test as `scissor` holds it in
        // pixels; null until one is begun, which rules out Keep.
        UiRect? scissorCanvas = null;
        var items = _list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.GroupAlpha <= 0f) continue;
            var choice = UiScissor.For(item, scissorCanvas);
            if (choice.Need != UiScissorNeed.Keep)
            {
                var clipped = choice.Need == UiScissorNeed.Clip;
                var clip = clipped ? viewport.Intersect(WindowRect.From(ToWindow(item.Clip, letterbox))) : viewport;
                // Nothing of the item can show. The scissor in force and its record stay as they
                // were, so the next item is still judged correctly.
                if (clip.IsEmpty) continue;
                if (scissorCanvas is null || clip != scissor)
                {
                    Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
                    scissor = clip;
                    // The pixel clip was cut to the viewport, so its canvas record is cut to the
                    // canvas too; otherwise Keep could be chosen for an area the scissor does not
                    // cover.
                    scissorCanvas = clipped ? item.Clip.Intersect(UiScissor.WholeCanvas) : UiScissor.WholeCanvas;
                }
            }
            var toWindow = item.LocalToCanvas * canvasToWindow;
            // The square root of the area scale, which rotation and mirroring leave alone: scales
            // of 4 and 1 give 2. The shapes choose their arc segments by it.
            var pixelsPerUnit = MathF.Sqrt(MathF.Abs(toWindow.GetDeterminant()));
            PushTransform(toWindow);
            switch (item.Kind)
            {
                case UiElementKind.Image:
                    var image = (Image)item.Element;
                    UiShapes.DrawImage(image, item, FindTexture(world, image), pixelsPerUnit, choice.Crop);
                    break;
                case UiElementKind.Text:
                    var text = (Text)item.Element;
                    UiWidgets.DrawText(text, item, text.Bold ? _bold : _regular);
                    break;
                case UiElementKind.Slider:
                    UiWidgets.DrawSlider((Slider)item.Element, item, pixelsPerUnit);
                    break;
                case UiElementKind.TextField:
                    UiWidgets.DrawTextField((TextField)item.Element, item, _regular, world.Time.RealtimeSinceStartup, pixelsPerUnit);
                    break;
            }
            Rlgl.PopMatrix();
        }
        // Ended before the overlay, which begins and ends a scissor of its own; raylib does not
        // nest them.
        if (scissorCanvas is not null) Raylib.EndScissorMode();
        _keys.Draw(world.Ui, _list, letterbox, _bold);
        _regular.EndFrame();
        _bold.EndFrame();
    }

    /// <summary>
    /// Drops only the text entries; the fonts and the texture cache came from the caller and are
    /// left alone.
    /// </summary>
    public void Dispose()
    {
        _regular.Clear();
        _bold.Clear();
    }

    // The built-in font has no advances of its own and needs spacing; TrueType faces carry theirs.
    private static float SpacingPerSize(Font font) => font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? 0.1f : 0f;

    private static UiRect ToWindow(UiRect canvas, Letterbox letterbox)
    {
        var corner = letterbox.CanvasToWindow(canvas.Position);
        return new UiRect(corner.X, corner.Y, canvas.Width * letterbox.Scale, canvas.Height * letterbox.Scale);
    }

    // rlgl reads the 16 floats as a column-major matrix, which is System.Numerics' row-vector layout as stored.
    private static void PushTransform(Matrix3x2 m)
    {
        // The translation sits in the fourth row, so in memory M31 and M32 are floats 12 and 13,
        // where a column-major reader finds x and y.
        var matrix = new Matrix4x4(m.M11, m.M12, 0f, 0f, m.M21, m.M22, 0f, 0f, 0f, 0f, 1f, 0f, m.M31, m.M32, 0f, 1f);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&matrix.M11);
    }

    /// <summary>
    /// Null, for no name or an unregistered one, makes DrawImage fill the plain shape. A registered
    /// texture may be uploaded here, in mid-frame.
    /// </summary>
    private Texture2D? FindTexture(World world, Image image)
    {
        if (image.TextureName is not { } name) return null;
        var texture = world.Resources.GetTexture(name);
        if (texture != null) return _textures.Get(texture);
        if (_reportedMissingTextures.Add(name)) world.Log.Warning($"The UI texture '{name}' is not registered; drawing the plain shape.");
        return null;
    }

    /// <summary>A scissor rectangle in whole window pixels.</summary>
    private readonly record struct WindowRect(int X, int Y, int Width, int Height)
    {
        public static readonly WindowRect Empty = new(0, 0, 0, 0);

        public bool IsEmpty => Width <= 0 || Height <= 0;

        /// <summary>
        /// Rounds outwards, taking the size from the rounded edges: 10.4 to 20.2 becomes x 10,
        /// width 11. Rounding the width of 9.8 up to 10 would lose the last pixel.
        /// </summary>
        public static WindowRect From(UiRect r)
        {
            var x = (int)MathF.Floor(r.X);
            var y = (int)MathF.Floor(r.Y);
            return new WindowRect(x, y, (int)MathF.Ceiling(r.Right) - x, (int)MathF.Ceiling(r.Bottom) - y);
        }

        /// <summary>
        /// Rectangles that do not meet give a zero size, not a negative one: 0 to 10 against 20 to
        /// 30 gives x 20, width 0, which IsEmpty catches.
        /// </summary>
        public WindowRect Intersect(WindowRect other)
        {
            var x = Math.Max(X, other.X);
            var y = Math.Max(Y, other.Y);
            var right = Math.Min(X + Width, other.X + other.Width);
            var bottom = Math.Min(Y + Height, other.Y + other.Height);
            return new WindowRect(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
        }
    }
}
