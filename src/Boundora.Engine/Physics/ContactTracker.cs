using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Physics;

/// <summary>
/// The pairs of colliders touching in this step and the last; a pair that touches now and did not before
/// raises its enter event, after the step, on the enabled behaviours of both sides.
/// </summary>
internal sealed class ContactTracker
{
    // Room for every pair a ball in play meets, so that the sets do not grow mid-flight.
    private const int ExpectedPairs = 64;
    private readonly List<ContactBegin> _began = new(ExpectedPairs);
    private HashSet<long> _previous = new(ExpectedPairs);
    private HashSet<long> _current = new(ExpectedPairs);

    public void Collide(Collider sphere, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity) =>
        Touch(new ContactBegin(sphere, other, point, normal, relativeVelocity, isTrigger: false));

    public void Overlap(Collider sphere, Collider other) =>
        Touch(new ContactBegin(sphere, other, Vector3.Zero, Vector3.Zero, Vector3.Zero, isTrigger: true));

    /// <summary>Makes this step's pairs the ones the next step compares against, then raises the new ones.</summary>
    public void FinishStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        for (var i = 0; i < _began.Count; i++) Raise(_began[i]);
        _began.Clear();
    }

    private void Touch(in ContactBegin contact)
    {
        var a = contact.Sphere.Id;
        var b = contact.Other.Id;
        var key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
        if (!_current.Add(key) || _previous.Contains(key)) return;
        _began.Add(contact);
    }

    private static void Raise(in ContactBegin contact)
    {
        // A callback earlier in this step may have switched off or destroyed either side.
        if (!TakesPart(contact.Sphere) || !TakesPart(contact.Other)) return;
        var sphereOwner = Owner(contact.Sphere);
        var otherOwner = Owner(contact.Other);
        if (contact.IsTrigger)
        {
            RaiseTrigger(sphereOwner, contact.Other);
            if (TakesPart(contact.Sphere)) RaiseTrigger(otherOwner, contact.Sphere);
            return;
        }
        RaiseCollision(sphereOwner, new Collision(otherOwner, contact.Other, contact.Point, contact.Normal, contact.RelativeVelocity));
        if (TakesPart(contact.Sphere))
            RaiseCollision(otherOwner, new Collision(sphereOwner, contact.Sphere, contact.Point, -contact.Normal, -contact.RelativeVelocity));
    }

    private static bool TakesPart(Collider collider) => collider.IsRegistered && PhysicsSystem.IsLive(collider.GameObject);

    private static GameObject Owner(Collider collider) => collider.StepBody?.GameObject ?? collider.GameObject;

    private static void RaiseTrigger(GameObject receiver, Collider other)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour) behaviour.RunTriggerEnter(other);
    }

    private static void RaiseCollision(GameObject receiver, in Collision collision)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour) behaviour.RunCollisionEnter(collision);
    }

    private readonly struct ContactBegin
    {
        public ContactBegin(Collider sphere, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity, bool isTrigger)
        {
            Sphere = sphere;
            Other = other;
            Point = point;
            Normal = normal;
            RelativeVelocity = relativeVelocity;
            IsTrigger = isTrigger;
        }

        public Collider Sphere { get; }
        public Collider Other { get; }
        public Vector3 Point { get; }
        public Vector3 Normal { get; }
        public Vector3 RelativeVelocity { get; }
        public bool IsTrigger { get; }
    }
}
