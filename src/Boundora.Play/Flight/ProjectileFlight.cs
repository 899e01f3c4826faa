using System.Numerics;

namespace Boundora.Play.Flight;

/// <summary>
/// The parabola of a scripted flight, solved for the launch angle and the straight-line distance to the target.
/// It is flown in the projectile's own frame (forward at the target, up across it), so it ends on the target
/// whatever the height difference.
/// </summary>
public readonly struct ProjectileFlight
{
    private ProjectileFlight(float speed, float forwardSpeed, float upSpeed, float duration, float gravity)
    {
        Speed = speed;
        ForwardSpeed = forwardSpeed;
        UpSpeed = upSpeed;
        Duration = duration;
        Gravity = gravity;
    }

    public float Speed { get; }
    public float ForwardSpeed { get; }
    public float UpSpeed { get; }
    public float Duration { get; }
    public float Gravity { get; }

    /// <summary>A flight whose duration is not positive (or not a number) is over before it starts.</summary>
    public bool EndsAtOnce => !(Duration > 0f);

    public static ProjectileFlight Solve(float distance, float angleDegrees, float gravity)
    {
        var angle = Heading.Radians(angleDegrees);
        var speed = MathF.Sqrt(distance / (MathF.Sin(2f * angle) / gravity));
        var forward = speed * MathF.Cos(angle);
        var up = speed * MathF.Sin(angle);
        return new ProjectileFlight(speed, forward, up, distance / forward, gravity);
    }

    /// <summary>The frame's move in the projectile's frame: X along its up, Y along its forward.</summary>
    public Vector2 Step(float elapsed, float deltaTime) =>
        new((UpSpeed - Gravity * elapsed) * deltaTime, ForwardSpeed * deltaTime);
}
