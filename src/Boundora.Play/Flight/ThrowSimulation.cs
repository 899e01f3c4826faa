using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Routines;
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

    private readonly FlightSteps _steps;
    private readonly Routine _routine;

    // Made with the behaviour, not at its first waking mid-ball.
    public ThrowSimulation()
    {
        _steps = new FlightSteps(this);
        _routine = CreateCoroutine();
    }

    protected override void OnEnable()
    {
        MyRemainingTimeToReach = float.PositiveInfinity;
        _steps.Reset();
        StartCoroutine(_routine, _steps);
    }

    private sealed class FlightSteps(ThrowSimulation owner) : ProjectileSteps(owner)
    {
        protected override Transform Projectile => owner.Projectile;

        protected override ProjectileFlight Launch()
        {
            var projectile = owner.Projectile;
            projectile.Position = owner.Transform.Position;
            var flight = ProjectileFlight.Solve(Vector3.Distance(projectile.Position, owner.Target), owner.Angle, owner.Gravity);
            projectile.LookAt(owner.Target);
            return flight;
        }

        protected override void Stepped(float remainingSeconds) => owner.MyRemainingTimeToReach = remainingSeconds;

        protected override void Landed()
        {
            owner.FakeBallInPlayerHand?.SetActive(true);
            owner.GameObject.SetActive(false);
        }
    }
}
