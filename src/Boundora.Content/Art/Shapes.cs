/*
 * Defines the regions that ShapePainter layers into pictures, each answering whether a point lies
 * inside it and giving a box around itself. The painter tests the box first and asks the shape
 * only if the point is within it, so a box may be too large but must not be too small. Simple
 * figures do their own geometry, while the combining shapes pass the point on to the shapes they
 * hold.
 */
using System.Numerics;

namespace Boundora.Content.Art;

/// <summary>An axis-aligned box around a shape, for quick rejection.</summary>
public readonly record struct ShapeBounds(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>
    /// Both ends are inclusive, so points exactly on a disc's or ring's outer edge are not rejected
    /// early.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;

    public static ShapeBounds Around(Vector2 centre, float radius) =>
        new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

    public ShapeBounds Union(ShapeBounds o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    /// <summary>
    /// Boxes that do not overlap give a minimum above its maximum, and such a box contains no
    /// point.
    /// </summary>
    public ShapeBounds Intersect(ShapeBounds o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
}

/// <summary>A region of the drawing plane; coordinates run right and down.</summary>
public interface IShape
{
    ShapeBounds Bounds { get; }

    bool Contains(Vector2 p);
}

public sealed record RectShape(float Left, float Top, float Right, float Bottom) : IShape
{
    public ShapeBounds Bounds => new(Left, Top, Right, Bottom);

    /// <summary>
    /// Left and top edges belong to the rectangle, right and bottom do not, so two that share an
    /// edge never both claim a point on it.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= Left && p.X < Right && p.Y >= Top && p.Y < Bottom;
}

public sealed record DiscShape(Vector2 Center, float Radius) : IShape
{
    public ShapeBounds Bounds => ShapeBounds.Around(Center, Radius);

    public bool Contains(Vector2 p) => Vector2.DistanceSquared(p, Center) <= Radius * Radius;
}

public sealed record RingShape(Vector2 Center, float OuterRadius, float InnerRadius) : IShape
{
    public ShapeBounds Bounds => ShapeBounds.Around(Center, OuterRadius);

    public bool Contains(Vector2 p)
    {
        var d = Vector2.DistanceSquared(p, Center);
        return d <= OuterRadius * OuterRadius && d >= InnerRadius * InnerRadius;
    }
}

/// <summary>A thick straight stroke between two points with square ends.</summary>
public sealed record BandShape(Vector2 From, Vector2 To, float HalfWidth) : IShape
{
    public ShapeBounds Bounds => ShapeBounds.Around(From, HalfWidth).Union(ShapeBounds.Around(To, HalfWidth));

    public bool Contains(Vector2 p)
    {
        // t is how far along the stroke p projects, 0 at From and 1 at To. From (0.5, 0.55) to
        // (0.5, 0.38), the point (0.52, 0.5) gives t of about 0.29 and lies 0.02 off the axis,
        // inside a half width of 0.035. If both ends coincide, t is NaN and nothing is contained.
        var axis = To - From;
        var t = Vector2.Dot(p - From, axis) / axis.LengthSquared();
        if (t < 0f || t > 1f) return false;
        return Vector2.DistanceSquared(p, From + axis * t) <= HalfWidth * HalfWidth;
    }
}

/// <summary>The part of one shape outside another: crescents, rims.</summary>
public sealed record DifferenceShape(IShape Keep, IShape Cut) : IShape
{
    /// <summary>
    /// Cutting only removes points, so the box of Keep still encloses the result.
    /// </summary>
    public ShapeBounds Bounds => Keep.Bounds;

    public bool Contains(Vector2 p) => Keep.Contains(p) && !Cut.Contains(p);
}

/// <summary>Where two shapes overlap: an island inside a sun.</summary>
public sealed record IntersectionShape(IShape A, IShape B) : IShape
{
    public ShapeBounds Bounds => A.Bounds.Intersect(B.Bounds);

    public bool Contains(Vector2 p) => A.Contains(p) && B.Contains(p);
}

/// <summary>Any of several shapes.</summary>
public sealed class UnionShape : IShape
{
    private readonly IShape[] _parts;

    public UnionShape(params IShape[] parts)
    {
        _parts = parts;
        // Needs at least one part, as parts[0] throws on an empty list. The box is worked out
        // once, here.
        Bounds = parts.Skip(1).Aggregate(parts[0].Bounds, (b, s) => b.Union(s.Bounds));
    }

    public ShapeBounds Bounds { get; }

    public bool Contains(Vector2 p)
    {
        foreach (var part in _parts)
            if (part.Contains(p)) return true;
        return false;
    }
}

/// <summary>A simple polygon, filled by the even-odd rule.</summary>
public sealed class PolygonShape : IShape
{
    private readonly Vector2[] _points;

    public PolygonShape(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three corners.", nameof(points));
        _points = points;
        Bounds = new ShapeBounds(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }

    public ShapeBounds Bounds { get; }

    public bool Contains(Vector2 p)
    {
        var inside = false;
        // j trails i by one corner and starts at the last, which closes the outline.
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            var a = _points[i];
            var b = _points[j];
            // Flips for each edge crossed to the right of p; an odd count means inside. The strict
            // test on both ends counts a shared corner once and skips level edges, which would
            // otherwise divide by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>A star with the given number of points, the first pointing up turned by the rotation.</summary>
    public static PolygonShape Star(Vector2 center, float outerRadius, int points = 5, float rotationDegrees = 0f, float innerRatio = 0.4f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Corners alternate between outer and inner radius, half a point apart: five points
            // make ten corners 36 degrees apart, starting at -90, which is up.
            var angle = (rotationDegrees - 90f) * MathF.PI / 180f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outerRadius : outerRadius * innerRatio;
            corners[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return new PolygonShape(corners);
    }
}
