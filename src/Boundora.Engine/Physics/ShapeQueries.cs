using System.Numerics;

namespace Boundora.Engine.Physics;

/// <summary>A moving sphere against a shape: how far apart, when it first touches, whether it touches on a path.</summary>
internal static class ShapeQueries
{
    private const float TouchTolerance = 1e-5f;
    private const int CornerRefinements = 16;

    /// <summary>Distance between the surfaces (negative when they overlap) and the normal from the shape to the sphere.</summary>
    public static float Gap(in ColliderShape shape, Vector3 center, float radius, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Ground:
                normal = Vector3.UnitY;
                return center.Y - shape.Center.Y - radius;
            case ShapeKind.Sphere:
                {
                    var offset = center - shape.Center;
                    var distance = offset.Length();
                    normal = distance > 1e-6f ? offset / distance : Vector3.UnitY;
                    return distance - radius - shape.Radius;
                }
            default:
                return BoxGap(shape, center, radius, out normal);
        }
    }

    /// <summary>
    /// The first fraction t of the move <paramref name="motion"/> at which the sphere touches the shape while
    /// closing on it; 0 when it already touches and moves further in.
    /// </summary>
    public static bool Sweep(in ColliderShape shape, Vector3 center, float radius, Vector3 motion, out float t)
    {
        t = 0f;
        var gap = Gap(shape, center, radius, out var normal);
        if (gap <= 0f) return Vector3.Dot(motion, normal) < 0f;
        switch (shape.Kind)
        {
            case ShapeKind.Ground:
                if (motion.Y >= 0f) return false;
                t = gap / -motion.Y;
                return t <= 1f;
            case ShapeKind.Sphere:
                return SweepSphere(shape, center, radius, motion, out t);
            default:
                return SweepBox(shape, center, radius, motion, out t);
        }
    }

    /// <summary>Whether the sphere touches the shape anywhere on its move (the start included).</summary>
    public static bool Touches(in ColliderShape shape, Vector3 center, float radius, Vector3 motion) =>
        Gap(shape, center, radius, out _) <= 0f || (motion != Vector3.Zero && Sweep(shape, center, radius, motion, out _));

    private static bool SweepSphere(in ColliderShape shape, Vector3 center, float radius, Vector3 motion, out float t)
    {
        t = 0f;
        var reach = radius + shape.Radius;
        var m = center - shape.Center;
        var b = Vector3.Dot(m, motion);
        if (b >= 0f) return false;
        var a = motion.LengthSquared();
        var discriminant = b * b - a * (m.LengthSquared() - reach * reach);
        if (discriminant < 0f) return false;
        t = (-b - MathF.Sqrt(discriminant)) / a;
        return t <= 1f;
    }

    private static float BoxGap(in ColliderShape box, Vector3 center, float radius, out Vector3 normal)
    {
        var toLocal = Quaternion.Conjugate(box.Rotation);
        var local = Vector3.Transform(center - box.Center, toLocal);
        var h = box.HalfExtents;
        var closest = Vector3.Clamp(local, -h, h);
        var outside = local - closest;
        var distance = outside.Length();
        if (distance > 1e-7f)
        {
            normal = Vector3.Transform(outside / distance, box.Rotation);
            return distance - radius;
        }
        // Centre inside: leave through the nearest face.
        var depth = new Vector3(h.X - MathF.Abs(local.X), h.Y - MathF.Abs(local.Y), h.Z - MathF.Abs(local.Z));
        Vector3 face;
        float least;
        if (depth.X <= depth.Y && depth.X <= depth.Z) { face = new Vector3(Sign(local.X), 0f, 0f); least = depth.X; }
        else if (depth.Y <= depth.Z) { face = new Vector3(0f, Sign(local.Y), 0f); least = depth.Y; }
        else { face = new Vector3(0f, 0f, Sign(local.Z)); least = depth.Z; }
        normal = Vector3.Transform(face, box.Rotation);
        return -least - radius;
    }

    /// <summary>
    /// Enters the box grown by the radius (exact on a face), then closes in on an edge or corner by steps no
    /// longer than the gap, which can never overshoot; distance to a convex shape along a line is convex, so
    /// once it stops falling there is no hit.
    /// </summary>
    private static bool SweepBox(in ColliderShape box, Vector3 center, float radius, Vector3 motion, out float t)
    {
        t = 0f;
        var toLocal = Quaternion.Conjugate(box.Rotation);
        var origin = Vector3.Transform(center - box.Center, toLocal);
        var direction = Vector3.Transform(motion, toLocal);
        var grown = box.HalfExtents + new Vector3(radius);
        float enter = 0f, exit = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var e = grown[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (MathF.Abs(o) > e) return false;
                continue;
            }
            var t1 = (-e - o) / d;
            var t2 = (e - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        var length = motion.Length();
        t = enter;
        for (var i = 0; i < CornerRefinements; i++)
        {
            var gap = BoxGap(box, center + motion * t, radius, out var normal);
            if (gap <= TouchTolerance) return true;
            if (Vector3.Dot(motion, normal) >= 0f) return false;
            t += gap / length;
            if (t > 1f) return false;
        }
        return false;
    }

    private static float Sign(float value) => value < 0f ? -1f : 1f;
}
