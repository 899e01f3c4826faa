/*
 * Describes an axis-aligned rectangle by its smallest X and Y plus a size, so Right and Bottom are
 * the larger edges, and keeps the canvas reference size as constants.
 */
using System.Numerics;

namespace Boundora.Engine.UI;

public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public float Right => X + Width;
    public float Bottom => Y + Height;

    /// <summary>
    /// Edges count as inside, so two rectangles that share an edge both contain the points on it.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public UiRect Intersect(UiRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var r = MathF.Min(Right, other.Right);
        var b = MathF.Min(Bottom, other.Bottom);
        // Rectangles that do not overlap give a zero size instead of a negative one: spans 0 to 10
        // and 15 to 20 give x = 15, r = 10 and width 0.
        return new UiRect(x, y, MathF.Max(0f, r - x), MathF.Max(0f, b - y));
    }

    /// <summary>The axis-aligned bounds of this rectangle after a transform.</summary>
    public UiRect Transform(Matrix3x2 m)
    {
        // A rotation can turn any corner into an extreme one, so all four are transformed before
        // the minimum and maximum are taken.
        var a = Vector2.Transform(new Vector2(X, Y), m);
        var b = Vector2.Transform(new Vector2(Right, Y), m);
        var c = Vector2.Transform(new Vector2(Right, Bottom), m);
        var d = Vector2.Transform(new Vector2(X, Bottom), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new UiRect(minX, minY, maxX - minX, maxY - minY);
    }
}

public static class UiCanvasSpace
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;
}
