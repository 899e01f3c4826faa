using System.Numerics;

namespace Boundora.Engine.Physics;

/// <summary>A box of <see cref="Size"/> in local units, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void TakeShape()
    {
        var m = Transform.LocalToWorld;
        var scale = new Vector3(ScaleOf(m, 0), ScaleOf(m, 1), ScaleOf(m, 2));
        Shape.Kind = ShapeKind.Box;
        Shape.Center = Vector3.Transform(Center, m);
        Shape.HalfExtents = Vector3.Abs(Size) * 0.5f * scale;
        Shape.Rotation = Transform.Rotation;
    }
}
