using System.Numerics;

namespace Boundora.Desktop.Rendering;

/// <summary>The six planes of a perspective camera's view, to skip shapes that cannot appear on screen.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly Vector3 _left, _right, _top, _bottom;
    private readonly float _near, _far;

    /// <param name="eye">The camera's position.</param>
    /// <param name="forward">Where it looks (unit length).</param>
    /// <param name="up">Its up direction (unit length, at right angles to forward).</param>
    /// <param name="fieldOfViewDegrees">Vertical field of view.</param>
    /// <param name="aspect">Width ÷ height of the viewport.</param>
    /// <param name="near">Near clip distance.</param>
    /// <param name="far">Far clip distance.</param>
    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 up, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        _eye = eye;
        _forward = forward;
        _near = near;
        _far = far;
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var trueUp = Vector3.Cross(right, forward);
        var tanY = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var tanX = tanY * aspect;
        // Inward normals: a point at depth d is inside while its sideways offset is at most d × tan.
        _right = Vector3.Normalize(forward * tanX - right);
        _left = Vector3.Normalize(forward * tanX + right);
        _top = Vector3.Normalize(forward * tanY - trueUp);
        _bottom = Vector3.Normalize(forward * tanY + trueUp);
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Intersects(Vector3 centre, float radius)
    {
        var p = centre - _eye;
        var depth = Vector3.Dot(p, _forward);
        return depth >= _near - radius
               && depth <= _far + radius
               && Vector3.Dot(p, _left) >= -radius
               && Vector3.Dot(p, _right) >= -radius
               && Vector3.Dot(p, _top) >= -radius
               && Vector3.Dot(p, _bottom) >= -radius;
    }
}
