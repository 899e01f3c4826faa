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
        this.gameObject = gameObject;
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other object: its rigidbody's object, or the collider's own when it has no body.</summary>
    public GameObject gameObject { get; }

    public Collider collider { get; }

    public Vector3 point { get; }

    public Vector3 normal { get; }

    public Vector3 relativeVelocity { get; }
}
