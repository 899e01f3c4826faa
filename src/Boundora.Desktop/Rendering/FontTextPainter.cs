using System.Numerics;
using System.Text;
using Boundora.Core.Services;
using Boundora.Engine.Rendering;
using Raylib_cs;
using Color32 = Boundora.Engine.Rendering.Color32;

namespace Boundora.Desktop.Rendering;

/// <summary>
/// Writes text into generated pixels with the interface's bold face, on the CPU (the glyph images stay in memory after
/// the atlas is uploaded), so the big screen reads like the rest of the game. Main thread only.
/// </summary>
public sealed unsafe class FontTextPainter(Font font) : ITextPainter
{
    private const int MaxBytes = 255;
    private readonly byte[] _utf8 = new byte[MaxBytes + 1];

    public bool Paint(GeneratedTexture texture, ReadOnlySpan<char> text, Vector2 centre, float height, Color32 colour)
    {
        if (font.Glyphs == null || text.IsEmpty) return font.Glyphs != null;
        // Cut on a whole character: a line too long for the buffer loses its tail, never half a letter.
        var chars = text;
        while (Encoding.UTF8.GetByteCount(chars) > MaxBytes) chars = chars[..^1];
        var length = Encoding.UTF8.GetBytes(chars, _utf8);
        _utf8[length] = 0;
        fixed (byte* utf8 = _utf8)
        fixed (Color32* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var spacing = height / 24f;
            var size = Raylib.MeasureTextEx(font, (sbyte*)utf8, height, spacing);
            var topLeft = new Vector2(MathF.Round(centre.X - size.X / 2f), MathF.Round(centre.Y - size.Y / 2f));
            Raylib.ImageDrawTextEx(&image, font, (sbyte*)utf8, topLeft, height, spacing, new Color(colour.R, colour.G, colour.B, colour.A));
        }
        return true;
    }
}
