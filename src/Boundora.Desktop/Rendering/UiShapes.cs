using System.Numerics;
using Boundora.Engine.UI;
using Raylib_cs;
using Color32 = Boundora.Engine.Rendering.Color32;
using Image = Boundora.Engine.UI.Image;

namespace Boundora.Desktop.Rendering;

/// <summary>
/// Draws the UI's shapes in an element's local coordinates (y down); the caller has put the element's transform on
/// the rlgl matrix stack. Angles of sectors are counter-clockwise on screen, raylib's run clockwise with y down.
/// </summary>
internal static class UiShapes
{
    /// <summary>Window pixels per arc segment: fine enough to look round at any size.</summary>
    private const float PixelsPerSegment = 4f;

    /// <summary>The colour with its own alpha multiplied by a factor.</summary>
    public static Color Faded(Color32 color, float alpha) =>
        new(color.R, color.G, color.B, (byte)Math.Clamp(MathF.Round(color.A * alpha), 0f, 255f));

    /// <summary>The colour with its alpha replaced by an effective one that already includes it.</summary>
    public static Color WithAlpha(Color32 color, float alpha) =>
        new(color.R, color.G, color.B, (byte)Math.Clamp(MathF.Round(255f * alpha), 0f, 255f));

    public static Rectangle ToRectangle(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>raylib's roundness for a corner radius in units: a share of half the shorter side.</summary>
    public static float Roundness(UiRect r, float radius)
    {
        var half = MathF.Min(r.Width, r.Height) / 2f;
        return half > 0f ? Math.Clamp(radius / half, 0f, 1f) : 0f;
    }

    public static int CornerSegments(float radius, float pixelsPerUnit) =>
        Math.Clamp((int)MathF.Ceiling(radius * pixelsPerUnit * MathF.PI / 2f / PixelsPerSegment), 2, 32);

    /// <param name="crop">A cut, in local coordinates, for a plain rectangle drawn without the scissor.</param>
    public static void DrawImage(Image image, in UiDrawItem item, Texture2D? texture, float pixelsPerUnit, UiRect? crop = null)
    {
        var rect = item.LocalRect;
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        var filled = rect with { Width = rect.Width * fill };
        var color = WithAlpha(image.Color, item.Alpha);
        if (fill > 0f && color.A > 0)
        {
            var shown = crop is { } cut ? filled.Intersect(cut) : filled;
            if (shown.Width <= 0f || shown.Height <= 0f) return;
            if (texture is { } t)
            {
                var source = new Rectangle(0, 0, t.Width * fill, t.Height);
                Raylib.DrawTexturePro(t, CroppedSource(source, filled, shown), ToRectangle(shown), Vector2.Zero, 0f, color);
            }
            else DrawShape(image, shown, color, pixelsPerUnit);
        }
        if (image.OutlineWidth > 0f) DrawOutline(image, rect, Faded(image.OutlineColor, item.GroupAlpha), pixelsPerUnit);
    }

    /// <summary>The part of the texture's source that falls on the shown part of the drawn rectangle.</summary>
    public static Rectangle CroppedSource(Rectangle source, UiRect drawn, UiRect shown)
    {
        if (shown == drawn || drawn.Width <= 0f || drawn.Height <= 0f) return source;
        var perX = source.Width / drawn.Width;
        var perY = source.Height / drawn.Height;
        return new Rectangle(source.X + (shown.X - drawn.X) * perX, source.Y + (shown.Y - drawn.Y) * perY,
            shown.Width * perX, shown.Height * perY);
    }

    private static void DrawShape(Image image, UiRect rect, Color color, float pixelsPerUnit)
    {
        switch (image.Shape)
        {
            case ImageShape.Rectangle:
                Raylib.DrawRectangleRec(ToRectangle(rect), color);
                break;
            case ImageShape.RoundedRectangle:
                Raylib.DrawRectangleRounded(ToRectangle(rect), Roundness(rect, image.CornerRadius),
                    CornerSegments(image.CornerRadius, pixelsPerUnit), color);
                break;
            case ImageShape.Ellipse:
                DrawRing(rect, 0f, 1f, 0f, 360f, color, pixelsPerUnit);
                break;
            case ImageShape.Sector:
                DrawRing(rect, image.SectorInnerFraction, 1f, image.SectorStartDegrees, image.SectorSweepDegrees, color, pixelsPerUnit);
                break;
        }
    }

    private static void DrawOutline(Image image, UiRect rect, Color color, float pixelsPerUnit)
    {
        if (color.A == 0) return;
        var width = MathF.Min(image.OutlineWidth, MathF.Min(rect.Width, rect.Height) / 2f);
        switch (image.Shape)
        {
            case ImageShape.Rectangle:
                Raylib.DrawRectangleLinesEx(ToRectangle(rect), width, color);
                break;
            case ImageShape.RoundedRectangle:
                // raylib strokes outwards from the rectangle it is given: give it the inner edge.
                var inner = new UiRect(rect.X + width, rect.Y + width, rect.Width - 2f * width, rect.Height - 2f * width);
                var radius = MathF.Max(0f, image.CornerRadius - width);
                Raylib.DrawRectangleRoundedLinesEx(ToRectangle(inner), Roundness(inner, radius),
                    CornerSegments(image.CornerRadius, pixelsPerUnit), width, color);
                break;
            case ImageShape.Ellipse:
            case ImageShape.Sector:
                DrawSectorOutline(image, rect, width, color, pixelsPerUnit);
                break;
        }
    }

    private static void DrawSectorOutline(Image image, UiRect rect, float width, Color color, float pixelsPerUnit)
    {
        var outer = MathF.Max(rect.Width, rect.Height) / 2f;
        if (outer <= 0f) return;
        var band = width / outer;
        var isRing = image.Shape == ImageShape.Sector;
        var innerFraction = isRing ? Math.Clamp(image.SectorInnerFraction, 0f, 1f) : 0f;
        var start = isRing ? image.SectorStartDegrees : 0f;
        var sweep = isRing ? image.SectorSweepDegrees : 360f;
        DrawRing(rect, 1f - band, 1f, start, sweep, color, pixelsPerUnit);
        if (innerFraction > 0f) DrawRing(rect, innerFraction, MathF.Min(1f, innerFraction + band), start, sweep, color, pixelsPerUnit);
        if (!isRing || MathF.Abs(sweep) >= 360f) return;
        BeginEllipse(rect, out var radius);
        DrawRadius(start, innerFraction * radius, radius, width, color);
        DrawRadius(start + sweep, innerFraction * radius, radius, width, color);
        Rlgl.PopMatrix();
    }

    /// <summary>A slice of an elliptical ring filling the rectangle, between radii given as shares of the outer one.</summary>
    private static void DrawRing(UiRect rect, float innerFraction, float outerFraction, float startDegrees, float sweepDegrees,
        Color color, float pixelsPerUnit)
    {
        if (sweepDegrees < 0f)
        {
            startDegrees += sweepDegrees;
            sweepDegrees = -sweepDegrees;
        }
        sweepDegrees = MathF.Min(sweepDegrees, 360f);
        if (sweepDegrees <= 0f) return;
        BeginEllipse(rect, out var radius);
        var outer = radius * Math.Clamp(outerFraction, 0f, 1f);
        var inner = radius * Math.Clamp(innerFraction, 0f, 1f);
        var arcPixels = outer * pixelsPerUnit * sweepDegrees * MathF.PI / 180f;
        var segments = Math.Clamp((int)MathF.Ceiling(arcPixels / PixelsPerSegment), 2, 256);
        Raylib.DrawRing(Vector2.Zero, inner, outer, -(startDegrees + sweepDegrees), -startDegrees, segments, color);
        Rlgl.PopMatrix();
    }

    // Centres a circle of the larger radius on the rectangle and squashes it to the rectangle's shape.
    private static void BeginEllipse(UiRect rect, out float radius)
    {
        var rx = rect.Width / 2f;
        var ry = rect.Height / 2f;
        radius = MathF.Max(MathF.Max(rx, ry), 1e-4f);
        Rlgl.PushMatrix();
        Rlgl.Translatef(rect.X + rx, rect.Y + ry, 0f);
        Rlgl.Scalef(rx / radius, ry / radius, 1f);
    }

    private static void DrawRadius(float degrees, float from, float to, float width, Color color)
    {
        var angle = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(angle), -MathF.Sin(angle));
        Raylib.DrawLineEx(direction * from, direction * to, width, color);
    }
}
