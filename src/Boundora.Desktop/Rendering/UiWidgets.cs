/*
 * Draws text, sliders and text fields through Raylib from an element's local rectangle and the
 * alpha carried by its draw item. Both text paths take a measured entry from the UiTextCache,
 * settle the size with FitSize, then place each line from its width at that size and hand it to
 * DrawLine. The class holds no state, so focus, slider value and clock time come in with each
 * call, and later draws cover earlier ones.
 */
using System.Numerics;
using Boundora.Engine.UI;
using Raylib_cs;

namespace Boundora.Desktop.Rendering;

/// <summary>Labels, sliders and text fields, drawn in an element's local coordinates like <see cref="UiShapes"/>.</summary>
internal static unsafe class UiWidgets
{
    /// <summary>
    /// Step from one line's top to the next, as a multiple of the font size: size 20 steps 23.
    /// </summary>
    private const float LineHeight = 1.15f;
    private const float ShadowOffsetPerSize = 0.06f;
    private const double CaretBlinkSeconds = 0.5;

    public static void DrawText(Text text, in UiDrawItem item, UiTextCache cache)
    {
        // Nothing to measure or place without characters or a positive size.
        if (text.Chars.Length == 0 || text.FontSize <= 0f) return;
        var rect = item.LocalRect;
        var entry = cache.Get(text, text.Chars, text.FontSize);
        var size = text.ShrinkToFit ? FitSize(entry, text.FontSize, rect.Width) : text.FontSize;
        var lines = entry.LineCount;
        // The last line adds only its own size, without the gap below it: three lines at size 20
        // take 20 + 2 × 23 = 66.
        var height = size + (lines - 1) * size * LineHeight;
        var top = text.VerticalAlignment switch
        {
            TextVerticalAlign.Top => rect.Y,
            TextVerticalAlign.Bottom => rect.Bottom - height,
            _ => rect.Y + (rect.Height - height) / 2f,
        };
        var color = UiShapes.WithAlpha(text.Color, item.Alpha);
        var shadow = UiShapes.Faded(text.ShadowColor, item.GroupAlpha);
        var shadowOffset = new Vector2(size * ShadowOffsetPerSize);
        for (var i = 0; i < lines; i++)
        {
            var width = entry.WidthAt(i, size);
            var left = text.Alignment switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            var position = new Vector2(left, top + i * size * LineHeight);
            // The shadow goes first so that its line's text covers it; a fully transparent colour
            // skips the draw.
            if (shadow.A > 0) DrawLine(cache, entry.Line(i), position + shadowOffset, size, shadow);
            if (color.A > 0) DrawLine(cache, entry.Line(i), position, size, color);
        }
    }

    public static void DrawSlider(Slider slider, in UiDrawItem item, float pixelsPerUnit)
    {
        var rect = item.LocalRect;
        var radius = rect.Height / 2f;
        var segments = UiShapes.CornerSegments(radius, pixelsPerUnit);
        Raylib.DrawRectangleRounded(UiShapes.ToRectangle(rect), 1f, segments, UiShapes.Faded(slider.TrackColor, item.GroupAlpha));
        // Values outside 0 to 1 would push the fill and the handle off the track.
        var share = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        var filled = rect with { Width = rect.Width * share };
        // The fill is narrower than the track, so its roundness is worked out again from the same
        // radius.
        if (filled.Width > 0f)
            Raylib.DrawRectangleRounded(UiShapes.ToRectangle(filled), UiShapes.Roundness(filled, radius), segments,
                UiShapes.Faded(slider.FillColor, item.GroupAlpha));
        if (!slider.ShowHandle) return;
        // The handle is centred on the fill's end, so at 0 or 1 it reaches past the track by its
        // radius, 0.75 of the height.
        var handle = new Vector2(filled.Right, rect.Center.Y);
        Raylib.DrawCircleSector(handle, rect.Height * 0.75f, 0f, 360f, segments * 4, UiShapes.Faded(slider.HandleColor, item.GroupAlpha));
    }

    public static void DrawTextField(TextField field, in UiDrawItem item, UiTextCache cache, double realtimeSeconds, float pixelsPerUnit)
    {
        var rect = item.LocalRect;
        var radius = MathF.Min(12f, rect.Height / 4f);
        Raylib.DrawRectangleRounded(UiShapes.ToRectangle(rect), UiShapes.Roundness(rect, radius),
            UiShapes.CornerSegments(radius, pixelsPerUnit), UiShapes.Faded(field.BackgroundColor, item.GroupAlpha));
        var padding = MathF.Min(16f, rect.Height / 4f);
        var room = rect.Width - 2f * padding;
        var hasText = field.Text.Length > 0;
        var shown = hasText ? field.Text : field.Placeholder;
        var size = field.FontSize;
        // Stays 0 while the placeholder shows, which keeps the caret at the start of the field.
        var textWidth = 0f;
        if (shown.Length > 0 && size > 0f)
        {
            var entry = cache.Get(field, shown, size);
            size = FitSize(entry, size, room);
            var colour = UiShapes.Faded(hasText ? field.TextColor : field.PlaceholderColor, item.GroupAlpha);
            DrawLine(cache, entry.Line(0), new Vector2(rect.X + padding, rect.Center.Y - size / 2f), size, colour);
            if (hasText) textWidth = entry.WidthAt(0, size);
        }
        // Even half-seconds show the caret: 1.2 s gives 2, on; 1.7 s gives 3, off.
        var caretOn = (long)(realtimeSeconds / CaretBlinkSeconds) % 2 == 0;
        if (!field.IsFocused || !caretOn) return;
        var caret = new Rectangle(rect.X + padding + textWidth + 2f, rect.Center.Y - size / 2f, MathF.Max(2f, size * 0.06f), size);
        Raylib.DrawRectangleRec(caret, UiShapes.Faded(field.TextColor, item.GroupAlpha));
    }

    /// <summary>The size at which the widest line fits the width, never above the wanted size.</summary>
    private static float FitSize(UiTextCache.Entry entry, float size, float width)
    {
        // Scales in proportion: a widest line of 200 at size 40 in a width of 100 gives 20. A
        // negative width gives 0.
        var widest = entry.WidestAt(size);
        return widest > width && widest > 0f ? size * MathF.Max(0f, width) / widest : size;
    }

    private static void DrawLine(UiTextCache cache, ReadOnlySpan<byte> utf8, Vector2 position, float size, Color color)
    {
        // DrawTextEx gets no length and reads up to a zero byte, so the cached bytes must be
        // followed by one.
        fixed (byte* text = utf8)
            Raylib.DrawTextEx(cache.Font, (sbyte*)text, position, size, size * cache.SpacingPerSize, color);
    }
}
