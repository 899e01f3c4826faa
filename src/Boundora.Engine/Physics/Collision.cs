using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Physics;

/// <summary>
/// A solid contact as one side sees it: the other object and collider, where they touch, the surface normal
/// pointing towards the receiver, and the receiver's velocity relative to the other just before the contact.
/// </summary>
public readonly struct Collision
{
    public Collision(GameObject gameObject, Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        GameObject = gameObject;
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object: its rigidbody's object, or the collider's own when it has no body.</summary>
    public GameObject GameObject { get; }

    public Collider Collider { get; }

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    public Vector3 RelativeVelocity { get; }
}
