using System.Numerics;

namespace Boundora.Engine.Physics;

internal enum ShapeKind
{
    Sphere,
    Box,
    Ground,
}

/// <summary>A collider in world space, taken once per fixed step and moved along with its body.</summary>
internal struct ColliderShape
{
    public ShapeKind Kind;

    /// <summary>Sphere or box centre; for the ground, a point of its plane.</summary>
    public Vector3 Center;

    public float Radius;

    public Vector3 HalfExtents;

    public Quaternion Rotation;
}
