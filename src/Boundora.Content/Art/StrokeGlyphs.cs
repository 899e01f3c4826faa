using System.Numerics;
using Boundora.Engine.Rendering;

namespace Boundora.Content.Art;

/// <summary>
/// A few letters and digits drawn as round-capped strokes, for pictures that carry a mark of their own (the wheel's
/// results, the double-up power). Each glyph is a set of polylines in a cell one unit high, y down.
/// </summary>
public static class StrokeGlyphs
{
    private const float StrokeHalfWidth = 0.085f;
    private const float Gap = 0.16f;

    private static readonly Dictionary<char, (float Width, Vector2[][] Strokes)> Glyphs = new()
    {
        ['0'] = (0.62f, [Ellipse(new Vector2(0.31f, 0.5f), 0.27f, 0.43f)]),
        ['1'] = (0.42f, [[P(0.05f, 0.28f), P(0.3f, 0.07f), P(0.3f, 0.93f)]]),
        ['2'] = (0.62f, [Concat(Arc(new Vector2(0.31f, 0.32f), 0.25f, 0.25f, 200f, 380f, 10), [P(0.05f, 0.93f), P(0.6f, 0.93f)])]),
        ['3'] = (0.62f, [Arc(new Vector2(0.3f, 0.29f), 0.23f, 0.22f, 200f, 450f, 12), Arc(new Vector2(0.3f, 0.7f), 0.26f, 0.23f, 270f, 520f, 12)]),
        ['4'] = (0.64f, [[P(0.46f, 0.93f), P(0.46f, 0.07f), P(0.04f, 0.66f), P(0.62f, 0.66f)]]),
        ['6'] = (0.62f, [Ellipse(new Vector2(0.31f, 0.68f), 0.26f, 0.25f), Bezier(P(0.52f, 0.1f), P(0.06f, 0.1f), P(0.05f, 0.68f), 10)]),
        ['W'] = (0.9f, [[P(0.04f, 0.07f), P(0.24f, 0.93f), P(0.45f, 0.3f), P(0.66f, 0.93f), P(0.86f, 0.07f)]]),
        ['E'] = (0.52f, [[P(0.5f, 0.07f), P(0.06f, 0.07f), P(0.06f, 0.93f), P(0.5f, 0.93f)], [P(0.06f, 0.5f), P(0.42f, 0.5f)]]),
        ['x'] = (0.5f, [[P(0.05f, 0.4f), P(0.45f, 0.93f)], [P(0.45f, 0.4f), P(0.05f, 0.93f)]]),
    };

    /// <summary>The width of a text in units of its height.</summary>
    public static float Width(string text)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++) width += Glyph(text[i]).Width + (i > 0 ? Gap : 0f);
        return width;
    }

    /// <summary>Adds a text's strokes to a painter, centred on a point, the cell the given height.</summary>
    public static ShapePainter Write(this ShapePainter painter, string text, Vector2 centre, float height, Color32 colour)
    {
        var x = centre.X - Width(text) * height / 2f;
        var top = centre.Y - height / 2f;
        foreach (var c in text)
        {
            var (width, strokes) = Glyph(c);
            foreach (var stroke in strokes) AddStroke(painter, stroke, new Vector2(x, top), height, colour);
            x += (width + Gap) * height;
        }
        return painter;
    }

    private static (float Width, Vector2[][] Strokes) Glyph(char c) =>
        Glyphs.TryGetValue(c, out var glyph) ? glyph : throw new ArgumentException($"No stroke glyph is drawn for '{c}'.", nameof(c));

    private static void AddStroke(ShapePainter painter, Vector2[] points, Vector2 origin, float scale, Color32 colour)
    {
        var half = StrokeHalfWidth * scale;
        var previous = origin + points[0] * scale;
        painter.Fill(new DiscShape(previous, half), colour);
        for (var i = 1; i < points.Length; i++)
        {
            var next = origin + points[i] * scale;
            painter.Fill(new BandShape(previous, next, half), colour).Fill(new DiscShape(next, half), colour);
            previous = next;
        }
    }

    private static Vector2 P(float x, float y) => new(x, y);

    private static Vector2[] Concat(Vector2[] a, Vector2[] b) => [.. a, .. b];

    /// <summary>Points along an elliptical arc; angles in degrees, clockwise on the y-down plane from +x.</summary>
    private static Vector2[] Arc(Vector2 centre, float rx, float ry, float fromDegrees, float toDegrees, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return points;
    }

    private static Vector2[] Ellipse(Vector2 centre, float rx, float ry) => Arc(centre, rx, ry, 0f, 360f, 24);

    private static Vector2[] Bezier(Vector2 a, Vector2 control, Vector2 b, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            points[i] = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
        }
        return points;
    }
}
