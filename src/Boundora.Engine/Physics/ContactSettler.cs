using System.Numerics;

namespace Boundora.Engine.Physics;

/// <summary>
/// After every body has moved: finds what each body's spheres touch (solid contacts within a skin, trigger
/// overlaps), pushes overlapping solids apart, and lets resting bodies fall asleep.
/// </summary>
internal sealed class ContactSettler
{
    /// <summary>A solid this close counts as touching, so a resting or rolling body keeps one contact.</summary>
    private const float Skin = 0.002f;

    private readonly List<Collider> _colliders;
    private readonly List<Rigidbody> _bodies;
    private readonly ContactTracker _contacts;

    public ContactSettler(List<Collider> liveColliders, List<Rigidbody> liveBodies, ContactTracker contacts)
    {
        _colliders = liveColliders;
        _bodies = liveBodies;
        _contacts = contacts;
    }

    public void Settle(float sleepSpeed)
    {
        for (var b = 0; b < _bodies.Count; b++)
        {
            var body = _bodies[b];
            var own = body.StepColliders;
            for (var i = 0; i < own.Count; i++)
                if (own[i].Shape.Kind == ShapeKind.Sphere) SettleSphere(body, own[i]);
        }
        for (var b = 0; b < _bodies.Count; b++) _bodies[b].UpdateSleep(sleepSpeed);
    }

    private void SettleSphere(Rigidbody body, Collider sphere)
    {
        for (var j = 0; j < _colliders.Count; j++)
        {
            var other = _colliders[j];
            var otherBody = other.StepBody;
            if (otherBody == body) continue;
            if (sphere.IsTrigger || other.IsTrigger)
            {
                if (ShapeQueries.Gap(other.Shape, sphere.Shape.Center, sphere.Shape.Radius, out _) <= 0f) _contacts.Overlap(sphere, other);
                continue;
            }
            // Two bodies' spheres meet once, from the body that comes first.
            if (otherBody != null && other.Shape.Kind == ShapeKind.Sphere && otherBody.StepIndex < body.StepIndex) continue;
            var inverseMass = body.InverseMass;
            var otherInverseMass = otherBody?.InverseMass ?? 0f;
            var inverseSum = inverseMass + otherInverseMass;
            if (inverseSum <= 0f) continue;
            var gap = ShapeQueries.Gap(other.Shape, sphere.Shape.Center, sphere.Shape.Radius, out var normal);
            if (gap > Skin) continue;
            body.TouchingSolid = true;
            if (otherBody != null) otherBody.TouchingSolid = true;
            var relative = body.StepVelocity - (otherBody?.StepVelocity ?? Vector3.Zero);
            _contacts.Collide(sphere, other, sphere.Shape.Center - normal * sphere.Shape.Radius, normal, relative);
            if (gap >= 0f) continue;
            var push = -gap / inverseSum;
            body.Translate(normal * (push * inverseMass));
            otherBody?.Translate(normal * (-push * otherInverseMass));
        }
    }
}
