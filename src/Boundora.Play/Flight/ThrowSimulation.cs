using System.Collections;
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

    private FlightSteps _steps = null!;
    private Routine _routine = null!;

    protected override void Awake()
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

    /// <summary>
    /// The flight frame by frame, kept and rewound for each catch: a frame for the opener to place this object, then
    /// one step a frame from where it was put, then the ball shown in the hand.
    /// </summary>
    private sealed class FlightSteps(ThrowSimulation owner) : IEnumerator
    {
        private bool _placed;
        private bool _flying;
        private ProjectileFlight _flight;
        private float _elapsed;

        public object? Current => null;

        public void Reset()
        {
            _placed = false;
            _flying = false;
        }

        public bool MoveNext()
        {
            var projectile = owner.Projectile;
            if (!_placed)
            {
                _placed = true;
                return true;
            }
            if (!_flying)
            {
                _flying = true;
                projectile.Position = owner.Transform.Position;
                _flight = ProjectileFlight.Solve(Vector3.Distance(projectile.Position, owner.Target), owner.Angle, owner.Gravity);
                projectile.LookAt(owner.Target);
                _elapsed = 0f;
            }
            if (_elapsed < _flight.Duration)
            {
                var dt = owner.World.Time.DeltaTime;
                var step = _flight.Step(_elapsed, dt);
                projectile.Position += projectile.Up * step.X + projectile.Forward * step.Y;
                _elapsed += dt;
                owner.MyRemainingTimeToReach = _flight.Duration - _elapsed;
                return true;
            }
            owner.FakeBallInPlayerHand?.SetActive(true);
            owner.GameObject.SetActive(false);
            return false;
        }
    }
}
