using System.Numerics;

namespace Boundora.Engine.Physics;

/// <summary>A sphere; its radius grows with the largest scale of its transform.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override void TakeShape()
    {
        var m = Transform.LocalToWorld;
        Shape.Kind = ShapeKind.Sphere;
        Shape.Center = Vector3.Transform(Center, m);
        Shape.Radius = MathF.Abs(Radius) * LargestScale(m);
    }
}
