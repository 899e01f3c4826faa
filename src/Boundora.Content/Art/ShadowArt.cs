using Boundora.Engine.Rendering;
using Boundora.Play.Flight;

namespace Boundora.Content.Art;

/// <summary>The soft round blob every shadow on the grass is drawn with; the shadow's own colour tints and fades it.</summary>
public static class ShadowArt
{
    private const int Size = 64;

    public static GeneratedTexture Blob() => GeneratedTexture.Paint(GroundShadow.TextureName, Size, Size, (x, y) =>
    {
        var dx = (x + 0.5f) / Size * 2f - 1f;
        var dy = (y + 0.5f) / Size * 2f - 1f;
        var distance = MathF.Sqrt(dx * dx + dy * dy);
        // Dense in the middle, falling away smoothly to nothing at the rim.
        var t = Math.Clamp((1f - distance) / 0.6f, 0f, 1f);
        var alpha = t * t * (3f - 2f * t);
        return Color32.White.WithAlpha((byte)MathF.Round(255f * alpha));
    });
}
