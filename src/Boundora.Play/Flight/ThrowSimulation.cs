using System.Collections;
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Play.Flight;

/// <summary>
/// The scripted flight of a catch or a keeper take: shown at the bat, it flies its projectile to the target point
/// and then shows the ball held in the catcher's hand. Fielders time their catch by the time it still needs.
/// </summary>
public sealed class ThrowSimulation : Behaviour
{
    public Transform Projectile { get; set; } = null!;
    public Vector3 Target { get; set; }
    public float Angle { get; set; } = 45f;
    public float Gravity { get; set; } = 9.8f;

    /// <summary>Seconds until the projectile reaches the target; infinite until the flight starts.</summary>
    public float MyRemainingTimeToReach { get; set; } = float.PositiveInfinity;

    /// <summary>Shown when the flight ends; null when nobody holds the ball up (a keeper take).</summary>
    public GameObject? FakeBallInPlayerHand { get; set; }

    protected override void OnEnable()
    {
        MyRemainingTimeToReach = float.PositiveInfinity;
        StartCoroutine(SimulateProjectile());
    }

    private IEnumerator SimulateProjectile()
    {
        // The opener places this object after showing it; the flight starts from where it was put.
        yield return null;
        Projectile.Position = Transform.Position;
        var flight = ProjectileFlight.Solve(Vector3.Distance(Projectile.Position, Target), Angle, Gravity);
        Projectile.LookAt(Target);
        var elapsed = 0f;
        while (elapsed < flight.Duration)
        {
            var dt = World.Time.DeltaTime;
            var step = flight.Step(elapsed, dt);
            Projectile.Position += Projectile.Up * step.X + Projectile.Forward * step.Y;
            elapsed += dt;
            MyRemainingTimeToReach = flight.Duration - elapsed;
            yield return null;
        }
        FakeBallInPlayerHand?.SetActive(true);
        GameObject.SetActive(false);
    }
}
