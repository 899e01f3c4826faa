using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Resources;
using Boundora.Engine.Routines;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play.Fielding;

namespace Boundora.Play.Flight;

/// <summary>
/// The scripted push of a two or a three: the projectile flies from the bat to the target, and a real ball carries
/// on from there for the chaser to run down. The carry-on ball is made on the first push and shown again for each.
/// </summary>
public sealed class ControlledHit : Behaviour
{
    public Transform Projectile { get; set; } = null!;
    public Transform? Target { get; set; }
    public float Angle { get; set; } = 45f;
    public float Gravity { get; set; } = 9.8f;
    public FielderHandler? MyChaser { get; set; }

    /// <summary>The prefab the carry-on ball is made from.</summary>
    public string FakeBallProjectile { get; set; } = "";

    public float FurtherForce { get; set; }

    /// <summary>The carry-on ball, none before it is prepared or the first push carries on; hidden once picked up or stopped.</summary>
    public GameObject? CarryOnBallObject { get; private set; }

    private readonly FlightSteps _steps;
    private readonly Routine _routine;

    // Made with the behaviour, not at its first waking mid-ball.
    public ControlledHit()
    {
        _steps = new FlightSteps(this);
        _routine = CreateCoroutine();
    }

    protected override void OnEnable()
    {
        _steps.Reset();
        StartCoroutine(_routine, _steps);
    }

    /// <summary>Makes the carry-on ball now, behind the loading, rather than when the first push lands mid-ball.</summary>
    public void PrepareCarryOnBall()
    {
        CarryOnBallObject ??= Made();
        CarryOnBallObject.SetActive(false);
    }

    /// <summary>Ends the push where it stands: the projectile is hidden and its carry-on ball taken off the ground.</summary>
    public void StopFlight()
    {
        GameObject.SetActive(false);
        CarryOnBallObject?.SetActive(false);
    }

    /// <summary>The push: after the flight a real ball carries on along the projectile's first heading.</summary>
    private sealed class FlightSteps(ControlledHit owner) : ProjectileSteps(owner)
    {
        private float _firstYaw;

        protected override Transform Projectile => owner.Projectile;

        protected override ProjectileFlight Launch()
        {
            var projectile = owner.Projectile;
            var target = owner.Target!;
            projectile.Position = owner.Transform.Position;
            var flight = ProjectileFlight.Solve(Vector3.Distance(projectile.Position, target.Position), owner.Angle, owner.Gravity);
            projectile.LookAt(target.Position);
            // LookAt keeps the world's up, so the projectile starts with no roll.
            _firstYaw = Heading.YawOf(projectile.Forward);
            return flight;
        }

        protected override void Landed()
        {
            owner.CarryOn(_firstYaw);
            owner.GameObject.SetActive(false);
        }
    }

    private void CarryOn(float yaw)
    {
        var ball = CarryOnBallObject ??= Made();
        ball.SetActive(false);
        ball.Transform.Position = Projectile.Position;
        ball.Transform.Rotation = Heading.Rotation(-Angle, yaw, 0f);
        ball.SetActive(true);
        if (MyChaser != null) MyChaser.Target = ball.Transform;
        var hit = ball.GetComponent<Ball>()!;
        hit.Force = FurtherForce;
        hit.AddForce();
    }

    private GameObject Made() => World.Resources.Instantiate(FakeBallProjectile, World)
        ?? throw new InvalidOperationException("The carry-on ball prefab \"" + FakeBallProjectile + "\" is not registered.");
}
