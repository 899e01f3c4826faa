using System.Numerics;

namespace Boundora.Engine.Physics;

/// <summary>
/// Carries a moving body through one fixed step: its spheres are swept against the solid colliders, so no speed
/// passes through a surface; at each hit the body stops at the surface, takes the contact impulse and goes on
/// with the rest of the step. Triggers are tested along the whole path, so a fast sphere cannot skip one.
/// </summary>
internal sealed class BodyMover
{
    private const int MaxHitsPerStep = 4;

    /// <summary>How far short of a surface a swept sphere stops, so rounding never leaves it inside.</summary>
    private const float Standoff = 0.0005f;

    private readonly List<Collider> _colliders;
    private readonly ContactTracker _contacts;

    public BodyMover(List<Collider> liveColliders, ContactTracker contacts)
    {
        _colliders = liveColliders;
        _contacts = contacts;
    }

    public void Move(Rigidbody body, float dt, float restingSpeed)
    {
        var remaining = 1f;
        for (var hits = 0; hits < MaxHitsPerStep; hits++)
        {
            var motion = body.StepVelocity * (dt * remaining);
            if (!FirstHit(body, motion, out var t, out var sphere, out var other))
            {
                TouchTriggers(body, motion);
                body.Translate(motion);
                return;
            }
            var length = motion.Length();
            var travel = MathF.Max(0f, t * length - Standoff);
            var move = length > 0f ? motion * (travel / length) : Vector3.Zero;
            TouchTriggers(body, move);
            body.Translate(move);

            var center = sphere.Shape.Center;
            ShapeQueries.Gap(other.Shape, center, sphere.Shape.Radius, out var normal);
            var relative = ContactResponse.Resolve(sphere, other, normal, restingSpeed);
            _contacts.Collide(sphere, other, center - normal * sphere.Shape.Radius, normal, relative);
            remaining *= 1f - t;
            if (remaining <= 0f) return;
        }
        // Wedged between surfaces: the rest of this step's motion is dropped rather than risk passing through.
    }

    private bool FirstHit(Rigidbody body, Vector3 motion, out float first, out Collider sphere, out Collider other)
    {
        first = float.MaxValue;
        sphere = null!;
        other = null!;
        if (motion == Vector3.Zero) return false;
        var own = body.StepColliders;
        for (var i = 0; i < own.Count; i++)
        {
            var s = own[i];
            if (s.IsTrigger || s.Shape.Kind != ShapeKind.Sphere) continue;
            for (var j = 0; j < _colliders.Count; j++)
            {
                var c = _colliders[j];
                if (c.IsTrigger || c.StepBody == body) continue;
                if (!ShapeQueries.Sweep(c.Shape, s.Shape.Center, s.Shape.Radius, motion, out var t) || t >= first) continue;
                first = t;
                sphere = s;
                other = c;
            }
        }
        return first <= 1f;
    }

    private void TouchTriggers(Rigidbody body, Vector3 motion)
    {
        var own = body.StepColliders;
        for (var i = 0; i < own.Count; i++)
        {
            var s = own[i];
            if (s.Shape.Kind != ShapeKind.Sphere) continue;
            for (var j = 0; j < _colliders.Count; j++)
            {
                var c = _colliders[j];
                if (c.StepBody == body || !(s.IsTrigger || c.IsTrigger)) continue;
                if (ShapeQueries.Touches(c.Shape, s.Shape.Center, s.Shape.Radius, motion)) _contacts.Overlap(s, c);
            }
        }
    }
}
