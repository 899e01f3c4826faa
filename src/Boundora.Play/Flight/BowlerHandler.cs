using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Play.Flight;

/// <summary>
/// The bowler: his run-up lets the ball go at the release (an animation event), and a dot ball played back to him
/// he runs after and picks up.
/// </summary>
public sealed class BowlerHandler : Behaviour, IAnimationEventReceiver
{
    public const string ReleaseEvent = "activateThrowingBallProcess";

    public float MoveSpeed { get; set; } = 6f;
    public Transform? Target { get; set; }
    public float ReachDistance { get; set; } = 1f;
    public bool ChaseTarget { get; set; }
    public Animator MyAnimator { get; set; } = null!;
    public float Distance { get; set; }

    /// <summary>The delivery his release lets go.</summary>
    public DeliveryCycle Delivery { get; set; } = null!;

    public void OnAnimationEvent(string functionName)
    {
        if (functionName == ReleaseEvent) Delivery.ActivateThrowingBallProcess();
    }

    protected override void Update() => Step(World.Time.DeltaTime);

    internal void Step(float deltaTime)
    {
        // The ball he fielded is destroyed between balls; facing where it was would turn his next run-up.
        if (Target is { GameObject.IsDestroyed: true }) Target = null;
        if (Target == null) return;
        GroundMotion.Face(Transform, Target.Position);
        Distance = Vector3.Distance(Transform.Position, Target.Position);
        if (!ChaseTarget) return;
        Transform.Position = GroundMotion.StepTowards(Transform.Position, Target.Position, deltaTime * MoveSpeed);
        MyAnimator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerChase);
        Distance = Vector3.Distance(Transform.Position, Target.Position);
        if (Distance >= ReachDistance) return;
        Target.GameObject.SetActive(false);
        ChaseTarget = false;
        MyAnimator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerPickUp);
    }
}
