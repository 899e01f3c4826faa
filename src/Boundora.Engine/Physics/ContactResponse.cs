using System.Numerics;

namespace Boundora.Engine.Physics;

/// <summary>One impulse at a solid contact: bounce along the normal, Coulomb friction across it.</summary>
internal static class ContactResponse
{
    /// <summary>
    /// Changes the velocities of the sphere's body and the other collider's body (if it has one) when they close
    /// on each other along <paramref name="normal"/> (from the other towards the sphere). An approach slower than
    /// <paramref name="restingSpeed"/> does not bounce, so a resting body stays put instead of hopping each step.
    /// Returns the relative velocity before the impulse.
    /// </summary>
    public static Vector3 Resolve(Collider sphere, Collider other, Vector3 normal, float restingSpeed)
    {
        var body = sphere.StepBody!;
        var otherBody = other.StepBody;
        var relative = body.StepVelocity - (otherBody?.StepVelocity ?? Vector3.Zero);
        var closing = Vector3.Dot(relative, normal);
        if (closing >= 0f) return relative;
        var inverseMass = body.InverseMass;
        var otherInverseMass = otherBody?.InverseMass ?? 0f;
        var inverseSum = inverseMass + otherInverseMass;
        if (inverseSum <= 0f) return relative;

        var bounce = -closing < restingSpeed ? 0f : MathF.Max(sphere.Bounciness, other.Bounciness);
        var normalImpulse = -(1f + bounce) * closing / inverseSum;
        var impulse = normal * normalImpulse;
        var sliding = relative - normal * closing;
        var slidingSpeed = sliding.Length();
        if (slidingSpeed > 0f)
        {
            var friction = (sphere.Friction + other.Friction) * 0.5f;
            var frictionImpulse = MathF.Min(slidingSpeed / inverseSum, friction * normalImpulse);
            impulse -= sliding * (frictionImpulse / slidingSpeed);
        }
        body.StepVelocity += impulse * inverseMass;
        if (otherBody != null && otherInverseMass > 0f)
        {
            otherBody.StepVelocity -= impulse * otherInverseMass;
            otherBody.WakeUp();
        }
        return relative;
    }
}
