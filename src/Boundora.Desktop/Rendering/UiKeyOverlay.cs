using System.Numerics;
using System.Text;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Raylib_cs;

namespace Boundora.Desktop.Rendering;

/// <summary>
/// What a keyboard player needs to see, drawn over the interface while the last input was a key: a ring round the
/// focused widget with a tag naming the key that works it, and on every button with a key of its own (the powers'
/// numbers) that key, unless something in front covers the spot. Drawn in window pixels, so the ring stays crisp.
/// </summary>
internal sealed unsafe class UiKeyOverlay
{
    // Canvas units, scaled to the window.
    private const float RingGap = 6f;
    private const float RingWidth = 4f;
    private const float HaloWidth = 3f;
    private const float RingRadius = 20f;
    private const float TagSize = 22f;
    private const float TagPadding = 8f;
    private const float TagHeight = 30f;
    private const float HintInset = 6f;

    private static readonly Color Ring = new(255, 226, 80, 255);
    private static readonly Color Halo = new(10, 14, 30, 200);
    private static readonly Color TagFace = new(16, 22, 44, 235);
    private static readonly Color TagInk = new(255, 255, 255, 255);

    private static readonly byte[] EnterTag = Utf8("Enter");
    private static readonly byte[] SliderTag = Utf8("< >");
    private readonly Dictionary<string, byte[]> _hintTags = new(StringComparer.Ordinal);

    public void Draw(UiEventSystem ui, UiDrawList list, Letterbox letterbox, UiTextCache font)
    {
        if (!ui.ShowsKeyHints) return;
        var viewport = letterbox.Viewport;
        // Nothing on the letterbox bars, even for a widget at the canvas's edge.
        Raylib.BeginScissorMode((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        DrawButtonKeys(list, letterbox, font);
        if (ui.IsFocusShown && ui.KeyboardFocused?.GameObject.RectTransform is { } rect)
        {
            var canvas = rect.CanvasBounds;
            // A slider's handle stands out of its track by three quarters of the track's height.
            var gap = ui.KeyboardFocused is Slider ? RingGap + canvas.Height * 0.75f : RingGap;
            var bounds = ToWindow(canvas, letterbox, gap);
            DrawRing(bounds, letterbox.Scale);
            var tag = ui.KeyboardFocused switch
            {
                Button => EnterTag,
                Slider => SliderTag,
                _ => null,
            };
            if (tag != null) DrawTag(tag, new Vector2(bounds.X + bounds.Width, bounds.Y + bounds.Height), alignRight: true, letterbox, font);
        }
        Raylib.EndScissorMode();
    }

    private void DrawButtonKeys(UiDrawList list, Letterbox letterbox, UiTextCache font)
    {
        GameObject? last = null;
        for (var i = 0; i < list.Count; i++)
        {
            var obj = list[i].GameObject;
            if (obj == last) continue;
            last = obj;
            if (obj.GetComponent<Button>() is not { KeyHint: { Length: > 0 } hint } || obj.RectTransform is not { } rect) continue;
            var corner = rect.CanvasBounds.Position + new Vector2(HintInset);
            var spot = list.HitTest(corner + new Vector2(TagHeight / 2f));
            if (spot < 0 || !IsAtOrBelow(list[spot].GameObject, obj)) continue;
            DrawTag(TagFor(hint), letterbox.CanvasToWindow(corner), alignRight: false, letterbox, font);
        }
    }

    private static void DrawRing(Rectangle bounds, float scale)
    {
        var roundness = UiShapes.Roundness(new UiRect(bounds.X, bounds.Y, bounds.Width, bounds.Height), RingRadius * scale);
        var segments = UiShapes.CornerSegments(RingRadius, scale);
        var halo = HaloWidth * scale;
        var outer = new Rectangle(bounds.X - RingWidth * scale, bounds.Y - RingWidth * scale,
            bounds.Width + 2f * RingWidth * scale, bounds.Height + 2f * RingWidth * scale);
        // A dark edge either side of the bright ring, so it reads on light and dark faces alike.
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, segments, halo, Halo);
        Raylib.DrawRectangleRoundedLinesEx(bounds, roundness, segments, RingWidth * scale, Ring);
        var inner = new Rectangle(bounds.X + halo, bounds.Y + halo, bounds.Width - 2f * halo, bounds.Height - 2f * halo);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, segments, halo, Halo);
    }

    // A pill with the key's name at a point in window pixels: its top-left there, or its right end straddling it; kept on the canvas.
    private static void DrawTag(byte[] label, Vector2 corner, bool alignRight, Letterbox letterbox, UiTextCache font)
    {
        var scale = letterbox.Scale;
        var size = TagSize * scale;
        var spacing = size * font.SpacingPerSize;
        Vector2 measured;
        fixed (byte* text = label) measured = Raylib.MeasureTextEx(font.Font, (sbyte*)text, size, spacing);
        var width = measured.X + 2f * TagPadding * scale;
        var height = TagHeight * scale;
        var topLeft = alignRight ? corner - new Vector2(width, height / 2f) : corner;
        var viewport = letterbox.Viewport;
        topLeft = Vector2.Clamp(topLeft, viewport.Position, viewport.Position + viewport.Size - new Vector2(width, height));
        var pill = new Rectangle(topLeft.X, topLeft.Y, width, height);
        Raylib.DrawRectangleRounded(pill, 1f, UiShapes.CornerSegments(TagHeight / 2f, scale), TagFace);
        Raylib.DrawRectangleRoundedLinesEx(pill, 1f, UiShapes.CornerSegments(TagHeight / 2f, scale), MathF.Max(1f, scale), Ring);
        var at = new Vector2(topLeft.X + TagPadding * scale, topLeft.Y + (height - size) / 2f);
        fixed (byte* text = label) Raylib.DrawTextEx(font.Font, (sbyte*)text, at, size, spacing, TagInk);
    }

    private static Rectangle ToWindow(UiRect canvas, Letterbox letterbox, float grow)
    {
        var corner = letterbox.CanvasToWindow(canvas.Position - new Vector2(grow));
        var scale = letterbox.Scale;
        return new Rectangle(corner.X, corner.Y, (canvas.Width + 2f * grow) * scale, (canvas.Height + 2f * grow) * scale);
    }

    private static bool IsAtOrBelow(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    // Keys are a handful of short names: each is encoded once.
    private byte[] TagFor(string hint)
    {
        if (!_hintTags.TryGetValue(hint, out var tag)) _hintTags[hint] = tag = Utf8(hint);
        return tag;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + "\0");
}
