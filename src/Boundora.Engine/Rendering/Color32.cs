/*
 * An immutable RGBA colour of four bytes, whose helpers return new values; blending and fading
 * compute in floats and round back to bytes.
 */
namespace Boundora.Engine.Rendering;

public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    public Color32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Multiplies the alpha by a factor in [0, 1].</summary>
    public Color32 Fade(float factor) => this with { A = (byte)Math.Clamp(MathF.Round(A * factor), 0f, 255f) };

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        // Keeps each channel between its two ends, so the byte casts stay in range. Halves round
        // to even: 0 to 5 at t = 0.5 gives 2.5, stored as 2.
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(
            (byte)MathF.Round(a.R + (b.R - a.R) * t),
            (byte)MathF.Round(a.G + (b.G - a.G) * t),
            (byte)MathF.Round(a.B + (b.B - a.B) * t),
            (byte)MathF.Round(a.A + (b.A - a.A) * t));
    }
}
