/*
 * Builds the ground, balls and static spheres that physics tests need, placing each transform
 * before a collider or body is added. A test keeps the returned body or collider, attaches a
 * recorder to the object whose contacts it wants to see, and advances time with Steps. The
 * recorder's lists then hold collisions and triggers in the order the engine reported them.
 */
using System.Numerics;
using Boundora.Engine.Physics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Tests.Physics;

/// <summary>Small builders for physics tests: a ground, balls, obstacles, and a behaviour that records contacts.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Steps passes this as the frame length, so it has to equal the engine's own fixed step for
    /// one frame to mean one step.
    /// </summary>
    public const float FixedStep = 0.02f;

    public static GameObject Ground(string name = "Ground", float y = 0f)
    {
        var ground = new GameObject(name);
        ground.Transform.Position = new Vector3(0f, y, 0f);
        ground.AddComponent<GroundCollider>();
        return ground;
    }

    public static Rigidbody Ball(Vector3 position, float radius = 0.04f, float bounciness = 0f, bool gravity = true, string name = "Ball")
    {
        var ball = new GameObject(name) { Tag = "Ball" };
        ball.Transform.Position = position;
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Bounciness = bounciness;
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>
    /// Gets no Rigidbody, unlike Ball, so it serves as a fixed obstacle or trigger zone.
    /// </summary>
    public static SphereCollider StaticSphere(string name, Vector3 position, float radius, bool trigger)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public static ContactRecorder Record(GameObject obj) => obj.AddComponent<ContactRecorder>();

    /// <summary>Runs frames of one fixed step each, so each frame is exactly one step.</summary>
    public static void Steps(this TestWorld w, int steps)
    {
        for (var i = 0; i < steps; i++) w.Step(FixedStep);
    }
}

internal sealed class ContactRecorder : Behaviour
{
    public readonly List<Collision> Collisions = new();
    public readonly List<Collider> Triggers = new();
    /// <summary>
    /// Runs inside the engine's callback after the collision is stored, so a handler already finds
    /// it in Collisions.
    /// </summary>
    public Action<Collision>? OnHit;

    protected override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        OnHit?.Invoke(collision);
    }

    protected override void OnTriggerEnter(Collider other) => Triggers.Add(other);
}
