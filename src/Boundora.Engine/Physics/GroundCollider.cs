using System.Numerics;

namespace Boundora.Engine.Physics;

/// <summary>An endless floor: the plane at its object's world height, solid below, normal +y.</summary>
public sealed class GroundCollider : Collider
{
    internal override void TakeShape()
    {
        Shape.Kind = ShapeKind.Ground;
        Shape.Center = Vector3.Transform(Center, Transform.LocalToWorld);
    }
}
